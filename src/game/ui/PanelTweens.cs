namespace OrvelloApps.Carvale.Game;

/// <summary>One panel's place at the end of a tween state: how far it sits from its rest position, and how opaque.</summary>
public sealed record PanelPose(CanvasGroup Panel, Vector2 Offset, float Alpha);

/// <summary>
/// The menu's panel tweens: each named state slides and fades a few panels from wherever they are to the poses it
/// gives, over <see cref="Seconds"/> of unscaled time, easing out. A state played again restarts from there.
/// </summary>
public sealed class PanelTweens : Component
{
    public Dictionary<string, PanelPose[]> States = [];
    public float Seconds = 0.3f;

    readonly Dictionary<CanvasGroup, Vector2> rest = [];
    Routine? running;

    /// <summary>Plays a state; a name it does not have is a fault.</summary>
    public void Play(string state)
    {
        if (!States.TryGetValue(state, out var poses))
        {
            World.Faults.Report($"panel tween \"{state}\" does not exist on {Object.Name}");
            return;
        }
        StopRoutine(running);
        if (!IsActiveAndEnabled)
        {
            foreach (var pose in poses) Place(pose);
            return;
        }
        running = StartRoutine(Tween(poses));
    }

    IEnumerable<Wait?> Tween(PanelPose[] poses)
    {
        var from = poses.Select(p => (Offset: UiTransform.Of(p.Panel.Object).AnchoredPosition - Rest(p.Panel), p.Panel.Alpha)).ToArray();
        for (var t = 0f; t < Seconds; t += World.Time.UnscaledDeltaTime)
        {
            var k = EaseOut(t / Seconds);
            for (var i = 0; i < poses.Length; i++)
                Place(poses[i] with { Offset = Vector2.Lerp(from[i].Offset, poses[i].Offset, k), Alpha = from[i].Alpha + (poses[i].Alpha - from[i].Alpha) * k });
            yield return null;
        }
        foreach (var pose in poses) Place(pose);
    }

    void Place(PanelPose pose)
    {
        UiTransform.Of(pose.Panel.Object).AnchoredPosition = Rest(pose.Panel) + pose.Offset;
        pose.Panel.Alpha = pose.Alpha;
    }

    /// <summary>The position a panel had when it was first tweened.</summary>
    Vector2 Rest(CanvasGroup panel)
    {
        if (!rest.TryGetValue(panel, out var r)) rest[panel] = r = UiTransform.Of(panel.Object).AnchoredPosition;
        return r;
    }

    static float EaseOut(float t) => 1 - (1 - t) * (1 - t);
}
