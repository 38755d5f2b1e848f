using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content;

/// <summary>The jeep's four passenger seats, beside the driver and along the back bench, handed to the fort's people.</summary>
public static class JeepPassengers
{
    /// <summary>A seat's point is where a huddled rider's feet rest, so that the hips sit on the cushion.</summary>
    static readonly Vector3[] Seats = [new(0.35f, 0.2f, -0.05f), new(-0.42f, 0.2f, -0.95f), new(0, 0.2f, -0.95f), new(0.42f, 0.2f, -0.95f)];

    /// <summary>Adds the seats under the jeep and, in the fort's editions, gives the fort the seats and the jeep.</summary>
    public static void Wire(CarMain jeep, World world)
    {
        if (world.FindFirst<SceneCharacters>() is not { } fort) return;
        fort.JeepTransform = jeep.JeepTransform;
        for (var n = 1; n <= SceneCharacters.JeepSeats; n++)
        {
            var seat = new SceneObject($"Passenger Seat {n}", jeep.JeepTransform);
            seat.Transform.LocalPosition = Seats[n - 1];
            (fort.JeepPoTrans[n], fort.JeepPoObj[n]) = (seat.Transform, seat);
        }
    }
}
