namespace OrvelloApps.Carvale.Game;

/// <summary>
/// A component that carries the thirteen edition flags of a build: the loader holds them as the build sets them,
/// and the in-game and menu controllers copy them from it on their creation. The flags are independent: a Morvid
/// build sets <see cref="MorvidGame"/> beside the flag that picks its creature set.
/// </summary>
public abstract class EditionComponent : Component
{
    public bool MorvidGame;
    public bool MorvidKelbarn;
    public bool MorvidZuvoGame;
    public bool MorvidOlvaneGame;
    public bool MorvidPerskGame;
    public bool MorvidQuendalGame;
    public bool SevrinGame;
    public bool OlvaneGame;
    public bool PerskGame;
    public bool ZuvoPerskGame;
    public bool QuendalHuntGame;
    public bool DraskPerskGame;
    public bool PerskTarvoGame;

    /// <summary>The editions on the Tarvo map.</summary>
    public bool TarvoMap => DraskPerskGame || PerskTarvoGame;

    /// <summary>Takes every edition flag of <paramref name="other"/>.</summary>
    public void CopyEditionFrom(EditionComponent other)
    {
        MorvidGame = other.MorvidGame;
        MorvidKelbarn = other.MorvidKelbarn;
        MorvidZuvoGame = other.MorvidZuvoGame;
        MorvidOlvaneGame = other.MorvidOlvaneGame;
        MorvidPerskGame = other.MorvidPerskGame;
        MorvidQuendalGame = other.MorvidQuendalGame;
        SevrinGame = other.SevrinGame;
        OlvaneGame = other.OlvaneGame;
        PerskGame = other.PerskGame;
        ZuvoPerskGame = other.ZuvoPerskGame;
        QuendalHuntGame = other.QuendalHuntGame;
        DraskPerskGame = other.DraskPerskGame;
        PerskTarvoGame = other.PerskTarvoGame;
    }

    /// <summary>Whether both carry the same edition.</summary>
    public bool SameEditionAs(EditionComponent other) =>
        (MorvidGame, MorvidKelbarn, MorvidZuvoGame, MorvidOlvaneGame, MorvidPerskGame, MorvidQuendalGame, SevrinGame, OlvaneGame, PerskGame, ZuvoPerskGame, QuendalHuntGame, DraskPerskGame, PerskTarvoGame)
        == (other.MorvidGame, other.MorvidKelbarn, other.MorvidZuvoGame, other.MorvidOlvaneGame, other.MorvidPerskGame, other.MorvidQuendalGame, other.SevrinGame, other.OlvaneGame, other.PerskGame, other.ZuvoPerskGame, other.QuendalHuntGame, other.DraskPerskGame, other.PerskTarvoGame);
}
