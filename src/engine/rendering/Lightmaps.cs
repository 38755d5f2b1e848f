namespace OrvelloApps.Carvale.Engine;

/// <summary>The light a bake is worked out under: towards the sun, its colour, and the sky's and the ground's ambient colours. Linear.</summary>
public readonly record struct BakeLight(Vector3 TowardsSun, Vector3 Sun, Vector3 Sky, Vector3 Ground);

/// <summary>
/// Baked light for a set of master meshes, one texel per triangle: a faceted face has one light, so a texel is
/// exact. Each mesh owns a square patch of the atlas; its scale-offset (scale x, scale y, offset x, offset y) maps
/// the patch's unit square into the atlas, and triangle i lies at texel (i mod side, i div side) of the patch.
/// Texels hold half the light, sRGB-encoded as painted pixels are, so light up to twice white fits in a byte.
/// Triangle i is the one made of vertices 3i to 3i + 2: faceted meshes list their vertices face by face.
/// </summary>
public sealed class LightmapAtlas
{
    readonly Dictionary<Mesh, Vector4> patches = [];

    LightmapAtlas(Texture2D texture, float level)
    {
        Texture = texture;
        Level = level;
    }

    public Texture2D Texture { get; }

    /// <summary>How bright the light baked in was (the sun's and the sky's mean channels added), so a host can scale it to the light of the moment.</summary>
    public float Level { get; }

    public static float Brightness(Vector3 sun, Vector3 sky) => (sun.X + sun.Y + sun.Z + sky.X + sky.Y + sky.Z) / 3;

    /// <summary>A mesh's patch in the atlas, or the whole atlas for a mesh that was not baked.</summary>
    public Vector4 ScaleOffset(Mesh mesh) => patches.GetValueOrDefault(mesh, new Vector4(1, 1, 0, 0));

    public bool Holds(Mesh mesh) => patches.ContainsKey(mesh);

    /// <summary>Texels along a side of the atlas.</summary>
    public const int Size = 256;

    /// <summary>The light of one texel, undoing the halving it is stored with.</summary>
    public Vector3 LightAt(Mesh mesh, int triangle)
    {
        var so = ScaleOffset(mesh);
        var side = (int)MathF.Round(so.X * Size);
        var x = (int)MathF.Round(so.Z * Size) + triangle % side;
        var y = (int)MathF.Round(so.W * Size) + triangle / side;
        var c = Texture.GetPixel(x, y);
        return new Vector3(Decode(c.X), Decode(c.Y), Decode(c.Z)) * 2;
    }

    /// <summary>Bakes every mesh under <paramref name="light"/>: sun on faces that see it past the rest of the mesh, and sky light fading towards the mesh's foot.</summary>
    public static LightmapAtlas Bake(IReadOnlyList<Mesh> meshes, BakeLight light, string name = "Lightmap")
    {
        var atlas = new LightmapAtlas(new Texture2D(Size, Size) { Name = name, Filter = TextureFilter.Point, Wrap = TextureWrap.Clamp }, Brightness(light.Sun, light.Sky));
        var places = Pack(meshes);
        Parallel.For(0, meshes.Count, UrgentWork.Options, i =>
        {
            if (places[i] is { } at) BakeMesh(atlas.Texture, meshes[i], at, light);
        });
        for (var i = 0; i < meshes.Count; i++)
            if (places[i] is var (x, y, side)) atlas.patches[meshes[i]] = new Vector4(side / (float)Size, side / (float)Size, x / (float)Size, y / (float)Size);
        atlas.Texture.Apply();
        return atlas;
    }

    /// <summary>Shelves of square patches, left to right and bottom to top; a mesh that no longer fits is left unbaked.</summary>
    static (int x, int y, int side)?[] Pack(IReadOnlyList<Mesh> meshes)
    {
        var places = new (int, int, int)?[meshes.Count];
        var (x, y, shelf) = (0, 0, 0);
        foreach (var i in Enumerable.Range(0, meshes.Count).OrderByDescending(i => meshes[i].TriangleCount))
        {
            var side = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(meshes[i].TriangleCount)));
            if (x + side > Size) (x, y, shelf) = (0, y + shelf, 0);
            if (y + side > Size || side > Size) continue;
            places[i] = (x, y, side);
            x += side;
            shelf = Math.Max(shelf, side);
        }
        return places;
    }

    /// <summary>Share of the sky's light that reaches a mesh's foot; its top gets all of it.</summary>
    const float FootSkyShare = 0.55f;

    static void BakeMesh(Texture2D texture, Mesh mesh, (int x, int y, int side) at, BakeLight light)
    {
        var p = mesh.Positions;
        var (bottom, height) = (mesh.Bounds.Min.Y, MathF.Max(1e-3f, mesh.Bounds.Size.Y));
        var sun = Vector3.Normalize(light.TowardsSun);
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = (p[t * 3], p[t * 3 + 1], p[t * 3 + 2]);
            var cross = Vector3.Cross(b - a, c - a);
            var normal = cross.LengthSquared() > 1e-12f ? Vector3.Normalize(cross) : Vector3.UnitY;
            var centre = (a + b + c) / 3;
            var up = normal.Y * 0.5f + 0.5f;
            var sky = Vector3.Lerp(light.Ground, light.Sky, up) * MathX.Lerp(FootSkyShare, 1, (centre.Y - bottom) / height);
            // Leaves are seen from both sides, so a face lit from behind still takes some of the sun through it.
            var facing = Vector3.Dot(normal, sun);
            var direct = facing > 0 ? facing : -facing * 0.35f;
            if (direct > 0 && Blocked(mesh, t, centre + normal * 0.01f * MathF.Sign(facing), sun)) direct = 0;
            var texel = (light.Sun * direct + sky) * 0.5f;
            texture.SetPixel(at.x + t % at.side, at.y + t / at.side, new Vector4(Encode(texel.X), Encode(texel.Y), Encode(texel.Z), 1));
        }
    }

    static float Encode(float linear) => MathF.Pow(Math.Clamp(linear, 0, 1), 1 / 2.2f);

    static float Decode(float srgb) => MathF.Pow(srgb, 2.2f);

    /// <summary>Whether any other triangle of the mesh lies on the ray from <paramref name="origin"/> towards the sun.</summary>
    static bool Blocked(Mesh mesh, int self, Vector3 origin, Vector3 direction)
    {
        var p = mesh.Positions;
        var idx = mesh.Indices;
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            if (t == self) continue;
            if (Hits(origin, direction, p[idx[t * 3]], p[idx[t * 3 + 1]], p[idx[t * 3 + 2]])) return true;
        }
        return false;
    }

    /// <summary>A ray against a triangle from either side, beyond a hair's breadth.</summary>
    static bool Hits(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        var (e1, e2) = (b - a, c - a);
        var q = Vector3.Cross(direction, e2);
        var det = Vector3.Dot(e1, q);
        if (MathF.Abs(det) < 1e-9f) return false;
        var s = origin - a;
        var u = Vector3.Dot(s, q) / det;
        if (u is < 0 or > 1) return false;
        var r = Vector3.Cross(s, e1);
        var v = Vector3.Dot(direction, r) / det;
        if (v < 0 || u + v > 1) return false;
        return Vector3.Dot(e2, r) / det > 1e-3f;
    }
}
