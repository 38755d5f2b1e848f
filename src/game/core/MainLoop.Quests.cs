namespace OrvelloApps.Carvale.Game;

/// <summary>The quests of a normal game, and the guide tracker whose star walks to the quest creature.</summary>
public sealed partial class MainLoop
{
    public Quest? OurQuest;
    /// <summary>The creature kind (kill-quest number) of each creature item, by item number.</summary>
    public int[] AnimalsQuestUnlocked = new int[ItemSlots];

    public bool StarBurstTrackerUnlocked;
    public bool StarBurstTrackerOn;
    public SceneObject? StarBurstTrackerObj;
    public SceneObject? TrackerSymbolOn;
    public SceneObject? TrackerSymbolOff;
    public SceneObject? TrackerButtonObj;
    /// <summary>The pause screen's tracker button, beside Home; a single-player game's only.</summary>
    public SceneObject? PauseTrackerButtonObj;
    public SceneObject? StarBurstObj;
    public Transform? StarBurstTransform;
    public NavAgent? StarBurstNavAgent;
    public Vector3 StarBurstNavDest;
    /// <summary>The tracked creature's place, moved there by that creature.</summary>
    public Transform? TrackerTargetTransform;

    /// <summary>The kinds of the owned creature items become available for kill quests.</summary>
    void QuestKinds()
    {
        if (OurQuest is not { } quest) return;
        Array.Clear(quest.AnimalQuestOn);
        for (var i = 0; i < AnimalsUnlocked.Length && i < AnimalsQuestUnlocked.Length; i++)
        {
            var kind = AnimalsQuestUnlocked[i];
            if (AnimalsUnlocked[i] && kind > 0 && kind < quest.AnimalQuestOn.Length) quest.AnimalQuestOn[kind] = true;
        }
    }

    void ApplyQuestGear()
    {
        if (OurQuest != null) OurQuest.BuildIBaughtPickAxe = AnimalsUnlocked[PickAxeItem];
        StarBurstTrackerUnlocked = AnimalsUnlocked[TrackerItem];
        StarBurstTrackerObj?.SetActive(false);
        TrackerButtonObj?.SetActive(StarBurstTrackerUnlocked);
        PauseTrackerButtonObj?.SetActive(StarBurstTrackerUnlocked && !Multiplayer);
    }

    /// <summary>Every game starts with the tracker off.</summary>
    void ResetTracker()
    {
        TrackerSymbolOn?.SetActive(false);
        TrackerSymbolOff?.SetActive(true);
        StarBurstTrackerOn = false;
        StarBurstTrackerObj?.SetActive(false);
    }

    /// <summary>A normal game opens a new kill quest; the tutorial, online play and the fort of Kelbarn have none.</summary>
    void StartQuest()
    {
        if (OurQuest is not { } quest) return;
        quest.GameOver = false;
        if (!Tutorial && !Multiplayer && !MorvidKelbarn) quest.NewQuest();
    }

    void EndQuest()
    {
        if (OurQuest is not { } quest) return;
        quest.QuestBuidBegin = false;
        if (quest.AnimalQuestShowing || quest.QuestOpening) quest.QuestClose();
        quest.QuestObj.SetActive(false);
        quest.CameraQuestObj.SetActive(false);
    }

    /// <summary>The tracker's button has no key of its own; on a desktop it answers to F.</summary>
    void ReadTrackerKey()
    {
        if ((MacVersion || Win10PCVersion || FBVersion) && TrackerButtonObj is { ActiveInHierarchy: true } && World.Input.GetKeyDown(Key.F)) TrackerToggle();
    }

    /// <summary>The tracker button: the star is switched on and off.</summary>
    public void TrackerToggle()
    {
        StarBurstTrackerOn = !StarBurstTrackerOn;
        TrackerSymbolOn?.SetActive(false);
        TrackerSymbolOff?.SetActive(false);
        if (StarBurstTrackerOn) TrackerSymbolOn?.SetActive(true);
        else TrackerSymbolOff?.SetActive(true);
        StarBurstTrackerObj?.SetActive(StarBurstTrackerOn);
        if (!StarBurstTrackerOn || StarBurstNavAgent == null) return;
        BringTrackerToRanger();
        StarBurstNavAgent.IsEnabled = true;
        StarBurstNavAgent.SetDestination(StarBurstNavDest);
    }

    /// <summary>The tracker stands apart from the ranger, since the agent moves the star in the world; it starts from him.</summary>
    void BringTrackerToRanger()
    {
        if (StarBurstTrackerObj != null && Ranger != null) StarBurstTrackerObj.Transform.Position = Ranger.Position;
    }

    /// <summary>The tracked creature has moved on: the star starts again from the ranger and walks to it.</summary>
    public void TrackerUpdate()
    {
        if (Tutorial || !StarBurstTrackerOn || StarBurstNavAgent is not { IsEnabled: true } agent) return;
        agent.Stop();
        BringTrackerToRanger();
        if (StarBurstTransform != null)
        {
            StarBurstTransform.LocalPosition = Vector3.Zero;
            StarBurstTransform.LocalRotation = Quaternion.Identity;
        }
        if (TrackerTargetTransform != null) StarBurstNavDest = TrackerTargetTransform.Position;
        StarBurstObj?.SetActive(true);
        agent.SetDestination(StarBurstNavDest);
        agent.Resume();
    }
}
