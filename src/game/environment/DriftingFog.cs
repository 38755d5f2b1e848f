namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Banks of mist drifting across the picture, in the edition's colour. They rise towards <see cref="DensityMax"/>
/// around dawn and dusk while the draw distance is long enough to show them, and clear again by day and night.
/// One material serves every frame.
/// </summary>
public sealed class DriftingFog : ImageEffect
{
    public Vector4 Color = Vector4.One;
    public float Size = 1;
    public float HorizontalSpeed = 0.2f;
    public float VerticalSpeed;
    public float Density = 2;
    public float DensityMax;
    /// <summary>The drifting-fog shader, found by its name when not set.</summary>
    public Shader? Shader;
    public Material? _material;
    public MenuMainLoop? MenuMainLoop;
    /// <summary>The clock whose dawn and dusk raise the fog; without one the density stays as set.</summary>
    public DayNight? DayNight;

    public const string ShaderName = "Carvale/Effect/DriftingFog";

    /// <summary>A draw distance this short or shorter shows no drifting fog.</summary>
    public const float ShownAboveDrawDistance = 1.3f;
    /// <summary>Hours at which the mist is thickest, and how many hours either side it takes to clear.</summary>
    static readonly float[] mistyHours = [6, 18.5f];
    const float MistHalfSpan = 1.5f;
    /// <summary>Share of <see cref="DensityMax"/> the density moves per real second, so the mist gathers over half a minute.</summary>
    const float GatherPerSecond = 1 / 30f;

    /// <summary>One row of the edition looks: the flag, then colour, size and greatest density.</summary>
    readonly record struct Look(Func<MenuMainLoop, bool> Flag, Vector4 Color, float Size, float DensityMax);

    static readonly Look[] looks =
    [
        new(m => m.PerskGame, new(1, 0.39f, 0, 1), 5.3f, 0.4f),
        new(m => m.PerskTarvoGame, new(1, 0.39f, 0, 1), 5.3f, 0.54f),
        new(m => m.SevrinGame, new(1, 1, 1, 1), 5, 0.24f),
        new(m => m.OlvaneGame, new(0.54f, 0.907f, 1, 1), 5.3f, 0.42f),
        new(m => m.QuendalHuntGame, new(0.5f, 0.5f, 0.5f, 1), 5, 0.38f),
        new(m => m.ZuvoPerskGame, new(0.94f, 0.93f, 0.92f, 1), 5, 0.24f),
        new(m => m.DraskPerskGame, new(0.94f, 0.93f, 0.92f, 1), 5, 0.24f),
    ];

    protected override void Created()
    {
        if (MenuMainLoop == null) return;
        (Color, Size, DensityMax) = (Vector4.One, 5.3f, 0.24f);
        foreach (var look in looks)
            if (look.Flag(MenuMainLoop)) (Color, Size, DensityMax) = (look.Color, look.Size, look.DensityMax);
        Density = 0;
    }

    /// <summary>How misty the hour is, 0 to 1: 1 at dawn's and dusk's peak.</summary>
    public static float Mistiness(float hour)
    {
        var most = 0f;
        foreach (var peak in mistyHours) most = MathF.Max(most, 1 - MathF.Abs(hour - peak) / MistHalfSpan);
        return MathX.Clamp01(most);
    }

    protected override void LateFrame()
    {
        Gather();
        Shader ??= Engine.Shader.Find(ShaderName);
        if (Shader == null)
        {
            Material = null;
            return;
        }
        _material ??= new Material(Shader, "Drifting fog");
        // Clear air costs no pass over the picture.
        Material = Density > 0 ? _material : null;
        // The mist takes the light of the hour, so it never glows white against a dark sky.
        var light = World.Rendering.Settings.AmbientLight;
        _material.Color = new Vector4(Color.X * light.X, Color.Y * light.Y, Color.Z * light.Z, Color.W);
        _material.SetFloat(SizeName, Size);
        _material.SetFloat(SpeedName, HorizontalSpeed);
        _material.SetFloat(VerticalSpeedName, VerticalSpeed);
        _material.SetFloat(DensityName, Density);
    }

    void Gather()
    {
        if (DayNight == null || MenuMainLoop == null) return;
        var target = MenuMainLoop.DrawDistanceNo > ShownAboveDrawDistance ? DensityMax * Mistiness(DayNight.timeInHours) : 0;
        Density = MathX.MoveTowards(Density, target, DensityMax * GatherPerSecond * World.Time.DeltaTime);
    }
}
