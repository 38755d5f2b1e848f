namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The guiding star: a spinning gold star burst with a trail of sparkles, carried over the ground by a navigation
/// agent, so it walks the way a ranger on foot can follow. The tracker and the tutorial each have one.
/// </summary>
public static class GuideStar
{
    /// <summary>Metres the star floats above the ground it walks on, and its walking speed in metres a second.</summary>
    const float Float = 1.3f, Speed = 7;
    const float SpinSeconds = 2;
    public const string SpinClip = "Spin";

    public sealed record Parts(SceneObject Root, SceneObject Star, NavAgent Agent);

    public static Parts Build(Scene scene, string name, Transform? parent = null)
    {
        var root = parent == null ? new SceneObject(scene, name) : new SceneObject(name, parent);
        var star = new SceneObject("Star Burst", root.Transform);
        var agent = star.AddComponent(new NavAgent { Speed = Speed, Acceleration = 20, AngularSpeed = 720, BaseOffset = Float, Radius = 0.3f, Height = 1 });
        var look = new SceneObject("Look", star.Transform);
        var glow = new Material(Shader.Unlit, "Guide star");
        foreach (var (turn, size) in new[] { (0f, 0.45f), (90f, 0.45f) })
        {
            var face = new SceneObject($"Face {turn}", look.Transform);
            face.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathX.Rad(turn));
            face.AddComponent(new MeshRenderer { Mesh = new PropMesh().Star(5, size, size * 0.42f, new Vector3(1, 0.85f, 0.35f)).Build("Guide star"), SharedMaterials = [glow], CastShadows = false });
        }
        var clips = star.AddComponent(new ClipPlayer());
        clips.AddClip(new ClipBuilder(SpinClip, SpinSeconds, WrapMode.Loop)
            .Rotate(0, "Look", Vector3.Zero).Rotate(SpinSeconds / 2, "Look", new Vector3(0, 180, 0)).Rotate(SpinSeconds, "Look", new Vector3(0, 360, 0)).Build());
        clips.Play(SpinClip);
        var sparkles = new SceneObject("Sparkles", star.Transform);
        sparkles.AddComponent(new ParticleSystem
        {
            SharedMaterials = [new Material(Shader.Particles, "Guide sparkles")],
            EmissionRate = 18,
            StartLifetime = new ValueRange(0.5f, 1.1f),
            StartSpeed = new ValueRange(0.2f, 0.7f),
            StartSize = new ValueRange(0.06f, 0.14f),
            StartColor = new Vector4(1, 0.95f, 0.6f, 1),
            StartColorB = new Vector4(1, 0.8f, 0.3f, 1),
            GravityModifier = 0.05f,
            ConeAngle = 180,
            ColorOverLife = [Vector4.One, new Vector4(1, 1, 1, 0)],
        });
        return new Parts(root, star, agent);
    }
}
