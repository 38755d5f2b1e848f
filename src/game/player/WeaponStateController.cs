namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The ranger's hand weapon: which one is selected, drawn or holstered, the pistol's magazine and spare clips, the
/// crossbow's bolts and the muzzle flash. Every shot is "OnFire" sent to this object, which the aimer turns into
/// the hit-scan ray and the sound component into the shot sound.
/// </summary>
public sealed partial class WeaponStateController : Component
{
    // Weapon flags; with neither of the last two set, the pistol is the weapon.
    public bool gunOn = true;
    public bool PistolCrossbowOn;
    public bool CompoundBowOn;

    // Ammunition.
    public int clipSize = 7;
    public int bullets = 7;
    public int GunClipsNo;
    public bool UnlimitedClips;
    public int CrossbowArrowsNo;
    /// <summary>Magazine indicator; entries 1..7 are the bullet icons.</summary>
    public SceneObject?[] GunClipBullets = new SceneObject?[8];
    public Label? GunClipsNoLabel;
    public Label? CrossbowArrowsNoLabel;

    // Animation and pose.
    public ClipPlayer animationComponent;
    public AnimationClip gunOnAnimation;
    public AnimationClip gunOffAnimation;
    public AnimationClip reloadAnimation;
    public AnimationClip fireAnimation;
    public AnimationClip throwAnimation;
    public string aimLocomotionGroup = "AimLocomotion";
    public string noAimLocomontionGroup = "NoAimLocomotion";
    public Transform spine;
    public Transform rightGun;
    public Transform? hips;
    public Transform aimTarget;
    public Transform Human;
    public Transform HumanAimTransform;
    public SceneObject? GunAimTarget;
    public SceneObject? PistolCrossbowObj;
    public Renderer muzzleFlash;
    /// <summary>Degrees the aim may stray from the body's forward before a standing ranger turns.</summary>
    public float maxHorizontalAimAngle = 50;
    /// <summary>Metres per second; replaced by the leg animator's run motions when first enabled.</summary>
    public float maxSpeedWithGun = 2.79f;
    public float maxSpeedWithoutGun = 5.64f;
    /// <summary>Holstering keeps the crosshair and the crossbow shown.</summary>
    public bool PerskRanger;
    public SceneController OurSceneController;
    public CharacterMotor motor;
    public float lastFireTime;

    public const string FireMessage = "OnFire";
    public const string ReloadMessage = "OnReload";
    /// <summary>Leg motions whose cycle speeds are the run speeds with and without the gun.</summary>
    public const string RunWithGunMotion = "RunForward";
    public const string RunWithoutGunMotion = "RunForwardNoGun";

    const int UpperBodyLayer = 1;
    const int ThrowLayer = 5;
    const int FireLayer = 101;
    const float SpeedFadeSeconds = 0.5f;
    const float MuzzleFlashSeconds = 0.05f;
    /// <summary>A drawn gun is put away once the ranger walks this long without firing.</summary>
    const float AutoHolsterSeconds = 2;
    const float WalkingSquared = 0.5f;
    const float StandingSquared = 0.1f;

    bool frameWorkOn = true;

    public bool inReload => Playing(reloadAnimation);
    public bool inTransition => Playing(gunOffAnimation) || Playing(gunOnAnimation);
    public bool inFire => Playing(fireAnimation);

    bool Playing(AnimationClip? clip) => clip != null && animationComponent.GetState(clip.Name) is { Enabled: true };

    float Now => (float)World.Time.Time;

    bool setUp;

    /// <summary>
    /// The set-up runs when first enabled only: a body shown again after a death keeps its weapon as it was, and
    /// since hiding it ended any speed fade, it goes on at the speed its weapon state asks for.
    /// </summary>
    protected override void Enabled()
    {
        if (setUp)
        {
            motor.maxForwardSpeed = gunOn ? maxSpeedWithGun : maxSpeedWithoutGun;
            return;
        }
        setUp = true;
        frameWorkOn = gunOnAnimation != null && gunOffAnimation != null && reloadAnimation != null && fireAnimation != null && muzzleFlash != null;
        SetUpClips();
        CompoundBowOn = false;
        PistolCrossbowOn = false;
        gunOn = true;
        TakeRunSpeeds();
        if (muzzleFlash != null) muzzleFlash.IsEnabled = false;
    }

    void SetUpClips()
    {
        foreach (var clip in new[] { gunOnAnimation, gunOffAnimation, reloadAnimation })
            if (State(clip) is { } upper)
            {
                upper.WrapMode = WrapMode.Once;
                upper.Layer = UpperBodyLayer;
                upper.AddMixingTransform(spine);
                upper.AddMixingTransform(rightGun);
            }
        if (State(throwAnimation) is { } toss)
        {
            toss.WrapMode = WrapMode.Once;
            toss.Layer = ThrowLayer;
            toss.AddMixingTransform(spine);
            toss.BlendMode = BlendMode.Additive;
        }
        if (State(fireAnimation) is { } fire)
        {
            fire.WrapMode = WrapMode.Once;
            fire.Layer = FireLayer;
            fire.BlendMode = BlendMode.Additive;
        }
    }

    ClipState? State(AnimationClip? clip) => clip == null ? null : animationComponent.GetState(clip.Name);

    void TakeRunSpeeds()
    {
        var legs = GetComponent<LegAnimator>();
        if (legs?.FindMotion(RunWithGunMotion) is { } withGun) maxSpeedWithGun = withGun.CycleSpeed;
        if (legs?.FindMotion(RunWithoutGunMotion) is { } withoutGun) maxSpeedWithoutGun = withoutGun.CycleSpeed;
    }

    protected override void Frame()
    {
        if (!frameWorkOn) return;
        if (bullets == 0 && GunClipsNo > 0) ReloadGun();
        var walkingSquared = motor.desiredMovementDirection.LengthSquared();
        if (gunOn && Now - lastFireTime > AutoHolsterSeconds && walkingSquared > WalkingSquared) HolsterGun();
        if (gunOn) FaceTheAim(walkingSquared);
        else motor.desiredFacingDirection = Vector3.Zero;
    }

    /// <summary>A standing ranger keeps his body while the aim stays within the allowed angle; otherwise he turns to it.</summary>
    void FaceTheAim(float walkingSquared)
    {
        var d = MathX.Flat(aimTarget.Position - Human.Position);
        if (walkingSquared <= StandingSquared && MathX.Angle(MathX.Flat(Human.Forward), d) <= maxHorizontalAimAngle) return;
        motor.desiredFacingDirection = d.LengthSquared() > 0 ? Vector3.Normalize(d) : Vector3.Zero;
    }
}
