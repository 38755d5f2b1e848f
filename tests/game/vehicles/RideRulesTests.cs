/*
 * Checks two rules by counting frames: how VehicleRide burns fuel, and how EnterCounter shows its
 * digits. Make builds a ride with a four-picture gauge, and the Ride subclass opens the protected
 * fuel methods, of which GasLevels is called once per simulated frame. Fuel and cans live in the
 * world's preferences, so the test sets and reads them there.
 */
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Vehicles;

/// <summary>The rules every vehicle shares: the fuel of the engines and the countdown after leaving.</summary>
public sealed class RideRulesTests
{
    sealed class Ride : VehicleRide
    {
        protected override void RideFlags(bool riding) { }
        protected override bool OtherRide => false;
        public bool FuelStep() => GasLevels();
        public bool Boards() => FuelToBoard();
    }

    static (World World, Ride Ride) Make()
    {
        var world = new World(1);
        var scene = world.Scenes.Create("ride");
        var state = new SceneObject(scene, "State").AddComponent<SceneController>();
        var gauge = Enumerable.Range(0, 4).Select(i => new SceneObject(scene, $"Gauge {i}")).ToArray();
        var ride = new SceneObject(scene, "Ride").AddComponent(new Ride { OurSceneController = state, GasCansGUIImageObj = gauge });
        world.FlushBirths();
        // The pause is lifted after the births are flushed, so the fuel steps run in a game that
        // is not paused.
        state.GamePaused = false;
        return (world, ride);
    }

    [Theory]
    [InlineData(75, 76)]
    [InlineData(125, 126)]
    public void One_percent_lasts_one_frame_more_than_the_period_then_a_can_refills_the_tank_and_an_empty_one_puts_the_rider_out(int period, int frames)
    {
        var (world, ride) = Make();
        world.Preferences.SetInt(VehicleRide.GasLevelKey, 1);
        world.Preferences.SetInt(VehicleRide.GasCansKey, 1);
        ride.GasCountWait = period;
        Assert.True(ride.Boards());
        // With a period of 75 the first 75 steps leave the level at 1, and the 76th takes it to 0
        // without putting the rider out.
        for (var i = 1; i < frames; i++) Assert.False(ride.FuelStep());
        Assert.Equal(1, ride.GasLevelNo);
        Assert.False(ride.FuelStep());
        Assert.Equal(0, world.Preferences.GetInt(VehicleRide.GasLevelKey));
        // The empty tank runs through one more period before the can is used: the level goes to
        // 100 and the cans from 1 to 0. Gauge picture 3 then stands for full and picture 0 for
        // empty.
        for (var i = 0; i < frames; i++) Assert.False(ride.FuelStep());
        Assert.Equal((100, 0), (world.Preferences.GetInt(VehicleRide.GasLevelKey), world.Preferences.GetInt(VehicleRide.GasCansKey)));
        Assert.True(ride.GasCansGUIImageObj[3]!.ActiveSelf && !ride.GasCansGUIImageObj[0]!.ActiveSelf);

        world.Preferences.SetInt(VehicleRide.GasLevelKey, 0);
        Assert.False(ride.Boards());
        Assert.True(ride.GasCansGUIImageObj[0]!.ActiveSelf, "the empty gauge shows");
        // No can is left now, so the last step of the period returns true; for 76 frames that is
        // index 75.
        var put = Enumerable.Range(0, frames).Select(_ => ride.FuelStep()).ToList();
        Assert.Equal(frames - 1, put.IndexOf(true));

        ride.UnlimtedGas = true;
        world.Preferences.SetInt(VehicleRide.GasLevelKey, 0);
        Assert.True(ride.Boards());
        // Three hundred steps cover more than two of the longest periods, so a drain that was
        // merely delayed would show.
        Assert.All(Enumerable.Range(0, 300), _ => Assert.False(ride.FuelStep()));
    }

    [Theory]
    [InlineData(5, 21)]
    [InlineData(4, 31)]
    public void The_countdown_shows_each_digit_for_its_frames_faces_the_camera_and_hides_at_zero(int from, int step)
    {
        var world = new World(1);
        var scene = world.Scenes.Create("count");
        var camera = new SceneObject(scene, "Camera").Transform;
        camera.Position = new Vector3(0, 2, -10);
        var digits = Enumerable.Range(0, 6).Select(i => (Texture)new Texture2D(1, 1) { Name = $"{i}" }).ToArray();
        var board = new SceneObject(scene, "Board");
        var renderer = board.AddComponent(new MeshRenderer { SharedMaterials = [new Material(Shader.Unlit)] });
        var counter = board.AddComponent(new EnterCounter { EnterCounterRenderer = renderer, SpinCountNosTexture = digits, CameraTransform = camera, StepFrames = step });
        world.FlushBirths();

        counter.Begin(from);
        Assert.Same(digits[from], renderer.SharedMaterial!.MainTexture);
        Assert.True(Vector3.Dot(board.Transform.Forward, Vector3.Normalize(camera.Position - board.Transform.Position)) > 0.99f);
        var frames = 0;
        while (!counter.Advance())
        {
            frames++;
            // After exactly one digit's worth of frames the next lower digit must be up, for
            // example 4 after 21 frames when counting from 5.
            if (frames == step) Assert.Same(digits[from - 1], renderer.SharedMaterial.MainTexture);
            Assert.True(counter.Showing);
        }
        // The call that ends the countdown returns true and is not counted, hence the -1: 5 digits
        // of 21 frames take 105 calls, of which 104 return false.
        Assert.Equal(from * step - 1, frames);
        Assert.False(counter.Showing);
        Assert.False(counter.Advance());
    }
}
