namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Switches the world's shared materials between the two scenery levels: at the high level grass and trees sway
/// and the scenery is lit as the sun falls; at the low level everything stands still and draws the cheap way.
/// Content fills the lists and shaders; the in-game controller's quality operations call the two switches.
/// </summary>
public sealed class Scenery : Component
{
    public List<Material> TerrainMaterial = [];
    public List<Material> SceneryMaterial = [];
    public List<Material> SceneryMaterialTransparant = [];
    public List<Material> GameMaterial = [];
    /// <summary>The grass and plant materials, one per vegetation scene.</summary>
    public List<Material> GrassMaterial = [];
    /// <summary>The tree and stone materials, one per vegetation scene.</summary>
    public List<Material> PerskTreeMaterial = [];
    /// <summary>Terrain tint at the high and at the low level.</summary>
    public Vector4 RealLightSceneryColor = Vector4.One;
    public Vector4 LightMapSceneryColor = Vector4.One;
    public Shader TerrainShaderMobile;
    public Shader TerrainShaderDiffuse;
    public Shader SceneryShaderMobileLightmap;
    public Shader SceneryShaderMobileDiffuse;
    public Shader SceneryShaderTransMobile;
    public Shader SceneryShaderTransDiffuse;
    public Shader GrassShaderMobile;
    public Shader GrassShaderWave;
    public Shader PerskTreeShaderMobile;
    public Shader PerskTreeShaderWave;
    public Shader AnimalShaderMobileUnlit;
    public Shader AnimalShaderDiffuse;
    /// <summary>Written by the game set-up before the device test; the edition flags and the web-social flag are read from it.</summary>
    public MenuMainLoop? MenuMainLoop;
    /// <summary>Set by the device test: the device needs the small terrain textures.</summary>
    public bool MaliGPUDevice;
    /// <summary>The ground's small splat atlas, which the device test gives the terrain materials; absent without a main map.</summary>
    public Texture2D? SmallTerrainTexture;

    /// <summary>Models of the Fire TV and Fire tablet lines whose graphics cannot hold the full terrain textures.</summary>
    static readonly HashSet<string> weakModels =
        ["Amazon AFTJMST12", "Amazon AFTEAMR311", "Amazon AFTRS", "Amazon AFTKMST12", "Amazon AFTBAMR311", "Amazon KFAUWI", "Amazon KFFOWI", "Amazon AFTN", "Amazon AFTT"];
    /// <summary>The older Mali chips, named whole, as their drivers report them.</summary>
    static readonly HashSet<string> weakGraphics =
        ["Mali-55/100 MP", "Mali-200", "Mali-300 MP", "Mali-400", "Mali-400 MP", "Mali-400 MP1", "Mali-400 MP2", "Mali-450", "Mali-450 MP2", "Mali-450 MP3", "Mali-450 MP4", "Mali-470", "Mali-470 MP4"];

    /// <summary>Whether a device of this model and graphics chip takes the small terrain textures: whole, case-sensitive names.</summary>
    public static bool NeedsSmallTextures(string model, string graphicsName) => weakModels.Contains(model) || weakGraphics.Contains(graphicsName);

    /// <summary>Run once on Android builds when the game is set up: a weak device's terrain takes the small textures.</summary>
    public void DeviceTest(Device device)
    {
        MaliGPUDevice = NeedsSmallTextures(device.Model, device.GraphicsDeviceName);
        if (!MaliGPUDevice || SmallTerrainTexture is not { } small) return;
        foreach (var m in TerrainMaterial) m.MainTexture = small;
    }

    /// <summary>The high level's materials.</summary>
    public void ChangeRealTimeLights()
    {
        Give(GrassMaterial, GrassShaderWave);
        Give(PerskTreeMaterial, PerskTreeShaderWave);
        Tint(TerrainShaderDiffuse, RealLightSceneryColor);
        Give(SceneryMaterial, SceneryShaderMobileDiffuse);
        Give(GameMaterial, SceneryShaderMobileDiffuse);
        Give(SceneryMaterialTransparant, SceneryShaderTransDiffuse);
    }

    /// <summary>The low level's materials; the web-social build keeps its scenery diffuse.</summary>
    public void ChangeMobile()
    {
        Give(GrassMaterial, GrassShaderMobile);
        Give(PerskTreeMaterial, PerskTreeShaderMobile);
        Tint(TerrainShaderMobile, LightMapSceneryColor);
        var scenery = MenuMainLoop is { FBVersion: true } ? SceneryShaderMobileDiffuse : SceneryShaderMobileLightmap;
        Give(SceneryMaterial, scenery);
        Give(GameMaterial, scenery);
        Give(SceneryMaterialTransparant, SceneryShaderTransMobile);
    }

    void Tint(Shader shader, Vector4 color)
    {
        foreach (var m in TerrainMaterial)
        {
            m.Shader = shader;
            m.Color = color;
        }
    }

    static void Give(List<Material> materials, Shader shader)
    {
        foreach (var m in materials) m.Shader = shader;
    }
}
