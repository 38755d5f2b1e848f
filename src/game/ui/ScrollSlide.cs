namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Shows a slide that the game keeps as a height on a plain transform: the quest scroll's height runs from its
/// place away to its place shown, and the scroll on the screen follows it down from above the top edge.
/// </summary>
public sealed class ScrollSlide : Component
{
    public Transform Height;
    public UiTransform Panel;
    public float AwayHeight = Quest.ScrollAway;
    public float ShownHeight = Quest.ScrollShown;
    /// <summary>Canvas units of the panel's anchored height when away and when shown.</summary>
    public float AwayY;
    public float ShownY;

    protected override void LateFrame()
    {
        var t = MathX.InverseLerp(AwayHeight, ShownHeight, Height.LocalPosition.Y);
        var eased = t * t * (3 - 2 * t);
        Panel.AnchoredPosition = Panel.AnchoredPosition with { Y = AwayY + (ShownY - AwayY) * eased };
    }
}
