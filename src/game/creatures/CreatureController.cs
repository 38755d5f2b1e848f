namespace OrvelloApps.Carvale.Game;

/// <summary>
/// What every creature's controller has, on the ground, in the air or in the water: its switches and numbers, the
/// shop item it takes part by, its working object, and the game's parts it takes from the hub once its scene exists.
/// </summary>
public abstract class CreatureController : Component
{
    public bool AnimalOn = true;
    public bool AnimalPause;
    public int AnimalUniqueNo;
    public int AnimalShopNo;
    public Transform Ranger;
    /// <summary>The working object: the controller's parts, shown while the creature takes part.</summary>
    public SceneObject AnimalCodeObj;

    // Taken from the hub on creation.
    public GameControlScripts? GameScript;
    public MainLoop OurZuvoMainLoop;
    public SceneController OurSceneController;
    public AIHumanCharacterController OurHumanAI;
    public GunAimer OurGunAimer;
    public SceneObject? AnimalsObj;

    /// <summary>Takes the game's parts from the hub; false when there is no hub, and the scene's own stay.</summary>
    protected bool TakeFromHub()
    {
        GameScript = World.FindWithTag(GameControlScripts.HubTag)?.GetComponentInChildren<GameControlScripts>();
        if (GameScript == null) return false;
        OurZuvoMainLoop = GameScript.OurZuvoMainLoop;
        OurSceneController = GameScript.OurSceneController;
        OurHumanAI = GameScript.OurHumanAI;
        OurGunAimer = GameScript.OurGunAimer;
        return true;
    }

    /// <summary>The visible creature, hidden while it takes no part.</summary>
    protected abstract SceneObject Body { get; }

    /// <summary>Takes part when its shop item is owned.</summary>
    public virtual void UpdateOn()
    {
        if (OurZuvoMainLoop.IsUnlocked(AnimalShopNo))
        {
            AnimalOn = true;
            AnimalCodeObj.SetActive(true);
        }
        else AnimalsOff();
    }

    public void AnimalsOff()
    {
        AnimalOn = false;
        Body.SetActive(false);
    }
}
