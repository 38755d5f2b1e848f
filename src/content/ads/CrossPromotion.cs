namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The maker's products as the menu's banner numbers them, and which store offers each. Numbers 2 to 12 are the
/// editions the running game knows itself by; 0 is Morvid Quendal, which has no number of its own and so shares
/// the number of a game that knows none; 1 is kept for a product no store offers now.
/// </summary>
public static class CrossPromotion
{
    /// <summary>A product: the edition it is, and whether the Play store, the Amazon appstore, the App Store
    /// (with its own iPad listing or not) and the Mac App Store offer it.</summary>
    public sealed record Product(string? Edition, bool Play, bool Amazon, bool Ios, bool Ipad, bool Mac);

    public static readonly IReadOnlyList<Product> Products =
    [
        new("morvid-quendal", Play: true, Amazon: false, Ios: false, Ipad: false, Mac: false),
        new(null, false, false, false, false, false),
        new("sevrin", Play: true, Amazon: true, Ios: true, Ipad: true, Mac: true),
        new("morvid-kelbarn", Play: true, Amazon: false, Ios: true, Ipad: false, Mac: false),
        new("olvane", Play: true, Amazon: true, Ios: true, Ipad: false, Mac: true),
        new("morvid-zuvo", Play: true, Amazon: false, Ios: false, Ipad: false, Mac: false),
        new("zuvo-persk", Play: true, Amazon: true, Ios: true, Ipad: false, Mac: false),
        new("persk", Play: true, Amazon: true, Ios: true, Ipad: true, Mac: true),
        new("morvid-olvane", Play: true, Amazon: false, Ios: false, Ipad: false, Mac: false),
        new("quendal-hunt", Play: true, Amazon: true, Ios: true, Ipad: true, Mac: true),
        new("drask-persk", Play: true, Amazon: true, Ios: true, Ipad: false, Mac: false),
        new("morvid-persk", Play: true, Amazon: false, Ios: false, Ipad: false, Mac: false),
        new("persk-tarvo", Play: true, Amazon: true, Ios: true, Ipad: false, Mac: false),
    ];
}
