namespace OrvelloApps.Carvale.Game;

/// <summary>The running game's state and the references the game start and its display use.</summary>
public sealed partial class MainLoop
{
    /// <summary>The running game is the tutorial.</summary>
    public bool Tutorial;
    /// <summary>The menu is shown: the per-frame work stands still.</summary>
    public bool InMenu;
    public bool InPause;

    // Economy (see the economy part).
    public int HealthBarNo;
    public int XPBarNo;
    public float XPBarFloatNo;
    public int RuvivAmount;
    public float AwardCalc;
    public float AwardMinusCalc;

    // Display copies of the supplies; the preference store holds the truth.
    public int MediKitsNo;
    public int GasCansNo;
    public int GasLevelNo;
    public int GunClipsNo;

    /// <summary>Shots are ignored by every creature while set; nothing sets it during play.</summary>
    public bool BulletHitSomething;

    /// <summary>The centres of Sevrin's savanna, prehistoric and frozen areas, which creatures spawn near.</summary>
    public Transform? PerskAreaTransform;
    public Transform? ZuvoAreaTransform;
    public Transform? OlvaneAreaTransform;

    public bool GyroOn;
    /// <summary>Aim sensitivity, 0.1 to 0.97.</summary>
    public float SensitivityNo;
    public int DesktopWordsOn;

    /// <summary>Index 0..14 of the share message; <see cref="TweetMessageString"/> is the message itself.</summary>
    public int MenuTweetNo;
    public string TweetMessageString = "";

    // References to the other parts of the logic scene.
    public MenuMainLoop? MenuMainLoop;
    public GameControlScripts OurGameControlScripts;
    /// <summary>The creature root, the same object the hub and the scene state hold.</summary>
    public SceneObject AnimalsObj;
    public AIHumanCharacterController? OurHumanAI;
    public WeaponStateController? OurWeaponStateController;
    public ShooterGameCamera? OurShooterGameCamera;
    /// <summary>The ranger's body, shown while a game runs.</summary>
    public SceneObject? HumanObj;
    /// <summary>The ranger marker the radar, the supply drop and the creatures follow.</summary>
    public Transform? Ranger;
    /// <summary>The transform the radar follows: the ranger marker in a single-player game.</summary>
    public Transform? Character;
    /// <summary>The game camera and its object, on only while a game runs.</summary>
    public Camera? OurCamera;
    public SceneObject? GameCameraObj;
    /// <summary>Swaps the ranger's body for a ragdoll at death and removes it at the game's end.</summary>
    public RagdollInstantiator? OurRagdollInstantiator;
    /// <summary>The game's audio listener, on only while a game runs.</summary>
    public AudioListener? GameAudioListener;
}
