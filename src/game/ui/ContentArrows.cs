namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The arrows of a sideways-scrolled view: the left one shows once the content has moved left past
/// <see cref="MinAmount"/>, the right one while more content lies to the right of <see cref="MaxAmount"/>. An item
/// view's far bound depends on the edition's item count and on the platform's screen.
/// </summary>
public sealed class ContentArrows : Component
{
    public bool IsItemView;
    public SceneObject LeftArrowObj;
    public SceneObject RightArrowObj;
    public UiTransform ItemViewRectTrans;
    /// <summary>Canvas units of the content's x position.</summary>
    public float MinAmount;
    public float MaxAmount;
    public MenuMainLoop MenuMainLoop;

    const float ScrolledAt = -50;
    /// <summary>The wider screens of the Apple builds show this much more of the list.</summary>
    const float AppleScreenExtra = 427;

    /// <summary>Far bounds by edition, the later matching row winning: on most screens, and on the television boxes.</summary>
    static readonly (Func<EditionComponent, bool> Edition, float Bound, float Television)[] ItemViewBounds =
    [
        (e => e.SevrinGame, -11805, -10795),
        (e => e.OlvaneGame, -4890, -3882),
        (e => e.PerskGame, -6330, -5325),
        (e => e.ZuvoPerskGame, -7195, -6185),
        (e => e.QuendalHuntGame, -4455, -3500),
        (e => e.DraskPerskGame, -6905, -5900),
        (e => e.PerskTarvoGame, -5900, -4890),
    ];

    protected override void Created()
    {
        MinAmount = ScrolledAt;
        if (!IsItemView) return;
        var m = MenuMainLoop;
        var television = m.AmazonTVVersion || m.IOSTVVersion;
        var apple = m.IpadVersion || m.IphoneVersion || m.UniversalVersion || m.MacVersion;
        foreach (var (edition, bound, tv) in ItemViewBounds)
            if (edition(m)) MaxAmount = television ? tv : apple ? bound + AppleScreenExtra : bound;
    }

    protected override void Frame()
    {
        var x = ItemViewRectTrans.AnchoredPosition.X;
        LeftArrowObj.SetActive(x <= MinAmount);
        RightArrowObj.SetActive(x >= MaxAmount);
    }
}
