using Silk.NET.OpenGL;

namespace OrvelloApps.Carvale.Desktop;

public sealed unsafe partial class GlRenderer
{
    /// <summary>Depth slope and constant offsets that keep lit faces from shadowing themselves.</summary>
    const float ShadowSlopeBias = 1.5f;
    const float ShadowConstantBias = 2f;

    /// <summary>
    /// Draws the casters the engine chose into the sun's depth map, both faces, so open shapes such as tree
    /// crowns cast whichever side the sun meets.
    /// </summary>
    void DrawShadowMap(World world, CameraView view)
    {
        if (shadowMap == null || shadowMap.Size != view.ShadowMapSize)
        {
            shadowMap?.Dispose();
            shadowMap = new GlShadowMap(gl, view.ShadowMapSize);
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, shadowMap.Framebuffer);
        gl.Viewport(0, 0, (uint)shadowMap.Size, (uint)shadowMap.Size);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(ShadowSlopeBias, ShadowConstantBias);
        var stats = world.Rendering.Stats;
        foreach (var item in view.ShadowCasters)
        {
            if (item.Mesh is not { } mesh) continue;
            var part = mesh.GetSubMesh(item.SubMesh);
            if (part.Count == 0) continue;
            var kind = KindOf(item.Renderer);
            var p = Program("depth.glsl", kind);
            p.Use();
            p.Set("uViewProjection", view.ShadowMatrix);
            var copies = DrawMesh(p, item, mesh, part);
            stats.ShadowDrawCalls++;
            stats.ShadowTriangles += part.Count / 3 * copies;
            stats.DrawCalls++;
            stats.Triangles += part.Count / 3 * copies;
        }
        gl.Disable(EnableCap.PolygonOffsetFill);
    }
}
