namespace OrvelloApps.Carvale.Engine;

/// <summary>A mesh drawn where its object stands, one material per sub-mesh.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh;

    // The box in the world for the mesh and placement it was last asked for: most renderers stand still.
    Matrix4x4 boundsPlacement;
    Bounds boundsLocal;
    Bounds worldBounds;
    bool boundsKnown;

    public override Bounds Bounds
    {
        get
        {
            if (Mesh == null) return new Bounds(Transform.Position, Vector3.Zero);
            var placement = Transform.LocalToWorld;
            var local = Mesh.Bounds;
            if (!boundsKnown || placement != boundsPlacement || local != boundsLocal)
            {
                worldBounds = local.Transformed(placement);
                (boundsPlacement, boundsLocal, boundsKnown) = (placement, local, true);
            }
            return worldBounds;
        }
    }
}
