/*
 * Shows join and leave notices on two labels, called by OurPlayerListView's room callbacks, with a
 * single timed routine shared by both.
 */
namespace OrvelloApps.Carvale.Online;

/// <summary>The notices that a player joined or left, each shown for 5 seconds; a new one clears the other at once.</summary>
public sealed class RoomJoinLeaveMessage : Component
{
    public const float ShownSeconds = 5;

    public SceneObject UIobj;
    public Label JoinNameText;
    public Label LeftNameText;
    public string OurJoinMessage = "";
    public string OurLeftMessage = "";
    public MenuMainLoop MenuMainLoop;

    Routine? running;

    protected override void Enabled() => UIobj.SetActive(MenuMainLoop.Multiplayer);

    public void OurPlayerEnteredRoom(RoomPlayer player)
    {
        UIobj.SetActive(MenuMainLoop.Multiplayer);
        // Show stops the routine that would have blanked this label, so it has to be cleared by
        // hand.
        LeftNameText.Text = "";
        OurJoinMessage = "Player " + player.NickName + " has joined";
        Show(JoinNameText, OurJoinMessage);
    }

    public void OurPlayerLeftRoom(RoomPlayer player)
    {
        UIobj.SetActive(MenuMainLoop.Multiplayer);
        JoinNameText.Text = "";
        OurLeftMessage = "Player " + player.NickName + " has left";
        Show(LeftNameText, OurLeftMessage);
    }

    void Show(Label label, string text)
    {
        // An old routine left running would blank the newer notice early: with joins at 0 and 3
        // seconds, the second would vanish at 5 instead of 8.
        if (running != null) StopRoutine(running);
        running = StartRoutine(Notice(label, text));
    }

    static IEnumerable<Wait?> Notice(Label label, string text)
    {
        label.Text = text;
        yield return Wait.Seconds(ShownSeconds);
        label.Text = "";
    }
}
