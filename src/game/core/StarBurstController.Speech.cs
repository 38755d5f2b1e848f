/*
 * Turns each speech call into an index into one cached array. Say uses that index to hide the
 * other bubbles and show the chosen one, so the numbers passed by the public methods and the order
 * of Bubbles must change together. The stage code repeats these calls frame after frame, which is
 * why asking for a bubble that is already showing changes nothing.
 */
namespace OrvelloApps.Carvale.Game;

/// <summary>The course's 15 speech bubbles: each shows its own and hides the other fourteen.</summary>
public sealed partial class StarBurstController
{
    public SceneObject? SpeechMovingObj;
    public SceneObject? SpeechSelectHandGunObj;
    public SceneObject? SpeechShootBottlesObj;
    public SceneObject? SpeechDoubleTapObj;
    public SceneObject? SpeechSensitivityObj;
    public SceneObject? SpeechPickUpsObj;
    public SceneObject? SpeechGasObj;
    public SceneObject? SpeechGunClipsObj;
    public SceneObject? SpeechMediKitsObj;
    public SceneObject? SpeechScrollsObj;
    public SceneObject? SpeechArcheryObj;
    public SceneObject? SpeechSelectCompoundBowObj;
    public SceneObject? SpeechShootArrowsObj;
    public SceneObject? SpeechMorvidObj;
    public SceneObject? SpeechCompleteObj;

    SceneObject?[]? bubbles;

    /// <summary>
    /// Built on first use and then kept, so a bubble field assigned later is not picked up.
    /// SpeechGasObj stands seventh here, hence SpeechGas says 6.
    /// </summary>
    SceneObject?[] Bubbles => bubbles ??= [SpeechMovingObj, SpeechSelectHandGunObj, SpeechShootBottlesObj, SpeechDoubleTapObj, SpeechSensitivityObj, SpeechPickUpsObj, SpeechGasObj, SpeechGunClipsObj, SpeechMediKitsObj, SpeechScrollsObj, SpeechArcheryObj, SpeechSelectCompoundBowObj, SpeechShootArrowsObj, SpeechMorvidObj, SpeechCompleteObj];

    public void SpeechMoving() => Say(0);
    public void SpeechSelectHandgun() => Say(1);
    public void SpeechShootBottles() => Say(2);
    public void SpeechDoubleTap() => Say(3);
    public void SpeechSelectSensitivity() => Say(4);
    public void SpeechPickUps() => Say(5);
    public void SpeechGas() => Say(6);
    public void SpeechGunClips() => Say(7);
    public void SpeechMediKits() => Say(8);
    public void SpeechScrolls() => Say(9);
    public void SpeechArchery() => Say(10);
    public void SpeechSelectCompoundBow() => Say(11);
    public void SpeechShootArrows() => Say(12);
    public void SpeechMorvid() => Say(13);
    public void SpeechComplete() => Say(14);

    void Say(int bubble)
    {
        var all = Bubbles;
        // Missing bubbles are skipped. If the requested one is missing, the others are still
        // hidden and none shows.
        for (var i = 0; i < all.Length; i++)
            if (i != bubble) all[i]?.SetActive(false);
        // Activated only from hidden, because the stages ask for the same bubble on every frame.
        if (all[bubble] is { ActiveSelf: false } shown) shown.SetActive(true);
    }
}
