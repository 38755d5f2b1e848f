namespace OrvelloApps.Carvale.Engine;

/// <summary>What the host drew in its last frame, for benchmarks and the debug overlay.</summary>
public sealed class RenderStats
{
    public int Triangles;
    public int DrawCalls;
    /// <summary>Of those, drawn into the shadow map.</summary>
    public int ShadowTriangles;
    public int ShadowDrawCalls;
    public int Cameras;
    /// <summary>Milliseconds the host spent drawing, up to the finished picture.</summary>
    public double Milliseconds;

    public void Reset()
    {
        Triangles = DrawCalls = ShadowTriangles = ShadowDrawCalls = Cameras = 0;
        Milliseconds = 0;
    }

    public override string ToString() =>
        $"{Triangles} triangles in {DrawCalls} calls ({ShadowTriangles} in {ShadowDrawCalls} for shadows), {Milliseconds:0.0} ms";
}
