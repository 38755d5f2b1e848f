namespace OrvelloApps.Carvale.Game;

/// <summary>The island's switch for the tutorial: the waterfall is hidden while it runs.</summary>
public sealed class OlvaneIslandMainLoop : Component
{
    public SceneObject? WaterfallObj;
    /// <summary>The tutorial's own scenery, eight pieces.</summary>
    public SceneObject?[] TutorialScenearyObj = new SceneObject?[8];

    public void TutorialOn() => WaterfallObj?.SetActive(false);

    public void TutorialOff() => WaterfallObj?.SetActive(true);
}
