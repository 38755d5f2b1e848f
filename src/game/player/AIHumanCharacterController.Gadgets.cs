namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The thrown gadgets and the medikit. Mines 1 to 3 are thrown from the hand and lie armed until a creature or the
/// ranger sets them off; the gas canister drives creatures off while its sign counts down from 5.
/// </summary>
public sealed partial class AIHumanCharacterController
{
    public Quest? OurQuest;
    /// <summary>The ranger's clips, with the throw the gadgets leave the hand on.</summary>
    public ClipPlayer? HumanAnimation;
    public Transform? GasCanisterHandTransform;
    public Transform? aimTarget;
    public Vector3 dir;

    // Proximity mines, numbered 1 to 3; entry 0 is not used.
    public const int MineSlots = 4;
    public SceneObject?[] ProxMineObj = new SceneObject?[MineSlots];
    public Transform?[] ProxMineTransform = new Transform?[MineSlots];
    public RigidBody?[] ProxMineRigidBody = new RigidBody?[MineSlots];
    public bool[] ProxMineActive = new bool[MineSlots];
    public int[] ProxMineExplodeCount = new int[MineSlots];
    public AudioSource?[] ProxMinesSound = new AudioSource?[MineSlots];
    public int ProxMineNo;
    public bool ProxMineThrow;
    /// <summary>Upward throw force of a mine.</summary>
    public float ProxMineYForce = 120;
    public Transform? ProxMineResetTransform;
    public SceneObject? MineExposion;

    // The gas canister and the countdown sign over it.
    public SceneObject? GasCanisterObj;
    public Transform? GasCanisterTransform;
    public RigidBody? GasCanisterRigidBody;
    public SceneObject? GasHandCanisterObj;
    public Transform? GasCanisterResetTransform;
    public bool GasCanisterThrow;
    public float GasYForce = 140;
    public SceneObject? EnterCounterObj;
    public Transform? EnterCounterTrans;
    public MeshRenderer? EnterCounterRenderer;
    public int EnterCounterNo = CountdownFrom;
    public int EnterCounterWait;
    /// <summary>The sign's numbers, indexed by number 0..5, each a model the sign takes in turn.</summary>
    public Mesh?[] SpinCountNosMesh = new Mesh?[CountdownFrom + 1];

    public Label? HealthPercentLabel;
    public Transform? HealthBarTransform;

    public const string StrapsKey = "StrapsNo";
    const int MostMines = 3;
    /// <summary>The throw leaves the hand once its clip has played this long, seconds.</summary>
    const float ThrowReleaseSeconds = 0.52f;
    /// <summary>Horizontal throw force per unit of aim direction.</summary>
    const float ThrowForce = 250;
    const float MineNear = 3;
    /// <summary>Frames the ranger may stand near his own armed mine before it goes off.</summary>
    const int MineFuseFrames = 90;
    const float BeepNear = 2, BeepFar = 1;
    const int CountdownFrom = 5;
    const int CountdownStepFrames = 300;
    const float SignAbove = 5;
    const int FullHealth = 100;

    string? ThrowClip => OurWeaponStateController.throwAnimation?.Name;

    bool ThrowDone => ThrowClip is { } name && HumanAnimation?.GetState(name) is { } state && state.Time > ThrowReleaseSeconds;

    void PlayThrow()
    {
        if (ThrowClip is { } name) HumanAnimation?.CrossFade(name);
    }

    /// <summary>Takes the first mine not yet out, when the stock and the item view allow.</summary>
    public void UseProxMine()
    {
        if (ItemMinesObj is not { ActiveSelf: true }) return;
        ProxMineCount = Store.GetInt(MainLoop.MinesKey);
        if (ProxMineCount <= 0 || ProxMineThrow) return;
        for (var i = 1; i < MineSlots; i++)
        {
            if (ProxMineActive[i]) continue;
            ProxMineActive[i] = true;
            ProxMineNo = i;
            ProxMineCount--;
            Store.SetInt(MainLoop.MinesKey, ProxMineCount);
            Show(ProxMinesNoLabel, ProxMineCount);
            ItemVeiwClose();
            PlayThrow();
            if (ProxMineRigidBody[i] is { } body) body.IsKinematic = true;
            ProxMineThrow = true;
            ProxMineObj[i]?.SetActive(false);
            return;
        }
    }

    /// <summary>Step 6 of the ranger's frame: a waiting throw leaves the hand, and armed mines watch the ranger.</summary>
    void GadgetsStep()
    {
        if (GasCanisterThrow && ThrowDone) ThrowGasCanister();
        if (ProxMineThrow && ThrowDone) ThrowMine();
        for (var i = 1; i < MineSlots; i++)
            if (ProxMineObj[i] is { ActiveSelf: true }) MineNearRanger(i);
    }

    void ThrowMine()
    {
        ProxMineThrow = false;
        var i = ProxMineNo;
        if (ProxMineTransform[i] is not { } mine) return;
        Throw(mine, ProxMineRigidBody[i], ProxMineResetTransform, ProxMineYForce);
        ProxMineObj[i]?.SetActive(true);
        AnimalsObj.BroadcastMessage("TurnMineOn", i);
    }

    /// <summary>Puts a gadget in the hand, turned to its rest, and pushes it towards the aim.</summary>
    void Throw(Transform gadget, RigidBody? body, Transform? rest, float upward)
    {
        if (GasCanisterHandTransform is { } hand) gadget.SetPositionAndRotation(hand.Position, hand.Rotation);
        if (rest != null) gadget.LocalRotation = rest.LocalRotation;
        var from = GasCanisterHandTransform?.Position ?? Ranger.Position;
        var towards = (aimTarget?.Position ?? from + Ranger.Forward) - from;
        dir = towards.LengthSquared() > 0 ? Vector3.Normalize(towards) : Ranger.Forward;
        if (body == null) return;
        body.IsKinematic = false;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.AddForce(new Vector3(dir.X * ThrowForce, upward, dir.Z * ThrowForce));
    }

    /// <summary>A mine beeps faster while the ranger stands near it and goes off after 90 frames of it.</summary>
    void MineNearRanger(int i)
    {
        if (ProxMineTransform[i] is not { } mine) return;
        var near = Vector3.Distance(mine.Position, Ranger.Position) < MineNear;
        if (ProxMinesSound[i] is { } beep) beep.Pitch = near ? BeepNear : BeepFar;
        if (!near)
        {
            ProxMineExplodeCount[i] = 0;
            return;
        }
        if (++ProxMineExplodeCount[i] <= MineFuseFrames) return;
        if (MineExposion != null) World.Instantiate(MineExposion, null, mine.Position, mine.Rotation);
        AnimalsObj.BroadcastMessage("TurnMineOff", i);
        TurnMineOff(i);
        OnDie();
    }

    /// <summary>A mine that went off goes back into the stock, at most three.</summary>
    public void TurnMineOff(int MineNo)
    {
        if (MineNo < 1 || MineNo >= MineSlots) return;
        ProxMineObj[MineNo]?.SetActive(false);
        ProxMineActive[MineNo] = false;
        ProxMineExplodeCount[MineNo] = 0;
        ProxMineCount = Math.Min(Store.GetInt(MainLoop.MinesKey) + 1, MostMines);
        Store.SetInt(MainLoop.MinesKey, ProxMineCount);
        Show(ProxMinesNoLabel, ProxMineCount);
    }

    /// <summary>Throws the gas canister; creatures begin to flee the moment the throw starts.</summary>
    public void UseGasCanister()
    {
        if (ItemGasCanObj is not { ActiveSelf: true }) return;
        ItemVeiwClose();
        PlayThrow();
        AnimalsObj.BroadcastMessage("TurnGasOn");
        if (GasCanisterRigidBody != null) GasCanisterRigidBody.IsKinematic = true;
        GasCanisterThrow = true;
        GasCanisterObj?.SetActive(false);
        GasHandCanisterObj?.SetActive(true);
    }

    void ThrowGasCanister()
    {
        GasCanisterThrow = false;
        if (GasCanisterTransform is not { } can) return;
        Throw(can, GasCanisterRigidBody, GasCanisterResetTransform, GasYForce);
        GasCanisterObj?.SetActive(true);
        GasHandCanisterObj?.SetActive(false);
        EnterCounterNo = CountdownFrom;
        EnterCounterWait = 0;
        ShowCountdownNumber();
        EnterCounterObj?.SetActive(true);
    }

    /// <summary>Step 8 of the ranger's frame: the sign over the canister counts 5 to 1, 301 frames a number.</summary>
    void GasCountdown()
    {
        if (EnterCounterObj is not { ActiveSelf: true } || EnterCounterTrans is not { } sign || GasCanisterTransform is not { } can) return;
        sign.Position = can.Position + new Vector3(0, SignAbove, 0);
        FaceCamera(sign);
        if (++EnterCounterWait <= CountdownStepFrames) return;
        EnterCounterWait = 0;
        EnterCounterNo--;
        if (EnterCounterNo > 0)
        {
            ShowCountdownNumber();
            return;
        }
        EnterCounterObj.SetActive(false);
        EnterCounterNo = CountdownFrom;
        GasCanisterObj?.SetActive(false);
        if (GasCanisterRigidBody != null) GasCanisterRigidBody.IsKinematic = true;
        AnimalsObj.BroadcastMessage("TurnGasOff");
    }

    void ShowCountdownNumber()
    {
        if (EnterCounterRenderer != null && SpinCountNosMesh[EnterCounterNo] is { } number) EnterCounterRenderer.Mesh = number;
    }

    /// <summary>Turns a sign to the camera about the vertical only.</summary>
    void FaceCamera(Transform sign)
    {
        var to = MathX.Flat(OurShooterGameCamera.Transform.Position - sign.Position);
        if (to.LengthSquared() > 0) sign.Rotation = MathX.LookRotation(Vector3.Normalize(-to), Vector3.UnitY);
    }

    /// <summary>A medikit brings health to full: one is used unless they are unlimited.</summary>
    public void UseMediKit()
    {
        if (ItemMediKitObj is not { ActiveSelf: true }) return;
        MediKitsNo = Store.GetInt(MediKitsKey);
        if (MediKitsNo <= 0 && !MediKitsUnlocked) return;
        if (!MediKitsUnlocked)
        {
            MediKitsNo--;
            Store.SetInt(MediKitsKey, MediKitsNo);
            Show(MediKitsNoLabel, MediKitsNo);
            Show(ItemMediKitAmLabel, MediKitsNo);
        }
        MainLoop.HealthBarNo = FullHealth;
        Store.SetInt(MainLoop.HealthKey, FullHealth);
        if (HealthPercentLabel != null) HealthPercentLabel.Text = FullHealth + "%";
        if (HealthBarTransform != null) HealthBarTransform.LocalScale = HealthBarTransform.LocalScale with { X = FullHealth };
        Store.Save();
        if (MediKitSfx != null) World.Audio.PlayAt(MediKitSfx, Ranger.Position);
        MainLoop.HealthTempShow();
        ItemVeiwClose();
    }

    /// <summary>At every game start: no throw waits, the canister is back in the hand and the gas is off.</summary>
    void ResetGadgets()
    {
        GasCanisterThrow = false;
        GasCanisterObj?.SetActive(false);
        GasHandCanisterObj?.SetActive(false);
        if (GasCanisterRigidBody != null) GasCanisterRigidBody.IsKinematic = true;
        if (GasCanisterTransform != null && GasCanisterHandTransform != null)
        {
            GasCanisterTransform.SetPositionAndRotation(GasCanisterHandTransform.Position, GasCanisterHandTransform.Rotation);
            if (GasCanisterResetTransform != null) GasCanisterTransform.LocalRotation = GasCanisterResetTransform.LocalRotation;
        }
        AnimalsObj.BroadcastMessage("TurnGasOff");
        EnterCounterObj?.SetActive(false);
        EnterCounterNo = CountdownFrom;
        ProxMineThrow = false;
        Array.Clear(ProxMineExplodeCount);
    }
}
