namespace OrvelloApps.Carvale.Game;

/// <summary>Lets a water surface drift: its texture slides diagonally by up to 0.05 and back every ten seconds.</summary>
public sealed class DraskWaterMovement : Component
{
    public Renderer waterSurface;

    /// <summary>The furthest offset, and how fast the slide runs: 0.2 of its length a second, there and back in 10 s.</summary>
    const float Reach = 0.05f;
    const float Rate = 0.2f;

    protected override void Frame()
    {
        var o = Reach * PingPong((float)World.Time.Time * Rate, 1);
        waterSurface.Material!.MainTextureOffset = new Vector2(o, o);
    }

    /// <summary>Runs from 0 up to <paramref name="length"/> and back down as <paramref name="t"/> grows.</summary>
    public static float PingPong(float t, float length)
    {
        var phase = t % (2 * length);
        return length - MathF.Abs(phase - length);
    }
}

/// <summary>Shows the waterfall's splashing only while the ranger's vehicle is near enough to see it.</summary>
public sealed class DraskWaterFallMovement : Component
{
    public Transform JeepRangerTransform;
    public Transform WaterFallTransform;
    public SceneObject WaterFallSplashing;

    /// <summary>Metres from the fall within which its splashing shows.</summary>
    public const float SplashDistance = 42;

    protected override void Frame()
    {
        var near = Vector3.Distance(JeepRangerTransform.Position, WaterFallTransform.Position) < SplashDistance;
        if (WaterFallSplashing.ActiveSelf != near) WaterFallSplashing.SetActive(near);
    }
}
