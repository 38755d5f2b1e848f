using System.Globalization;
using System.Net;
using OrvelloApps.Carvale.Rooms;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

public class OnlinePlaythroughTests
{
    /// <summary>From the menu to a room as a creature, as a player does it.</summary>
    static void Boot(GameProcess game)
    {
        game.Ok("pref HavePlayedBefore 5");
        game.Ok("boot", 300);
        game.Ok("until MenuMainLoop.MultiplayerButton.Interactable == true within 600");
    }

    static void JoinAs(GameProcess game, string nick, int nextClicks)
    {
        game.Ok("click \"Play online\"");
        game.Ok("click \"Player Name\"");
        game.Ok($"type \"{nick}\"");
        game.Ok("press Enter");
        game.Ok("click \"Choose a creature\"");
        game.Ok("wait 20");
        for (var i = 0; i < nextClicks; i++)
        {
            game.Ok("click \"Creature Shop Next\"");
            game.Ok("wait 20");
        }
        game.Ok("click \"Play As Me\"");
        game.Ok("until MenuMainLoop.Multiplayer == true within 300");
    }

    /// <summary>Both games run the same line at once, as two players' machines do.</summary>
    static void Together(GameProcess a, GameProcess b, string line)
    {
        var other = Task.Run(() => b.Ok(line));
        a.Ok(line);
        Assert.True(other.Wait(TimeSpan.FromMinutes(2)));
    }

    /// <summary>The index of the avatar copy of the other player: the newest copy that is not this client's.</summary>
    static int OtherAvatar(GameProcess game)
    {
        var count = game.Count("MPlayerAI");
        for (var i = count - 1; i >= 0; i--)
            if (game.Ok($"get MPlayerAI#{i}.View.IsMine") == "false" && game.Ok($"get MPlayerAI#{i}.View.ViewId") != "0") return i;
        throw new InvalidOperationException("no other avatar");
    }

    [Fact]
    public async Task Two_games_meet_in_a_room_see_each_other_move_fight_to_a_death_and_leave_and_a_lost_service_leads_home()
    {
        var server = new RoomServer();
        Assert.True(server.Start(IPAddress.Loopback, 0));
        using var ann = new GameProcess("Ann", server.Port);
        using var bo = new GameProcess("Bo", server.Port);
        try
        {
            var booting = Task.Run(() => Boot(bo));
            Boot(ann);
            await booting.WaitAsync(TimeSpan.FromMinutes(5));
            JoinAs(ann, "Ann", 4);
            JoinAs(bo, "Bo", 4);
            ann.Ok("until OurPlayerListView.PlayerCountsText.Text == 02 within 300");
            Assert.Equal("Player Bo has joined", ann.Ok("get RoomJoinLeaveMessage.OurJoinMessage"));

            // Bo's creature is placed just after Bo enters; both games run on until it stands in Ann's.
            Together(ann, bo, "wait 30");
            // Bo walks; Ann sees Bo's creature go.
            var seenBo = OtherAvatar(ann);
            Assert.Equal("Bo", ann.Ok($"get MPlayerAI#{seenBo}.HelathBarUI.UINameText.Text"));
            var before = ann.Vector($"MPlayerAI#{seenBo}.AnimalTransform");
            bo.Ok("hold W");
            Together(bo, ann, "wait 45");
            bo.Ok("release W");
            // The copy glides on to where Bo stopped; on a busy machine the last updates may take a while to come.
            Vector3 walked, seen;
            var settle = 0;
            do
            {
                Together(bo, ann, "wait 30");
                walked = bo.Vector("MainLoop.MPlayerAI.AnimalTransform");
                seen = ann.Vector($"MPlayerAI#{seenBo}.AnimalTransform");
            }
            while (Vector3.Distance(seen, walked) >= 0.5f && ++settle < 6);
            Assert.True(Vector3.Distance(before, walked) > 1, "Bo did not walk");
            Assert.True(Vector3.Distance(seen, walked) < 0.5f, $"Ann sees Bo at {seen}, Bo stands at {walked}");

            // Bo comes face to face with Ann, who bites until Bo falls.
            var at = ann.Vector("MainLoop.MPlayerAI.AnimalTransform");
            var facing = ann.Vector("MainLoop.MPlayerAI.AnimalTransform.Forward");
            var front = at + facing * 1.6f;
            bo.Ok(string.Create(CultureInfo.InvariantCulture, $"set MainLoop.MPlayerAI.AnimalTransform {front.X} {front.Y} {front.Z}"));
            Together(ann, bo, "wait 20");
            for (var bite = 0; bite < 8 && bo.Ok("get MainLoop.MPlayerAI.AnimalDying") == "false"; bite++)
            {
                ann.Ok("press Enter");
                Together(ann, bo, "wait 75");
            }

            // Where the two stand when Bo outlives the bites tells a missed bite from a lost hit.
            Together(ann, bo, "wait 30");
            if (bo.Ok("get MainLoop.MPlayerAI.AnimalDying") == "false")
                Assert.Fail($"Bo outlived the bites with health {bo.Ok("get MainLoop.HealthBarNo")}: placed at {front}, stands at {bo.Vector("MainLoop.MPlayerAI.AnimalTransform")}; Ann at {ann.Vector("MainLoop.MPlayerAI.AnimalTransform")}");
            bo.Ok("until MainLoop.MPlayerAI.AnimalDying == true within 90");
            Assert.Equal("0", bo.Ok("get MainLoop.HealthBarNo"));
            Together(ann, bo, "wait 10");
            ann.Ok($"until MPlayerAI#{seenBo}.AnimalDying == true within 90");
            Assert.Equal("false", ann.Ok("get MainLoop.MPlayerAI.AnimalDying"));

            // Bo goes home from the death screen; Ann hears that Bo left.
            Together(bo, ann, "wait 5");
            bo.Ok("until MainLoop.ContinueObj == true within 200");
            bo.Ok("click \"Back to camp\"");
            bo.Ok("until MenuMainLoop.MenuScreen == true within 200");
            ann.Ok("until RoomJoinLeaveMessage.LeftNameText.Text == \"Player Bo has left\" within 200");
            ann.Ok("until OurPlayerListView.PlayerCountsText.Text == 01 within 100");

            // The service goes down under Ann's game: back in the menu, the save as it was.
            var currency = ann.Ok("pref RuvivAmount");
            server.Dispose();
            ann.Ok("until MenuMainLoop.MenuScreen == true within 400");
            Assert.Equal("false", ann.Ok("get MenuMainLoop.Multiplayer"));
            Assert.Equal(currency, ann.Ok("pref RuvivAmount"));
            ann.Ok("wait 30");
        }
        finally
        {
            server.Dispose();
        }
    }
}
