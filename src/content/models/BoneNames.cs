namespace OrvelloApps.Carvale.Content.Models;

/// <summary>
/// The names the game, the clips and the leg animator look bones up by. Legs are hip, knee, ankle and toe chains,
/// one per leg; the toe sits where the foot meets the ground.
/// </summary>
public static class BoneNames
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    /// <summary>The chest: the withers of a four-legged body, the shoulders of a two-legged one.</summary>
    public const string Chest = "Spine1";
    public const string Neck = "Neck";
    public const string Neck1 = "Neck1";
    public const string Neck2 = "Neck2";
    public const string Head = "Head";
    public const string Jaw = "Jaw";
    public const string Weapon = "Weapon";

    /// <summary>Legs of four-legged bodies: front left, front right, hind left, hind right.</summary>
    public static readonly string[] FourLegs = ["FL", "FR", "HL", "HR"];
    /// <summary>Legs and arms of two-legged bodies.</summary>
    public static readonly string[] TwoSides = ["L", "R"];

    public static string Tail(int number) => $"Tail{number}";
    public static string Eye(string side) => $"Eye.{side}";
    public static string Ear(string side) => $"Ear.{side}";
    public static string Hip(string leg) => $"Hip.{leg}";
    public static string Knee(string leg) => $"Knee.{leg}";
    public static string Ankle(string leg) => $"Ankle.{leg}";
    public static string Toe(string leg) => $"Toe.{leg}";
    public static string Shoulder(string side) => $"Shoulder.{side}";
    public static string Elbow(string side) => $"Elbow.{side}";
    public static string Hand(string side) => $"Hand.{side}";
    public static string Wing(string side) => $"Wing.{side}";
    public static string Trunk(int number) => $"Trunk{number}";

    /// <summary>The joint chain of one leg, top down.</summary>
    public static string[] Leg(string leg) => [Hip(leg), Knee(leg), Ankle(leg), Toe(leg)];

    /// <summary>Sign of x for a side or leg name: left is −x.</summary>
    public static float SideSign(string sideOrLeg) => sideOrLeg.EndsWith('L') ? -1 : 1;
}
