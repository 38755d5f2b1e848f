namespace OrvelloApps.Carvale.Game;

/// <summary>In the fort editions the range's targets are three undead figures: each arrow that finds one fells it.</summary>
public sealed partial class StarBurstController
{
    public TutorialMorvids? TutorialMorvids;
    public SceneObject? AllMorvidObj;
    public ClipPlayer?[] MorvidAnimation = new ClipPlayer?[Figures];
    public SceneObject?[] MorvidColObj = new SceneObject?[Figures];

    const int Figures = 3;

    /// <summary>At each game start in the fort editions: the figures are found once, hidden, and made hittable again.</summary>
    public void FindMorvids()
    {
        if (!OurZuvoMainLoop.MorvidGame) return;
        TutorialMorvids ??= World.FindWithTag(TutorialMorvids.Tag)?.GetComponent<TutorialMorvids>();
        if (TutorialMorvids is not { } found) return;
        AllMorvidObj = found.AllMorvidObj;
        MorvidAnimation = [found.Morvid1Animation, found.Morvid2Animation, found.Morvid3Animation];
        MorvidColObj = [found.Morvid1ColObj, found.Morvid2ColObj, found.Morvid3ColObj];
        AllMorvidObj?.SetActive(false);
        foreach (var collider in MorvidColObj) collider?.SetActive(true);
    }

    /// <summary>The figures the ranger's arrows have felled, or with <paramref name="all"/> every one still standing, fall for good.</summary>
    void FellFigures(bool all)
    {
        var ranger = OurAIHumanCharacterController;
        bool[] dead = [ranger.Morvid1Dead, ranger.Morvid2Dead, ranger.Morvid3Dead];
        for (var n = 0; n < Figures; n++)
        {
            if (MorvidColObj[n] is not { ActiveSelf: true } collider || !(all || dead[n])) continue;
            MorvidAnimation[n]?.CrossFade(AIMorvidController.Clips.Die3);
            collider.SetActive(false);
        }
    }
}
