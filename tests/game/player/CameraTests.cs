/*
 * Drives the camera rig of a real ranger fixture with mouse moves and checks turning speed,
 * inverted pitch, wall avoidance and the pause. Each test starts from Desktop, which stores the
 * sensitivity and activates the ranger. The mouse tests also lock the cursor before moving.
 */
namespace OrvelloApps.Carvale.Tests.Game.Player;

public sealed class CameraTests
{
    /// <summary>
    /// The fixture is not started at once, so the slider value is stored and applied before
    /// activation. Activation leaves the game paused, hence the pause is lifted afterwards.
    /// </summary>
    static RangerFixture Desktop(float slider = 0.5f)
    {
        var f = new RangerFixture(edition: m => m.Win10PCVersion = true, start: false);
        f.Store.SetFloat("ControlsSlider", slider);
        f.Parts.CameraRig.AimSensitivityUpdate();
        f.Ranger.Activate();
        f.State.GamePaused = false;
        f.PlaceRanger(Vector3.Zero);
        return f;
    }

    [Fact]
    public void With_the_default_sensitivity_a_brisk_mouse_turns_the_view_120_degrees_a_second_or_more()
    {
        var f = Desktop();
        f.World.Application.CursorLocked = true;
        var cam = f.Parts.CameraRig;
        Assert.Equal(125, cam.AimingSpeed, 3);
        var before = cam.angleH;
        // Thirty frames make one second, with 300 units of mouse travel in all.
        for (var i = 0; i < 30; i++)
        {
            f.Devices.MoveMouse(new Vector2(10, 0));
            f.World.Step();
        }
        Assert.True(cam.angleH - before >= 120, $"turned {cam.angleH - before} degrees");
    }

    [Fact]
    public void Inverted_y_turns_the_pitch_the_other_way()
    {
        var f = Desktop();
        f.World.Application.CursorLocked = true;
        var cam = f.Parts.CameraRig;
        f.Devices.MoveMouse(new Vector2(0, -10));
        f.World.Step();
        var normal = cam.angleV;
        f.Store.SetInt("ControlsInvertYOn", 1);
        // The stored setting is applied by this call. Setting the pitch to 0 then lets the same
        // mouse move give the mirrored angle.
        cam.AimSensitivityUpdate();
        cam.angleV = 0;
        f.Devices.MoveMouse(new Vector2(0, -10));
        f.World.Step();
        Assert.Equal(-normal, cam.angleV, 3);
    }

    [Fact]
    public void A_wall_behind_keeps_the_camera_a_padding_in_front_of_it_and_a_miss_aims_five_metres_ahead()
    {
        var f = Desktop();
        var cam = f.Parts.CameraRig;
        f.Frames(30);
        var near = cam.closeCamPoint;
        var back = cam.closeToFarDir;
        // The wall's centre lies one closeToFarDir behind the near point and it is turned to face
        // the camera. The camera must stop about 0.9 from that point, leaving roughly 0.1 as
        // padding.
        var wallAt = near + back * 1;
        var wall = f.Add("Wall", wallAt).AddComponent(new BoxCollider { Size = new Vector3(1.2f, 1.2f, 0.002f) });
        wall.Transform.Rotation = MathX.LookRotation(back, Vector3.UnitY);
        f.Frames(2);
        Assert.InRange(Vector3.Distance(cam.closeCamPoint, cam.Transform.Position), 0.895f, 0.905f);

        cam.angleV = -60;
        f.Frames(30);
        Assert.True(cam.aimTargetDist >= 5);
        Assert.Equal(cam.aimTargetDist, Vector3.Distance(cam.Transform.Position, f.Parts.AimTarget.Position), 3);
    }

    [Fact]
    public void A_paused_game_leaves_the_camera_where_it_is()
    {
        var f = Desktop();
        f.Frames(10);
        var pose = (f.Parts.CameraRig.Transform.Position, f.Parts.CameraRig.Transform.Rotation);
        f.State.GamePaused = true;
        f.World.Application.CursorLocked = true;
        f.Devices.MoveMouse(new Vector2(30, 0));
        f.PlaceRanger(new Vector3(5, 0, 5));
        // Both the mouse and the ranger have moved, and either would shift the camera in a running
        // game.
        f.Frames(5);
        Assert.Equal(pose, (f.Parts.CameraRig.Transform.Position, f.Parts.CameraRig.Transform.Rotation));
    }
}
