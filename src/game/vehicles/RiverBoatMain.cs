namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The river boat. The ranger boards by walking onto its boarding point, drives it with the two stick axes (a thrust
/// along its keel and a turn) and leaves it where its exit point lies over low ground. It floats on the water's
/// surface and runs aground at the banks. It uses no fuel and watches no mines.
/// </summary>
public sealed class RiverBoatMain : VehicleRide
{
    public bool BoatOn;
    public bool CanDriveBoat;
    public bool EnteringBoat, ExitingBoat;
    public int EnterBoatCountNo, ExitBoatCountNo;
    public float Speed = 25;
    public float Turning = 1.5f;
    public float speedForward;
    public float killEngine;
    public float killEngineSoundTimeout = 3;
    public float steerValue, forwardValue;

    public SceneObject BoatObj;
    public Transform BoatTransform;
    public RigidBody BoatRigidBody;
    public Transform BoatStartTransform;
    public Transform BoatEnterTransform;
    public SceneObject? RealShadow;
    public SceneObject? BoatSmokeObj;
    public SceneObject? BoatWallsObj;
    public SceneObject? WallsObj;
    public Transform HumanSubExitTransform;
    public Transform BoatSeat;
    public AudioSource EngineIdleSound;
    /// <summary>What the boat floats on, and the ground that stops it at the banks.</summary>
    public LayerMask WaterLayerMask = LayerMask.Of(Layers.Water);
    public LayerMask GroundLayerMask = LayerMask.DefaultRaycast;
    /// <summary>How deep the hull sits in the water, and how far ahead and behind its bow and stern reach.</summary>
    public float Draft = 0.15f;
    public float HullReach = 2.3f;

    public const float BoatBoardingDistance = 2.35f;
    public const int CountFrom = 5;
    public const int CountdownStep = 21;
    const int GuardFrames = 15;
    const int WaterEvery = 14;
    const float BoatExitRay = 2.5f, ExitMaxDrop = 2.05f;
    const float EngineVolume = 0.8f;
    /// <summary>Ground this close under the water's surface, or above it, is a bank the hull will not cross.</summary>
    const float Shallows = 0.35f;

    protected override void Created()
    {
        base.Created();
        Restart();
    }

    protected override void RideFlags(bool riding)
    {
        CanDriveBoat = riding;
        OurShooterGameCamera.BoatRide = riding;
    }

    protected override bool OtherRide => false;

    /// <summary>Back at its mooring for a new game.</summary>
    public void Restart()
    {
        BoatObj.SetActive(BoatOn);
        BoatWallsObj?.SetActive(false);
        if (!MainLoop.TarvoMap) WallsObj?.SetActive(true);
        EnteringBoat = ExitingBoat = CanDriveBoat = false;
        RealShadow?.SetActive(true);
        BoatSmokeObj?.SetActive(false);
        BoatTransform.SetPositionAndRotation(BoatStartTransform.Position, BoatStartTransform.Rotation);
        BoatRigidBody.Velocity = BoatRigidBody.AngularVelocity = Vector3.Zero;
        BoatRigidBody.WakeUp();
        BoatRigidBody.IsKinematic = true;
        HumanSubObj.SetActive(false);
        EnterCounter.Hide();
    }

    protected override void Frame()
    {
        if (!BoatOn || Paused) return;
        RangerDead = OurHumanAI.RangerDead;
        if (RangerDead && CanDriveBoat)
        {
            CanDriveBoat = false;
            WalkButtonGUIObj?.SetActive(false);
            OurShooterGameCamera.BoatRide = false;
            var v = speedForward > 0 ? speedForward - 0.05f : speedForward;
            EngineIdleSound.Pitch = Math.Clamp(v / 6, 0, 2.5f);
        }
        if (!EnterCounter.Showing && !CanDriveBoat && !RangerDead && !EnteringBoat && !ExitingBoat
            && Vector3.Distance(HumanTransform.Position, BoatEnterTransform.Position) < BoatBoardingDistance)
            EnterBoat();
        if (EnteringBoat && ++EnterBoatCountNo > GuardFrames) EnteringBoat = false;
        if (ExitingBoat && ++ExitBoatCountNo > GuardFrames)
        {
            ExitingBoat = false;
            EnterCounter.Begin(CountFrom);
        }
        if (EnterCounter.Advance())
        {
            EngineIdleSound.Volume = EngineVolume;
            EngineIdleSound.Stop();
        }
        if (!CanDriveBoat) return;
        HumanExitTestTransform.Position = HumanSubExitTransform.Position;
        var landable = World.Physics.Raycast(HumanSubExitTransform.Position, -Vector3.UnitY, out var hit, BoatExitRay, ExitLayerMask) && hit.Distance < ExitMaxDrop;
        WalkButtonGUIObj?.SetActive(landable);
        HoldRider(BoatSeat);
        WaterProbe(WaterEvery);
    }

    protected override void PhysicsStep()
    {
        if (!BoatOn || !CanDriveBoat || Paused) return;
        if (!OurSceneController.GamePaused && player.GetButtonDown("A"))
        {
            ExitBoat();
            return;
        }
        steerValue = Math.Clamp(player.GetAxis("Horizontal"), -1, 1);
        forwardValue = Math.Clamp(player.GetAxis("Vertical"), -1, 1);
        BoatRigidBody.AddForce(Vector3.Transform(new Vector3(0, 0, forwardValue * Speed), BoatTransform.Rotation));
        BoatTransform.Rotation = Quaternion.CreateFromAxisAngle(BoatTransform.Up, MathX.Rad(Turning * steerValue)) * BoatTransform.Rotation;
        Float();
        speedForward = Vector3.Dot(BoatRigidBody.Velocity, BoatTransform.Forward);
        EngineIdleSound.Pitch = Math.Clamp(speedForward / 6 + 1, 0.75f, 2.5f);
        var now = (float)World.Time.Time;
        if (speedForward > 0)
        {
            if (!EngineIdleSound.IsPlaying) EngineIdleSound.Play();
            killEngine = now + killEngineSoundTimeout;
        }
        else if (speedForward == 0 && EngineIdleSound.IsPlaying && now > killEngine) EngineIdleSound.Stop();
    }

    /// <summary>
    /// The hull rides on the surface under it, and a bank ahead of the bow (or behind the stern) takes away the
    /// motion towards it, so the boat runs aground there instead of climbing onto the land.
    /// </summary>
    void Float()
    {
        var position = BoatTransform.Position;
        if (World.Physics.Raycast(position + Vector3.UnitY * 3, -Vector3.UnitY, out var water, 10, WaterLayerMask, includeTriggers: true))
            BoatTransform.Position = position with { Y = water.Point.Y - Draft };
        var surface = water.Collider != null ? water.Point.Y : position.Y + Draft;
        var velocity = BoatRigidBody.Velocity;
        foreach (var end in new[] { 1f, -1f })
        {
            var heading = BoatTransform.Forward * end;
            if (Vector3.Dot(velocity, heading) <= 0) continue;
            var tip = position + heading * HullReach + Vector3.UnitY * 3;
            if (!World.Physics.Raycast(tip, -Vector3.UnitY, out var ground, 10, GroundLayerMask) || ground.Point.Y < surface - Shallows) continue;
            velocity -= heading * Vector3.Dot(velocity, heading);
        }
        BoatRigidBody.Velocity = velocity with { Y = 0 };
    }

    public void EnterBoat()
    {
        if (EnteringBoat || ExitingBoat) return;
        EnteringBoat = true;
        EnterBoatCountNo = 0;
        RideFlags(true);
        BoatSmokeObj?.SetActive(true);
        BoatRigidBody.WakeUp();
        BoatRigidBody.IsKinematic = false;
        BoatRigidBody.Velocity = BoatRigidBody.AngularVelocity = Vector3.Zero;
        BoatWallsObj?.SetActive(true);
        WallsObj?.SetActive(false);
        OurWeaponStateController.GunAimTarget?.SetActive(false);
        HumanObj.SetActive(false);
        HumanSubObj.SetActive(true);
        HumanSubAnimation.Play(CarMain.Clips.HumanSteerRight);
        HumanSubAnimation[CarMain.Clips.HumanSteerRight].NormalizedTime = 0.5f;
        HumanSubAnimation[CarMain.Clips.HumanSteerRight].Speed = 0;
        HoldRider(BoatSeat);
        OurHumanAI.WeaponsGUIObj?.SetActive(false);
        WalkButtonGUIObj?.SetActive(true);
        MainLoop.RightJoystickObj.SetActive(false);
        MainLoop.FadeInShortObj.SetActive(true);
    }

    /// <summary>Leaves where the exit point lies over ground between half a metre and two metres below.</summary>
    public void ExitBoat()
    {
        if (EnteringBoat || ExitingBoat) return;
        if (!ExitGroundTest(HumanSubExitTransform.Position, BoatExitRay, ExitMaxDrop, out var landing)) return;
        ExitingBoat = true;
        ExitBoatCountNo = 0;
        BoatWallsObj?.SetActive(false);
        WallsObj?.SetActive(true);
        HumanSubObj.SetActive(false);
        HandOver(landing, 0, ableToEnter: false);
        BoatRigidBody.IsKinematic = true;
        BoatSmokeObj?.SetActive(false);
        WaterSplash?.SetActive(false);
        WalkButtonGUIObj?.SetActive(false);
    }
}
