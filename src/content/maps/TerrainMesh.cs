namespace OrvelloApps.Carvale.Content;

/// <summary>
/// Turns a terrain into faceted, coloured meshes: one square chunk per mesh so drawing can cull by chunk,
/// at full detail and at coarser steps for the distance, and one mesh of the whole for collision.
/// </summary>
public static class TerrainMesh
{
    /// <summary>Cells along a chunk's side at full detail.</summary>
    public const int ChunkCells = 20;

    /// <summary>A chunk's meshes, finest first: every sample, every second, every fourth.</summary>
    public sealed record Chunk(int Column, int Row, Mesh[] Levels);

    public static List<Chunk> Chunks(Terrain terrain)
    {
        var cells = terrain.Samples - 1;
        var perSide = (cells + ChunkCells - 1) / ChunkCells;
        var chunks = new Chunk[perSide * perSide];
        Parallel.For(0, chunks.Length, UrgentWork.Share(0.5f), i =>
        {
            var column = i % perSide * ChunkCells;
            var row = i / perSide * ChunkCells;
            chunks[i] = new Chunk(column, row, [.. new[] { 1, 2, 4 }.Select(step => Build(terrain, column, row, ChunkCells, step, coloured: true))]);
        });
        return [.. chunks];
    }

    /// <summary>The whole ground as one mesh of shared vertices, for the collider: one mesh, so no seams catch.</summary>
    public static Mesh Collision(Terrain terrain)
    {
        var n = terrain.Samples;
        var positions = new Vector3[n * n];
        for (var row = 0; row < n; row++)
            for (var column = 0; column < n; column++)
            {
                var p = terrain.SamplePoint(column, row);
                positions[row * n + column] = new Vector3(p.X, terrain.HeightAtSample(column, row), p.Y);
            }
        var indices = new int[(n - 1) * (n - 1) * 6];
        var k = 0;
        for (var row = 0; row < n - 1; row++)
            for (var column = 0; column < n - 1; column++)
            {
                var a = row * n + column;
                var b = a + 1;
                var c = a + n;
                var d = c + 1;
                // (c - a) x (d - a) points up: the side that rays and bodies meet.
                indices[k++] = a; indices[k++] = c; indices[k++] = d;
                indices[k++] = a; indices[k++] = d; indices[k++] = b;
            }
        var mesh = new Mesh { Name = "Terrain collision", Positions = positions, Indices = indices };
        mesh.Changed();
        return mesh;
    }

    static Mesh Build(Terrain terrain, int column0, int row0, int cells, int step, bool coloured)
    {
        var last = terrain.Samples - 1;
        var columns = Math.Min(cells, last - column0) / step;
        var rows = Math.Min(cells, last - row0) / step;
        // Each border cell also hangs a skirt below its edge: two faces, for a drawn chunk only.
        var skirts = coloured ? (columns + rows) * 2 * 2 : 0;
        var triangles = columns * rows * 2 + skirts;
        var positions = new Vector3[triangles * 3];
        var normals = new Vector3[triangles * 3];
        var colors = new Vector4[triangles * 3];
        var uvs = new Vector2[triangles * 3];
        var v = 0;
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
            {
                var x0 = column0 + c * step;
                var z0 = row0 + r * step;
                var a = Corner(terrain, x0, z0);
                var b = Corner(terrain, x0 + step, z0);
                var cc = Corner(terrain, x0, z0 + step);
                var d = Corner(terrain, x0 + step, z0 + step);
                var upper = Face(terrain, positions, normals, colors, uvs, ref v, a, cc, d, coloured);
                var lower = Face(terrain, positions, normals, colors, uvs, ref v, a, d, b, coloured);
                if (!coloured) continue;
                if (r == 0) Skirt(terrain, positions, normals, colors, uvs, ref v, a, b, -Vector3.UnitZ, lower);
                if (r == rows - 1) Skirt(terrain, positions, normals, colors, uvs, ref v, cc, d, Vector3.UnitZ, upper);
                if (c == 0) Skirt(terrain, positions, normals, colors, uvs, ref v, a, cc, -Vector3.UnitX, upper);
                if (c == columns - 1) Skirt(terrain, positions, normals, colors, uvs, ref v, b, d, Vector3.UnitX, lower);
            }
        var mesh = new Mesh
        {
            Name = $"Terrain {column0},{row0} /{step}",
            Positions = positions,
            Normals = normals,
            Colors = colors,
            Uvs = uvs,
            Indices = [.. Enumerable.Range(0, positions.Length)],
        };
        mesh.Changed();
        return mesh;
    }

    static Vector3 Corner(Terrain terrain, int column, int row)
    {
        var p = terrain.SamplePoint(column, row);
        return new Vector3(p.X, terrain.HeightAtSample(column, row), p.Y);
    }

    /// <summary>How a face is shaded: its normal, colour and painted layer.</summary>
    readonly record struct Shading(Vector3 Normal, Vector4 Colour, GroundLayer Layer);

    /// <summary>One face: its flat normal, its colour, and texture coordinates in the painted layer it shows.</summary>
    static Shading Face(Terrain terrain, Vector3[] positions, Vector3[] normals, Vector4[] colors, Vector2[] uvs, ref int v, Vector3 a, Vector3 b, Vector3 c, bool coloured)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var centre = (a + b + c) / 3;
        var shading = new Shading(normal, coloured ? GroundPalette.Colour(terrain, centre, normal) : Vector4.One, GroundPalette.Layer(terrain, centre, normal));
        Put(positions, normals, colors, uvs, ref v, shading, a, b, c);
        return shading;
    }

    static void Put(Vector3[] positions, Vector3[] normals, Vector4[] colors, Vector2[] uvs, ref int v, Shading shading, params ReadOnlySpan<Vector3> corners)
    {
        foreach (var corner in corners)
        {
            uvs[v] = GroundTextures.Uv(shading.Layer, corner);
            positions[v] = corner;
            normals[v] = shading.Normal;
            colors[v] = shading.Colour;
            v++;
        }
    }

    /// <summary>Samples on either side of a border point whose rise and fall a coarser neighbour's edge may cut across.</summary>
    const int SkirtReach = 4;
    /// <summary>How far a skirt hangs below the lowest ground its neighbour's edge can take near it.</summary>
    const float SkirtMargin = 0.5f;

    /// <summary>
    /// A strip hanging from a chunk's border edge, facing out and shaded as the face above it: where a neighbour
    /// of another level of detail leaves a sliver open along the border, the sliver shows the same ground instead
    /// of what lies under the island.
    /// </summary>
    static void Skirt(Terrain terrain, Vector3[] positions, Vector3[] normals, Vector4[] colors, Vector2[] uvs, ref int v, Vector3 p, Vector3 q, Vector3 outward, Shading shading)
    {
        var pLow = p with { Y = LowestNear(terrain, p, q - p) - SkirtMargin };
        var qLow = q with { Y = LowestNear(terrain, q, q - p) - SkirtMargin };
        // Wound to face outward, as the ground's faces face up.
        if (Vector3.Dot(Vector3.Cross(q - p, qLow - p), outward) > 0)
            Put(positions, normals, colors, uvs, ref v, shading, p, q, qLow, p, qLow, pLow);
        else
            Put(positions, normals, colors, uvs, ref v, shading, p, qLow, q, p, pLow, qLow);
    }

    /// <summary>The lowest sample along the border through <paramref name="at"/>, within the reach on either side.</summary>
    static float LowestNear(Terrain terrain, Vector3 at, Vector3 along)
    {
        var direction = Vector2.Normalize(new Vector2(along.X, along.Z));
        var lowest = at.Y;
        for (var i = -SkirtReach; i <= SkirtReach; i++)
        {
            var point = new Vector2(at.X, at.Z) + direction * (i * terrain.Cell);
            lowest = MathF.Min(lowest, terrain.HeightAt(point.X, point.Y));
        }
        return lowest;
    }
}
