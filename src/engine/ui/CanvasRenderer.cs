namespace OrvelloApps.Carvale.Engine;

/// <summary>A corner of a triangle drawn flat on the interface: window pixels and sRGB colour with straight alpha.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector4 Color);

/// <summary>
/// A 3D mesh drawn inside the interface: its object's rotation and scale turn it, one canvas unit a unit, about
/// the middle of its rectangle. Faces are lit by a fixed light from the upper left and painted back to front, with
/// the vertex colours tinted by the material of their sub-mesh.
/// </summary>
public sealed class CanvasRenderer : Graphic
{
    /// <summary>Towards the light, in the canvas's space (x right, y up, z away from the viewer).</summary>
    static readonly Vector3 TowardsLight = Vector3.Normalize(new Vector3(-0.4f, 0.6f, -0.7f));
    const float AmbientShare = 0.55f;

    Mesh? mesh;
    Material?[] materials = [];
    // Faces as found, and then farthest first: the second is what the draw list shows until the next frame.
    UiVertex[] found = [];
    UiVertex[] flat = [];
    readonly List<(float Depth, int First)> faces = [];

    public void SetMesh(Mesh? value) => mesh = value;

    public Mesh? GetMesh() => mesh;

    /// <summary>How many materials the renderer holds, one a sub-mesh; new places are empty.</summary>
    public int MaterialCount
    {
        get => materials.Length;
        set => Array.Resize(ref materials, Math.Max(0, value));
    }

    public void SetMaterial(Material material, int index) => materials[index] = material;

    public Material? GetMaterial(int index) => materials[index];

    internal override void Draw(DrawContext c)
    {
        if (mesh == null || mesh.Indices.Length < 3) return;
        var rect = UiTransform.ScreenRect;
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        var pixels = UiTransform.ContentScale;
        var turn = Matrix4x4.CreateScale(Transform.LocalScale) * Matrix4x4.CreateFromQuaternion(Transform.LocalRotation);
        var triangles = Flatten(turn, centre, pixels, Shade(Color, c.Alpha));
        if (triangles > 0)
            c.Add(new DrawItem { Kind = DrawKind.Triangles, Rect = rect, Vertices = flat.AsMemory(0, triangles * 3), Color = Vector4.One });
    }

    /// <summary>The faces that look towards the viewer, farthest first, into <see cref="flat"/>; how many.</summary>
    int Flatten(Matrix4x4 turn, Vector2 centre, Vector2 pixels, Vector4 tint)
    {
        var m = mesh!;
        faces.Clear();
        var need = m.Indices.Length;
        if (found.Length < need) (found, flat) = (new UiVertex[need], new UiVertex[need]);
        Span<Vector3> depths = stackalloc Vector3[3];
        for (var part = 0; part < m.SubMeshCount; part++)
        {
            var range = m.GetSubMesh(part);
            var material = materials.Length == 0 ? null : materials[Math.Min(part, materials.Length - 1)];
            var colour = (material?.Color ?? Vector4.One) * tint;
            for (var i = range.Start; i + 2 < range.Start + range.Count; i += 3)
            {
                for (var k = 0; k < 3; k++) depths[k] = Vector3.Transform(m.Positions[m.Indices[i + k]], turn);
                // Clockwise seen from the front, so this faces the viewer when it points along -z.
                var normal = Vector3.Cross(depths[1] - depths[0], depths[2] - depths[0]);
                if (normal.Z >= 0 || normal.LengthSquared() < 1e-12f) continue;
                normal = Vector3.Normalize(normal);
                var light = AmbientShare + (1 - AmbientShare) * MathF.Max(0, Vector3.Dot(normal, TowardsLight));
                var first = faces.Count * 3;
                for (var k = 0; k < 3; k++)
                {
                    var vertex = m.Indices[i + k];
                    var linear = (vertex < m.Colors.Length ? m.Colors[vertex] : Vector4.One) * colour;
                    var shaded = new Vector4(ToSrgb(linear.X * light), ToSrgb(linear.Y * light), ToSrgb(linear.Z * light), linear.W);
                    found[first + k] = new UiVertex(centre + new Vector2(depths[k].X, -depths[k].Y) * pixels, shaded);
                }
                faces.Add(((depths[0].Z + depths[1].Z + depths[2].Z) / 3, first));
            }
        }
        return Order();
    }

    /// <summary>Copies the faces found into <see cref="flat"/>, farthest first; how many there are.</summary>
    int Order()
    {
        faces.Sort(FarthestFirst);
        for (var f = 0; f < faces.Count; f++)
            for (var k = 0; k < 3; k++) flat[f * 3 + k] = found[faces[f].First + k];
        return faces.Count;
    }

    static readonly Comparison<(float Depth, int First)> FarthestFirst = (a, b) => b.Depth.CompareTo(a.Depth);

    static float ToSrgb(float linear)
    {
        var x = Math.Clamp(linear, 0, 1);
        return x <= 0.0031308f ? 12.92f * x : 1.055f * MathF.Pow(x, 1 / 2.4f) - 0.055f;
    }
}
