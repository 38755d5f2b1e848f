namespace OrvelloApps.Carvale.Game;

/// <summary>The screens a gamepad or a TV remote steers, each with its own focus codes.</summary>
public enum PadScreen { Menu, Options, Controls, Graphics, Animals, Items, Pause, ItemBar, Death, Upgrades, OnlineName }

/// <summary>
/// The little animation that marks the button a gamepad or remote has focused: cross-fading to "TVHighlight"
/// lights its ring and lifts it; "TVNormal" lets it rest. Buttons of a left-hand column use the "Left" pair,
/// which only rings them, so they never grow past the screen's edge. Each one names its screen and focus
/// code, so a new button joins the navigation with one component and one row of its screen's table.
/// </summary>
public sealed class FocusHighlight : Component
{
    public const string Highlight = "TVHighlight";
    public const string Normal = "TVNormal";
    public const string HighlightLeft = "TVHighlightLeft";
    public const string NormalLeft = "TVNormalLeft";
    public const float FadeSeconds = 0.3f;

    public PadScreen Screen;
    public int Code;
    /// <summary>A left-hand column's button, with the left clips.</summary>
    public bool LeftColumn;
    /// <summary>The ring drawn round the focused button; its alpha follows the highlight.</summary>
    public Graphic? Ring;
    /// <summary>How much larger the focused button stands.</summary>
    public float Lift = 0.08f;
    /// <summary>The control it marks; without one, a shown object counts as reachable.</summary>
    public Selectable? Control;

    /// <summary>0 at rest, 1 fully highlighted.</summary>
    public float Weight;
    public string Playing = Normal;

    float from;
    float target;
    float elapsed = FadeSeconds;
    float fade = FadeSeconds;
    Vector3 restScale = Vector3.One;

    public string HighlightClip => LeftColumn ? HighlightLeft : Highlight;
    public string NormalClip => LeftColumn ? NormalLeft : Normal;

    public bool IsHighlighted => target > 0;

    /// <summary>Whether the focus may come here: shown, and its control takes input.</summary>
    public bool Reachable => Object.ActiveInHierarchy && (Control == null || Control.IsInteractable);

    protected override void Created()
    {
        restScale = Transform.LocalScale;
        Show();
    }

    /// <summary>Cross-fades to one of its clips; an unknown clip name is a fault of the caller.</summary>
    public void CrossFade(string clip, float seconds = FadeSeconds)
    {
        var on = clip is Highlight or HighlightLeft;
        if (!on && clip is not (Normal or NormalLeft))
        {
            World.Faults.Report($"{Object.Name} has no clip \"{clip}\"");
            return;
        }
        Playing = clip;
        from = Weight;
        target = on ? 1 : 0;
        elapsed = 0;
        fade = MathF.Max(seconds, 0.0001f);
    }

    public void Highlighted() => CrossFade(HighlightClip);
    public void Reset() => CrossFade(NormalClip);

    protected override void Frame()
    {
        if (elapsed >= fade && Weight == target) return;
        // The menus run while the world is paused, so the fade keeps real time.
        elapsed += World.Time.UnscaledDeltaTime;
        Weight = MathX.Lerp(from, target, Math.Clamp(elapsed / fade, 0, 1));
        Show();
    }

    /// <summary>A toggled-off-and-on component starts its highlight afresh.</summary>
    protected override void Enabled()
    {
        if (!IsHighlighted) return;
        from = Weight = 0;
        elapsed = 0;
        Show();
    }

    void Show()
    {
        if (Ring != null) Ring.Color = Ring.Color with { W = Weight };
        // A left-hand button grows about its centre into the screen's edge, so it is only ringed, not lifted.
        var grow = LeftColumn ? 1 : 1 + Lift * Weight;
        Transform.LocalScale = restScale * new Vector3(grow, grow, 1);
    }
}
