namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The fort: it opens a gate when the ranger walks up to it and closes it once the ranger and the jeep have moved
/// off, one gate of an area open at a time; and it holds the tables through which the survivor-or-undead slots see
/// each other, one entry a slot.
/// </summary>
public sealed class SceneCharacters : Component
{
    public const int Slots = 23;
    public const int Gates = 8;

    // Slot tables, one entry a slot.
    public bool[] HumanAlive = new bool[Slots];
    public Transform[] HumansAliveTransform = new Transform[Slots];
    public bool[] HumanBitten = new bool[Slots];
    public bool[] MorvidAlive = new bool[Slots];
    public Transform[] MorvidAliveTransform = new Transform[Slots];
    /// <summary>The survivor slot each slot's undead pursues.</summary>
    public int[] MorvidPersueNo = new int[Slots];
    public bool[] MorvidGrabbing = new bool[Slots];
    /// <summary>The slot's figure lies on the ground: a fallen survivor or a knocked-down undead.</summary>
    public bool[] MorvidGrounded = new bool[Slots];
    /// <summary>How many survivor and undead slots the scans visit.</summary>
    public int HumanAliveNo = Slots;
    public int MorvidAliveNo = Slots;

    // Values every slot copies when first enabled.
    public float HumanInAreaDistanceMin = 8;
    public float HumanInAreaDistanceMax = 20;
    public float HumanWalkSpeed = 1;
    public float HumanRunSpeed = 3.5f;
    public float MorvidWalkSpeed = 0.6f;
    public float MorvidRunSpeed = 1.6f;
    public float MorvidXpAddValue = 2;
    public float RangerFollowDistanceMin = 6;
    public float RangerFollowDistanceMax = 12;

    /// <summary>The jeep's body: an open gate stays open while the jeep stands near it.</summary>
    public Transform? JeepTransform;

    /// <summary>Survivors riding in the jeep, at most one a seat.</summary>
    public int JeepPassengersNo;
    public const int JeepSeats = 4;
    /// <summary>The jeep's passenger seats, entries 1 to 4; a rider's figure sits under its seat.</summary>
    public Transform?[] JeepPoTrans = new Transform?[JeepSeats + 1];
    public SceneObject?[] JeepPoObj = new SceneObject?[JeepSeats + 1];

    // Gates, one entry a gate; areas are numbered from 0.
    public Transform[] GatePoTransform = new Transform[Gates];
    public Transform[] GateClosePoTransform = new Transform[Gates];
    public float[] GateOpenDistance = new float[Gates];
    public float[] GateCloseDistance = new float[Gates];
    public bool[] GateOpen = new bool[Gates];
    public int[] GateAreaNo = new int[Gates];
    public bool[] GateAreaOpen = new bool[Gates];
    public AudioSource[] GateAudio = new AudioSource[Gates];
    public ClipPlayer[] GateAnimation = new ClipPlayer[Gates];
    public string[] GateNameOpen = new string[Gates];
    public string[] GateNameClose = new string[Gates];
    public int GateCount;
    public int GateNo;

    public Transform? RangerTransform;
    public float RangerDistance;
    public float JeepDistance;
    public AIHumanCharacterController? OurHumanAI;
    public GameControlScripts? OurGameControl;

    /// <summary>Frames between two gates' turns; so each of the eight is looked at every 40 frames.</summary>
    const int FramesPerGate = 5;

    protected override void Created()
    {
        OurGameControl = World.FindWithTag(GameControlScripts.HubTag)?.GetComponentInChildren<GameControlScripts>();
        if (OurGameControl == null) return;
        OurHumanAI = OurGameControl.OurHumanAI;
        RangerTransform = OurGameControl.RangerTransform ?? OurHumanAI?.Ranger;
    }

    /// <summary>A new game starts with the jeep empty; the gates follow whoever the creatures follow, the online avatar as well.</summary>
    public void Restart()
    {
        JeepPassengersNo = 0;
        if (OurGameControl?.RangerTransform != null) RangerTransform = OurGameControl.RangerTransform;
    }

    protected override void Frame()
    {
        if (OurGameControl == null || OurGameControl.InMenu) return;
        if (++GateCount < FramesPerGate) return;
        GateCount = 0;
        var gate = GateNo;
        GateNo = (GateNo + 1) % Gates;
        ExamineGate(gate);
    }

    /// <summary>A swinging gate is left alone; otherwise it opens for a ranger at it, or closes once he and the jeep are clear.</summary>
    void ExamineGate(int gate)
    {
        if (RangerTransform == null || GateAnimation[gate] is not { } clips || clips.IsPlayingAny) return;
        var area = GateAreaNo[gate];
        RangerDistance = Vector3.Distance(RangerTransform.Position, GatePoTransform[gate].Position);
        if (RangerDistance < GateOpenDistance[gate])
        {
            if (GateOpen[gate] || GateAreaOpen[area]) return;
            Swing(gate, GateNameOpen[gate], open: true);
            return;
        }
        if (!GateOpen[gate]) return;
        var closeFrom = GateClosePoTransform[gate].Position;
        RangerDistance = Vector3.Distance(RangerTransform.Position, closeFrom);
        JeepDistance = JeepTransform != null ? Vector3.Distance(JeepTransform.Position, closeFrom) : float.MaxValue;
        if (RangerDistance > GateCloseDistance[gate] && JeepDistance > GateCloseDistance[gate]) Swing(gate, GateNameClose[gate], open: false);
    }

    void Swing(int gate, string clip, bool open)
    {
        GateAnimation[gate].Play(clip);
        GateOpen[gate] = open;
        GateAreaOpen[GateAreaNo[gate]] = open;
        GateAudio[gate].Play();
    }
}
