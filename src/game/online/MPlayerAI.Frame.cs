/*
 * Advances the avatar frame by frame and holds the actions that change its state. The frame step
 * measures speed, fades an idle creature into locomotion, closes a running attack and then runs
 * the spaced-out water check. Attack sets AnimalAttack and swaps the hurt collider for the attack
 * one; EndAttack swaps them back and frees the avatar to move. YorbPlayerManager calls Attack,
 * Hurt and Die as health and streamed values change; joystick, health and blood display belong to
 * the own copy.
 */
namespace OrvelloApps.Carvale.Online;

/// <summary>The avatar's frame: its clips, the end of an attack, the water check; and attacking, hurting, dying and pausing.</summary>
public sealed partial class MPlayerAI
{
    protected override void Frame()
    {
        if (!AnimalOn || AnimalPause) return;
        var dt = World.Time.DeltaTime;
        // A zero time step would divide by zero, so it keeps the last speed, which Die reads to
        // choose its clip.
        if (dt > 0) AnimalOverallSpeed = Vector3.Distance(AnimalTransform.Position, lastPosition) / dt;
        lastPosition = AnimalTransform.Position;
        if (AnimalIdle && !AnimalAnimation.IsPlaying(Clips.Locomotion)) AnimalAnimation.CrossFade(Clips.Locomotion);
        if (AnimalAttack && EndAttack()) return;
        if (OurZuvoMainLoop?.OurCameraController is { } orbit)
        {
            AnimalDistance = Vector3.Distance(AnimalTransform.Position, orbit.cameraTransform.Position);
            if (IsMine && AnimalDistance < CloseToCamera) orbit.MovementSmoothingValue = CloseSmoothing;
        }
        CheckWater();
    }

    /// <summary>The attack collider goes off late in the clip; once the clip ends the avatar moves again, or dies. True when it died.</summary>
    bool EndAttack()
    {
        var main = OurZuvoMainLoop;
        // From here (2.5 s by default) to the clip's end the avatar can be hurt again but is held
        // in place; before it the hurt collider is off, so YorbPlayerManager.TakeAttacks takes
        // nothing.
        if (AnimalAnimation.GetState(Clips.Attack) is { } attack && attack.Time >= AnimalAttackEndStop)
        {
            AnimalColAttackObj.SetActive(false);
            AnimalColHurtObj.SetActive(true);
            if (IsMine) main?.LeftJoystickObj.SetActive(false);
            PlatformCharacterController.NoMotion = true;
        }
        if (AnimalAnimation.IsPlaying(Clips.Attack)) return false;
        AnimalAttack = false;
        if (YorbPlayerManager.Health <= 0)
        {
            Die();
            return true;
        }
        if (IsMine && main != null) main.LeftJoystickObj.SetActive(OurSceneController!.MobileVersion && !OurSceneController.GamePaused);
        PlatformCharacterController.NoMotion = false;
        AnimalIdle = true;
        AnimalAnimation.CrossFade(Clips.Locomotion);
        return false;
    }

    void CheckWater()
    {
        // The counter has to reach AnimalWaterNo + 31: number 0 checks every 31 frames, number 4
        // every 35, so avatars with different numbers don't keep probing in the same frame.
        // Activate presets the counter, which makes the first check immediate.
        if (++WaterCheckCount < AnimalWaterNo + WaterCheckFrames) return;
        WaterCheckCount = 0;
        AnimalMapObj?.SetActive(OurZuvoMainLoop?.OurPauseMessages?.MapIsShowing == true);
        var probe = Sarcosuchus && AnimalCrocWaterDetectTrans != null ? AnimalCrocWaterDetectTrans : AnimalWaterDetectTransform;
        // No hit within 10 units leaves swimming and splash as they were.
        if (!World.Physics.Raycast(probe.Position, -Vector3.UnitY, out var hit, WaterProbeLength, AnimalWaterMask)) return;
        if (hit.Collider!.Object.CompareTag(AICharacterController.WaterTag))
        {
            if (Sarcosuchus && !AnimalAnimation.IsPlaying(Clips.SlowSwim))
            {
                AnimalAnimation.CrossFade(Clips.SlowSwim);
                AnimalSwim = true;
                CharacterMotor.maxForwardSpeed = AnimalSwimSpeed;
            }
            AnimalWaterSplashStanding?.SetActive(true);
            if (AnimalSplashStandTransform != null)
            {
                var here = AnimalSplashStandTransform.Position;
                // Probe height less ray distance gives the water surface: a probe at 2 that hits
                // after 1.5 puts the splash at 0.5 + 0.03 = 0.53.
                AnimalSplashStandTransform.Position = here with { Y = probe.Position.Y - hit.Distance + SplashLift };
            }
            return;
        }
        if (Sarcosuchus && AnimalSwim)
        {
            CharacterMotor.maxForwardSpeed = AnimalRunSpeed;
            if (AnimalAnimation.HasClip(Clips.Locomotion) && !AnimalAnimation.IsPlaying(Clips.Locomotion)) AnimalAnimation.CrossFade(Clips.Locomotion);
            AnimalSwim = false;
        }
        AnimalWaterSplashStanding?.SetActive(false);
    }

    /// <summary>
    /// On other players' copies YorbPlayerManager calls this each frame while the streamed flag is
    /// set; the AnimalAttack test keeps the clip from restarting.
    /// </summary>
    public void Attack()
    {
        if (YorbPlayerManager.Health <= 0 || AnimalAttack || AnimalDying || !AnimalAnimation.HasClip(Clips.Attack)) return;
        AnimalAnimation.CrossFade(Clips.Attack, AttackFade);
        if (AnimalHasTail) AnimalSFXController?.OnTail();
        else AnimalSFXController?.OnDie();
        AnimalIdle = false;
        AnimalAttack = true;
        AnimalColAttackObj.SetActive(true);
        AnimalColHurtObj.SetActive(false);
    }

    /// <summary>The own copy's display follows its health: bar, label and the screen's blood.</summary>
    public void Hurt(float value)
    {
        if (!IsMine || OurZuvoMainLoop is not { } main) return;
        HelathBarUI.UISlider.Value = value;
        // The cast drops the fraction, so 0.6 health is passed as 0 while the player still lives.
        main.ShowOnlineHealth((int)value);
        if (value >= 0 && main.MenuMainLoop is { DrawDistanceNo: > 0 } && main.ScreenBloodEffect is { } blood)
        {
            blood.Amount = 0.3f;
            blood.IsEnabled = true;
        }
    }

    public void Die()
    {
        // The running death needs speed above 0.3, the flag and the clip; at 0.5 without a RunDie
        // clip the plain one plays.
        AnimalAnimation.CrossFade(AnimalOverallSpeed > RunDieSpeed && AnimalCanRunDie && AnimalAnimation.HasClip(Clips.RunDie) ? Clips.RunDie : Clips.Die);
        AnimalColAttackObj.SetActive(false);
        AnimalColHurtObj.SetActive(false);
        AnimalAttack = AnimalIdle = false;
        // YorbPlayerManager tests this flag before calling Die, so zero health doesn't start the
        // death again every frame.
        AnimalDying = true;
        AnimalSFXController?.OnDie();
        if (OurHeadLookController != null) OurHeadLookController.NoLook = true;
        AnimalAnimation.AlwaysAnimate = true;
        PlatformCharacterController.NoMotion = true;
        if (!IsMine || OurZuvoMainLoop is not { } main) return;
        if (main.OurHumanAI != null) main.OurHumanAI.RangerDead = true;
        main.AttackButtonObj?.SetActive(false);
        main.LeftJoystickObj.SetActive(false);
        main.BloodSlashGUIObj.SetActive(true);
        if (OurSceneController != null) OurSceneController.RangerCanRun = false;
        if (main.ScreenBloodEffect is { } blood)
        {
            var drawn = main.MenuMainLoop is { DrawDistanceNo: > 0 };
            blood.Amount = 0.8f;
            blood.IsEnabled = drawn;
        }
    }

    public void MakePause(int except)
    {
        if (except == AnimalUniqueNo || !AnimalOn) return;
        AnimalPause = true;
        foreach (var state in AnimalAnimation.States) state.Speed = 0;
    }

    public void UnPause()
    {
        if (!AnimalOn) return;
        // Shading follows the RealtimeShadows setting, so a change made during the pause shows
        // now.
        ApplyShading();
        foreach (var state in AnimalAnimation.States) state.Speed = 1;
        AnimalPause = false;
    }

    public void MakeIdle()
    {
        // Only flags change here; Frame later sees AnimalIdle and fades to locomotion.
        AnimalIdle = AnimalStandIdle = true;
        if (OurHeadLookController != null) OurHeadLookController.NoLook = false;
        AnimalAttack = AnimalChaseRanger = false;
    }

    public void MakeAnimalHide()
    {
        if (AnimalHiding) return;
        if (OurHeadLookController != null) OurHeadLookController.NoLook = true;
        if (AnimalAnimation.HasClip(Clips.Hide)) AnimalAnimation.CrossFade(Clips.Hide);
    }
}
