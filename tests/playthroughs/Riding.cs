namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>What the vehicle playthroughs share: the track out of the base camp, ridden by keys.</summary>
static class Riding
{
    /// <summary>The track that leaves the base camp past the jeep's parking place, bend by bend.</summary>
    public static readonly Vector2[] Track = [new(330, 88), new(282, 140), new(240, 200), new(208, 262)];

    /// <summary>
    /// Holds W and steers with A and D towards each bend in turn, as a player would, until <paramref name="metres"/>
    /// are covered or <paramref name="frames"/> have passed; returns the distance covered.
    /// </summary>
    public static float RideTrack(OrvelloApps.Carvale.Playtest.Driver driver, Transform vehicle, float metres, int frames = 900)
    {
        var start = vehicle.Position;
        var bend = 0;
        while (bend < Track.Length - 1 && Vector2.Distance(Flat(start), Track[bend + 1]) < Vector2.Distance(Track[bend], Track[bend + 1])) bend++;
        Steps.Ok(driver, "hold W");
        for (var frame = 0; frame < frames && Vector3.Distance(start, vehicle.Position) < metres; frame += 5)
        {
            var p = Flat(vehicle.Position);
            if (Vector2.Distance(p, Track[bend]) < 12 && bend < Track.Length - 1) bend++;
            var f = vehicle.Forward;
            var to = Track[bend] - p;
            var turn = MathX.DeltaAngle(MathX.Deg(MathF.Atan2(f.X, f.Z)), MathX.Deg(MathF.Atan2(to.X, to.Y)));
            Steps.Ok(driver, turn > 4 ? "hold D" : "release D");
            Steps.Ok(driver, turn < -4 ? "hold A" : "release A");
            Steps.Ok(driver, "wait 5");
        }
        foreach (var key in new[] { "W", "A", "D" }) Steps.Ok(driver, $"release {key}");
        return Vector3.Distance(start, vehicle.Position);
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
}
