namespace OrvelloApps.Carvale.Tests.Desktop;

public sealed partial class DrawingTests
{
    /// <summary>A glowing ball in the middle of a dark view, and the brightness a little way beside it.</summary>
    static float BesideTheGlow(bool bloom, bool passAfter)
    {
        var world = new World(1);
        var scene = world.Scenes.Create("glow");
        var eye = new SceneObject(scene, "Eye");
        eye.AddComponent(new Camera { FarClip = 100, Clear = CameraClear.SolidColor, ClearColor = new Vector4(0.02f, 0.02f, 0.02f, 1) });
        var b = new FacetBuilder();
        b.Ball(Vector3.Zero, new Vector3(0.3f), 6, 10, new RandomSource(1), Vector4.One);
        var ball = new SceneObject(scene, "Ball");
        ball.Transform.Position = new Vector3(0, 0, 5);
        ball.AddComponent(new MeshRenderer { Mesh = b.Build("ball"), SharedMaterials = [new Material(Shader.Unlit) { Color = new Vector4(6, 6, 6, 1) }] });
        if (bloom) eye.AddComponent(new ImageEffect { Material = ImageEffect.Bloom() });
        // An overlay that covers nothing, but is a pass that runs after bloom's.
        if (passAfter) eye.AddComponent(new ImageEffect { Material = ImageEffect.Overlay(new Texture2D(1, 1), intensity: 0) });
        var picture = Draw(world);
        // The ball is some 16 pixels across; this is a dozen pixels off its edge.
        return Brightness(picture.At(Width / 2 + 22, Height / 2));
    }

    [DisplayFact]
    public void Bloom_spreads_the_same_glow_whether_it_is_the_last_pass_or_another_follows()
    {
        var none = BesideTheGlow(bloom: false, passAfter: false);
        var last = BesideTheGlow(bloom: true, passAfter: false);
        var followed = BesideTheGlow(bloom: true, passAfter: true);
        Assert.True(last > none + 0.05f, $"a glow beside the ball: {none} without bloom, {last} with it");
        Assert.Equal(last, followed, 0.02f);
    }
}
