using System.Text.Json;
using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Playtest;
using OrvelloApps.Carvale.Tests.Game.Player;

namespace OrvelloApps.Carvale.Tests.Content.Player;

public sealed class RangerPrefabTests
{
    [Fact]
    public void The_built_ranger_leaves_no_reference_unwired_and_plays_a_few_seconds_without_a_fault()
    {
        var f = new RangerFixture();
        f.World.Application.CursorLocked = true;
        f.Devices.SetKey(Key.W, true);
        f.Devices.SetMouseButton(MouseButton.Left, true);
        for (var i = 0; i < 90; i++)
        {
            f.Devices.MoveMouse(new Vector2(3, 1));
            f.World.Step();
        }
        // The fixture's in-game controller carries only its display; the logic scene's own test audits it whole.
        Assert.DoesNotContain(JsonSerializer.Deserialize<string[]>(Reports.Audit(f.World))!, e => !e.StartsWith("MainLoop#"));
        Assert.Empty(f.World.Faults.Recent);
        Assert.True(f.Parts.Body.Transform.Position.Z > 2);
        var body = f.Parts.Body.GetComponentInChildren<SkinnedMeshRenderer>()!;
        Assert.True(body.Mesh!.TriangleCount > 500);
        Assert.True(body.IsVisible);
    }

    [Fact]
    public void Every_clip_the_weapon_names_exists_and_outlasts_what_the_code_waits_for()
    {
        var f = new RangerFixture();
        var w = f.Weapons;
        foreach (var name in new[] { w.gunOnAnimation.Name, w.gunOffAnimation.Name, w.reloadAnimation.Name, w.fireAnimation.Name, w.throwAnimation.Name, w.aimLocomotionGroup, w.noAimLocomontionGroup })
            Assert.True(w.animationComponent.HasClip(name), name);
        Assert.True(w.animationComponent.IsPlaying(w.aimLocomotionGroup));
        // The muzzle flash shows for 0.05 s; a shot's recoil must be visible for longer.
        Assert.True(w.fireAnimation.Length > 0.05f);
    }

    [Fact]
    public void Holstering_brings_the_pistol_down_to_the_hanging_hand_and_drawing_brings_it_back_to_the_aim_in_both_hands()
    {
        var f = new RangerFixture();
        var body = f.Parts.Body.Transform;
        var pistol = body.FindDeep("AimWeapon")!;
        var hand = body.FindDeep(BoneNames.Hand("R"))!;
        var left = body.FindDeep(BoneNames.Hand("L"))!;
        var hips = body.FindDeep(BoneNames.Hips)!;
        // The game starts by loading the magazine; the pistol can be put away once that is done.
        f.Seconds(1.5f);
        var drawnHeight = pistol.Position.Y;
        Assert.True(drawnHeight > hips.Position.Y + 0.4f, "a drawn pistol is held up at the aim");
        AssertTwoHanded("drawn");
        // The aim swings up with the mouse; the left hand goes with the grip.
        f.World.Application.CursorLocked = true;
        for (var i = 0; i < 20; i++)
        {
            f.Devices.MoveMouse(new Vector2(4, -3));
            f.World.Step();
        }
        AssertTwoHanded("aimed high and right");

        f.Weapons.HolsterGun();
        Assert.False(f.Weapons.gunOn);
        f.Seconds(1);
        Assert.True(pistol.Position.Y < hips.Position.Y + 0.1f, $"the holstered pistol hangs by the thigh, not at {pistol.Position.Y - hips.Position.Y:0.00} m above the hips");
        Assert.True(Vector3.Distance(pistol.Position, hand.Position) < 0.2f, "the hand keeps hold of it");
        Assert.True(left.Position.Y < hips.Position.Y + 0.1f && Vector3.Distance(left.Position, hand.Position) > 0.3f, "the left hand lets go and hangs by its side");

        f.Weapons.UnHolsterGun();
        f.Seconds(1);
        Assert.True(MathF.Abs(pistol.Position.Y - drawnHeight) < 0.25f);
        AssertTwoHanded("drawn again");

        void AssertTwoHanded(string when)
        {
            var apart = Vector3.Distance(left.Position, hand.Position);
            // Wrist to wrist: the left hand's palm closes the last few centimetres under the grip.
            Assert.True(apart < 0.12f, $"{when}: the left hand holds beside the right one, not {apart:0.00} m from it");
        }
    }
}
