namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Swings the weapon toward the aim point late in each frame and makes every pistol or crossbow shot a hit-scan:
/// a 65 m ray on <see cref="mask"/> decides who was hit (creatures compare <see cref="RayHitSomething"/>'s body with
/// their own during the "OnFire" broadcast), then an unmasked ray of the same shot handles water, mines, bottles and
/// the supply crate and overwrites the stored hit.
/// </summary>
public sealed class GunAimer : ExecutionOrderBehaviour
{
    public Transform aimPivot;
    public Transform aimWeapon;
    public Transform aimTarget;
    public Transform Human;
    /// <summary>The swing runs only while above 0.</summary>
    public float effect = 1;
    /// <summary>Smoothed aim direction in body space.</summary>
    public Vector3 aimDirection;
    public LayerMask mask = LayerMask.DefaultRaycast;
    public RaycastHit RayHitSomething;
    public SceneObject AnimalsObj;
    public SceneObject? CarMainObj;
    public SceneObject OurCharacterObj;
    public SceneObject? OurZuvoMainLoop;
    public WeaponStateController OurWeaponStateController;
    public SceneObject? Explosion;
    public SceneObject? WaterParticles;
    /// <summary>The tutorial's three bottles, entries 1..3, and their smashed forms with 25 shards each.</summary>
    public SceneObject?[] Bottle = new SceneObject?[4];
    public SceneObject?[] BottleSmash = new SceneObject?[4];
    public RigidBody[] BottleSmash1Rigidbody = [];
    public RigidBody[] BottleSmash2Rigidbody = [];
    public RigidBody[] BottleSmash3Rigidbody = [];
    public int BootleShotCount;
    public bool AllBottlesShot;

    /// <summary>Metres a shot reaches.</summary>
    public const float ShotRange = 65;
    const float SwingRate = 15;
    /// <summary>A weapon swung a degrees from its rest is pulled toward the pivot by a / 400 of its reach.</summary>
    const float PullPerDegree = 1 / 400f;
    const int BottleCount = 3;
    const float ShardRadius = 3;
    const float ShardLift = 0.3f;
    const int ShardForceMin = 80;
    const int ShardForceMax = 250;

    protected override void Created()
    {
        BootleShotCount = 0;
        AllBottlesShot = false;
    }

    public override void LateUpdateCustom()
    {
        if (effect <= 0) return;
        var p = aimPivot.Position;
        var body = Human.Rotation;
        var toBody = Quaternion.Inverse(body);
        var f = Vector3.Transform(aimWeapon.Position - p, toBody);
        var t = Vector3.Transform(aimTarget.Position - p, toBody);
        aimDirection = MathX.Slerp(aimDirection, t, World.Time.DeltaTime * SwingRate);

        var swing = MathX.FromToRotation(f, aimDirection);
        var worldSwing = body * swing * toBody;
        var offset = Vector3.Transform(aimWeapon.Position - p, worldSwing);
        var a = MathX.Angle(MathX.Flat(f), MathX.Flat(aimDirection));
        aimWeapon.SetPositionAndRotation(p + offset * (1 - a * PullPerDegree), worldSwing * aimWeapon.Rotation);
    }

    /// <summary>Answers the weapon's "OnFire": the hit-scan of one shot.</summary>
    public void OnFire()
    {
        var origin = aimPivot.Position;
        var toTarget = aimTarget.Position - origin;
        if (toTarget.LengthSquared() < 1e-8f) return;
        var ray = new Ray(origin, Vector3.Normalize(toTarget));
        var physics = World.Physics;

        if (physics.Raycast(ray, out var first, ShotRange, mask))
        {
            RayHitSomething = first;
            StrikeFirst(ray, first);
        }
        else RayHitSomething = default;

        physics.Raycast(ray, out var second, ShotRange, LayerMask.DefaultRaycast);
        RayHitSomething = second;
        if (second.Collider != null) StrikeSecond(second);
    }

    void StrikeFirst(Ray ray, RaycastHit hit)
    {
        var crossbow = OurWeaponStateController.PistolCrossbowOn;
        if (crossbow)
        {
            Spawn(Explosion, hit);
            AnimalsObj.BroadcastMessage("Explosion", hit.Point);
        }
        else
        {
            hit.Transform!.Root.Object.SendMessage("OnHit", new RayAndHit(ray, hit));
            AnimalsObj.BroadcastMessage("OnFire", hit.Point);
        }
        CarMainObj?.BroadcastMessage("OnFire", hit.Point);
    }

    void StrikeSecond(RaycastHit hit)
    {
        var tag = hit.Collider!.Object.Tag;
        switch (tag)
        {
            case "Water":
                Spawn(WaterParticles, hit);
                break;
            case "ProxMine1" or "ProxMine2" or "ProxMine3":
                if (!OurWeaponStateController.PistolCrossbowOn) Spawn(Explosion, hit);
                var mine = tag[^1] - '0';
                AnimalsObj.BroadcastMessage("TurnMineOff", mine);
                OurCharacterObj.BroadcastMessage("TurnMineOff", mine);
                break;
            case "Bottle1" or "Bottle2" or "Bottle3":
                SmashBottle(tag[^1] - '0', hit);
                break;
            case "ParachuteBox":
                OurZuvoMainLoop?.BroadcastMessage("ParachuteExplode");
                break;
        }
    }

    void SmashBottle(int n, RaycastHit hit)
    {
        Bottle[n]?.SetActive(false);
        BottleSmash[n]?.SetActive(true);
        BootleShotCount++;
        if (BootleShotCount >= BottleCount) AllBottlesShot = true;
        var shards = n switch { 1 => BottleSmash1Rigidbody, 2 => BottleSmash2Rigidbody, _ => BottleSmash3Rigidbody };
        var centre = hit.Transform!.Position;
        foreach (var shard in shards)
            shard.AddExplosionForce(World.Random.Range(ShardForceMin, ShardForceMax), centre, ShardRadius, ShardLift);
    }

    void Spawn(SceneObject? template, RaycastHit hit)
    {
        if (template == null) return;
        World.Instantiate(template, null, hit.Point, hit.Transform!.Rotation);
    }
}
