using System.Text.Json;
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
}
