namespace OrvelloApps.Carvale.Game;

/// <summary>
/// What the small animals of fixed spots share, the meerkat on its burrow mounds and the monkey on its branches: a
/// spot handed out by the scene state, shown only in view, one hit to kill, a fade out and back at a new spot, and a
/// move to another spot after a while with the ranger far away. Timers count frames.
/// </summary>
public abstract class AIPerchCharacterController : AIAirWaterAnimalController
{
    public int AnimalTypeNo;
    public bool PerskJeepGame;
    public int TooFarCount;
    public float AnimalTooFarDistance = 200;
    public int AnimalHitCount;
    public int AnimalHitCountDie = 1;
    public float NearMissDistance = 25;

    public SceneObject AnimalBodyObj;
    public SceneObject AnimalColObj;
    public Transform AnimalColTrans;
    public ClipPlayer AnimalAnimation;
    public Renderer AnimalRenderer;
    /// <summary>This animal's entry of the scene state's per-animal spots, which the scene state moves to a mound or branch.</summary>
    public Transform Spot;

    public static class Clips
    {
        public const string Up = "Up", Idle = "Idle", Down = "Down", Die = "Die";
    }

    /// <summary>The animal's call and death cry.</summary>
    protected abstract AudioSource Call { get; }

    /// <summary>Takes a newly drawn spot from the scene state and moves there.</summary>
    protected abstract void NewSpot();

    /// <summary>The distance beyond which the animal is hidden.</summary>
    protected abstract float ViewRange { get; }

    /// <summary>Whether the ranger's long absence may move the animal now.</summary>
    protected virtual bool MayMove => true;

    /// <summary>What a living animal in view does; false when its frame ends here.</summary>
    protected abstract bool Live();

    protected override void HubTaken() => HoldSpot();

    /// <summary>Enters <see cref="Spot"/> in the scene state's table under this animal's number.</summary>
    protected abstract void HoldSpot();

    protected override void FirstEnabled() => Ranger = OurHumanAI.HumanTransform;

    protected override void NewLife()
    {
        Ranger = OurHumanAI.HumanTransform;
        AnimalCodeObj.SetActive(true);
        TooFarCount = 0;
        AnimalDying = AnimalDead = false;
        AnimalHitCount = 0;
        AnimalRenderer.SharedMaterial = AnimalFadeMaterial;
        SetFade(0);
        AnimalRigidbody.WakeUp();
        AnimalRenderer.IsEnabled = true;
        NewSpot();
        AnimalAnimation.AlwaysAnimate = false;
        AnimalAnimation.Visibility = AnimalRenderer;
    }

    protected override void Frame()
    {
        if (!AnimalOn || AnimalPause) return;
        RangerDistance = Vector3.Distance(AnimalTransform.Position, Ranger.Position);
        if (RangerDistance >= ViewRange)
        {
            if (AnimalObj.ActiveSelf) Show(false);
            if (RangerDistance > AnimalTooFarDistance && MayMove && ++TooFarCount >= TooFarFrames)
            {
                TooFarCount = 0;
                NewSpot();
            }
            return;
        }
        if (!AnimalObj.ActiveSelf)
        {
            Show(true);
            AnimalRenderer.SharedMaterial = AnimalFadeMaterial;
            SetFade(0);
            if (!AnimalDead && !AnimalDying) AnimalAnimation.CrossFade(Clips.Idle);
        }
        if (!AnimalDead && !AnimalDying && AnimalFadeDead >= 1 && !Live()) return;
        if (AnimalDying && !AnimalAnimation.IsPlaying(Clips.Die))
        {
            if (PerskJeepGame) OurZuvoMainLoop.Object.SendMessage("StatsSetUp", AnimalTypeNo);
            AnimalDying = false;
            AnimalDead = true;
            AnimalRenderer.SharedMaterial = AnimalFadeMaterial;
            SetFade(1);
        }
        if (AnimalDead)
        {
            if (!AnimalRenderer.IsEnabled) return;
            if (AnimalFadeDead > 0) SetFade(Settle(AnimalFadeDead - FadeOutPerFrame));
            if (AnimalFadeDead <= 0) Activate();
            return;
        }
        if (AnimalDying || AnimalFadeDead >= 1) return;
        SetFade(Settle(AnimalFadeDead + FadeInPerFrame));
        if (AnimalFadeDead >= 1) AnimalRenderer.SharedMaterial = AnimalMaterial;
    }

    void Show(bool shown)
    {
        AnimalColObj.SetActive(shown);
        AnimalBodyObj.SetActive(shown);
        AnimalObj.SetActive(shown);
    }

    /// <summary>Plays the call one frame in <paramref name="draw"/>, unless it is already calling.</summary>
    protected void MaybeCall(int draw)
    {
        if (World.Random.Range(0, draw) == CallAt && !Call.IsPlaying) Call.Play();
    }

    public void MakePause(int AnimalKillNo)
    {
        if (!AnimalOn || AnimalUniqueNo == AnimalKillNo) return;
        AnimalPause = true;
        foreach (var state in AnimalAnimation.States) state.Speed = 0;
    }

    public void UnPause()
    {
        if (!AnimalOn) return;
        foreach (var state in AnimalAnimation.States) state.Speed = 1;
        AnimalPause = false;
    }

    public void StartRender() => AnimalRenderer.IsEnabled = true;

    public void StopRender() => AnimalRenderer.IsEnabled = false;

    protected override void Shot(RaycastHit ray, Vector3 point)
    {
        if (!TakeHit(ray, point)) NearMiss(point);
    }

    /// <summary>A shot that missed this animal.</summary>
    protected virtual void NearMiss(Vector3 point) { }

    /// <summary>True when the ray struck this animal; the hit counts and may kill.</summary>
    protected bool TakeHit(RaycastHit ray, Vector3 point)
    {
        if (ray.RigidBody == null || ray.RigidBody != AnimalRigidbody) return false;
        if (HitParticles != null) World.Instantiate(HitParticles, AnimalColTrans, point, ray.Transform?.Rotation ?? Quaternion.Identity);
        if (++AnimalHitCount >= AnimalHitCountDie) Die();
        return true;
    }

    public override void Die()
    {
        AnimalAnimation.CrossFade(Clips.Die);
        AnimalDying = true;
        Call.Play();
        AnimalAnimation.AlwaysAnimate = true;
        OurZuvoMainLoop.AwardCalc += XpAddValue;
        OurZuvoMainLoop.ShotSomething();
    }

    const int TooFarFrames = 60;
    const int CallAt = 400;
}

/// <summary>
/// The meerkat: it pops up on a burrow mound, stands sentinel and calls, ducks into the burrow when the ranger comes
/// close or a shot lands near, and pops up again on another mound.
/// </summary>
public sealed class AIMeerkatCharacterController : AIPerchCharacterController
{
    public int MeerkatNo;
    public AudioSource MeerkatSound;
    /// <summary>The meerkat ducks when the ranger comes closer than this; drawn anew after each duck.</summary>
    public float AnimaHideDistance;
    public bool AnimalUp;
    public bool AnimalDown;

    protected override AudioSource Call => MeerkatSound;

    protected override void HoldSpot() => OurSceneController.MeerkatTransform = SceneController.WithSpot(OurSceneController.MeerkatTransform, MeerkatNo, Spot);

    protected override float ViewRange => OurSceneController.RangerSeeDistance + ViewMargin;

    protected override bool MayMove => !AnimalUp && !AnimalDown;

    protected override void NewLife()
    {
        AnimalUp = true;
        AnimalDown = false;
        base.NewLife();
        AnimaHideDistance = World.Random.Range(MinHide, MaxHide);
        AnimalAnimation.CrossFade(Clips.Up);
    }

    protected override void NewSpot()
    {
        OurSceneController.MeerkatNo = MeerkatNo;
        OurSceneController.NewMeerkatSpawn();
        var spot = OurSceneController.MeerkatTransform[MeerkatNo];
        AnimalTransform.Position = spot.Position + new Vector3(0, MoundTop, 0);
        AnimalTransform.LocalRotation = spot.LocalRotation;
    }

    protected override bool Live()
    {
        if (AnimalUp)
        {
            if (AnimalAnimation.IsPlaying(Clips.Up)) return false;
            AnimalAnimation.CrossFade(Clips.Idle);
            AnimalUp = false;
            AnimalAnimation.AlwaysAnimate = false;
            return false;
        }
        if (AnimalDown)
        {
            if (AnimalAnimation.IsPlaying(Clips.Down)) return false;
            NewSpot();
            AnimalAnimation.CrossFade(Clips.Up);
            AnimalUp = true;
            AnimalDown = false;
            AnimalAnimation.AlwaysAnimate = true;
            return false;
        }
        if (RangerDistance < AnimaHideDistance)
        {
            Duck();
            AnimaHideDistance = World.Random.Range(MinHide, MaxHide);
        }
        MaybeCall(CallDraw);
        return true;
    }

    void Duck()
    {
        AnimalAnimation.CrossFade(Clips.Down);
        AnimalAnimation.AlwaysAnimate = true;
        AnimalDown = true;
    }

    /// <summary>Arrows it does not answer at all.</summary>
    protected override bool CanBeArrowed => false;

    /// <summary>A shot landing near sends it down its burrow.</summary>
    protected override void NearMiss(Vector3 point)
    {
        if (Vector3.Distance(AnimalTransform.Position, point) < NearMissDistance) Duck();
    }

    const float ViewMargin = 3;
    const int MinHide = 3, MaxHide = 18;
    /// <summary>Metres from a mound's base to where the meerkat stands in its mouth.</summary>
    const float MoundTop = 0.15f;
    const int CallDraw = 900;
}

/// <summary>The monkey: it sits on its branch, calls now and then, and moves to another branch when shot or left alone long.</summary>
public sealed class AIMonkeyCharacterController : AIPerchCharacterController
{
    public int MonkeyNo;
    public AudioSource MonkeySound;
    public float AnimalInRangeDistance = 70;

    protected override AudioSource Call => MonkeySound;

    protected override void HoldSpot() => OurSceneController.MonkeyTransform = SceneController.WithSpot(OurSceneController.MonkeyTransform, MonkeyNo, Spot);

    protected override float ViewRange => AnimalInRangeDistance;

    protected override void HubTaken()
    {
        base.HubTaken();
        AnimalInRangeDistance = OurSceneController.RangerSeeDistance + InRangeMargin;
    }

    protected override void NewLife()
    {
        AnimalInRangeDistance = OurSceneController.RangerSeeDistance + InRangeMargin;
        base.NewLife();
        AnimalAnimation.CrossFade(Clips.Idle);
    }

    protected override void NewSpot()
    {
        OurSceneController.MonkeyNo = MonkeyNo;
        OurSceneController.NewMonkeySpawn();
        var spot = OurSceneController.MonkeyTransform[MonkeyNo];
        AnimalTransform.SetPositionAndRotation(spot.Position, spot.Rotation);
    }

    protected override bool Live()
    {
        if (AnimalObj.ActiveSelf) MaybeCall(CallDraw);
        return true;
    }

    /// <summary>An arrow counts as a shot does, shown or not; a miss does not move it.</summary>
    protected override bool CanBeArrowed => CanBeShot;

    const float InRangeMargin = 10;
    const int CallDraw = 1000;
}
