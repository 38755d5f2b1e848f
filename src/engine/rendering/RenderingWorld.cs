namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// A world's drawing state: the enabled cameras, renderers, lights and blob shadows, the settings of light,
/// fog and quality, and at each frame's visibility step what every camera sees. All of it runs headless; a
/// drawing host reads <see cref="Camera.View"/> after a frame and draws it.
/// </summary>
public sealed partial class RenderingWorld
{
    public const string MainCameraTag = "MainCamera";

    readonly World world;
    readonly List<Camera> cameras = [];
    readonly List<Renderer> renderers = [];
    /// <summary>The renderers of no level group, listed again when <see cref="regroup"/> is set.</summary>
    readonly List<Renderer> ungrouped = [];
    bool regroup;
    /// <summary>Particles and trails, which move at every visibility step.</summary>
    readonly List<Renderer> effects = [];
    /// <summary>What the camera being culled may see; its shadow pass reads the same list.</summary>
    readonly List<Renderer> candidates = [];
    /// <summary>The renderers marked visible at the last visibility step, to be unmarked at the next.</summary>
    readonly List<Renderer> seen = [];
    readonly List<LodGroup> lodGroups = [];
    readonly List<Light> lights = [];
    readonly List<BlobShadow> blobs = [];
    readonly List<Camera> drawOrder = [];

    internal RenderingWorld(World world)
    {
        this.world = world;
        world.AddStage(FrameStage.Visibility, UpdateVisibility);
    }

    public RenderSettings Settings { get; } = new();
    public QualitySettings Quality { get; } = new();
    /// <summary>Values every material can read by name, as a shader's global colours and textures.</summary>
    public Material Globals { get; } = new(Shader.Unlit, "Globals");
    /// <summary>What the host drew last; it fills this after each picture.</summary>
    public RenderStats Stats { get; } = new();

    /// <summary>The size of the picture in pixels; the host sets it from the window, headless runs keep 1280×720.</summary>
    public (int Width, int Height) ScreenSize { get; set; } = (1280, 720);

    /// <summary>Enabled cameras in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<Renderer> Renderers => renderers;
    public IReadOnlyList<BlobShadow> BlobShadows => blobs;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled one.</summary>
    public Camera? Main
    {
        get
        {
            foreach (var c in cameras)
                if (c.Object.CompareTag(MainCameraTag)) return c;
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    public Light? Sun => Settings.Sun is { IsActiveAndEnabled: true } s ? s : lights.Count > 0 ? lights[0] : null;

    /// <summary>Enabled cameras from the lowest depth up; equal depths keep the order they were enabled in.</summary>
    public IReadOnlyList<Camera> CamerasInDrawOrder()
    {
        drawOrder.Clear();
        foreach (var c in cameras)
        {
            var i = drawOrder.Count;
            while (i > 0 && drawOrder[i - 1].Depth > c.Depth) i--;
            drawOrder.Insert(i, c);
        }
        return drawOrder;
    }

    internal void Add(Camera c) => AddOnce(cameras, c);
    internal void Remove(Camera c)
    {
        cameras.Remove(c);
        c.View.Clear();
    }

    internal void Add(Renderer r)
    {
        if (r.InRendering) return;
        r.InRendering = true;
        renderers.Add(r);
        if (r is ParticleSystem or TrailRenderer) effects.Add(r);
        Reband(r.Group);
        regroup = true;
    }

    internal void Remove(Renderer r)
    {
        if (!r.InRendering) return;
        r.InRendering = false;
        renderers.Remove(r);
        effects.Remove(r);
        Reband(r.Group);
        regroup = true;
    }

    /// <summary>Has a level group's bands worked out again at the next visibility step, after its fields changed.</summary>
    internal void Regroup(LodGroup? g)
    {
        Reband(g);
        regroup = true;
    }

    static void Reband(LodGroup? g)
    {
        if (g != null) g.Bands = null;
    }

    internal void Add(LodGroup g)
    {
        AddOnce(lodGroups, g);
        g.Bands = null;
        regroup = true;
    }

    internal void Remove(LodGroup g)
    {
        lodGroups.Remove(g);
        regroup = true;
    }
    internal void Add(Light l) => AddOnce(lights, l);
    internal void Remove(Light l) => lights.Remove(l);
    internal void Add(BlobShadow b) => AddOnce(blobs, b);
    internal void Remove(BlobShadow b) => blobs.Remove(b);

    static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }
}
