namespace OrvelloApps.Carvale.Game;

/// <summary>
/// A short screen animation that plays once each time its object is shown: it pops in, holds, fades out, and at
/// its end sends <see cref="EndMessage"/> to <see cref="Receiver"/>, as an animation's end event would. The
/// award, the penalty and the death blood use it.
/// </summary>
public sealed class TimedAnimation : Component
{
    public CanvasGroup Group;
    public SceneObject Receiver;
    public string EndMessage = "";
    public float Seconds = 1.5f;
    /// <summary>Canvas units the panel rises over its animation.</summary>
    public float Rise;

    /// <summary>Fractions of the length spent popping in and fading out.</summary>
    const float PopShare = 0.15f;
    const float FadeShare = 0.3f;
    const float PopScale = 1.35f;

    Vector2 rest;
    bool placed;

    protected override void Enabled()
    {
        var t = UiTransform.Of(Object);
        if (!placed) (rest, placed) = (t.AnchoredPosition, true);
        t.AnchoredPosition = rest;
        StartRoutine(Play());
    }

    IEnumerable<Wait?> Play()
    {
        var t = UiTransform.Of(Object);
        for (var time = 0f; time < Seconds; time += World.Time.UnscaledDeltaTime)
        {
            var f = time / Seconds;
            var pop = f < PopShare ? 1 + (PopScale - 1) * MathF.Sin(MathF.PI * f / PopShare) : 1;
            Transform.LocalScale = new Vector3(pop, pop, 1);
            Group.Alpha = f > 1 - FadeShare ? (1 - f) / FadeShare : 1;
            t.AnchoredPosition = rest - new Vector2(0, Rise * f);
            yield return null;
        }
        Transform.LocalScale = Vector3.One;
        Receiver.SendMessage(EndMessage, receiverRequired: true);
    }
}
