namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Pops a sprite in after a delay, optionally fading it in, then lets it pulse between two sizes for as long as
/// it shows. Until the delay is over the object stands at a large scale with its sprite switched off.
/// </summary>
public sealed class TweenScale : Component
{
    /// <summary>Rate of the size pulse.</summary>
    public float Speed = 1;
    public float StartScale = 1;
    public float EndScale = 1;
    /// <summary>Seconds before the sprite shows.</summary>
    public float StartWait;
    public bool CanStart;
    public bool FadeIn;
    public Graphic? OurSpriteRenderer;
    public Vector4 OurColor = Vector4.One;
    public float OurColorAlphaA;

    /// <summary>The scale the object waits at before it pops in.</summary>
    const float WaitingScale = 20;
    /// <summary>Alpha added per frame while the sprite fades in: opaque after 40 frames.</summary>
    const float FadeStep = 0.025f;

    protected override void Enabled()
    {
        OurColorAlphaA = FadeIn ? 0 : 1;
        Tint(OurColorAlphaA);
        CanStart = false;
        if (OurSpriteRenderer != null) OurSpriteRenderer.IsEnabled = false;
        Transform.LocalScale = new Vector3(WaitingScale);
        StartRoutine(Delay());
    }

    IEnumerable<Wait?> Delay()
    {
        yield return Wait.Seconds(StartWait);
        CanStart = true;
        if (OurSpriteRenderer != null) OurSpriteRenderer.IsEnabled = true;
        if (FadeIn) StartRoutine(SpriteFadeIn());
    }

    IEnumerable<Wait?> SpriteFadeIn()
    {
        if (!CanStart) yield break;
        while (OurColor.W < 1)
        {
            OurColorAlphaA += FadeStep;
            Tint(OurColorAlphaA);
            yield return null;
        }
    }

    void Tint(float alpha)
    {
        OurColor = new Vector4(1, 1, 1, MathF.Min(1, alpha));
        if (OurSpriteRenderer != null) OurSpriteRenderer.Color = OurColor;
    }

    protected override void Frame()
    {
        if (!CanStart) return;
        var s = StartScale + PingPong((float)World.Time.UnscaledTime * Speed, EndScale - StartScale);
        Transform.LocalScale = new Vector3(s, s, 1);
    }

    /// <summary>Rises from 0 to <paramref name="length"/> and falls back, with period twice the length.</summary>
    public static float PingPong(float t, float length)
    {
        if (length <= 0) return 0;
        var m = t % (2 * length);
        return m <= length ? m : 2 * length - m;
    }
}
