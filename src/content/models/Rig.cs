namespace OrvelloApps.Carvale.Content.Models;

/// <summary>
/// One bone of a rig, in the model's space at rest. <see cref="Radius"/> is the thickness of the body around it,
/// for hit colliders and ragdoll capsules. A mount is a named point (an eye, a hand's grip, a weapon) that no vertex
/// follows directly.
/// </summary>
public sealed record Bone(string Name, int Parent, Vector3 Position, Quaternion Rotation, float Radius, bool IsMount);

/// <summary>
/// The skeleton of a model: bones in parent-first order, which content turns into child transforms of the
/// creature's object, with their local rest poses.
/// </summary>
public sealed class Rig
{
    readonly Dictionary<string, int> byName;

    public Rig(IReadOnlyList<Bone> bones)
    {
        Bones = bones;
        byName = [];
        for (var i = 0; i < bones.Count; i++)
        {
            if (bones[i].Parent >= i) throw new ArgumentException($"bone {bones[i].Name} comes before its parent");
            if (!byName.TryAdd(bones[i].Name, i)) throw new ArgumentException($"bone {bones[i].Name} is named twice");
        }
    }

    public IReadOnlyList<Bone> Bones { get; }

    public Bone this[string name] => Bones[IndexOf(name)];

    public bool Has(string name) => byName.ContainsKey(name);

    public int IndexOf(string name) =>
        byName.TryGetValue(name, out var i) ? i : throw new KeyNotFoundException($"the rig has no bone {name}");

    public Vector3 LocalPosition(int bone)
    {
        var b = Bones[bone];
        if (b.Parent < 0) return b.Position;
        var p = Bones[b.Parent];
        return Vector3.Transform(b.Position - p.Position, Quaternion.Inverse(p.Rotation));
    }

    public Quaternion LocalRotation(int bone)
    {
        var b = Bones[bone];
        return b.Parent < 0 ? b.Rotation : Quaternion.Inverse(Bones[b.Parent].Rotation) * b.Rotation;
    }

    /// <summary>Bone-to-model matrix at rest.</summary>
    public Matrix4x4 RestMatrix(int bone) =>
        Matrix4x4.CreateFromQuaternion(Bones[bone].Rotation) * Matrix4x4.CreateTranslation(Bones[bone].Position);

    /// <summary>Model-to-bone matrices at rest, as a skinned mesh carries them.</summary>
    public Matrix4x4[] BindPoses()
    {
        var poses = new Matrix4x4[Bones.Count];
        for (var i = 0; i < poses.Length; i++)
        {
            Matrix4x4.Invert(RestMatrix(i), out poses[i]);
        }
        return poses;
    }
}

/// <summary>Builds a rig bone by bone, parents first, by name.</summary>
public sealed class RigBuilder
{
    readonly List<Bone> bones = [];

    public RigBuilder Bone(string name, string? parent, Vector3 position, float radius, Quaternion? rotation = null)
    {
        bones.Add(new Bone(name, Find(parent), position, rotation ?? Quaternion.Identity, radius, false));
        return this;
    }

    /// <summary>Bones one below the other, the first under <paramref name="parent"/>: a leg from hip to foot.</summary>
    public RigBuilder Chain(IReadOnlyList<string> names, string parent, IReadOnlyList<Vector3> joints, Func<int, float> radius)
    {
        for (var j = 0; j < names.Count; j++)
        {
            Bone(names[j], parent, joints[j], radius(j));
            parent = names[j];
        }
        return this;
    }

    public RigBuilder Mount(string name, string parent, Vector3 position, Quaternion? rotation = null)
    {
        bones.Add(new Bone(name, Find(parent), position, rotation ?? Quaternion.Identity, 0, true));
        return this;
    }

    public Vector3 PositionOf(string name) => bones[Find(name)].Position;

    public Rig Build() => new(bones);

    int Find(string? name)
    {
        if (name == null) return -1;
        var i = bones.FindIndex(b => b.Name == name);
        return i >= 0 ? i : throw new KeyNotFoundException($"no bone {name} yet");
    }
}

/// <summary>A mesh with its skeleton: what a creature or the ranger is drawn from.</summary>
public sealed record SkinnedModel(string Name, Mesh Mesh, Rig Rig);
