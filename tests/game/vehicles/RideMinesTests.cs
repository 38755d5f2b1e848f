/*
 * Puts a lying mine near a rider and calls WatchMines once per simulated frame, to check both the
 * distance and the count that set it off. The Ride subclass opens that protected method to the
 * test, and MineLog on the animals' object records which mine is reported off.
 */
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Tests.Game.Player;

namespace OrvelloApps.Carvale.Tests.Game.Vehicles;

/// <summary>The ranger's own mines under a ridden vehicle, on the real ranger.</summary>
public sealed class RideMinesTests
{
    sealed class Ride : VehicleRide
    {
        protected override void RideFlags(bool riding) { }
        protected override bool OtherRide => false;
        public bool Watch(Vector3 rider) => WatchMines(rider);
    }

    sealed class MineLog : Component
    {
        public List<int> Off { get; } = [];

        public void TurnMineOff(int MineNo) => Off.Add(MineNo);
    }

    [Theory]
    [InlineData(5.9f, true)]
    [InlineData(6f, false)]
    public void Riding_near_a_lying_mine_for_ninety_one_frames_sets_it_off_returns_it_to_the_stock_and_kills_the_ranger(float metres, bool goesOff)
    {
        var f = new RangerFixture();
        var r = f.Ranger;
        var log = f.Animals.AddComponent(new MineLog());
        var ride = f.Add("Ride", Vector3.Zero).AddComponent(new Ride { OurHumanAI = r, AnimalsObj = f.Animals });
        f.World.FlushBirths();
        f.Store.SetInt(MainLoop.MinesKey, 1);
        r.ProxMineActive[2] = true;
        r.ProxMineObj[2]!.SetActive(true);
        r.ProxMineRigidBody[2]!.IsKinematic = true;
        r.ProxMineTransform[2]!.Position = new Vector3(50, 0, 0);
        var rider = new Vector3(50 + metres, 0, 0);

        // Riding away at the 90th frame starts the count again.
        for (var i = 0; i < 90; i++) Assert.False(ride.Watch(rider));
        Assert.False(ride.Watch(new Vector3(80, 0, 0)));
        Assert.Equal(0, ride.ProxMineExplodeCount[2]);

        // ToList runs the 91 calls once and at once, before the state is read. Index 90 is the
        // 91st call; 5.9 m sets the mine off while exactly 6 m does not.
        var went = Enumerable.Range(0, 91).Select(_ => ride.Watch(rider)).ToList();
        Assert.Equal(goesOff ? 90 : -1, went.IndexOf(true));
        Assert.Equal(goesOff, r.RangerDead);
        Assert.Equal(goesOff ? [2] : [], log.Off);
        Assert.Equal(goesOff ? 2 : 1, f.Store.GetInt(MainLoop.MinesKey));
        Assert.Equal(!goesOff, r.ProxMineActive[2]);
        Assert.Equal(!goesOff, r.ProxMineObj[2]!.ActiveSelf);
    }
}
