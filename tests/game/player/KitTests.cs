/*
 * Uses each item of the ranger's kit on a full fixture and checks the stock, the objects shown and
 * the effect on the world. Kit adds the icons the gadgets look for and lets a test change the
 * ranger before it begins. Most checks are timed, in frames or in seconds of stepped time, and
 * small witness components record the calls that reach the animals object.
 */
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Player;

/// <summary>The ranger's kit on the real ranger: the fire buttons' hold, the bow's arrows, mines, gas, medikit, fire and goggles.</summary>
public sealed class KitTests
{
    /// <summary>The ranger with the display's item icons as plain objects, so the gadgets' "icon shown" tests can pass.</summary>
    static RangerFixture Kit(Action<AIHumanCharacterController>? own = null)
    {
        var f = new RangerFixture();
        var r = f.Ranger;
        r.ItemMinesObj = f.Add("Mines", Vector3.Zero);
        r.ItemGasCanObj = f.Add("Gas", Vector3.Zero);
        r.ItemMediKitObj = f.Add("Medikit", Vector3.Zero);
        r.NightVisionButtonObj = f.Add("Goggles", Vector3.Zero);
        r.AddFireButtonObj = f.Add("Light", Vector3.Zero);
        r.AddLogButtonObj = f.Add("Feed", Vector3.Zero);
        r.FireBurnPercentLabel = f.Add("Burn", Vector3.Zero).AddComponent<Label>();
        r.MinesUnlocked = r.GasCanisterUnlocked = true;
        // Runs last, so a test's own settings win over the defaults above.
        own?.Invoke(r);
        return f;
    }

    /// <summary>
    /// One frame down and one frame up, so that a following tap counts as a new press.
    /// </summary>
    static void Tap(RangerFixture f, Key key)
    {
        f.Devices.SetKey(key, true);
        f.Frames(1);
        f.Devices.SetKey(key, false);
        f.Frames(1);
    }

    /// <summary>
    /// The long press lies between 0.3 and 0.4 seconds. A short press fires on release and costs
    /// one bullet; a long one costs none and puts the gun away.
    /// </summary>
    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.4f, true)]
    public void A_fire_button_let_go_before_the_long_press_shoots_and_one_held_longer_opens_the_item_view(float held, bool itemView)
    {
        var f = Kit();
        f.Seconds(1.5f);
        var bullets = f.Weapons.bullets;
        f.Ranger.FirePressed();
        f.Seconds(held);
        f.Ranger.FireReleased();
        f.Frames(1);
        Assert.Equal(itemView, f.Ranger.ItemsView);
        Assert.Equal(itemView ? bullets : bullets - 1, f.Weapons.bullets);
        Assert.Equal(!itemView, f.Weapons.gunOn);
    }

    [Fact]
    public void With_the_item_view_open_the_pistol_button_closes_it_and_draws_the_gun_without_firing()
    {
        var f = Kit();
        f.Seconds(1.5f);
        f.Ranger.FirePressed();
        f.Seconds(0.4f);
        Assert.True(f.Ranger.ItemsView);
        // The button has not been let go since the view opened, and the view must survive that
        // extra second.
        f.Seconds(1);
        var bullets = f.Weapons.bullets;
        // Press and release come with no frame between them, the quickest tap there is. It closes
        // the view and draws the gun, but the bullet count must not change.
        f.Ranger.FirePressed();
        f.Ranger.FireReleased();
        f.Seconds(1);
        Assert.False(f.Ranger.ItemsView);
        Assert.True(f.Weapons.gunOn);
        Assert.Equal(bullets, f.Weapons.bullets);
    }

    [Fact]
    public void Arrows_fly_a_metre_a_frame_and_a_new_shot_lands_the_old_arrow_at_once_on_what_lies_in_its_path()
    {
        var f = Kit();
        var hits = new List<Vector3>();
        f.Animals.AddComponent(new ArrowWitness { Hits = hits });
        // The wall is 1 thick and centred at z = 30, so its near face is at 29.5, where the arrow
        // should land.
        var wall = f.Add("Wall", new Vector3(0, 1.5f, 30)).AddComponent(new BoxCollider { Size = new Vector3(20, 20, 1) });
        f.Ranger.UseCompoundBow();
        var bow = f.Ranger.CompoundBowAnimation!;
        var start = f.Ranger.FPSArrowTransform!;
        start.SetPositionAndRotation(new Vector3(0, 1.5f, 0), Quaternion.Identity);

        f.Ranger.ArrowReleasePressed();
        Assert.Equal(1, f.Ranger.ArrowUseNo);
        // Three frames carry the arrow 3 metres, far short of the wall, so nothing has been hit
        // yet.
        f.Frames(3);
        Assert.Equal(3, f.Ranger.ArrowDistance, 0.01f);
        Assert.Empty(hits);
        // Ends the bow's animation so that the next release is accepted without waiting for it to
        // play out.
        bow.Stop();
        // The new shot settles the first arrow's remaining path immediately: the hit is there
        // without another frame.
        f.Ranger.ArrowReleasePressed();
        Assert.Single(hits);
        Assert.Equal(29.5f, hits[0].Z, 0.1f);
        Assert.Equal(2, f.Ranger.ArrowUseNo);
        Assert.NotNull(wall);

        // Eight more shots make ten in all, and the arrow number has gone from 9 back to 0.
        for (var shot = 0; shot < 8; shot++)
        {
            bow.Stop();
            f.Ranger.ArrowReleasePressed();
        }
        Assert.Equal(0, f.Ranger.ArrowUseNo);
    }

    /// <summary>
    /// Records where arrows land, as reported to the object that carries it.
    /// </summary>
    sealed class ArrowWitness : Component
    {
        public List<Vector3> Hits = [];

        public void OnArrow(Vector3 point) => Hits.Add(point);
    }

    [Fact]
    public void Three_mines_go_out_a_fourth_is_refused_and_one_set_off_comes_back_to_the_stock()
    {
        var f = Kit();
        f.Store.SetInt(MainLoop.MinesKey, 3);
        var r = f.Ranger;
        for (var i = 1; i <= 4; i++)
        {
            // The icon is shown again before each throw, since a mine can be used only while it is
            // visible. The fourth try is therefore refused for lack of mines and not for a hidden
            // icon.
            r.ItemMinesObj!.SetActive(true);
            r.UseProxMine();
            f.Seconds(0.8f);
        }
        // Mines are numbered from 1 and entry 0 stays false.
        Assert.Equal([false, true, true, true], r.ProxMineActive);
        Assert.Equal(0, f.Store.GetInt(MainLoop.MinesKey));
        Assert.All(new[] { 1, 2, 3 }, i => Assert.True(r.ProxMineObj[i]!.ActiveSelf));
        // Setting off one mine returns it to the stock, 0 to 1, and frees its place.
        r.TurnMineOff(2);
        Assert.Equal(1, f.Store.GetInt(MainLoop.MinesKey));
        Assert.False(r.ProxMineActive[2]);
    }

    [Fact]
    public void Standing_by_an_armed_mine_for_ninety_frames_is_safe_and_the_ninety_first_kills_while_stepping_away_resets_it()
    {
        var f = Kit();
        var r = f.Ranger;
        var mine = r.ProxMineObj[1]!;
        mine.SetActive(true);
        // Kinematic, so physics does not move the mine from its spot 2.9 metres away.
        r.ProxMineRigidBody[1]!.IsKinematic = true;
        mine.Transform.Position = new Vector3(2.9f, 0, 0);
        f.Frames(90);
        Assert.False(r.RangerDead);
        // One frame out of range puts the count back to 0. The 91 frames that follow must
        // therefore be counted from the start, and the last of them kills.
        f.PlaceRanger(new Vector3(-5, 0, 0));
        f.Frames(1);
        Assert.Equal(0, r.ProxMineExplodeCount[1]);
        f.PlaceRanger(Vector3.Zero);
        f.Frames(91);
        Assert.True(r.RangerDead);
        Assert.False(mine.ActiveSelf);
    }

    [Fact]
    public void The_gas_countdown_shows_five_to_one_at_301_frame_steps_and_ends_with_the_gas_off()
    {
        var f = Kit();
        var gas = new List<bool>();
        f.Animals.AddComponent(new GasWitness { Heard = gas });
        f.Ranger.UseGasCanister();
        Assert.Equal([true], gas);
        f.Seconds(0.8f);
        Assert.True(f.Ranger.EnterCounterObj!.ActiveSelf);
        var shown = new List<int>();
        // Five numbers at 301 frames each take 1505 frames, so the limit of six steps leaves room
        // to spare and still ends a countdown that hangs.
        for (var frame = 0; frame < 6 * 301 && f.Ranger.EnterCounterObj.ActiveSelf; frame++)
        {
            // Notes a number only when it differs from the last, which reduces the frames to the
            // sequence shown.
            if (shown.Count == 0 || shown[^1] != f.Ranger.EnterCounterNo) shown.Add(f.Ranger.EnterCounterNo);
            f.Frames(1);
        }
        Assert.Equal([5, 4, 3, 2, 1], shown);
        Assert.Equal([true, false], gas);
        Assert.False(f.Ranger.GasCanisterObj!.ActiveSelf);
    }

    /// <summary>
    /// Keeps the order of gas calls, true for on and false for off, so a repeated or missing call
    /// shows up.
    /// </summary>
    sealed class GasWitness : Component
    {
        public List<bool> Heard = [];

        public void TurnGasOn() => Heard.Add(true);

        public void TurnGasOff() => Heard.Add(false);
    }

    /// <summary>
    /// With no stock and no unlimited kits, health stays at 15. Unlimited heals to 100 and leaves
    /// the stock at 0; otherwise a heal costs one kit, 2 to 1.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, 15)]
    [InlineData(0, true, 0, 100)]
    [InlineData(2, false, 1, 100)]
    public void A_medikit_heals_to_full_from_the_stock_or_without_one_when_unlimited(int stock, bool unlimited, int left, int health)
    {
        var f = Kit(r => r.MediKitsUnlocked = unlimited);
        f.MainLoop.HealthBarNo = 15;
        f.Store.SetInt("MediKitsNo", stock);
        f.Ranger.UseMediKit();
        Assert.Equal(left, f.Store.GetInt("MediKitsNo"));
        Assert.Equal(health, f.MainLoop.HealthBarNo);
    }

    [Fact]
    public void Five_logs_is_the_most_a_fire_takes_and_the_burn_stays_at_a_hundred_percent()
    {
        var f = Kit();
        f.Store.SetInt(AIHumanCharacterController.CampLogsKey, 9);
        f.Ranger.BuildCampFire();
        for (var i = 0; i < 6; i++) f.Ranger.AddLogCampFire();
        Assert.Equal(5, f.Ranger.LogsOnFire);
        // The stock falls only from 9 to 5, so one of the five logs burning was not taken from it.
        // Feeds beyond the fifth log cost nothing.
        Assert.Equal(5, f.Store.GetInt(AIHumanCharacterController.CampLogsKey));
        Assert.Equal("100%", f.Ranger.FireBurnPercentLabel!.Text);
    }

    [Fact]
    public void Key_0_works_the_goggles_on_a_desktop_when_the_goggles_button_is_shown()
    {
        var f = Kit(r => r.NightVisonUnlocked = true);
        f.MainLoop.MacVersion = true;
        Tap(f, Key.Digit0);
        Assert.True(f.Ranger.NightVisonOn);
        Assert.Equal(AIHumanCharacterController.GogglesFogEnd, f.World.Rendering.Settings.FogEnd);
        f.Ranger.NightVisionButtonObj!.SetActive(false);
        // With the button hidden the key does nothing, so the goggles stay as the first tap left
        // them.
        Tap(f, Key.Digit0);
        Assert.True(f.Ranger.NightVisonOn);
    }
}
