/*
 * Plays short stretches of the game in a LogicScene and checks what the ranger's display and
 * sounds do in answer. Each test builds its own scene and calls PlayClicked before it touches
 * weapons, health or blood, so no state passes between tests. Frames move only through Step and
 * StepUntil, which give timed changes their time.
 */
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Content.Screens;

/// <summary>The ranger's part of the head-up display in the real logic scene: the magazine, the hit's sound, the death's screen blood and the crosshair after it.</summary>
public sealed class RangerDisplayTests
{
    /// <summary>
    /// Slot 0 is left out unread, so the first flag stands for GunClipBullets[1]; each later slot
    /// must be filled.
    /// </summary>
    static bool[] BulletsShown(MainLoop main) => [.. main.GunClipBullets[1..].Select(b => b!.ActiveSelf)];

    [Fact]
    public void The_magazine_loses_a_bullet_icon_per_shot_and_fills_again_on_the_reload()
    {
        var logic = new LogicScene();
        logic.Menu.PlayClicked();
        var weapons = logic.Main.OurWeaponStateController!;
        Assert.Same(logic.Main.GunClipBullets, weapons.GunClipBullets);
        logic.Step(45);

        // From two bullets one shot leaves one, so just the first icon stays lit. The second shot
        // empties the magazine, and stepping alone must then refill it, as the test asks for no
        // reload.
        weapons.bullets = 2;
        weapons.Fire();
        Assert.Equal([true, false, false, false, false, false, false], BulletsShown(logic.Main));
        logic.Step(45);
        weapons.Fire();
        logic.StepUntil(() => weapons.bullets == weapons.clipSize);
        Assert.All(BulletsShown(logic.Main), Assert.True);
        Assert.Empty(logic.Faults());
    }

    /// <summary>
    /// The limit itself counts as not above: 2 leaves the effect off, 2.5 turns it on.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(2f, false)]
    [InlineData(2.5f, true)]
    [InlineData(4f, true)]
    public void Death_reddens_the_screen_only_when_the_draw_distance_is_above_two(float drawDistance, bool shown)
    {
        var logic = new LogicScene();
        logic.Menu.PlayClicked();
        logic.Menu.DrawDistanceNo = drawDistance;
        var blood = logic.Main.ScreenBloodEffect!;
        Assert.Same(blood, logic.Main.OurHumanAI!.BleedBehavior);

        logic.Main.OurHumanAI.OnDie();
        Assert.Equal(shown, blood.IsEnabled);
        if (shown) Assert.Equal(0.8f, blood.Amount);
    }

    [Fact]
    public void A_hit_is_heard_once_while_its_sound_still_plays()
    {
        var logic = new LogicScene();
        logic.Menu.PlayClicked();
        // Takes and drops the sounds started so far, so the next take holds only those of the
        // hits.
        logic.World.Audio.TakeStarted();
        logic.Main.HealthMinus(1);
        logic.Main.HealthMinus(1);
        Assert.Single(logic.World.Audio.TakeStarted(), n => n.Contains("HumanHit"));
        logic.Step(30);
        logic.Main.HealthMinus(1);
        Assert.Single(logic.World.Audio.TakeStarted(), n => n.Contains("HumanHit"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_game_after_a_death_starts_with_the_gun_drawn_and_the_crosshair_shown(bool diedDrawn)
    {
        var logic = new LogicScene();
        logic.Menu.PlayClicked();
        var weapons = logic.Main.OurWeaponStateController!;
        var crosshair = logic.Main.GunAimObj!;
        logic.Step(45);
        if (!diedDrawn) weapons.HolsterGun();
        logic.Step(30);
        Assert.Equal(diedDrawn, crosshair.ActiveSelf);

        // The crosshair is hidden here in both cases, so the new game has to bring it back itself.
        logic.Main.HealthMinus(500);
        Assert.False(crosshair.ActiveSelf);
        logic.Main.GameToMenu();
        logic.Menu.PlayClicked();
        logic.Step(30);
        Assert.True(weapons.gunOn);
        // ActiveInHierarchy also needs every parent active, which ActiveSelf would not show.
        Assert.True(crosshair.ActiveInHierarchy);
        Assert.Equal(weapons.maxSpeedWithGun, weapons.motor.maxForwardSpeed);
        Assert.Empty(logic.Faults());
    }
}
