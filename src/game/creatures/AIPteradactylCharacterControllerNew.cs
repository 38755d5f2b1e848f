namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The swooping flyer with map markers and, as a golden eagle, a life near its haunts: it spawns at a destination
/// point away from its last one, and attacks lower.
/// </summary>
public sealed class AIPteradactylCharacterControllerNew : AIPteradactylCharacterController
{
    public bool AnimalGoldenEagle;
    public SceneObject? AnimalMapObj;
    public SceneObject? AnimalRadarMapObj;
    public SceneObject? AnimalMapIdentifyMeObj;

    protected override string FlapClip => FlyerClipNames.Flying;
    protected override string GlideClip => FlyerClipNames.Soaring;
    protected override string AttackClip => FlyerClipNames.AttackAir;

    protected override void ShowMapMarkers()
    {
        AnimalMapObj?.SetActive(false);
        AnimalRadarMapObj?.SetActive(true);
        AnimalMapIdentifyMeObj?.SetActive(false);
    }

    protected override Vector3 SpawnPoint() => AnimalGoldenEagle ? DrawDestination(NavDestination) : base.SpawnPoint();

    protected override (float Low, float High) AttackBand => AnimalGoldenEagle ? (0.5f, 2) : base.AttackBand;
}

/// <summary>The eagle: the swooping flyer with the bird's clip names.</summary>
public sealed class AIEagleCharacterController : AIPteradactylCharacterController
{
    protected override string FlapClip => FlyerClipNames.Flying;
    protected override string GlideClip => FlyerClipNames.Soaring;
    protected override string AttackClip => FlyerClipNames.AttackAir;
}

/// <summary>What each swooping flyer calls its three clips.</summary>
public static class FlyerClipNames
{
    public const string Flying = "Flying";
    public const string Soaring = "Soaring";
    public const string AttackAir = "AttackAir";
    public const string PteradactylFlap = "PteradactylFlap";
    public const string PteradactylGlide = "PteradactylGlide";
    public const string PteradactylAttack = "PteradactylAttack";
}
