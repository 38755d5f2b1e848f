namespace OrvelloApps.Carvale.Game;

/// <summary>Fades one panel in at <see cref="Speed"/> alpha per second, or out at 2 per second; each fade stops the last.</summary>
public sealed class FadeTweener : Component
{
    public CanvasGroup Group;
    /// <summary>Fade-in rate, alpha per second.</summary>
    public float Speed = 1;
    /// <summary>When set, showing the object starts no fade-in and keeps the alpha it had.</summary>
    public bool NoOnEnable;

    /// <summary>The fade-out always takes half a second from opaque.</summary>
    const float FadeOutRate = 2;

    protected override void Enabled()
    {
        if (NoOnEnable) return;
        Group.Alpha = 0;
        StopAllRoutines();
        if (Object.ActiveInHierarchy) StartRoutine(FadeIn());
    }

    public void BeginFadeIn()
    {
        StopAllRoutines();
        Group.Alpha = 0;
        Group.Interactable = false;
        if (Object.ActiveInHierarchy) StartRoutine(FadeIn());
    }

    public void BeginFadeOut()
    {
        StopAllRoutines();
        Group.Alpha = 1;
        Group.Interactable = false;
        if (Object.ActiveInHierarchy) StartRoutine(FadeOut());
    }

    IEnumerable<Wait?> FadeIn()
    {
        while (Group.Alpha < 1)
        {
            Group.Alpha += Speed * World.Time.DeltaTime;
            if (Group.Alpha >= 1)
            {
                Group.Alpha = 1;
                Group.Interactable = true;
            }
            yield return null;
        }
    }

    IEnumerable<Wait?> FadeOut()
    {
        while (Group.Alpha > 0)
        {
            Group.Alpha = MathF.Max(0, Group.Alpha - FadeOutRate * World.Time.DeltaTime);
            yield return null;
        }
    }
}
