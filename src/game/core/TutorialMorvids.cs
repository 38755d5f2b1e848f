namespace OrvelloApps.Carvale.Game;

/// <summary>The fort editions' three undead figures of the tutorial's range, which take the archery targets' place.</summary>
public sealed class TutorialMorvids : Component
{
    public const string Tag = "TutorialMorvids";

    public SceneObject AllMorvidObj;
    public ClipPlayer Morvid1Animation;
    public ClipPlayer Morvid2Animation;
    public ClipPlayer Morvid3Animation;
    public SceneObject Morvid1ColObj;
    public SceneObject Morvid2ColObj;
    public SceneObject Morvid3ColObj;
}
