using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The clips of the rider figure that takes the ranger's place aboard a vehicle: climbing in and out of the jeep and
/// holding its wheel. A pitch below zero swings a thigh or an arm forward; a knee bends with a positive pitch.
/// </summary>
public static class RiderClips
{
    static readonly string HipL = BoneNames.Hip("L"), HipR = BoneNames.Hip("R"), KneeL = BoneNames.Knee("L"), KneeR = BoneNames.Knee("R");
    static readonly string ShoulderL = BoneNames.Shoulder("L"), ShoulderR = BoneNames.Shoulder("R"), ElbowL = BoneNames.Elbow("L"), ElbowR = BoneNames.Elbow("R");
    const string Spine = BoneNames.Spine, Neck = BoneNames.Neck;

    /// <summary>Standing, arms at the sides.</summary>
    static (string, Vector3)[] Standing =>
    [
        (HipL, Vector3.Zero), (HipR, Vector3.Zero), (KneeL, Vector3.Zero), (KneeR, Vector3.Zero), (Spine, Vector3.Zero),
        (ShoulderL, new(0, 0, -4)), (ShoulderR, new(0, 0, 4)), (ElbowL, new(-8, 0, 0)), (ElbowR, new(-8, 0, 0)), (Neck, Vector3.Zero),
    ];

    /// <summary>Seated with both hands on the wheel; <paramref name="turn"/> from −1 (left) to 1 (right) turns it.</summary>
    static (string, Vector3)[] AtTheWheel(float turn) =>
    [
        (HipL, new(-82, 0, -6)), (HipR, new(-82, 0, 6)), (KneeL, new(78, 0, 0)), (KneeR, new(78, 0, 0)), (Spine, new(-6, 0, 0)),
        (ShoulderL, new(-52 - 14 * turn, 0, -10)), (ShoulderR, new(-52 + 14 * turn, 0, 10)),
        (ElbowL, new(-38 + 8 * turn, 0, 0)), (ElbowR, new(-38 - 8 * turn, 0, 0)), (Neck, new(0, 12 * turn, 0)),
    ];

    public static IEnumerable<AnimationClip> Jeep(Func<string, string> path)
    {
        (string, Vector3)[] P((string Bone, Vector3 Euler)[] pose) => [.. pose.Select(p => (path(p.Bone), p.Euler))];
        // Climbing in: one leg lifted over the sill, settling into the seat, hands to the wheel.
        yield return new ClipBuilder(Game.CarMain.Clips.EnterJeep, 1.3f, WrapMode.Once)
            .Pose(0, P(Standing))
            .Pose(0.45f, P([(HipL, new(-70, 0, -8)), (KneeL, new(80, 0, 0)), (HipR, new(-20, 0, 0)), (KneeR, new(20, 0, 0)), (Spine, new(12, 0, 0))]))
            .Pose(1.3f, P(AtTheWheel(0)))
            .Build();
        yield return new ClipBuilder(Game.CarMain.Clips.ExitJeep, 1.5f, WrapMode.Once)
            .Pose(0, P(AtTheWheel(0)))
            .Pose(0.6f, P([(HipL, new(-40, 0, -20)), (KneeL, new(50, 0, 0)), (HipR, new(-75, 0, 0)), (KneeR, new(75, 0, 0)), (Spine, new(14, 0, 0))]))
            .Pose(1.5f, P(Standing))
            .Build();
        // Normalised 0.1 holds the wheel turned right, 0.5 straight and 0.9 turned left.
        yield return new ClipBuilder(Game.CarMain.Clips.HumanSteerRight, 2, WrapMode.ClampForever)
            .Pose(0, P(AtTheWheel(1)))
            .Pose(0.2f, P(AtTheWheel(1)))
            .Pose(1, P(AtTheWheel(0)))
            .Pose(1.8f, P(AtTheWheel(-1)))
            .Pose(2, P(AtTheWheel(-1)))
            .Build();
        // The rifle brought up from the rack: sitting up tall, the left hand under the fore-end, the right cheek to the stock.
        yield return new ClipBuilder(Game.CarMain.Clips.HumanPickUpRiffle, RifleRaiseSeconds, WrapMode.Once)
            .Pose(0, P(AtTheWheel(0)))
            .Pose(0.45f, P([(Spine, new(4, 20, 0)), (ShoulderR, new(-30, 0, 40)), (ElbowR, new(-70, 0, 0)), (Neck, new(0, 30, 0))]))
            .Pose(RifleRaiseSeconds, P(Shouldered))
            .Build();
    }

    /// <summary>Seconds the rifle takes from the rack to the shoulder; the rifle's own clip keeps time with it.</summary>
    public const float RifleRaiseSeconds = 1;

    /// <summary>Seated upright, the rifle at the shoulder, the head down to the scope.</summary>
    static (string, Vector3)[] Shouldered =>
    [
        (HipL, new(-82, 0, -6)), (HipR, new(-82, 0, 6)), (KneeL, new(78, 0, 0)), (KneeR, new(78, 0, 0)), (Spine, new(4, 0, 0)),
        (ShoulderL, new(-80, 0, 18)), (ShoulderR, new(-62, 0, 28)), (ElbowL, new(-12, 0, 0)), (ElbowR, new(-95, 0, 0)), (Neck, new(14, 6, 0)),
    ];

    /// <summary>The hired driver: at the wheel, easing it a little to and fro; and slumped over it once the ranger is dead.</summary>
    public static IEnumerable<AnimationClip> Driver(Func<string, string> path)
    {
        (string, Vector3)[] P((string Bone, Vector3 Euler)[] pose) => [.. pose.Select(p => (path(p.Bone), p.Euler))];
        yield return new ClipBuilder(DriverSteer, 4, WrapMode.Loop)
            .Pose(0, P(AtTheWheel(0))).Pose(1, P(AtTheWheel(0.3f))).Pose(3, P(AtTheWheel(-0.3f))).Pose(4, P(AtTheWheel(0)))
            .Build();
        yield return new ClipBuilder(DriverDie, 1.2f, WrapMode.ClampForever)
            .Pose(0, P(AtTheWheel(0)))
            .Pose(1.2f, P([.. AtTheWheel(0).Where(p => p.Item1 != Spine && p.Item1 != Neck && p.Item1 != ShoulderL && p.Item1 != ShoulderR),
                (Spine, new(38, 0, 8)), (Neck, new(35, 0, 10)), (ShoulderL, new(-25, 0, -6)), (ShoulderR, new(-20, 0, 6))]))
            .Build();
    }

    public const string DriverSteer = "DriverSteer", DriverDie = "DriverDie";

    /// <summary>Astride, the hands forward on the reins; <paramref name="lean"/> bends the back forward.</summary>
    static (string, Vector3)[] Astride(float lean) =>
    [
        (HipL, new(-55, 0, -28)), (HipR, new(-55, 0, 28)), (KneeL, new(75, 0, 0)), (KneeR, new(75, 0, 0)), (Spine, new(8 + lean, 0, 0)),
        (ShoulderL, new(-38, 0, -8)), (ShoulderR, new(-38, 0, 8)), (ElbowL, new(-45, 0, 0)), (ElbowR, new(-45, 0, 0)), (Neck, new(-lean, 0, 0)),
    ];

    public static IEnumerable<AnimationClip> Horse(Func<string, string> path)
    {
        (string, Vector3)[] P((string Bone, Vector3 Euler)[] pose) => [.. pose.Select(p => (path(p.Bone), p.Euler))];
        yield return new ClipBuilder(Game.AHorseCharacterController.Clips.HorseMount, 1.4f, WrapMode.Once)
            .Pose(0, P(Standing))
            .Pose(0.5f, P([(HipR, new(-80, 0, 30)), (KneeR, new(90, 0, 0)), (HipL, new(-10, 0, 0)), (KneeL, new(10, 0, 0)), (Spine, new(20, 0, 0))]))
            .Pose(1.4f, P(Astride(0)))
            .Build();
        yield return new ClipBuilder(Game.AHorseCharacterController.Clips.HorseDisMount, 1.5f, WrapMode.Once)
            .Pose(0, P(Astride(0)))
            .Pose(0.6f, P([(HipR, new(-80, 0, 30)), (KneeR, new(80, 0, 0)), (HipL, new(-20, 0, -10)), (KneeL, new(25, 0, 0)), (Spine, new(18, 0, 0))]))
            .Pose(1.5f, P(Standing))
            .Build();
        // The gallop: the rider rises and sinks with each stride, leaning into it.
        yield return new ClipBuilder(Game.AHorseCharacterController.Clips.HorseRide, 0.5f, WrapMode.Loop)
            .Pose(0, P(Astride(18))).Pose(0.25f, P(Astride(26))).Pose(0.5f, P(Astride(18)))
            .Build();
        yield return new ClipBuilder(Game.AHorseCharacterController.Clips.HorseRideIdle, 3, WrapMode.Loop)
            .Pose(0, P(Astride(0))).Pose(1.5f, P(Astride(3))).Pose(3, P(Astride(0)))
            .Build();
        // A pat on the neck with the right hand.
        yield return new ClipBuilder(Game.AHorseCharacterController.Clips.HorsePat, 2.2f, WrapMode.Once)
            .Pose(0, P(Astride(0)))
            .Pose(0.6f, P([(Spine, new(25, 0, 0)), (ShoulderR, new(-60, 0, 20)), (ElbowR, new(-20, 0, 0))]))
            .Pose(0.9f, P([(ShoulderR, new(-52, 0, 20))]))
            .Pose(1.2f, P([(ShoulderR, new(-60, 0, 20))]))
            .Pose(1.5f, P([(ShoulderR, new(-52, 0, 20))]))
            .Pose(2.2f, P(Astride(0)))
            .Build();
    }

    /// <summary>Astride the bike, hands on the wide bars; <paramref name="lean"/> from −1 (left) to 1 (right) leans him into a turn.</summary>
    static (string, Vector3)[] OnTheBars(float lean) =>
    [
        (HipL, new(-62, 0, -14)), (HipR, new(-62, 0, 14)), (KneeL, new(95, 0, 0)), (KneeR, new(95, 0, 0)), (Spine, new(22, 0, -12 * lean)),
        (ShoulderL, new(-58, 0, -22)), (ShoulderR, new(-58, 0, 22)), (ElbowL, new(-25, 0, 0)), (ElbowR, new(-25, 0, 0)), (Neck, new(-18, 0, 6 * lean)),
    ];

    public static IEnumerable<AnimationClip> Bike(Func<string, string> path)
    {
        (string, Vector3)[] P((string Bone, Vector3 Euler)[] pose) => [.. pose.Select(p => (path(p.Bone), p.Euler))];
        var hips = path(BoneNames.Hips);
        yield return new ClipBuilder(Game.BikeMain.Clips.SevrinBikeMount, 1.2f, WrapMode.Once)
            .Pose(0, P(Standing))
            .Pose(0.45f, P([(HipR, new(-85, 0, 35)), (KneeR, new(90, 0, 0)), (Spine, new(15, 0, 0))]))
            .Pose(1.2f, P(OnTheBars(0)))
            .Build();
        // Normalised 0 leans hard left, 0.5 sits upright, 1 leans hard right.
        yield return new ClipBuilder(Game.BikeMain.Clips.SevrinLeaning, 2, WrapMode.ClampForever)
            .Pose(0, P(OnTheBars(-1))).Pose(1, P(OnTheBars(0))).Pose(2, P(OnTheBars(1)))
            .Build();
        yield return new ClipBuilder(Game.BikeMain.Clips.SevrinBikeReverse, 0.6f, WrapMode.ClampForever)
            .Pose(0, P(OnTheBars(0)))
            .Pose(0.6f, P([.. OnTheBars(0).Where(p => p.Item1 != Spine && p.Item1 != Neck), (Spine, new(5, 35, 0)), (Neck, new(0, 40, 0))]))
            .Build();
        // Off the saddle: the body tucks and turns a full circle about the hips, rising and coming down again.
        var flip = new ClipBuilder(Game.BikeMain.Clips.SevrinSomersault, 1.3f, WrapMode.Once).Pose(0, P(OnTheBars(0)));
        for (var i = 0; i <= 4; i++)
        {
            var t = 0.2f + 0.25f * i;
            flip.Rotate(t, hips, new Vector3(-90 * i, 0, 0)).Move(t, hips, new Vector3(0, 0.9f + MathF.Sin(MathF.PI * i / 4) * 1.1f, 0));
        }
        flip.Move(0, hips, new Vector3(0, 0.9f, 0)).Rotate(0, hips, Vector3.Zero)
            .Pose(0.6f, P([(HipL, new(-110, 0, 0)), (HipR, new(-110, 0, 0)), (KneeL, new(120, 0, 0)), (KneeR, new(120, 0, 0)), (Spine, new(40, 0, 0))]))
            .Pose(1.3f, P([(HipL, new(-30, 0, 0)), (HipR, new(-30, 0, 0)), (KneeL, new(40, 0, 0)), (KneeR, new(40, 0, 0)), (Spine, new(15, 0, 0))]));
        yield return flip.Build();
        yield return new ClipBuilder(Game.BikeMain.Clips.SevrinSomersualtLand, 1.6f, WrapMode.Once)
            .Move(0, hips, new Vector3(0, 0.75f, 0)).Rotate(0, hips, Vector3.Zero)
            .Pose(0, P([(HipL, new(-50, 0, 0)), (HipR, new(-50, 0, 0)), (KneeL, new(80, 0, 0)), (KneeR, new(80, 0, 0)), (Spine, new(25, 0, 0))]))
            .Move(1.6f, hips, new Vector3(0, 0.9f, 0)).Rotate(1.6f, hips, Vector3.Zero)
            .Pose(1.6f, P(Standing))
            .Build();
    }

    /// <summary>Hanging from the hook by both hands, the legs <paramref name="swing"/> degrees forward.</summary>
    static (string, Vector3)[] Hanging(float swing) =>
    [
        (ShoulderL, new(-170, 0, -8)), (ShoulderR, new(-170, 0, 8)), (ElbowL, new(-15, 0, 0)), (ElbowR, new(-15, 0, 0)),
        (HipL, new(-swing, 0, -4)), (HipR, new(-swing, 0, 4)), (KneeL, new(swing * 0.6f, 0, 0)), (KneeR, new(swing * 0.6f, 0, 0)), (Spine, Vector3.Zero),
    ];

    public static IEnumerable<AnimationClip> ZipLine(Func<string, string> path)
    {
        (string, Vector3)[] P((string Bone, Vector3 Euler)[] pose) => [.. pose.Select(p => (path(p.Bone), p.Euler))];
        yield return new ClipBuilder(Game.AIZipLineController.Clips.ZipLineTakeOff, 1.6f, WrapMode.Once)
            .Pose(0, P(Standing))
            .Pose(0.7f, P(Hanging(0)))
            .Pose(1.1f, P(Hanging(40)))
            .Pose(1.6f, P(Hanging(15)))
            .Build();
        yield return new ClipBuilder(Game.AIZipLineController.Clips.ZipLineSwing, 1.4f, WrapMode.Loop)
            .Pose(0, P(Hanging(15))).Pose(0.7f, P(Hanging(-5))).Pose(1.4f, P(Hanging(15)))
            .Build();
        yield return new ClipBuilder(Game.AIZipLineController.Clips.ZipLineRelease, 0.5f, WrapMode.Once)
            .Pose(0, P(Hanging(15)))
            .Pose(0.5f, P([(ShoulderL, new(-60, 0, -30)), (ShoulderR, new(-60, 0, 30)), (ElbowL, new(-20, 0, 0)), (ElbowR, new(-20, 0, 0)),
                (HipL, new(-20, 0, -4)), (HipR, new(-20, 0, 4)), (KneeL, new(30, 0, 0)), (KneeR, new(30, 0, 0)), (Spine, new(10, 0, 0))]))
            .Build();
        var hips = path(BoneNames.Hips);
        yield return new ClipBuilder(Game.AIZipLineController.Clips.ZipLineLand, 0.9f, WrapMode.Once)
            .Move(0, hips, new Vector3(0, 0.6f, 0)).Rotate(0, hips, Vector3.Zero)
            .Pose(0, P([(HipL, new(-70, 0, -4)), (HipR, new(-70, 0, 4)), (KneeL, new(110, 0, 0)), (KneeR, new(110, 0, 0)), (Spine, new(30, 0, 0)),
                (ShoulderL, new(-40, 0, -20)), (ShoulderR, new(-40, 0, 20))]))
            .Move(0.9f, hips, new Vector3(0, 0.9f, 0)).Rotate(0.9f, hips, Vector3.Zero)
            .Pose(0.9f, P(Standing))
            .Build();
    }
}
