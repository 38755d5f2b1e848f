/*
 * Draws particles and trails, whose geometry is rebuilt on the CPU and uploaded again for each
 * draw. CreateDynamicBuffers must run first, as it records the vertex layouts that the two draw
 * methods rely on. Both fill a reusable array, upload the used part, set up a program and draw
 * with face culling off, then turn culling back on for whatever follows.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace OrvelloApps.Carvale.Desktop;

public sealed unsafe partial class GlRenderer
{
    /// <summary>
    /// One particle's instance data: three vectors of 16 bytes, 48 in all. Field order and size
    /// must match the attribute offsets set in CreateDynamicBuffers.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct Billboard
    {
        public Vector4 CentreSize;
        public Vector4 Color;
        /// <summary>The streak's length and direction in metres; zero for a round spot.</summary>
        public Vector4 Stretch;
    }

    uint particleVao, particleBuffer, trailVao, trailBuffer;
    /// <summary>
    /// Scratch arrays kept between draws to avoid allocating each time; they grow but never shrink,
    /// and entries past the current count are leftovers.
    /// </summary>
    Billboard[] billboards = new Billboard[256];
    GpuMeshes.Vertex[] ribbon = new GpuMeshes.Vertex[256];

    void CreateDynamicBuffers()
    {
        particleVao = gl.GenVertexArray();
        particleBuffer = gl.GenBuffer();
        gl.BindVertexArray(particleVao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, particleBuffer);
        for (uint i = 0; i < 3; i++)
        {
            gl.EnableVertexAttribArray(i);
            // Attributes 0, 1 and 2 start at bytes 0, 16 and 32. The call also records the buffer
            // bound now, so later uploads to that buffer need no new setup.
            gl.VertexAttribPointer(i, 4, VertexAttribPointerType.Float, false, (uint)sizeof(Billboard), (void*)(i * 16));
            // A divisor of 1 advances the data once per instance, so the four corners of a quad
            // share one particle.
            gl.VertexAttribDivisor(i, 1);
        }
        trailVao = gl.GenVertexArray();
        trailBuffer = gl.GenBuffer();
        gl.BindVertexArray(trailVao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, trailBuffer);
        var stride = (uint)sizeof(GpuMeshes.Vertex);
        // Attribute index, float count and byte offset, which must follow the layout of
        // GpuMeshes.Vertex: 3 floats take 12 bytes, 3 more reach 24, and 4 more reach 40.
        foreach (var (index, size, offset) in new (uint, int, int)[] { (0, 3, 0), (1, 3, 12), (2, 4, 24), (3, 2, 40) })
        {
            gl.EnableVertexAttribArray(index);
            gl.VertexAttribPointer(index, size, VertexAttribPointerType.Float, false, stride, (void*)offset);
        }
        gl.BindVertexArray(0);
    }

    void DisposeDynamicBuffers()
    {
        gl.DeleteVertexArray(particleVao);
        gl.DeleteBuffer(particleBuffer);
        gl.DeleteVertexArray(trailVao);
        gl.DeleteBuffer(trailBuffer);
    }

    /// <summary>One camera-facing quad per particle, all in one call; blended, so drawn with no face culling.</summary>
    void DrawParticles(ParticleSystem system, Material material, RenderStats stats)
    {
        var live = system.Particles;
        if (live.Length == 0) return;
        // At least doubles, so steady growth reallocates rarely: from 256, 300 particles give 512
        // and 600 give 600.
        if (billboards.Length < live.Length) billboards = new Billboard[Math.Max(live.Length, billboards.Length * 2)];
        var local = system.Space == ParticleSpace.Local;
        var toWorld = system.Transform.LocalToWorld;
        for (var i = 0; i < live.Length; i++)
        {
            ref readonly var p = ref live[i];
            var at = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            // TransformNormal leaves out the translation, since a velocity is a direction and must
            // not shift with the system's position.
            var motion = local ? Vector3.TransformNormal(p.Velocity, toWorld) : p.Velocity;
            billboards[i] = new Billboard { CentreSize = new Vector4(at, p.Size), Color = p.Color, Stretch = new Vector4(motion * system.StretchPerSpeed, 0) };
        }
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, particleBuffer);
        gl.BufferData<Billboard>(BufferTargetARB.ArrayBuffer, billboards.AsSpan(0, live.Length), BufferUsageARB.StreamDraw);
        var program = Program("particle.glsl");
        Prepare(program);
        program.Set("uColor", material.Color);
        var texture = material.MainTexture;
        program.Set("uTextured", texture == null ? 0 : 1);
        if (texture != null) BindTexture(MainTextureUnit, textures.Handle(texture, false));
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(particleVao);
        // Four vertices per instance form a strip of two triangles, hence the doubled count in the
        // statistics.
        gl.DrawArraysInstanced(PrimitiveType.TriangleStrip, 0, 4, (uint)live.Length);
        gl.Enable(EnableCap.CullFace);
        stats.DrawCalls++;
        stats.Triangles += live.Length * 2;
    }

    /// <summary>A ribbon through the trail's points, turned to face the camera, narrowing and fading with age.</summary>
    void DrawTrail(World world, TrailRenderer trail, Material material, RenderStats stats)
    {
        var points = trail.Points;
        // A single point has no direction to build a ribbon along.
        if (points.Count < 2) return;
        var count = points.Count * 2;
        if (ribbon.Length < count) ribbon = new GpuMeshes.Vertex[Math.Max(count, ribbon.Length * 2)];
        var now = world.Time.Time;
        for (var i = 0; i < points.Count; i++)
        {
            var here = points[i].Position;
            // The direction runs from the previous point to the next, clamped at the ends: with 4
            // points, i = 2 uses points 3 and 1, while i = 0 uses points 1 and 0.
            var along = points[Math.Min(i + 1, points.Count - 1)].Position - points[Math.Max(i - 1, 0)].Position;
            var side = Vector3.Cross(along, light.CameraPosition - here);
            // The cross product vanishes when the trail points straight at the camera or its
            // points coincide; the camera's right then stands in, as normalizing zero would give
            // NaN.
            side = side.LengthSquared() < 1e-12f ? light.CameraRight : Vector3.Normalize(side);
            var age = trail.Age(i, now);
            // Half the width goes to each side: widths 0.4 and 0 at age 0.5 give 0.2 across, so
            // 0.1 each way.
            var half = MathX.Lerp(trail.StartWidth, trail.EndWidth, age) / 2;
            var color = Vector4.Lerp(trail.StartColor, trail.EndColor, age);
            ribbon[i * 2] = new GpuMeshes.Vertex { Position = here - side * half, Normal = Vector3.UnitY, Color = color };
            ribbon[i * 2 + 1] = new GpuMeshes.Vertex { Position = here + side * half, Normal = Vector3.UnitY, Color = color };
        }
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, trailBuffer);
        gl.BufferData<GpuMeshes.Vertex>(BufferTargetARB.ArrayBuffer, ribbon.AsSpan(0, count), BufferUsageARB.StreamDraw);
        var defines = material.MainTexture == null ? new[] { "UNLIT" } : ["UNLIT", "TEXTURED"];
        var program = Program("lit.glsl", defines);
        Prepare(program);
        SetMaterial(program, material, false);
        // The ribbon's vertices are already in world space, so the model matrix must not move them
        // again.
        program.Set("uModel", Matrix4x4.Identity);
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(trailVao);
        gl.DrawArrays(PrimitiveType.TriangleStrip, 0, (uint)count);
        gl.Enable(EnableCap.CullFace);
        stats.DrawCalls++;
        // A strip yields two triangles fewer than its vertices: 5 points make 10 vertices and 8
        // triangles.
        stats.Triangles += count - 2;
    }
}
