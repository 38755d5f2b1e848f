namespace OrvelloApps.Carvale.Game;

/// <summary>Hands a 3D mesh and its materials to its object's canvas renderer, so the mesh is drawn in the interface.</summary>
public sealed class UI3DMesh : Component
{
    public Mesh TheMesh;
    public List<Material> Materials = [];

    protected override void Enabled()
    {
        var canvasRenderer = GetComponent<CanvasRenderer>()!;
        canvasRenderer.SetMesh(TheMesh);
        canvasRenderer.MaterialCount = Materials.Count;
        for (var i = 0; i < Materials.Count; i++) canvasRenderer.SetMaterial(Materials[i], i);
    }
}
