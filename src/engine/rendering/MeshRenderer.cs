namespace OrvelloApps.Carvale.Engine;

/// <summary>A mesh drawn where its object stands, one material per sub-mesh.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh;

    public override Bounds Bounds => Mesh == null ? new Bounds(Transform.Position, Vector3.Zero) : Mesh.Bounds.Transformed(Transform.LocalToWorld);
}
