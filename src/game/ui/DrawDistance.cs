namespace OrvelloApps.Carvale.Game;

/// <summary>
/// What a draw distance v (the options slider, about 0.3 to 3) does to the world: the game camera's far clip, the
/// fog, two image effects, shadow quality, the Tarvo map's extra tree sets and the creatures' view distances.
/// </summary>
public readonly record struct DrawDistance(float Value)
{
    /// <summary>Metres of far clip at v = 0, and per unit of v.</summary>
    const float BaseFarClip = 50;
    const float FarClipPerUnit = 15;
    /// <summary>The fog ends this far inside the far clip, but never nearer than <see cref="MinFogEnd"/>.</summary>
    const float FogInsideFarClip = 15;
    const float MinFogEnd = 35;
    const float TooCloseBeyondFarClip = 15;
    const float TooFarBeyondFarClip = 75;

    public float FarClip => Value * FarClipPerUnit + BaseFarClip;
    public float FogEnd => MathF.Max(MinFogEnd, FarClip - FogInsideFarClip);
    /// <summary>A distance this short also clears the drifting fog.</summary>
    public bool ClearsDriftingFog => Value <= 1.3f;
    public bool Bloom => Value >= 2;
    public bool SunShafts => Value >= 2.5f;
    public ShadowResolution Shadows => Value < 1.5f ? ShadowResolution.Low : Value >= 2.55f ? ShadowResolution.High : ShadowResolution.Medium;
    /// <summary>Metres of shadow at each resolution.</summary>
    public float ShadowDistance => Shadows switch { ShadowResolution.Low => 10, ShadowResolution.High => 30, _ => 15 };
    public bool FirstTarvoTrees => Value >= 1.25f;
    public bool SecondTarvoTrees => Value >= 1.65f;

    /// <summary>What every path applies: level of detail, the game camera's far clip and the fog's end.</summary>
    public void ApplyView(World world, Camera? camera)
    {
        world.Rendering.Quality.LodBias = Value;
        if (camera != null) camera.FarClip = FarClip;
        world.Rendering.Settings.FogEnd = FogEnd;
    }

    /// <summary>Shadow resolution and distance, which the lowest-settings switch leaves alone.</summary>
    public void ApplyShadows(World world)
    {
        world.Rendering.Quality.ShadowResolution = Shadows;
        world.Rendering.Quality.ShadowDistance = ShadowDistance;
    }

    /// <summary>The scene state's distances the creatures test against.</summary>
    public void ApplyTo(SceneController scene)
    {
        scene.RangerSeeDistance = FarClip;
        scene.AnimalTooCloseDistance = FarClip + TooCloseBeyondFarClip;
        scene.AnimalTooFarDistance = FarClip + TooFarBeyondFarClip;
    }
}
