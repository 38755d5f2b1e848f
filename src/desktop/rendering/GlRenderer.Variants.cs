namespace OrvelloApps.Carvale.Desktop;

/// <summary>
/// The variants of the lit and depth shaders: which defines an item's renderer, material and the picture's light
/// ask for. Every variant the renderer can ask for is listed, so a check can build each one before play meets it.
/// </summary>
public sealed unsafe partial class GlRenderer
{
    const string InstancedDefine = "INSTANCED";
    const string SkinnedDefine = "SKINNED";
    const string TerrainDefine = "TERRAIN";
    const string LightmappedDefine = "LIGHTMAPPED";
    const string WindDefine = "WIND";
    const string MoonDefine = "MOON";
    const string StarsDefine = "STARS";
    const string GlowsDefine = "GLOWS";

    /// <summary>How a renderer's vertices are placed: by the object's matrix, by a matrix per copy, by bones.</summary>
    static readonly string[] meshKinds = ["", InstancedDefine, SkinnedDefine];
    /// <summary>The sky with or without the moon, the stars and the horizon's glows, by a bit each.</summary>
    static readonly string[][] skyDefines = [.. Enumerable.Range(0, 8).Select(bits =>
        new[] { MoonDefine, StarsDefine, GlowsDefine }.Where((_, i) => (bits & (1 << i)) != 0).ToArray())];
    /// <summary>Scenery's own ways of being drawn, or none.</summary>
    static readonly string?[] sceneryDefines = [null, TerrainDefine, LightmappedDefine, WindDefine];

    static string KindOf(Renderer r) => r switch
    {
        InstancedMeshRenderer => InstancedDefine,
        SkinnedMeshRenderer => SkinnedDefine,
        _ => "",
    };

    /// <summary>The lit shader's defines for a material of that family, drawn for a renderer of that kind under the picture's light.</summary>
    static string[] LitDefines(ShaderFamily family, bool hasTexture, string kind, string? scenery, bool shadows, bool blobs)
    {
        var defines = new List<string>(4);
        if (kind.Length > 0) defines.Add(kind);
        if (scenery != null) defines.Add(scenery);
        var unlit = family is ShaderFamily.Unlit or ShaderFamily.Particles or ShaderFamily.Sky;
        if (family == ShaderFamily.LitTextured || (unlit && hasTexture)) defines.Add("TEXTURED");
        if (unlit) defines.Add("UNLIT");
        else
        {
            if (shadows) defines.Add("SHADOWS");
            if (blobs) defines.Add("BLOBS");
        }
        if (family == ShaderFamily.Water) defines.Add("WATER");
        if (family == ShaderFamily.Wave) defines.Add("WAVE");
        return [.. defines];
    }

    /// <summary>Every shader file and set of defines the scene's items, the shadow pass and the sky can be drawn with, each once.</summary>
    public static IReadOnlyList<(string File, string[] Defines)> SceneVariants()
    {
        var lit =
            from family in Enum.GetValues<ShaderFamily>()
            where family != ShaderFamily.Effect
            from hasTexture in new[] { false, true }
            from kind in meshKinds
            from scenery in sceneryDefines
            from shadows in new[] { false, true }
            from blobs in new[] { false, true }
            select ("lit.glsl", LitDefines(family, hasTexture, kind, scenery, shadows, blobs));
        var depth = meshKinds.Select(kind => ("depth.glsl", kind.Length == 0 ? Array.Empty<string>() : [kind]));
        var sky = skyDefines.Select(defines => ("sky.glsl", defines));
        return [.. lit.Concat(depth).Concat(sky).DistinctBy(v => v.Item1 + ":" + string.Join(",", v.Item2))];
    }

    /// <summary>Builds and keeps the program of a shader file with those defines; throws with the compiler's log if it does not build.</summary>
    public void Build(string file, string[] defines) => Program(file, defines);
}
