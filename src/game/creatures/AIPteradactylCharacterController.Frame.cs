namespace OrvelloApps.Carvale.Game;

/// <summary>The flyer's frame work: shadows, gas, cruising, swooping, biting, falling, fading; its hits and death.</summary>
public partial class AIPteradactylCharacterController
{
    protected override void Frame()
    {
        if (!AnimalOn || AnimalPause) return;
        AnimalDistance = Vector3.Distance(Pterdactyl.Position, Ranger.Position);
        UpdateShadow();
        if (!PterdactylDead && !PterdactylDying && PterdactylFadeDead >= 1 && (PterdactylFlap || PterdactylGlide || PterdactylSwoop || PterdactylAttack))
        {
            if (GasCanisterTransOn && BreatheGas()) return;
            AnimalDistance = Vector3.Distance(Pterdactyl.Position, Ranger.Position);
            RangerDead = OurHumanAI.RangerDead;
            if (PterdactylFlap || PterdactylGlide) Cruise();
            if (PterdactylSwoop) Swoop();
            else if (PterdactylAttack) Attack();
        }
        if (PterdactylDying) Fall();
        if (PterdactylDead)
        {
            FadeDead();
            return;
        }
        if (!PterdactylDying && PterdactylFadeDead < 1) FadeIn();
    }

    /// <summary>The ground shadow shows below a living flyer within 60 m.</summary>
    void UpdateShadow()
    {
        var shadow = HighestVersion ? PterdactylShadowRealObj : PterdactylShadowObj;
        if (shadow == null) return;
        if (AnimalDistance >= ShadowDistance) shadow.SetActive(false);
        else if (!PterdactylDying && !PterdactylDead && PterdactylFadeDead >= 1 && ShadowsOn) shadow.SetActive(true);
    }

    /// <summary>True when the gas killed the flyer.</summary>
    bool BreatheGas()
    {
        if (GasCanisterTrans == null) return false;
        AnimalDistance = Vector3.Distance(Pterdactyl.Position, GasCanisterTrans.Position);
        if (AnimalDistance < GasDistance) GasHealth -= GasDamagePerFrame;
        if (GasHealth > 0) return false;
        Die();
        return true;
    }

    /// <summary>Drifts up and down, swaps beating and soaring, picks new destinations, and swoops at a live ranger within 75 m.</summary>
    void Cruise()
    {
        var agent = PterdactylNavMeshAgent;
        var r = World.Random.Range(0, CruiseDraw);
        if (r < SinkBelow)
        {
            if (agent.BaseOffset > CruiseFloor) agent.BaseOffset -= CruiseClimb;
        }
        else if (r == SwapAt)
        {
            if (PterdactylFlap)
            {
                PterdactylAnimation.CrossFade(GlideClip);
                (PterdactylFlap, PterdactylGlide) = (false, true);
            }
            else
            {
                PterdactylAnimation.CrossFade(FlapClip);
                (PterdactylFlap, PterdactylGlide) = (true, false);
            }
        }
        else if (r == NewDestAt) NewDest();
        else if (r > ClimbAbove && agent.BaseOffset < CruiseCeiling) agent.BaseOffset += CruiseClimb;
        if (agent.RemainingDistance < ArrivedDistance && !agent.PathPending) NewDest();
        if (AnimalDistance < SwoopDistance && !RangerDead && !PterdactylSwoop && !PterdactylAttack)
        {
            PterdactylFlap = PterdactylGlide = false;
            PterdactylSwoop = true;
            // The health display shows while a flyer comes down on the ranger.
            OurZuvoMainLoop.PteroEagleTooFar = false;
            PterdactylScreamSound.Play();
        }
    }

    void Swoop()
    {
        var agent = PterdactylNavMeshAgent;
        agent.SetDestination(Ranger.Position);
        if (agent.BaseOffset > SwoopFloor) agent.BaseOffset -= CruiseClimb;
        if (AnimalDistance >= AttackDistance || RangerDead) return;
        PterdactylSwoop = false;
        PterdactylAttack = true;
        PterdactylAttackCount = BiteFrames;
        PterdactylAnimation.CrossFade(AttackClip);
        PterdactylScreamSound.Play();
        agent.Speed = World.Random.Range(1f, 4f);
    }

    /// <summary>Follows the ranger low, bites on the first frame of contact and every 45 after, and breaks off beyond 15 m.</summary>
    void Attack()
    {
        var agent = PterdactylNavMeshAgent;
        agent.SetDestination(Ranger.Position);
        var (low, high) = AttackBand;
        var r = World.Random.Range(0, CruiseDraw);
        if (r < ClimbAbove)
        {
            if (agent.BaseOffset > low) agent.BaseOffset -= AttackClimb;
            if (r == AttackSpeedAt) agent.Speed = World.Random.Range(1f, 3f);
        }
        else if (r >= AttackRiseFrom && agent.BaseOffset < high) agent.BaseOffset += AttackClimb;
        if (World.Random.Range(0, ScreamDraw) == SwapAt && !PterdactylScreamSound.IsPlaying) PterdactylScreamSound.Play();
        if (AnimalDistance < BiteDistance && !RangerDead && ++PterdactylAttackCount >= BiteFrames)
        {
            OurZuvoMainLoop.Object.SendMessage("HealthMinus", AnimalAttackDamage);
            PterdactylAttackCount = 0;
        }
        if (AnimalDistance > BreakOffDistance && !RangerDead)
        {
            PterdactylAnimation.CrossFade(FlapClip);
            PterdactylAttack = false;
            PterdactylFlap = true;
            agent.Speed = World.Random.Range(PterdactylGlideSpeed, PterdactylFlySpeed);
        }
    }

    /// <summary>The altitude an attacking flyer keeps between (metres above the ground).</summary>
    protected virtual (float Low, float High) AttackBand => (1, 3);

    /// <summary>The ragdoll falls until it lies nearly still; then the fade starts.</summary>
    void Fall()
    {
        // A body just let go has not picked up speed yet.
        if (++fallingFrames < FallFramesBeforeRest) return;
        var ragdoll = OurRagdollInstantiator.dead?.GetComponent<RigidBody>();
        if (ragdoll != null && ragdoll.Velocity.Length() >= SettledSpeed) return;
        PterdactylDying = false;
        PterdactylDead = true;
        PterdactylShadowObj?.SetActive(false);
        PterdactylShadowRealObj?.SetActive(false);
        PterdactylRagRenderer = OurRagdollInstantiator.dead?.GetComponentInChildren<Renderer>();
        if (PterdactylRagRenderer != null) PterdactylRagRenderer.SharedMaterial = FadeRagPterdactylMat;
        SetAlpha(FadeRagPterdactylMat, 1);
    }

    /// <summary>The ragdoll fades over 100 frames, then the flyer spawns again.</summary>
    void FadeDead()
    {
        if (PterdactylRagRenderer is { IsEnabled: false }) return;
        if (PterdactylFadeDead > 0) PterdactylFadeDead = Settle(PterdactylFadeDead - FadeOutPerFrame);
        SetAlpha(FadeRagPterdactylMat, PterdactylFadeDead);
        if (PterdactylFadeDead <= 0) Activate();
    }

    /// <summary>A new flyer glides forward as it appears over 20 frames.</summary>
    void FadeIn()
    {
        Pterdactyl.Position += Pterdactyl.Forward * PterdactylFlySpeed * FadeInStep;
        PterdactylFadeDead = Settle(PterdactylFadeDead + FadeInPerFrame);
        PterdactylRenderer.SharedMaterial = FadePterdactylMaterial;
        SetAlpha(FadePterdactylMaterial, PterdactylFadeDead);
        if (PterdactylFadeDead >= 1) PterdactylRenderer.SharedMaterial = PterdactylMaterial;
    }

    /// <summary>A rifle shot: a hit when the aimer's ray struck this flyer's body.</summary>
    public void OnFire(Vector3 HitPoint) => TakeHit(OurGunAimer.RayHitSomething, HitPoint, 1);

    /// <summary>An arrow counts three quarters of a hit, so the second one kills.</summary>
    public void OnArrow(Vector3 HitPoint) => TakeHit(OurHumanAI.RayHitSomething, HitPoint, ArrowHitValue);

    public void Explosion(Vector3 ExplodePosition)
    {
        if (PterdactylDead || PterdactylDying || OurZuvoMainLoop.BulletHitSomething) return;
        RangerDistance = Vector3.Distance(Pterdactyl.Position, ExplodePosition);
        if (RangerDistance < BlastRadius) Die();
    }

    void TakeHit(RaycastHit ray, Vector3 point, float value)
    {
        if (PterdactylDead || PterdactylDying || OurZuvoMainLoop.BulletHitSomething) return;
        if (ray.RigidBody == null || ray.RigidBody != PterdactylRigidbody) return;
        if (HitParticles != null) World.Instantiate(HitParticles, PterdactylColTrans, point, ray.Transform?.Rotation ?? Quaternion.Identity);
        PterdactylScreamSound.Play();
        PterdactylHitCount += value;
        if (PterdactylHitCount >= 1) Die();
    }

    /// <summary>A bone for the ranger, the ragdoll falls, and the kill is paid.</summary>
    public void Die()
    {
        if (OurHumanAI.BoneStartTransform != null)
        {
            OurHumanAI.BoneStartTransform.Position = Pterdactyl.Position;
            OurHumanAI.BoneReward();
        }
        var velocity = PterdactylNavMeshAgent.Velocity;
        PterdactylNavMeshAgent.IsEnabled = false;
        OurRagdollInstantiator.Die();
        // The fallen body carries on as the flyer flew, and tumbles.
        if (OurRagdollInstantiator.dead?.GetComponent<RigidBody>() is { } fallen)
        {
            fallen.Velocity = velocity;
            fallen.AngularVelocity = new Vector3(World.Random.Range(-Tumble, Tumble), 0, World.Random.Range(-Tumble, Tumble));
        }
        fallingFrames = 0;
        if (PerskJeepGame) AnimalsObj?.BroadcastMessage("MakePause", AnimalUniqueNo);
        PterdactylFlap = PterdactylGlide = PterdactylSwoop = PterdactylAttack = false;
        PterdactylDying = true;
        OurZuvoMainLoop.PteroEagleTooFar = true;
        OurZuvoMainLoop.AwardCalc += XpAddValue;
        OurZuvoMainLoop.ShotSomething();
    }

    int fallingFrames;

    // Numbers of the flight (metres, frames, draws).
    const float ShadowDistance = 60;
    const float GasDistance = 5;
    const float GasDamagePerFrame = 2.5f;
    const int CruiseDraw = 500;
    const int SinkBelow = 75;
    const int SwapAt = 75;
    const int AttackSpeedAt = 150;
    const int NewDestAt = 250;
    const int ClimbAbove = 300;
    const int AttackRiseFrom = 451;
    const int ScreamDraw = 350;
    const float CruiseFloor = 5;
    const float CruiseCeiling = 18;
    const float CruiseClimb = 0.0125f;
    const float AttackClimb = 0.01f;
    const float SwoopFloor = 1;
    const float ArrivedDistance = 10;
    const float SwoopDistance = 75;
    const float AttackDistance = 5;
    const float BiteDistance = 1.85f;
    const int BiteFrames = 45;
    const float BreakOffDistance = 15;
    const float SettledSpeed = 0.5f;
    const int FallFramesBeforeRest = 10;
    /// <summary>Radians a second the fallen body may turn at first, about either level axis.</summary>
    const float Tumble = 3;
    /// <summary>The fly speed is taken per second and stepped once a frame.</summary>
    const float FadeInStep = 1 / 30f;
    const float ArrowHitValue = 0.75f;
    public const float BlastRadius = 6;
}
