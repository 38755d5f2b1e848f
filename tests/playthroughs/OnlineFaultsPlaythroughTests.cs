/*
 * Plays two ways in which going online does not lead to a game: the player cancels while still
 * connecting, and the room is already full. Both tests run a room server in the test itself, point
 * a game at a loopback port and walk the menu to the creature choice before pressing Play As Me.
 * They then check the dialogs and the menu state, and the first also looks at the client and at
 * the server's connection count.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Desktop;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Online;
using OrvelloApps.Carvale.Playtest;
using OrvelloApps.Carvale.Rooms;
using OrvelloApps.Carvale.Tests.Rooms;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

public class OnlineFaultsPlaythroughTests
{
    /// <summary>
    /// The port decides what the game talks to: the server directly, or a relay standing in front
    /// of it.
    /// </summary>
    static Driver Game(int port) => new(new DriverOptions(Edition.Find("sevrin")!, Platform.Find("desktop")!, 9, Rooms: new RoomAddress("127.0.0.1", port)));

    /// <summary>Boots, names the player and shows the creature that is played.</summary>
    static void ToCreatureChoice(Driver game)
    {
        Steps.Ok(game, "pref HavePlayedBefore 5");
        Steps.Ok(game, "boot");
        // The online button has to become interactable before the click on it can count, so the
        // script waits for that first.
        Steps.Ok(game, "until MenuMainLoop.MultiplayerButton.Interactable == true within 600");
        Steps.Ok(game, "click \"Play online\"");
        Steps.Ok(game, "click \"Player Name\"");
        Steps.Ok(game, "type \"Cy\"");
        Steps.Ok(game, "press Enter");
        Steps.Ok(game, "click \"Choose a creature\"");
        Steps.Ok(game, "wait 20");
        Steps.Ok(game, "click \"Creature Shop Next\"");
        Steps.Ok(game, "wait 20");
    }

    [Fact]
    public void Cancel_while_connecting_really_cancels_and_no_game_starts_afterwards()
    {
        using var server = Rig.Server();
        // A slow line keeps the join on its way while the player gives up.
        using var relay = new LossyRelay(server.Port, loss: 0, TimeSpan.FromMilliseconds(400));
        // The game is given the relay's port, not the server's, so its traffic takes the slow
        // line.
        using var game = Game(relay.Port);
        ToCreatureChoice(game);
        Steps.Ok(game, "click \"Play As Me\"");
        Steps.Ok(game, "expect GameManager#1.ConnectingObj == true");
        Steps.Ok(game, "wait 3");
        Steps.Ok(game, "click \"Connecting Cancel\"");
        Steps.Ok(game, "wait 90");
        Steps.Ok(game, "expect MenuMainLoop.Multiplayer == false");
        Steps.Ok(game, "expect MenuMainLoop.MenuScreen == true");
        Steps.Ok(game, "expect GameManager#1.ConnectingObj == false");
        Assert.False(game.Online!.Client.InRoom);
        Assert.False(game.Online.Client.IsConnectedOrConnecting);
        // A request already on its way is let go by the service once it hears nothing more.
        for (var i = 0; i < 12 && server.Connections > 0; i++) Thread.Sleep(500);
        // The loop sleeps at most 12 times for half a second, so the service has about six seconds
        // to drop the connection before this fails.
        Assert.Equal(0, server.Connections);
        Steps.Ok(game, "expect MenuMainLoop.Multiplayer == false");

        // The next try goes through, over the slow line; a busy machine may take half a minute of real time for it.
        Steps.Ok(game, "click \"Play As Me\"");
        Steps.Ok(game, "until MenuMainLoop.Multiplayer == true within 900");
    }

    [Fact]
    public void A_full_room_shows_the_servers_full_dialog()
    {
        using var server = Rig.Server();
        var others = Enumerable.Range(0, 20).Select(_ => new TestPlayer(server.Port, app: RoomHosting.ApplicationId("sevrin"))).ToList();
        try
        {
            // The room name and application id come from the same edition the game runs, so the
            // twenty players fill the very room it will ask for. Each joins with those already in
            // before it.
            for (var i = 0; i < others.Count; i++) Rig.Join(others[i], others.Take(i), room: LauncherYorb.RoomNameOf(new LoadMainLoop { SevrinGame = true }));
            using var game = Game(server.Port);
            ToCreatureChoice(game);
            Steps.Ok(game, "click \"Play As Me\"");
            // Going one frame at a time lets the other players step beside the game. The loop ends
            // early once the dialog shows; after 300 frames the expect below fails.
            for (var frame = 0; frame < 300 && Steps.Ok(game, "get GameManager#1.ServersFullObj") == "false"; frame++)
            {
                Steps.Ok(game, "wait 1");
                foreach (var p in others) p.World.Step();
            }
            Steps.Ok(game, "expect GameManager#1.ServersFullObj == true");
            Steps.Ok(game, "expect GameManager#1.ConnectingObj == false");
            Steps.Ok(game, "expect MenuMainLoop.Multiplayer == false");
            Steps.Ok(game, "click \"Servers Full Back\"");
            Steps.Ok(game, "expect GameManager#1.ServersFullObj == false");
        }
        finally
        {
            // The game is already disposed here, as its using ends with the try block; the server
            // goes last.
            foreach (var p in others) p.Dispose();
        }
    }
}
