namespace OrvelloApps.Carvale.Engine;

/// <summary>What a camera paints before drawing: the sky, a plain colour, nothing but a cleared depth, or nothing.</summary>
public enum CameraClear { Sky, SolidColor, DepthOnly, Nothing }

/// <summary>A part of the screen in fractions of its width and height, from the bottom-left.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewportRect Full = new(0, 0, 1, 1);
}

/// <summary>
/// A perspective or orthographic view from its object's transform, looking along +z. Enabled cameras draw in order of
/// <see cref="Depth"/>, each into its part of the screen or into its own <see cref="Target"/>.
/// </summary>
public sealed partial class Camera : Component
{
    public const int LayerCount = 32;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60;
    /// <summary>Draws a map: parallel rays, so a thing's size on screen does not change with its depth.</summary>
    public bool Orthographic;
    /// <summary>Half the view's height in metres, when <see cref="Orthographic"/>.</summary>
    public float OrthographicSize = 5;

    /// <summary>Whether the world's fog shows in this view: a map's depth is its height over the ground, not a distance through the air.</summary>
    public bool SeesFog => !Orthographic;
    /// <summary>Metres to the near and the far clip planes.</summary>
    public float NearClip = 0.3f;
    public float FarClip = 1000;
    public CameraClear Clear = CameraClear.Sky;
    /// <summary>Linear colour of <see cref="CameraClear.SolidColor"/>.</summary>
    public Vector4 ClearColor = new(0.19f, 0.3f, 0.47f, 1);
    /// <summary>One bit per layer the camera draws; all by default.</summary>
    public int CullingMask = -1;
    public ViewportRect Rect = ViewportRect.Full;
    /// <summary>Cameras draw from the lowest depth up, so a higher one draws over a lower one.</summary>
    public float Depth;
    /// <summary>Draws into this picture instead of the screen when set.</summary>
    public RenderTexture? Target;
    /// <summary>Per layer, the distance in metres beyond which its renderers are not drawn; 0 means the far clip.</summary>
    public float[] LayerCullDistances = new float[LayerCount];
    /// <summary>Whether the sun's shadow map is drawn for this camera, when quality allows shadows at all.</summary>
    public bool DrawShadows = true;

    /// <summary>What the last visibility step found for this camera; the host draws it.</summary>
    public CameraView View { get; } = new();

    /// <summary>The camera's size in pixels: its part of the screen, or of its target.</summary>
    public (int X, int Y, int Width, int Height) PixelRect
    {
        get
        {
            var (w, h) = Target is { } t ? (t.Width, t.Height) : World.Rendering.ScreenSize;
            var x0 = (int)MathF.Round(Math.Clamp(Rect.X, 0, 1) * w);
            var y0 = (int)MathF.Round(Math.Clamp(Rect.Y, 0, 1) * h);
            var x1 = (int)MathF.Round(Math.Clamp(Rect.X + Rect.Width, 0, 1) * w);
            var y1 = (int)MathF.Round(Math.Clamp(Rect.Y + Rect.Height, 0, 1) * h);
            return (x0, y0, Math.Max(1, x1 - x0), Math.Max(1, y1 - y0));
        }
    }

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Width / (float)r.Height;
        }
    }

    /// <summary>Whether the camera draws renderers of <paramref name="layer"/>.</summary>
    public bool Draws(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>
    /// How far renderers of <paramref name="layer"/> are drawn. Distances are straight lines from the eye, while
    /// the far clip and the fog go by depth: so by default it is as far as the far plane's corners, and what the
    /// view's edges show in thin fog is not dropped sooner than what lies ahead.
    /// </summary>
    public float CullDistance(int layer)
    {
        var d = layer >= 0 && layer < LayerCullDistances.Length ? LayerCullDistances[layer] : 0;
        var corners = FarCornerDistance;
        return d > 0 ? MathF.Min(d, corners) : corners;
    }

    /// <summary>Metres from the eye to a corner of the far plane.</summary>
    public float FarCornerDistance
    {
        get
        {
            if (Orthographic) return MathF.Sqrt(FarClip * FarClip + OrthographicSize * OrthographicSize * (1 + Aspect * Aspect));
            var up = MathF.Tan(MathX.Rad(FieldOfView) / 2);
            var across = up * Aspect;
            return FarClip * MathF.Sqrt(1 + up * up + across * across);
        }
    }

    /// <summary>The full-screen passes on this camera's object that are switched on, in the object's order.</summary>
    public void GetEffects(List<ImageEffect> into)
    {
        foreach (var c in Object.Components)
            if (c is ImageEffect e && e.IsActiveAndEnabled && e.Material != null) into.Add(e);
    }

    protected override void Enabled() => World.Rendering.Add(this);

    protected override void Disabled() => World.Rendering.Remove(this);
}
