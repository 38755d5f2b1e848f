namespace OrvelloApps.Carvale.Game;

/// <summary>
/// A showcase model's pose: it plays one named clip and can hold it still at a fixed time, so the model stands in a
/// characteristic pose. The kind and clip flags are set by the scene; the hold time is chosen from them when unset.
/// </summary>
public sealed class StillAnimationFrame : Component
{
    public ClipPlayer OurAnimation;

    // The model's kind.
    public bool TRex, Raptor, Spinosaurus, Euoplocephalus, Brontosaurus, Verlociraptor, Stegosaurus, Insectorsaurus;
    public bool Dimetrodon, Parasaurolophus, Dilophosaurus, Sarcosuchus, Pterdactyl, Allosaurus, Diatryma, Doedicurus;
    public bool Mammoth, Megaloceros, Sabertooth, Teratorn, IceWolf, WoolyRhino, Bee, Buffalo, FlamingoWalk, FlamingoFly;
    public bool Elephant, Giraffe, Lemur, Lion, Ostrich, Reedbuck, Warthog, Zebra, Wildebeast, Badger, Bear, Bison;
    public bool Eagle, Moose, Stag, WildBoar, Wolf, Human, Horse;

    // The pose.
    public bool Idle, Walk, Run, Die, Attack, RunLeap, Flap, Fly, HorseRide, HorseRun, HumanSteerRight;

    public bool FreezeFrame;
    /// <summary>Seconds into the clip of the held pose; 0 lets the component choose.</summary>
    public float FreezeFrameNo;
    /// <summary>The clip time last read.</summary>
    public float FrameNumber;

    /// <summary>Seconds into a clip where the poses of the showcase are held.</summary>
    public const float ChosenTime = 1.1f;
    public const string FlapTimeClip = "PteradactylFlap";

    protected override void Created()
    {
        if (FreezeFrameNo == 0) FreezeFrameNo = ChooseTime();
    }

    float ChooseTime()
    {
        var plainPose = Idle || Walk || Run || Die || Attack;
        if (Human && (HorseRide || HumanSteerRight)) return ChosenTime;
        if (Horse && HorseRun) return ChosenTime;
        if ((Allosaurus || TRex) && plainPose) return ChosenTime;
        var time = 0f;
        if (AnyCreature && (plainPose || RunLeap)) time = ChosenTime;
        if (Pterdactyl && Flap) time = ChosenTime;
        if (Insectorsaurus && Fly) time = 0;
        return time;
    }

    bool AnyCreature =>
        Raptor || Spinosaurus || Euoplocephalus || Brontosaurus || Verlociraptor || Stegosaurus || Insectorsaurus ||
        Dimetrodon || Parasaurolophus || Dilophosaurus || Sarcosuchus || Pterdactyl || Diatryma || Doedicurus ||
        Mammoth || Megaloceros || Sabertooth || Teratorn || IceWolf || WoolyRhino || Bee || Buffalo || FlamingoWalk ||
        FlamingoFly || Elephant || Giraffe || Lemur || Lion || Ostrich || Reedbuck || Warthog || Zebra || Wildebeast ||
        Badger || Bear || Bison || Eagle || Moose || Stag || WildBoar || Wolf || Human || Horse;

    /// <summary>The set pose flags with the clip each cross-fades to and the clip whose time is read and held.</summary>
    IEnumerable<(string Play, string Time)> Poses()
    {
        if (Idle) yield return ("Idle", "Idle");
        if (Walk) yield return ("Walk", "Walk");
        if (Run) yield return ("Run", "Run");
        if (Die) yield return ("Die", "Die");
        if (Attack) yield return ("Attack", "Attack");
        if (RunLeap) yield return ("RunLeap", "RunLeap");
        if (Flap) yield return ("Flap", FlapTimeClip);
        if (Fly) yield return ("Fly", "Fly");
        if (HorseRide) yield return ("HorseRide", "HorseRide");
        if (HorseRun) yield return ("HorseRun", "HorseRun");
    }

    protected override void Frame()
    {
        foreach (var (play, _) in Poses()) OurAnimation.CrossFade(play);
        foreach (var (_, time) in Poses()) Hold(time);
        if (HumanSteerRight) Hold("HumanSteerRight");
        var speed = FreezeFrame ? 0 : 1;
        foreach (var state in OurAnimation.States) state.Speed = speed;
    }

    void Hold(string clip)
    {
        if (OurAnimation.GetState(clip) is not { } state) return;
        FrameNumber = state.Time;
        if (FreezeFrame) state.Time = FreezeFrameNo;
    }
}
