namespace OrvelloApps.Carvale.Game;

/// <summary>The frame work: view, gas and mines, shadows, behaviour, the water probe, dying and fading.</summary>
public partial class AICharacterController
{
    protected override void Frame()
    {
        if (!AnimalOn || AnimalPause) return;
        Track();
        if (WaitForSpawn()) return;
        RangerDistance = DistanceTo(Ranger);
        if (RangerDistance < AnimalInRangeDistance) InView();
        else OutOfView();
    }

    /// <summary>The quest creature calls the tracker's star to itself every few seconds, at once in its first frame.</summary>
    void Track()
    {
        if (OurQuest == null || OurQuest.AnimalQuestNo != AnimalQuestNo || !TrackMe || !OurZuvoMainLoop.StarBurstTrackerUnlocked) return;
        if (++TrackerCount < TrackerRefesh) return;
        TrackerCount = 0;
        if (OurZuvoMainLoop.TrackerTargetTransform != null) OurZuvoMainLoop.TrackerTargetTransform.Position = AnimalTransform.Position;
        OurZuvoMainLoop.TrackerUpdate();
    }

    void InView()
    {
        if (!AnimalObj.ActiveSelf) ComeIntoView();
        Graze();
        if (!AnimalDead && !AnimalDying && AnimalFadeDead >= 1)
        {
            if (GasCanisterOn && BreatheGas()) return;
            if (TouchMines()) return;
            RangerDistance = DistanceTo(Ranger);
            UpdateShadows();
            MeasureSpeeds();
            if (!Behave()) return;
        }
        ProbeWater();
        if (AnimalDying && !AnimalAnimation.IsPlaying(deathClip)) EndDying();
        if (AnimalDead)
        {
            FadeOut();
            return;
        }
        if (!AnimalDying && AnimalFadeDead < 1) FadeIn();
    }

    void ComeIntoView()
    {
        AnimalColObj.SetActive(true);
        AnimalBodyObj.SetActive(true);
        AnimalObj.SetActive(true);
        AnimalRenderer.SharedMaterial = AnimalFadeMaterial;
        SetFade(0);
        AnimalWaterSplashStanding?.SetActive(false);
        SetTooFarFlag(false);
    }

    void OutOfView()
    {
        if (AnimalObj.ActiveSelf)
        {
            if (AnimalNavMeshAgent.IsEnabled) AnimalNavMeshAgent.Stop();
            AnimalColObj.SetActive(false);
            AnimalBodyObj.SetActive(false);
            AnimalObj.SetActive(false);
            AnimalWaterSplashStanding?.SetActive(false);
            SetTooFarFlag(true);
            StandIdle();
            TooFarCount = 0;
        }
        TooFarRespawn();
    }

    /// <summary>The in-game controller keeps a flag per tracked velociraptor and for the crocodile while out of view.</summary>
    void SetTooFarFlag(bool tooFar)
    {
        var slot = AnimalUniqueNo - FirstVelociraptorNo;
        if (Velociraptor && slot >= 0 && slot < OurZuvoMainLoop.VelIsTooFar.Length) OurZuvoMainLoop.VelIsTooFar[slot] = tooFar;
        if (Crocodile) OurZuvoMainLoop.CrocIsTooFar = tooFar;
    }

    /// <summary>Loses health in the gas and runs from it; true when the gas killed the creature.</summary>
    bool BreatheGas()
    {
        if (GasCanisterTrans == null) return false;
        RangerDistance = DistanceTo(GasCanisterTrans);
        if (RangerDistance < GasDistance)
        {
            GasHealth -= GasDamagePerFrame;
            if (AnimalIdle) GasCanisterRun();
        }
        if (GasHealth > 0) return false;
        Die();
        return true;
    }

    /// <summary>Sets off the first active mine it stands near, and dies; true when it did.</summary>
    bool TouchMines()
    {
        if (!CreatureMines.SetOff(World, AnimalTransform.Position, ProxMineActive, ProxMineTrans, MineExposion, AnimalsObj, OurHumanAI)) return false;
        Die();
        return true;
    }

    /// <summary>Real shadows near the ranger on the best devices, blob shadows farther off.</summary>
    void UpdateShadows()
    {
        if (!OurSceneController.ShadowsOn) return;
        if (RangerDistance > RealShadowDistance)
        {
            AnimalShadowRealObj?.SetActive(false);
            AnimalShadowObj?.SetActive(true);
        }
        else if (OurSceneController.HighestVersion)
        {
            AnimalShadowRealObj?.SetActive(true);
            AnimalShadowObj?.SetActive(false);
        }
    }

    void MeasureSpeeds()
    {
        AnimalOverallSpeed = AnimalNavMeshAgent.Velocity.Length();
        RangerOverallSpeed = OurHumanCharacterController?.Velocity.Length() ?? 0;
        RangerDead = OurHumanAI.RangerDead;
        RangerReady = OurHumanAI.RangerReady;
    }

    /// <summary>Every so often a ray looks straight down for water: a reptile swims in it, every creature splashes.</summary>
    void ProbeWater()
    {
        if (++WaterCheckCount < AnimalWaterNo + WaterCheckFrames) return;
        WaterCheckCount = 0;
        var probe = Sarcosuchus && AnimalCrocWaterDetectTrans != null ? AnimalCrocWaterDetectTrans : AnimalWaterDetectTransform;
        if (!World.Physics.Raycast(probe.Position, -Vector3.UnitY, out var hit, WaterProbeLength, AnimalWaterMask)) return;
        if (hit.Collider!.Object.CompareTag(WaterTag)) EnterWater(probe, hit);
        else LeaveWater();
    }

    void EnterWater(Transform probe, RaycastHit hit)
    {
        if (Sarcosuchus && !AnimalAnimation.IsPlaying(Clips.SlowSwim))
        {
            AnimalAnimation.CrossFade(Clips.SlowSwim);
            AnimalSwim = true;
            AnimalNavMeshAgent.BaseOffset = SwimOffset;
            AnimalNavMeshAgent.Speed = AnimalSwimSpeed;
        }
        AnimalWaterSplashStanding?.SetActive(true);
        if (AnimalSplashStandTransform != null)
        {
            var here = AnimalTransform.Position;
            AnimalSplashStandTransform.Position = new Vector3(here.X, probe.Position.Y - hit.Distance + SplashLift, here.Z);
        }
    }

    void LeaveWater()
    {
        if (Sarcosuchus && AnimalSwim)
        {
            AnimalNavMeshAgent.Speed = AnimalRunSpeed;
            AnimalNavMeshAgent.BaseOffset = LandOffset;
            if (AnimalAnimation.HasClip(Clips.Locomotion) && !AnimalAnimation.IsPlaying(Clips.Locomotion))
            {
                AnimalAnimation.CrossFade(Clips.Locomotion);
                AnimalSwim = false;
            }
        }
        if (AnimalWaterSplashStanding is { ActiveSelf: true }) AnimalWaterSplashStanding.SetActive(false);
    }

    /// <summary>
    /// The head goes down to the grass only while the creature stands idle; walking, running, attacking or dying, the
    /// grazing fades out and "locomotion" alone moves the head.
    /// </summary>
    void Graze()
    {
        var standing = AnimalIdle && !AnimalDying && !AnimalDead && AnimalNavMeshAgent.Velocity.Length() < GrazeSpeed;
        if (standing == grazing || !AnimalAnimation.HasClip(Clips.Graze)) return;
        grazing = standing;
        AnimalAnimation.Blend(Clips.Graze, grazing ? 1 : 0, grazing ? GrazeFadeIn : ClipPlayer.DefaultFade);
    }

    void EndDying()
    {
        AnimalDying = false;
        AnimalDead = true;
        AnimalShadowObj?.SetActive(false);
        AnimalShadowRealObj?.SetActive(false);
        AnimalRenderer.SharedMaterial = AnimalFadeMaterial;
        SetFade(1);
    }

    /// <summary>A dead body fades away and the creature respawns once it is gone.</summary>
    void FadeOut()
    {
        if (!AnimalRenderer.IsEnabled) return;
        if (AnimalFadeDead > 0) SetFade(Settle(AnimalFadeDead - FadeOutPerFrame));
        if (AnimalFadeDead <= 0) Activate();
    }

    void FadeIn()
    {
        SetFade(Settle(AnimalFadeDead + FadeInPerFrame));
        if (AnimalFadeDead < 1) return;
        AnimalRenderer.SharedMaterial = AnimalMaterial;
        if (!OurSceneController.ShadowsOn) return;
        if (OurSceneController.HighestVersion) AnimalShadowRealObj?.SetActive(true);
        else AnimalShadowObj?.SetActive(true);
    }

    /// <summary>Steps of a twentieth or a hundredth add up to the ends exactly, whatever the rounding.</summary>
    static float Settle(float alpha) => alpha >= 1 - FadeRounding ? 1 : alpha <= FadeRounding ? 0 : alpha;

    protected float DistanceTo(Transform target) => Vector3.Distance(AnimalTransform.Position, target.Position);

    bool grazing;

    // Numbers of the frame work.
    /// <summary>m/s below which an idle creature counts as standing, and the seconds its head takes to go down to graze.</summary>
    const float GrazeSpeed = 0.2f;
    const float GrazeFadeIn = 1.2f;
    const int FirstVelociraptorNo = 50;
    /// <summary>Gas: metres from the canister, and health lost per frame out of 100.</summary>
    const float GasDistance = 5;
    const float GasDamagePerFrame = 2.5f;
    const float RealShadowDistance = 50;
    /// <summary>The water probe runs every <see cref="AnimalWaterNo"/> + this many frames, staggered per creature.</summary>
    const int WaterCheckFrames = 31;
    const float WaterProbeLength = 10;
    const float SwimOffset = -0.1f;
    const float LandOffset = 0.5f;
    const float SplashLift = 0.03f;
    /// <summary>A death fades out over 100 frames and a spawn fades in over 20.</summary>
    const float FadeOutPerFrame = 0.01f;
    const float FadeInPerFrame = 0.05f;
    const float FadeRounding = 1e-4f;
}
