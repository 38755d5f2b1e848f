using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The seated figure that takes the ranger's place aboard a vehicle: his model in the edition's look with its own
/// skeleton and the vehicle's rider clips. It is hidden until a boarding shows it.
/// </summary>
public static class RiderFigure
{
    public sealed record Parts(SceneObject Object, ClipPlayer Clips, Dictionary<string, Transform> Bones);

    public static Parts Build(Transform parent, string name, string look, Func<Func<string, string>, IEnumerable<AnimationClip>> clips)
    {
        var model = Models.Ranger.Build(look);
        var o = new SceneObject(name, parent) { Layer = RangerPrefab.PlayerLayer };
        var bones = RangerRig.Build(o.Transform, model.Rig);
        new SceneObject("Body", o.Transform) { Layer = RangerPrefab.PlayerLayer }.AddComponent(new SkinnedMeshRenderer
        {
            Mesh = model.Mesh,
            Bones = [.. model.Rig.Bones.Select(b => bones[b.Name])],
            SharedMaterials = [new Material(Shader.LitFaceted, name)],
        });
        var player = o.AddComponent(new ClipPlayer());
        foreach (var clip in clips(bone => RangerRig.PathOf(o.Transform, bones[bone]))) player.AddClip(clip);
        o.SetActive(false);
        return new Parts(o, player, bones);
    }
}
