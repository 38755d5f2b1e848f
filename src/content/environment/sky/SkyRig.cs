namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The sky rig: one object the day-night cycle turns once a day about its x axis, carrying the sun with its flare,
/// the moon, the star field and the glow along the horizon under the sun. Each body sits far out on the rig and
/// faces its centre, so it lights the island from where it stands in the sky.
/// </summary>
public static class SkyRig
{
    public const string RigName = "Day Night";
    /// <summary>Where the game set-up puts the rig.</summary>
    public static readonly Vector3 RigPosition = new(0, 179.3496f, 0);
    /// <summary>Metres from the rig's centre to its bodies: far enough that where the viewer stands makes no odds.</summary>
    const float BodyDistance = 4000;
    /// <summary>
    /// Degrees the sun's path leans from straight overhead towards −x: it rises in −z, stands 55° up at noon and
    /// sets in +z, so the afternoon sun falls across the menu's view.
    /// </summary>
    const float PathLean = 35;
    /// <summary>Degrees the moon stands off from opposite the sun, so the two never line up exactly.</summary>
    const float MoonOffset = 14;

    static readonly Vector4 MoonLightColor = new(0.62f, 0.72f, 1, 1);
    static readonly Vector4 MoonDiscColor = new(0.92f, 0.94f, 1, 1);
    static readonly Vector4 GlowColor = new(1, 0.52f, 0.28f, 1);
    const float MoonIntensity = 0.32f;

    public readonly record struct Parts(DayNight DayNight, Light Sun, LensFlare Flare);

    /// <summary>Where the sun stands at midnight, as seen from the rig's centre: below the ground on the leaning path.</summary>
    static Vector3 SunAtMidnight => Vector3.Normalize(new(-MathF.Sin(MathX.Rad(PathLean)), -MathF.Cos(MathX.Rad(PathLean)), 0));

    /// <summary>Towards the sun at 14:00, when the rig has turned 210° about its x axis: the light baked into the scenery.</summary>
    public static Vector3 TowardsAfternoonSun => Vector3.Transform(SunAtMidnight, Euler.ToQuaternion(AfternoonTurn, 0, 0));

    const float AfternoonTurn = 210;

    static Vector3 MoonAtMidnight => Vector3.Normalize(-SunAtMidnight + new Vector3(0, 0, MathF.Tan(MathX.Rad(MoonOffset))));

    public static Parts Build(Transform root, Biome biome)
    {
        var world = root.Object.World;
        var air = Atmosphere.Of(biome);
        var rig = new SceneObject(RigName, root);
        rig.Transform.Position = RigPosition;

        var sun = Body(rig.Transform, "Sun", SunAtMidnight);
        var sunLight = sun.AddComponent<Light>();
        sun.AddComponent(new SkyBody { Kind = SkyBodyKind.Sun, AngularSize = 2.4f });
        sun.AddComponent(new SizeInspector { minSize = 1, maxSize = 1.7f });
        var flare = sun.AddComponent(new LensFlare { Color = air.Sun });

        var moon = Body(rig.Transform, "Moon", MoonAtMidnight);
        var moonLight = moon.AddComponent(new Light { Color = MoonLightColor, Intensity = 0, ShadowStrength = 0.55f });
        moon.AddComponent(new SkyBody { Kind = SkyBodyKind.Moon, Color = MoonDiscColor, AngularSize = 2.2f });
        moon.AddComponent(new SizeInspector { minSize = 1, maxSize = 1.6f });

        new SceneObject("Stars", rig.Transform).AddComponent(new SkyBody { Kind = SkyBodyKind.Stars });

        var glow = Body(rig.Transform, "Sunrise Glow", SunAtMidnight);
        var glowRenderer = glow.AddComponent(new SkyGlow { Color = GlowColor });
        glow.AddComponent(new SunriseGlowInspector { GlowRenderer = glowRenderer });

        world.Rendering.Settings.Skybox = new Material(Shader.Sky, "Sky");
        Atmosphere.Apply(world, biome, sunLight);
        rig.AddComponent(new SkyLights { Sun = sunLight, Moon = moonLight, SunIntensity = air.SunIntensity, MoonIntensity = MoonIntensity, SunColor = air.Sun });
        var cycle = rig.AddComponent(new DayNight
        {
            timeOfDayTransitions = TimesOfDay.For(air),
            InitialStateIndex = TimesOfDay.DayIndex,
            dayCycleInMinutes = TimesOfDay.DayCycleMinutes,
            OurLensFlare = flare,
            DayNightTransform = rig.Transform,
        });
        return new Parts(cycle, sunLight, flare);
    }

    /// <summary>A body far out on the rig in <paramref name="direction"/>, facing the rig's centre.</summary>
    static SceneObject Body(Transform rig, string name, Vector3 direction)
    {
        var o = new SceneObject(name, rig);
        o.Transform.LocalPosition = direction * BodyDistance;
        o.Transform.LocalRotation = MathX.LookRotation(-direction, MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        return o;
    }
}
