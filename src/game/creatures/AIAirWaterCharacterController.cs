namespace OrvelloApps.Carvale.Game;

/// <summary>
/// What every creature of the air and the water shares: its switches and numbers, the collaborators it takes from the
/// hub once its scene exists, a first enabling that reads the scene state, and the fade a death and a new life run.
/// </summary>
public abstract class AIAirWaterCharacterController : CreatureController
{
    public float RangerDistance;
    public float XpAddValue;
    public SceneObject? HitParticles;

    bool firstEnable = true;

    protected override void Created()
    {
        if (!TakeFromHub()) return;
        AnimalsObj = OurSceneController.AnimalsObj;
        HubTaken();
    }

    /// <summary>What a kind takes beyond the shared collaborators, once they are there.</summary>
    protected virtual void HubTaken() { }

    protected override void Enabled()
    {
        if (!firstEnable) return;
        firstEnable = false;
        FirstEnabled();
    }

    /// <summary>The scene state read once, when the creature is first enabled.</summary>
    protected abstract void FirstEnabled();

    /// <summary>A fade step that has all but arrived arrives, so that the ends are met exactly.</summary>
    protected static float Settle(float alpha) => alpha >= 1 - FadeRounding ? 1 : alpha <= FadeRounding ? 0 : alpha;

    protected const float FadeOutPerFrame = 0.01f;
    protected const float FadeInPerFrame = 0.05f;
    const float FadeRounding = 1e-4f;
}

/// <summary>
/// A creature of the air or the water with one body object: it takes part while its shop item is owned, starts each
/// life through <see cref="Activate"/>, fades through its fade material, and answers shots, arrows and blasts while
/// it lives.
/// </summary>
public abstract class AIAirWaterAnimalController : AIAirWaterCharacterController
{
    public bool AnimalDying;
    public bool AnimalDead;
    public float AnimalFadeDead;
    public SceneObject AnimalObj;
    public Transform AnimalTransform;
    public RigidBody AnimalRigidbody;
    public Material AnimalMaterial;
    public Material AnimalFadeMaterial;

    protected override SceneObject Body => AnimalObj;

    /// <summary>A new game: the shop is read again, then what the kind resets, then a new life.</summary>
    public void Restart()
    {
        UpdateOn();
        Restarting();
        Activate();
    }

    /// <summary>What a kind resets on a new game between reading the shop and the new life.</summary>
    protected virtual void Restarting() { }

    /// <summary>Every spawn: a creature that takes no part stays hidden, any other starts a new life.</summary>
    public void Activate()
    {
        if (!AnimalOn)
        {
            AnimalObj.SetActive(false);
            return;
        }
        NewLife();
    }

    /// <summary>The state reset and the body placed for a new life.</summary>
    protected abstract void NewLife();

    protected void SetFade(float alpha)
    {
        AnimalFadeDead = alpha;
        AnimalFadeMaterial.Color = AnimalFadeMaterial.Color with { W = alpha };
    }

    /// <summary>A shot or an arrow counts on a living creature that takes part, unless the bullet struck something before.</summary>
    protected virtual bool CanBeShot => AnimalOn && !AnimalDead && !AnimalDying && !OurZuvoMainLoop.BulletHitSomething;

    /// <summary>Whether an arrow counts now; by default a shot's rule, while the body is shown.</summary>
    protected virtual bool CanBeArrowed => CanBeShot && AnimalObj.ActiveSelf;

    /// <summary>A blast counts on a living creature, unless the bullet struck something before.</summary>
    protected virtual bool CanBeBlown => !AnimalDead && !AnimalDying && !OurZuvoMainLoop.BulletHitSomething;

    public void OnFire(Vector3 HitPoint)
    {
        if (CanBeShot) Shot(OurGunAimer.RayHitSomething, HitPoint);
    }

    public void OnArrow(Vector3 HitPoint)
    {
        if (CanBeArrowed) Shot(OurHumanAI.RayHitSomething, HitPoint);
    }

    public void Explosion(Vector3 ExplodePosition)
    {
        if (!CanBeBlown) return;
        if (Vector3.Distance(AnimalTransform.Position, ExplodePosition) < AIPteradactylCharacterController.BlastRadius) Die();
    }

    /// <summary>A shot or an arrow that counts: the ray may have struck this creature or landed near it.</summary>
    protected abstract void Shot(RaycastHit ray, Vector3 point);

    public abstract void Die();
}
