/*
 * Gives the animation tests a character whose bones are plain transforms, so poses can be read
 * without a model. The constructor builds the skeleton, adds the log, lets the caller wire in
 * components and then flushes births; after that a test calls Step and reads bones or Log.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Animation;

/// <summary>A world with one character: a small skeleton of ordinary child transforms and a message log.</summary>
sealed class Rig
{
    public const float Frame = WorldTime.FrameSeconds;

    public readonly World World = new(7) { Faults = { Output = new StringWriter() } };
    public readonly SceneObject Body;
    public readonly Heard Log;

    public Rig(Action<SceneObject>? wire = null)
    {
        var scene = World.Scenes.Create("test");
        Body = new SceneObject(scene, "Body");
        var hips = Bone("Hips", Body.Transform, new(0, 1, 0));
        var spine = Bone("Spine", hips, new(0, 0.3f, 0));
        Bone("Head", Bone("Neck", spine, new(0, 0.3f, 0)), new(0, 0.15f, 0));
        // Left is negative x. Two 0.45 bones below hips at 1 put the feet at y = 0.1.
        foreach (var (side, x) in new[] { ("L", -0.15f), ("R", 0.15f) })
            Bone("Foot" + side, Bone("Shin" + side, Bone("Thigh" + side, hips, new(x, 0, 0)), new(0, -0.45f, 0)), new(0, -0.45f, 0));
        Log = Body.AddComponent(new Heard());
        // Runs once the bones and log exist but before the flush, so added components are born
        // with the character.
        wire?.Invoke(Body);
        World.FlushBirths();
    }

    /// <summary>
    /// Tries the path first, then a deep search, so "FootL" works without its parents; an unknown
    /// name comes back as null.
    /// </summary>
    public Transform this[string path] => Body.Transform.Find(path) ?? Body.Transform.FindDeep(path)!;

    public static Transform Bone(string name, Transform parent, Vector3 at)
    {
        var bone = new SceneObject(name, parent).Transform;
        bone.LocalPosition = at;
        return bone;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step();
    }

    /// <summary>The local Euler angle about one axis, in -180..180.</summary>
    public float Angle(string bone, int axis = 0)
    {
        var e = this[bone].LocalEulerAngles;
        var a = axis switch { 0 => e.X, 1 => e.Y, _ => e.Z };
        // Folds the upper half turn to negatives: 350 becomes -10, while 180 stays 180.
        return a > 180 ? a - 360 : a;
    }
}

/// <summary>Counts the messages that clips and legs send to the character.</summary>
sealed class Heard : Component
{
    public readonly List<string> Messages = new(1024);
    public void OnFootStrike() => Messages.Add("OnFootStrike");
    public void OnStep(string what) => Messages.Add(what);
    public int Count(string message) => Messages.Count(m => m == message);
}

sealed class Screen(bool visible) : IVisibilitySource
{
    public bool IsVisible { get; set; } = visible;
}
