namespace OrvelloApps.Carvale.Game;

public enum ShadowLevel { Low, Medium, High }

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
    public ShadowLevel Shadows => Value < 1.5f ? ShadowLevel.Low : Value >= 2.55f ? ShadowLevel.High : ShadowLevel.Medium;
    /// <summary>Metres of shadow at each level.</summary>
    public float ShadowDistance => Shadows switch { ShadowLevel.Low => 10, ShadowLevel.High => 30, _ => 15 };
    public bool FirstTarvoTrees => Value >= 1.25f;
    public bool SecondTarvoTrees => Value >= 1.65f;

    /// <summary>The scene state's distances the creatures test against.</summary>
    public void ApplyTo(SceneController scene)
    {
        scene.RangerSeeDistance = FarClip;
        scene.AnimalTooCloseDistance = FarClip + TooCloseBeyondFarClip;
        scene.AnimalTooFarDistance = FarClip + TooFarBeyondFarClip;
    }
}
