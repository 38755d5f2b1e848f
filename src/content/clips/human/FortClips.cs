using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Clips;

/// <summary>
/// The clips of the fort's people on the human rig: the survivor's idle, guard, the grab it suffers in three parts
/// and its huddle; the undead's shamble, its grab in two parts (a little longer than the victim's, so the victim's
/// fate is known before the hold ends), kneeling to feed and getting up; and the falls of both. The agent carries
/// each figure at its walking height; a clip that the agent lifts higher lowers the hips by as much. The legs follow
/// the ground by themselves while the figure stands; lying and kneeling clips pose them.
/// </summary>
public static class FortClips
{
    const string Hips = BoneNames.Hips, Spine = BoneNames.Spine, Chest = BoneNames.Chest, Neck = BoneNames.Neck, Head = BoneNames.Head;
    static readonly string ShoulderL = BoneNames.Shoulder("L"), ShoulderR = BoneNames.Shoulder("R"), ElbowL = BoneNames.Elbow("L"), ElbowR = BoneNames.Elbow("R");
    static readonly string HipL = BoneNames.Hip("L"), HipR = BoneNames.Hip("R"), KneeL = BoneNames.Knee("L"), KneeR = BoneNames.Knee("R");

    /// <summary>How much higher than walking the agent holds the figure in the guard, the break-free and the undead's hold.</summary>
    const float StanceRise = 0.1f, BreakFreeRise = 0.09f, HoldRise = 0.17f;
    /// <summary>Seconds of the paired grab: the hold and the struggle; the undead's struggle outlasts the victim's.</summary>
    public const float GrabSeconds = 0.8f, StruggleSeconds = 2.2f, StruggleMargin = 0.4f;
    /// <summary>A survivor's fall is over before the undead has knelt to feed on it (2.33 s at 1.8 times).</summary>
    const float FallSeconds = 1.1f;
    public const float FeedGetUpSeconds = 2.33f;

    static readonly (string, Vector3)[] Rest =
    [
        (Spine, Vector3.Zero), (Chest, Vector3.Zero), (Neck, Vector3.Zero), (Head, Vector3.Zero),
        (ShoulderL, new(0, 0, -4)), (ShoulderR, new(0, 0, 4)), (ElbowL, new(-10, 0, 0)), (ElbowR, new(-10, 0, 0)),
    ];

    static readonly (string, Vector3)[] StraightLegs = [(HipL, Vector3.Zero), (HipR, Vector3.Zero), (KneeL, Vector3.Zero), (KneeR, Vector3.Zero)];

    /// <summary>Arms reaching ahead, head hung forward, shoulders sagging to one side.</summary>
    static readonly (string, Vector3)[] Reach =
    [
        (Spine, new(12, 0, 4)), (Chest, new(8, 0, 0)), (Neck, new(10, 0, -8)), (Head, new(6, 10, -6)),
        (ShoulderL, new(-75, 0, -6)), (ShoulderR, new(-85, 0, 8)), (ElbowL, new(-15, 0, 0)), (ElbowR, new(-8, 0, 0)),
    ];

    /// <summary>On both knees, bent over what lies before it, hands down.</summary>
    static (string, Vector3)[] Kneel =>
    [
        (Spine, new(35, 0, 0)), (Chest, new(20, 0, 0)), (Neck, new(15, 0, 0)), (Head, new(20, 0, 0)),
        (ShoulderL, new(-60, 0, -10)), (ShoulderR, new(-60, 0, 10)), (ElbowL, new(-30, 0, 0)), (ElbowR, new(-30, 0, 0)),
        (HipL, new(-20, 0, -4)), (HipR, new(-20, 0, 4)), (KneeL, new(110, 0, 0)), (KneeR, new(110, 0, 0)),
    ];

    public static IReadOnlyList<AnimationClip> Survivor(Rig rig)
    {
        var hips = rig.LocalPosition(rig.IndexOf(Hips));
        var height = hips.Y;
        return [Idle(hips), Guard(hips), Attacked1A(hips), Attacked1B(hips), Attacked1C(hips), Cower(hips, height),
            FallBack(AIMorvidController.Clips.Die1, hips, height, FallSeconds), FallForward(hips, height)];
    }

    public static IReadOnlyList<AnimationClip> Undead(Rig rig)
    {
        var hips = rig.LocalPosition(rig.IndexOf(Hips));
        var height = hips.Y;
        return [Shamble(hips), GetUp(hips, height), FallBack(AIMorvidController.Clips.Die1, hips, height, 1.4f), FallForward(hips, height),
            Hold(hips), Struggle(hips), FeedGetUp(hips, height), Feed(hips, height)];
    }

    /// <summary>Breathing, looking about now and then, arms loose.</summary>
    static AnimationClip Idle(Vector3 hips) =>
        new ClipBuilder(AIMorvidController.Clips.Idle, 6, WrapMode.Loop)
            .Move(0, Hips, hips).Rotate(0, Hips, Vector3.Zero).Pose(0, Rest).Pose(0, StraightLegs)
            .Pose(1.5f, (Chest, new(-3, 0, 0)), (Neck, new(0, -25, 0)), (Head, new(-4, -15, 0)))
            .Pose(3, Rest)
            .Pose(4.5f, (Chest, new(-3, 0, 0)), (Neck, new(0, 25, 0)), (Head, new(-4, 15, 0)))
            .Pose(6, Rest).Move(6, Hips, hips).Rotate(6, Hips, Vector3.Zero)
            .Build();

    static readonly (string, Vector3)[] Fists =
    [
        (Spine, new(8, -10, 0)), (Chest, new(4, -10, 0)), (Neck, new(-6, 15, 0)), (Head, new(-4, 5, 0)),
        (ShoulderL, new(-70, 20, -10)), (ShoulderR, new(-55, -10, 10)), (ElbowL, new(-110, 0, 0)), (ElbowR, new(-120, 0, 0)),
    ];

    /// <summary>Squares up, knees bent, fists raised, weight rocking.</summary>
    static AnimationClip Guard(Vector3 hips)
    {
        var low = hips - new Vector3(0, StanceRise, 0);
        return new ClipBuilder(AIMorvidController.Clips.BattleStance, 1.6f, WrapMode.Loop)
            .Move(0, Hips, low).Pose(0, Fists)
            .Move(0.8f, Hips, low - new Vector3(0, 0.03f, 0)).Pose(0.8f, (Spine, new(12, -10, 0)))
            .Move(1.6f, Hips, low).Pose(1.6f, Fists)
            .Build();
    }

    /// <summary>Seized: thrown back a step, hands up against the undead's chest.</summary>
    static AnimationClip Attacked1A(Vector3 hips)
    {
        var low = hips - new Vector3(0, StanceRise, 0);
        return new ClipBuilder(AIMorvidController.Clips.Attacked1A, GrabSeconds, WrapMode.Once)
            .Move(0, Hips, low).Pose(0, Fists)
            .Move(GrabSeconds, Hips, low - new Vector3(0, 0.05f, 0.12f)).Rotate(GrabSeconds, Hips, new Vector3(-10, 0, 0))
            .Pose(GrabSeconds, (Spine, new(-12, 0, 0)), (Chest, new(-8, 0, 0)), (Neck, new(-20, 0, 0)), (Head, new(-10, 0, 0)),
                (ShoulderL, new(-80, 0, -5)), (ShoulderR, new(-80, 0, 5)), (ElbowL, new(-70, 0, 0)), (ElbowR, new(-70, 0, 0)))
            .Build();
    }

    /// <summary>The struggle: pushing and twisting away from the teeth.</summary>
    static AnimationClip Attacked1B(Vector3 hips)
    {
        var low = hips - new Vector3(0, StanceRise + 0.05f, 0.12f);
        var clip = new ClipBuilder(AIMorvidController.Clips.Attacked1B, StruggleSeconds, WrapMode.Once).Move(0, Hips, low).Rotate(0, Hips, new Vector3(-10, 0, 0));
        for (var i = 0; i <= 6; i++)
        {
            var twist = i % 2 == 0 ? 18 : -18;
            var t = StruggleSeconds * i / 6;
            clip.Rotate(t, Hips, new Vector3(-10, twist * 0.5f, 0))
                .Pose(t, (Spine, new(-14, twist, 0)), (Chest, new(-8, twist * 0.5f, 0)), (Neck, new(-25, -twist, 0)), (Head, new(-10, -twist * 0.5f, 0)),
                    (ShoulderL, new(-95 + twist, 0, -10)), (ShoulderR, new(-95 - twist, 0, 10)), (ElbowL, new(-50, 0, 0)), (ElbowR, new(-50, 0, 0)));
        }
        return clip.Build();
    }

    /// <summary>Breaks free: a shove with both arms and a stagger back to its feet.</summary>
    static AnimationClip Attacked1C(Vector3 hips)
    {
        var start = hips - new Vector3(0, BreakFreeRise, 0.12f);
        return new ClipBuilder(AIMorvidController.Clips.Attacked1C, 1.2f, WrapMode.Once)
            .Move(0, Hips, start).Rotate(0, Hips, new Vector3(-10, 0, 0))
            .Pose(0, (Spine, new(-10, 0, 0)), (ShoulderL, new(-90, 0, 0)), (ShoulderR, new(-90, 0, 0)), (ElbowL, new(-80, 0, 0)), (ElbowR, new(-80, 0, 0)))
            .Pose(0.35f, (Spine, new(15, 0, 0)), (ShoulderL, new(-95, 0, 0)), (ShoulderR, new(-95, 0, 0)), (ElbowL, new(-5, 0, 0)), (ElbowR, new(-5, 0, 0)))
            .Move(0.7f, Hips, start + new Vector3(0, 0.04f, -0.25f)).Rotate(0.7f, Hips, new Vector3(-6, 0, 0))
            .Move(1.2f, Hips, hips - new Vector3(0, BreakFreeRise, 0)).Rotate(1.2f, Hips, Vector3.Zero).Pose(1.2f, Rest)
            .Build();
    }

    /// <summary>Huddled low on a seat, arms round the knees.</summary>
    static AnimationClip Cower(Vector3 hips, float height)
    {
        var seated = hips with { Y = height * 0.55f };
        (string, Vector3)[] huddle =
        [
            (Spine, new(30, 0, 0)), (Chest, new(20, 0, 0)), (Neck, new(15, 0, 0)), (Head, new(5, 0, 0)),
            (ShoulderL, new(-50, 0, 10)), (ShoulderR, new(-50, 0, -10)), (ElbowL, new(-70, 0, 0)), (ElbowR, new(-70, 0, 0)),
            (HipL, new(-95, 0, -5)), (HipR, new(-95, 0, 5)), (KneeL, new(110, 0, 0)), (KneeR, new(110, 0, 0)),
        ];
        return new ClipBuilder(AIMorvidController.Clips.Cower, 3, WrapMode.Loop)
            .Move(0, Hips, seated).Pose(0, huddle)
            .Pose(1.5f, (Spine, new(33, 0, 0)), (Head, new(0, 20, 0)))
            .Move(3, Hips, seated).Pose(3, huddle)
            .Build();
    }

    /// <summary>Knees give and the body topples onto its back, arms flung out; it lies there.</summary>
    static AnimationClip FallBack(string name, Vector3 hips, float height, float seconds)
    {
        var lying = hips with { Y = height * 0.14f, Z = hips.Z - height * 0.35f };
        return new ClipBuilder(name, seconds, WrapMode.Once)
            .Move(0, Hips, hips).Rotate(0, Hips, Vector3.Zero).Pose(0, Rest).Pose(0, StraightLegs)
            .Move(seconds * 0.4f, Hips, hips with { Y = height * 0.6f }).Rotate(seconds * 0.4f, Hips, new Vector3(-25, 0, 6))
            .Pose(seconds * 0.4f, (Spine, new(15, 0, 0)), (ShoulderL, new(-70, 0, -20)), (ShoulderR, new(-70, 0, 20)), (KneeL, new(50, 0, 0)), (KneeR, new(40, 0, 0)))
            .Move(seconds * 0.85f, Hips, lying).Rotate(seconds * 0.85f, Hips, new Vector3(-86, 0, 0))
            .Move(seconds, Hips, lying).Rotate(seconds, Hips, new Vector3(-90, 0, 0))
            .Pose(seconds, (Spine, Vector3.Zero), (Chest, Vector3.Zero), (Neck, new(0, 0, 15)), (Head, new(0, 25, 0)),
                (ShoulderL, new(-30, 0, -50)), (ShoulderR, new(-20, 0, 40)), (ElbowL, new(-20, 0, 0)), (ElbowR, new(-5, 0, 0)),
                (HipL, new(0, 0, -8)), (HipR, new(0, 0, 10)), (KneeL, new(10, 0, 0)), (KneeR, Vector3.Zero))
            .Build();
    }

    /// <summary>Pitches forward onto its face and lies still: the end.</summary>
    static AnimationClip FallForward(Vector3 hips, float height)
    {
        const float t = 1.5f;
        var lying = hips with { Y = height * 0.13f, Z = hips.Z + height * 0.5f };
        return new ClipBuilder(AIMorvidController.Clips.Die3, t, WrapMode.Once)
            .Move(0, Hips, hips).Rotate(0, Hips, Vector3.Zero).Pose(0, Rest).Pose(0, StraightLegs)
            .Move(t * 0.35f, Hips, hips with { Y = height * 0.7f, Z = hips.Z + 0.15f }).Rotate(t * 0.35f, Hips, new Vector3(30, 0, -5))
            .Pose(t * 0.35f, (Neck, new(-30, 0, 0)), (Head, new(-20, 0, 0)), (ShoulderL, new(-40, 0, -30)), (ShoulderR, new(-60, 0, 30)), (KneeL, new(60, 0, 0)), (KneeR, new(70, 0, 0)))
            .Move(t * 0.8f, Hips, lying).Rotate(t * 0.8f, Hips, new Vector3(86, 0, 0))
            .Move(t, Hips, lying).Rotate(t, Hips, new Vector3(90, 8, 0))
            .Pose(t, (Spine, Vector3.Zero), (Chest, Vector3.Zero), (Neck, new(-40, 0, 0)), (Head, new(0, 60, 0)),
                (ShoulderL, new(-160, 0, -10)), (ShoulderR, new(-20, 0, 20)), (ElbowL, new(-30, 0, 0)), (ElbowR, new(-10, 0, 0)),
                (HipL, Vector3.Zero), (HipR, new(0, 0, 8)), (KneeL, new(20, 0, 0)), (KneeR, new(5, 0, 0)))
            .Build();
    }

    /// <summary>A dragging, lurching walk: arms out ahead, head lolling, the body rolling from side to side.</summary>
    static AnimationClip Shamble(Vector3 hips)
    {
        const float t = 2.4f;
        var clip = new ClipBuilder(AIMorvidController.Clips.Shamble, t, WrapMode.Loop).Move(0, Hips, hips).Rotate(0, Hips, Vector3.Zero).Pose(0, Reach);
        for (var i = 1; i <= 4; i++)
        {
            var side = i % 2 == 0 ? 1 : -1;
            clip.Rotate(t * i / 4, Hips, new Vector3(0, 0, 4 * side))
                .Pose(t * i / 4, (Spine, new(12, 0, 4 - 6 * side)), (Neck, new(10, 0, -8 + 10 * side)), (Head, new(6, 10 * side, -6)),
                    (ShoulderL, new(-75 + 8 * side, 0, -6)), (ShoulderR, new(-85 - 8 * side, 0, 8)));
        }
        return clip.Rotate(t, Hips, Vector3.Zero).Pose(t, Reach).Build();
    }

    /// <summary>From lying on its back: rolls up to sit, gets a knee under it and stands, arms already reaching.</summary>
    static AnimationClip GetUp(Vector3 hips, float height)
    {
        const float t = 2.6f;
        var lying = hips with { Y = height * 0.14f, Z = hips.Z - height * 0.35f };
        return new ClipBuilder(AIMorvidController.Clips.GetUp, t, WrapMode.Once)
            .Move(0, Hips, lying).Rotate(0, Hips, new Vector3(-90, 0, 0))
            .Pose(0, (Spine, Vector3.Zero), (Chest, Vector3.Zero), (Neck, new(0, 0, 15)), (Head, new(0, 25, 0)),
                (ShoulderL, new(-30, 0, -50)), (ShoulderR, new(-20, 0, 40)), (ElbowL, new(-20, 0, 0)), (ElbowR, new(-5, 0, 0)),
                (HipL, new(0, 0, -8)), (HipR, new(0, 0, 10)), (KneeL, new(10, 0, 0)), (KneeR, Vector3.Zero))
            .Move(t * 0.35f, Hips, hips with { Y = height * 0.18f, Z = hips.Z - height * 0.15f }).Rotate(t * 0.35f, Hips, new Vector3(-20, 0, 0))
            .Pose(t * 0.35f, (Spine, new(30, 0, 0)), (Chest, new(15, 0, 0)), (Neck, new(20, 0, 0)), (Head, new(10, 0, 0)),
                (ShoulderL, new(-20, 0, -20)), (ShoulderR, new(-20, 0, 20)), (ElbowL, new(-10, 0, 0)), (ElbowR, new(-10, 0, 0)),
                (HipL, new(-90, 0, -5)), (HipR, new(-80, 0, 5)), (KneeL, new(90, 0, 0)), (KneeR, new(80, 0, 0)))
            .Move(t * 0.65f, Hips, hips with { Y = height * 0.55f }).Rotate(t * 0.65f, Hips, new Vector3(10, 0, 0))
            .Pose(t * 0.65f, (Spine, new(30, 0, 0)), (HipL, new(-70, 0, 0)), (HipR, new(-20, 0, 0)), (KneeL, new(80, 0, 0)), (KneeR, new(100, 0, 0)))
            .Move(t, Hips, hips).Rotate(t, Hips, Vector3.Zero).Pose(t, Reach).Pose(t, StraightLegs)
            .Build();
    }

    /// <summary>Lunges and takes hold, arms closing round the victim, mouth to the neck.</summary>
    static AnimationClip Hold(Vector3 hips)
    {
        var low = hips - new Vector3(0, HoldRise, 0);
        (string, Vector3)[] clasp =
        [
            (Spine, new(20, 0, 0)), (Chest, new(12, 0, 0)), (Neck, new(25, 20, 0)), (Head, new(10, 15, 0)),
            (ShoulderL, new(-80, 35, -10)), (ShoulderR, new(-80, -35, 10)), (ElbowL, new(-60, 0, 0)), (ElbowR, new(-60, 0, 0)),
        ];
        return new ClipBuilder(AIMorvidController.Clips.Attack1A, GrabSeconds, WrapMode.Once)
            .Move(0, Hips, low).Pose(0, Reach)
            .Move(GrabSeconds * 0.5f, Hips, low + new Vector3(0, 0, 0.25f)).Pose(GrabSeconds * 0.5f, (Spine, new(28, 0, 0)), (ShoulderL, new(-100, 10, 0)), (ShoulderR, new(-100, -10, 0)))
            .Move(GrabSeconds, Hips, low + new Vector3(0, 0, 0.15f)).Pose(GrabSeconds, clasp)
            .Build();
    }

    /// <summary>Holding on through the struggle, head darting at the neck.</summary>
    static AnimationClip Struggle(Vector3 hips)
    {
        var low = hips - new Vector3(0, HoldRise, -0.15f);
        var t = StruggleSeconds + StruggleMargin;
        var clip = new ClipBuilder(AIMorvidController.Clips.Attack1B, t, WrapMode.Once).Move(0, Hips, low);
        for (var i = 0; i <= 6; i++)
        {
            var lunge = i % 2 == 0 ? 0 : 1;
            clip.Pose(t * i / 6, (Spine, new(20 + 8 * lunge, 0, 0)), (Chest, new(12, 0, 0)), (Neck, new(25 + 15 * lunge, 20, 0)), (Head, new(10 + 10 * lunge, 15, 0)),
                (ShoulderL, new(-80, 35 - 10 * lunge, -10)), (ShoulderR, new(-80, -35 + 10 * lunge, 10)), (ElbowL, new(-60, 0, 0)), (ElbowR, new(-60, 0, 0)));
        }
        return clip.Build();
    }

    /// <summary>From kneeling over a body (its start) up to its feet (its end); played backwards it goes down.</summary>
    static AnimationClip FeedGetUp(Vector3 hips, float height)
    {
        const float t = FeedGetUpSeconds;
        var kneeling = hips with { Y = height * 0.5f, Z = hips.Z - 0.1f };
        return new ClipBuilder(AIMorvidController.Clips.FeedGetUp, t, WrapMode.Once)
            .Move(0, Hips, kneeling).Rotate(0, Hips, new Vector3(10, 0, 0)).Pose(0, Kneel)
            .Move(t * 0.5f, Hips, hips with { Y = height * 0.7f }).Rotate(t * 0.5f, Hips, new Vector3(15, 0, 0))
            .Pose(t * 0.5f, (Spine, new(30, 0, 0)), (HipL, new(-60, 0, 0)), (HipR, new(-10, 0, 0)), (KneeL, new(70, 0, 0)), (KneeR, new(60, 0, 0)))
            .Move(t, Hips, hips).Rotate(t, Hips, Vector3.Zero).Pose(t, Reach).Pose(t, StraightLegs)
            .Build();
    }

    /// <summary>Kneeling, tearing at the body: head down and up, hands pulling.</summary>
    static AnimationClip Feed(Vector3 hips, float height)
    {
        const float t = 1.8f;
        var kneeling = hips with { Y = height * 0.5f, Z = hips.Z - 0.1f };
        return new ClipBuilder(AIMorvidController.Clips.Feed, t, WrapMode.Loop)
            .Move(0, Hips, kneeling).Rotate(0, Hips, new Vector3(10, 0, 0)).Pose(0, Kneel)
            .Pose(t * 0.3f, (Spine, new(45, 0, 0)), (Neck, new(30, 0, 0)), (Head, new(25, 10, 0)), (ElbowL, new(-10, 0, 0)))
            .Pose(t * 0.6f, (Spine, new(25, 0, 0)), (Neck, new(0, 0, 0)), (Head, new(-10, -15, 0)), (ElbowL, new(-60, 0, 0)), (ElbowR, new(-10, 0, 0)))
            .Pose(t, Kneel)
            .Build();
    }
}
