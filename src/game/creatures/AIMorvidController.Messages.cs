namespace OrvelloApps.Carvale.Game;

/// <summary>Shots, blasts, mines, pause and drawing; and what both figures share: detail, shadows and legs.</summary>
public sealed partial class AIMorvidController
{
    /// <summary>A rifle shot, tested against the pistol's ray.</summary>
    public void OnFire(Vector3 HitPoint) => TakeShot(OurGunAimer.RayHitSomething, HitPoint);

    /// <summary>A compound-bow arrow, tested against the ranger's arrow ray.</summary>
    public void OnArrow(Vector3 HitPoint) => TakeShot(OurHumanAI.RayHitSomething, HitPoint);

    /// <summary>A hit when the ray struck this slot's showing, living figure; within the head's radius it kills.</summary>
    void TakeShot(RaycastHit ray, Vector3 point)
    {
        HitLocation = point;
        if (OurZuvoMainLoop.BulletHitSomething || ray.RigidBody == null) return;
        if (SurvivorStanding && HumanObj.ActiveSelf && ray.RigidBody == HumanRigidbody)
        {
            HitHuman(Vector3.Distance(point, HumanHeadTrans.Position) < NearMissDistance, ray);
            return;
        }
        if (UndeadStanding && MorvidObj.ActiveSelf && ray.RigidBody == MorvidRigidbody)
            HitMorvid(Vector3.Distance(point, MorvidHeadTrans.Position) < NearMissDistance, ray);
    }

    bool SurvivorStanding => HumanAlive && !HumanDying && !HumanDead && !HumanKilled;

    bool UndeadStanding => MorvidAlive && !MorvidDying && !MorvidDead;

    void HitHuman(bool head, RaycastHit ray)
    {
        HumanHitCount += HitValue(ray);
        if (head) HumanDieKilled();
        else if (HumanHitCount >= HumanHitCountDie - HitRounding) HumanDie();
    }

    void HitMorvid(bool head, RaycastHit ray)
    {
        MorvidHitCount += HitValue(ray, MorvidColTrans);
        if (head) MorvidDie();
        else if (MorvidHitCount >= MorvidHitCountDie - HitRounding) MorvidShotGround();
    }

    /// <summary>An arrow counts less than a bullet; either leaves the hit effect in the body struck.</summary>
    float HitValue(RaycastHit ray, Transform? body = null)
    {
        if (HitParticles != null) World.Instantiate(HitParticles, body ?? HumanColTrans, HitLocation, ray.Transform?.Rotation ?? Quaternion.Identity);
        return OurWeaponStateController.CompoundBowOn ? AICharacterController.ArrowHitValue : 1;
    }

    /// <summary>A crossbow bolt's blast: close by it kills for good, farther off it throws down. A figure already down pays nothing more.</summary>
    public void Explosion(Vector3 ExplodePosition)
    {
        if (SurvivorStanding)
        {
            var distance = Vector3.Distance(HumanTransform.Position, ExplodePosition);
            if (distance < KillRadius) HumanDieKilled();
            else if (distance < BlastRadius) HumanDie();
        }
        else if (UndeadStanding)
        {
            var distance = Vector3.Distance(MorvidTransform.Position, ExplodePosition);
            if (distance < KillRadius) MorvidDie();
            else if (distance < BlastRadius) MorvidShotGround();
        }
    }

    /// <summary>The first active mine within reach goes off, is handed back to the ranger, and kills or throws down; true when one did.</summary>
    bool SurvivorTouchesMine()
    {
        if (TouchedMine(HumanTransform) is not { } distance) return false;
        if (distance < KillRadius) HumanDieKilled();
        else HumanDie();
        return true;
    }

    bool UndeadTouchesMine()
    {
        if (TouchedMine(MorvidTransform) is not { } distance) return false;
        if (distance < KillRadius) MorvidDie();
        else MorvidShotGround();
        return true;
    }

    float? TouchedMine(Transform figure)
    {
        for (var mine = FirstMine; mine <= LastMine; mine++)
        {
            if (!ProxMineActive[mine] || ProxMineTrans[mine] is not { } trans) continue;
            var distance = Distance(figure, trans);
            if (distance >= BlastRadius) continue;
            if (MineExposion != null) World.Instantiate(MineExposion, null, trans.Position, trans.Rotation);
            AnimalsObj?.BroadcastMessage("TurnMineOff", mine);
            ProxMineActive[mine] = false;
            OurHumanAI.TurnMineOff(mine);
            return distance;
        }
        return null;
    }

    public void TurnGasOn() => GasCanisterOn = true;

    public void TurnGasOff() => GasCanisterOn = false;

    public void TurnMineOn(int MineNo) => SetMine(MineNo, true);

    public void TurnMineOff(int MineNo) => SetMine(MineNo, false);

    void SetMine(int mine, bool active)
    {
        if (mine >= FirstMine && mine <= LastMine) ProxMineActive[mine] = active;
    }

    /// <summary>Freezes both figures, whatever number came with the message.</summary>
    public void MakePause(int _)
    {
        if (!HumanAlive && !MorvidAlive) return;
        AllPause = true;
        SetSpeeds(HumanAnimation, 0);
        SetSpeeds(MorvidAnimation, 0);
        foreach (var agent in (NavAgent[])[HumanNavMeshAgent, MorvidNavMeshAgent])
            if (agent.IsEnabled && agent.HasPath) agent.Stop();
    }

    /// <summary>Both figures move on; an undead kneeling down to feed goes on kneeling.</summary>
    public void UnPause()
    {
        if (!HumanAlive && !MorvidAlive) return;
        SetSpeeds(HumanAnimation, 1);
        SetSpeeds(MorvidAnimation, MorvidFeed ? KneelSpeed : 1);
        foreach (var agent in (NavAgent[])[HumanNavMeshAgent, MorvidNavMeshAgent])
            if (agent.IsEnabled && agent.HasPath) agent.Resume();
        AllPause = false;
    }

    static void SetSpeeds(ClipPlayer clips, float speed)
    {
        foreach (var state in clips.States) state.Speed = speed;
    }

    public void StartRender()
    {
        HumanRenderer.IsEnabled = true;
        MorvidRenderer.IsEnabled = true;
    }

    public void StopRender()
    {
        HumanRenderer.IsEnabled = false;
        MorvidRenderer.IsEnabled = false;
        ShadowsOff(HumanShadowObj, HumanShadowRealObj, MorvidShadowObj, MorvidShadowRealObj);
    }

    /// <summary>
    /// The coarser meshes from 12 m and 20 m, with blob shadows; near the ranger the finest with a real shadow on
    /// the best devices. A mesh is set only when the level changes.
    /// </summary>
    void SetDetail(float ranger, SkinnedMeshRenderer renderer, ref int level, Mesh[] meshes, SceneObject? blob, SceneObject? real)
    {
        var wanted = ranger > LowDetailDistance ? 2 : ranger > MediumDetailDistance ? 1 : 0;
        if (wanted == level) return;
        level = wanted;
        renderer.Mesh = meshes[wanted];
        var shadows = OurSceneController.ShadowsOn;
        if (wanted > 0)
        {
            real?.SetActive(false);
            if (shadows) blob?.SetActive(true);
            return;
        }
        var best = OurSceneController.HighestVersion && real != null;
        real?.SetActive(best);
        blob?.SetActive(!best && shadows);
    }

    void ShowShadow(SceneObject? blob, SceneObject? real)
    {
        if (!OurSceneController.ShadowsOn) return;
        if (OurSceneController.HighestVersion && real != null) real.SetActive(true);
        else blob?.SetActive(true);
    }

    /// <summary>
    /// After a teleport or a clip the procedural legs are settled: off in the first frame, on in the third, off in
    /// the fifth, and on for good after the eighth.
    /// </summary>
    static void UpdateLegs(LegAnimator? legs, ref bool fix, ref int count)
    {
        if (!fix || legs == null) return;
        count++;
        if (count == 1 || count == 5) legs.IsEnabled = false;
        else if (count == 3) legs.IsEnabled = true;
        else if (count > LegSettleFrames)
        {
            legs.IsEnabled = true;
            fix = false;
            count = 0;
        }
    }

    /// <summary>Steps of a twentieth or a hundredth add up to the ends exactly, whatever the rounding.</summary>
    static float Settle(float alpha) => alpha >= 1 - FadeRounding ? 1 : alpha;

    // Numbers of hits, blasts and detail.
    const float KillRadius = 4;
    const float BlastRadius = 7;
    const float HitRounding = 1e-4f;
    const float FadeRounding = 1e-4f;
    const float LowDetailDistance = 20;
    const float MediumDetailDistance = 12;
    const int LegSettleFrames = 8;
}
