namespace OrvelloApps.Carvale.Game;

/// <summary>A sky body that looks larger near the horizon: scale <see cref="minSize"/> high up, <see cref="maxSize"/> at and below the horizon.</summary>
public sealed class SizeInspector : Component
{
    public float minSize = 10;
    public float maxSize = 20;

    /// <summary>Degrees from straight up between which the size grows.</summary>
    const float GrowFrom = 45, GrowTo = 90;

    protected override void Frame()
    {
        var a = SkyAngles.FromZenith(Transform);
        var size = a > GrowTo ? maxSize : a < GrowFrom ? minSize : minSize + (a - GrowFrom) / (GrowTo - GrowFrom) * (maxSize - minSize);
        Transform.LocalScale = new Vector3(size);
    }
}

/// <summary>Angles of a thing in the sky as the sky components measure them.</summary>
public static class SkyAngles
{
    /// <summary>Degrees between straight up and the thing's position seen from the world's origin; the sky's bodies stand far enough out that the rig's height does not matter.</summary>
    public static float FromZenith(Transform t) => MathX.Angle(t.Position, Vector3.UnitY);
}
