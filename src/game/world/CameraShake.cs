namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Shakes its object about the place it started from: a slow, wide sway and a quick, small tremble, each on its
/// own pair of noise channels, in the object's x and y.
/// </summary>
public sealed class CameraShake : Component
{
    /// <summary>Metres of the slow sway and the quick tremble; speeds are noise units a second.</summary>
    public float bigRadius = 3;
    public float bigSpeed = 0.5f;
    public float smallRadius = 0.5f;
    public float smallSpeed = 2;

    const int ShakeStream = 0x5a4e3;

    Transform myTransform = null!;
    Vector3 initPos;
    Noise noiseBigX = null!, noiseBigY = null!, noiseSmallX = null!, noiseSmallY = null!;

    protected override void Created()
    {
        myTransform = Transform;
        initPos = myTransform.Position;
        // A stream of its own, so that a shaking camera never shifts what the game draws from the world's.
        var random = new RandomSource(World.Seed ^ ShakeStream);
        noiseBigX = new Noise(random, bigSpeed);
        noiseBigY = new Noise(random, bigSpeed);
        noiseSmallX = new Noise(random, smallSpeed);
        noiseSmallY = new Noise(random, smallSpeed);
    }

    protected override void Frame()
    {
        var dt = World.Time.DeltaTime;
        var x = noiseBigX.Next(dt) * bigRadius + noiseSmallX.Next(dt) * smallRadius;
        var y = noiseBigY.Next(dt) * bigRadius + noiseSmallY.Next(dt) * smallRadius;
        myTransform.Position = initPos + new Vector3(x, y, 0);
    }
}
