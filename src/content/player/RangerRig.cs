using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

/// <summary>The ranger's skeleton as scene objects, made from the models library's rig, and his look per edition.</summary>
public static class RangerRig
{
    /// <summary>Khaki on the savanna maps, olive in the jungle and forest editions, the warm coat where it snows.</summary>
    public static string LookOf(Edition edition) => edition.Name switch
    {
        "sevrin" => "Snow",
        "olvane" or "quendal-hunt" or "morvid-olvane" or "morvid-quendal" => "Olive",
        _ => "Khaki",
    };

    /// <summary>Makes one object per bone under <paramref name="body"/>, at its rest pose; returns them by name, in rig order.</summary>
    public static Dictionary<string, Transform> Build(Transform body, Rig rig)
    {
        var bones = new Dictionary<string, Transform>();
        var made = new Transform[rig.Bones.Count];
        for (var i = 0; i < made.Length; i++)
        {
            var bone = rig.Bones[i];
            var o = new SceneObject(bone.Name, bone.Parent < 0 ? body : made[bone.Parent]);
            o.Transform.LocalPosition = rig.LocalPosition(i);
            o.Transform.LocalRotation = rig.LocalRotation(i);
            made[i] = o.Transform;
            bones[bone.Name] = o.Transform;
        }
        return bones;
    }

    /// <summary>The path of a bone from the body, as clips name it.</summary>
    public static string PathOf(Transform body, Transform bone)
    {
        var parts = new Stack<string>();
        for (var t = bone; t != null && t != body; t = t.Parent) parts.Push(t.Name);
        return string.Join('/', parts);
    }
}
