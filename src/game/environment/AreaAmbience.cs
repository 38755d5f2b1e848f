namespace OrvelloApps.Carvale.Game;

/// <summary>One area's loop: heard fully inside its circle, fading out across its edge. A radius of 0 is everywhere no other area holds.</summary>
public sealed class AreaSound
{
    public AudioSource Source;
    public Vector3 Centre;
    public float Radius;
    /// <summary>The loop's volume where it is heard fully.</summary>
    public float Volume = 0.35f;
}

/// <summary>
/// The island's background sound where the listener stands: each area's loop faded in by how deep inside the area
/// the camera is, the day's loops quietened at night and the night's crickets raised.
/// </summary>
public sealed class AreaAmbience : Component
{
    public List<AreaSound> Areas = [];
    /// <summary>The night's loop, heard everywhere after dark.</summary>
    public AudioSource? NightSource;
    public float NightVolume = 0.3f;
    public DayNight? DayNight;

    /// <summary>Share of an area's radius over which its loop fades in at the edge.</summary>
    const float EdgeShare = 0.2f;
    /// <summary>How much of the day's loops is left in the dead of night.</summary>
    const float DayLeftAtNight = 0.4f;
    /// <summary>Hours over which dusk turns to night, and night to dawn.</summary>
    const float DuskFrom = 18, DuskTo = 20, DawnFrom = 4.5f, DawnTo = 6;

    /// <summary>How far into the night the hour is, 0 by day to 1.</summary>
    public static float Night(float hour) =>
        hour >= 12 ? MathX.InverseLerp(DuskFrom, DuskTo, hour) : 1 - MathX.InverseLerp(DawnFrom, DawnTo, hour);

    /// <summary>How much of an area's loop is heard at a point: 1 inside, 0 beyond the fading edge.</summary>
    public static float Presence(AreaSound area, Vector3 at)
    {
        if (area.Radius <= 0) return 0;
        var ratio = Vector2.Distance(new(at.X, at.Z), new(area.Centre.X, area.Centre.Z)) / area.Radius;
        return 1 - MathX.InverseLerp(1 - EdgeShare, 1, ratio);
    }

    protected override void LateFrame()
    {
        if (World.Rendering.Main is not { } camera) return;
        var at = camera.Transform.Position;
        var night = DayNight == null ? 0 : Night(DayNight.timeInHours);
        var day = 1 - night * (1 - DayLeftAtNight);
        var held = 0f;
        foreach (var area in Areas)
        {
            var presence = Presence(area, at);
            held = MathF.Max(held, presence);
            area.Source.Volume = area.Volume * presence * day;
        }
        // What no area holds is the open island's.
        foreach (var area in Areas)
            if (area.Radius <= 0) area.Source.Volume = area.Volume * (1 - held) * day;
        if (NightSource != null) NightSource.Volume = NightVolume * night;
    }
}
