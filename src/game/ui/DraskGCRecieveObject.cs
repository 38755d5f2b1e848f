namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The end point for the native companion's text messages, addressed by the object's name: a status panel whose
/// labels each show the last text of one message. The messages are answered from a table of names (built once
/// from the label fields below), one label for each scalar value and one for each creature of a family.
/// </summary>
public sealed class DraskGCRecieveObject : Component, INativeMessageReceiver
{
    /// <summary>The families of creature values: creature, fields, and how many creatures of the kind.</summary>
    public static readonly (string Creature, string[] Fields, int Count)[] Families =
    [
        ("Pterdactyl", ["Dying", "Flap", "Glide", "SpawnNo", "Rotation"], 2),
        ("Triceratops", ["Dying", "Idle", "Walk", "Left", "SpawnNo", "Rotation"], 2),
        ("TRex", ["Dying", "Idle", "Walk", "Left", "SpawnNo", "Rotation"], 2),
        ("Raptor", ["Dying", "RunLeap", "Idle", "Run", "Walk", "Left", "SpawnNo", "Rotation"], 3),
        ("Dilophosaurus", ["Dying", "RunLeap", "Idle", "Run", "Walk", "Left", "SpawnNo", "Rotation"], 3),
        ("Parasaurolohus", ["RndActivate", "PathTime", "NearJeep", "Junction", "RndState", "Idle", "Walk", "Run", "Dying"], 6),
    ];

    /// <summary>The values with one label each.</summary>
    public static readonly string[] Scalars =
    [
        "AnimalSetupOver", "AnimalPassSetupOver", "PassReadyToRecieve", "PassMessageRecieved", "ShooterXAngle",
        "ShooterYAngle", "BreakGlass", "ShootDriver", "JeepSpeed", "JeepPathTime",
        "CoinUpdate", "Arrows", "BulletDistance", "DropOut", "PlayerFire",
    ];

    // One label per value.
    public Label? AnimalSetupOverText;
    public Label? AnimalPassSetupOverText;
    public Label? PassReadyToRecieveText;
    public Label? PassMessageRecievedText;
    public Label? ShooterXAngleText;
    public Label? ShooterYAngleText;
    public Label? BreakGlassText;
    public Label? ShootDriverText;
    public Label? JeepSpeedText;
    public Label? JeepPathTimeText;
    public Label? CoinUpdateText;
    public Label? ArrowsText;
    public Label? BulletDistanceText;
    public Label? DropOutText;
    public Label? PlayerFireText;

    // One label per creature of the family, by index.
    public List<Label?> PterdactylDyingText = [];
    public List<Label?> PterdactylFlapText = [];
    public List<Label?> PterdactylGlideText = [];
    public List<Label?> PterdactylSpawnNoText = [];
    public List<Label?> PterdactylRotationText = [];
    public List<Label?> TriceratopsDyingText = [];
    public List<Label?> TriceratopsIdleText = [];
    public List<Label?> TriceratopsWalkText = [];
    public List<Label?> TriceratopsLeftText = [];
    public List<Label?> TriceratopsSpawnNoText = [];
    public List<Label?> TriceratopsRotationText = [];
    public List<Label?> TRexDyingText = [];
    public List<Label?> TRexIdleText = [];
    public List<Label?> TRexWalkText = [];
    public List<Label?> TRexLeftText = [];
    public List<Label?> TRexSpawnNoText = [];
    public List<Label?> TRexRotationText = [];
    public List<Label?> RaptorDyingText = [];
    public List<Label?> RaptorRunLeapText = [];
    public List<Label?> RaptorIdleText = [];
    public List<Label?> RaptorRunText = [];
    public List<Label?> RaptorWalkText = [];
    public List<Label?> RaptorLeftText = [];
    public List<Label?> RaptorSpawnNoText = [];
    public List<Label?> RaptorRotationText = [];
    public List<Label?> DilophosaurusDyingText = [];
    public List<Label?> DilophosaurusRunLeapText = [];
    public List<Label?> DilophosaurusIdleText = [];
    public List<Label?> DilophosaurusRunText = [];
    public List<Label?> DilophosaurusWalkText = [];
    public List<Label?> DilophosaurusLeftText = [];
    public List<Label?> DilophosaurusSpawnNoText = [];
    public List<Label?> DilophosaurusRotationText = [];
    public List<Label?> ParasaurolohusRndActivateText = [];
    public List<Label?> ParasaurolohusPathTimeText = [];
    public List<Label?> ParasaurolohusNearJeepText = [];
    public List<Label?> ParasaurolohusJunctionText = [];
    public List<Label?> ParasaurolohusRndStateText = [];
    public List<Label?> ParasaurolohusIdleText = [];
    public List<Label?> ParasaurolohusWalkText = [];
    public List<Label?> ParasaurolohusRunText = [];
    public List<Label?> ParasaurolohusDyingText = [];

    readonly Dictionary<string, Func<Label?>> labels = new(StringComparer.Ordinal);

    /// <summary>Every message name this panel answers, scalar values first.</summary>
    public static IEnumerable<string> Names =>
        Scalars.Concat(Families.SelectMany(f => f.Fields.SelectMany(value => Enumerable.Range(0, f.Count).Select(i => f.Creature + value + i))));

    protected override void Created()
    {
        // The native side finds the receiver by this name.
        Object.Name = nameof(DraskGCRecieveObject);
        var type = GetType();
        foreach (var name in Scalars)
        {
            var member = type.GetField(name + "Text")!;
            labels[name] = () => member.GetValue(this) as Label;
        }
        foreach (var (creature, fields, count) in Families)
            foreach (var value in fields)
            {
                var list = type.GetField(creature + value + "Text")!;
                for (var i = 0; i < count; i++)
                {
                    var index = i;
                    labels[creature + value + i] = () => list.GetValue(this) is List<Label?> shown && index < shown.Count ? shown[index] : null;
                }
            }
    }

    /// <summary>Shows the text on the message's label; a missing label or an unknown name drops it.</summary>
    public bool Receive(string operation, string text)
    {
        if (!labels.TryGetValue(operation, out var label)) return false;
        if (label() is { } shown) shown.Text = text;
        return true;
    }
}
