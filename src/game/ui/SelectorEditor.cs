namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Lays a carousel's item models out in a row along <see cref="LinearVector"/>, one every half <see cref="Radius"/>,
/// and places the carousel camera beside the row. It sits on the carousel root, whose children are the models.
/// </summary>
public sealed class SelectorEditor : Component
{
    public Camera MenuCamera;
    public float CameraOffset = 2;
    public Vector3 CameraPosition;
    /// <summary>Degrees added to the camera's turn after it faces the row.</summary>
    public Vector3 CameraRotation;
    /// <summary>Twice the spacing of the models along the row, metres.</summary>
    public float Radius = 3;
    public float LinearX;
    public float LinearY;
    public float LinearZ = 1;
    public Vector3 LinearVector;
    public List<Transform> Items = [];
    /// <summary>Lays the row out again every frame, as when the row is being arranged; off while it is played.</summary>
    public bool LayoutEachFrame;

    /// <summary>The camera faces the row from the side: a quarter turn to the left of +z.</summary>
    static readonly Vector3 FacingRow = new(0, -90, 0);

    protected override void Created() => Layout();

    protected override void Frame()
    {
        if (LayoutEachFrame) Layout();
    }

    /// <summary>The per-frame pass: the direction, the row, the camera, and the item list when children came or went.</summary>
    public void Layout()
    {
        LinearVector = new Vector3(LinearX, LinearY, LinearZ);
        if (Items.Count == 0) storageInArray();
        ItemsLocation();
        SetCamera();
        if (Transform.ChildCount != Items.Count) storageInArray();
    }

    public void storageInArray() => Items = [.. Transform.Children];

    /// <summary>Puts each model's visible centre on its place in the row, in the root's space.</summary>
    public void ItemsLocation()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            var target = LinearVector * (Radius * i * 0.5f);
            var renderer = child.Object.GetComponentInChildren<Renderer>(includeHidden: true);
            var centre = renderer != null ? Transform.InverseTransformPoint(VisibleCentre(renderer)) : child.LocalPosition;
            child.LocalPosition = child.LocalPosition != centre ? target + (child.LocalPosition - centre) : target;
        }
    }

    /// <summary>
    /// The middle of what a renderer shows. A skinned body's bounds hold its mesh carried by every bone, far wider
    /// than the body, so its middle is taken from the mesh as it stands at rest.
    /// </summary>
    static Vector3 VisibleCentre(Renderer renderer) => renderer is SkinnedMeshRenderer { Mesh: { } mesh } skinned
        ? mesh.Bounds.Transformed(skinned.Transform.LocalToWorld).Center
        : renderer.Bounds.Center;

    /// <summary>The camera looks across the row from <see cref="CameraOffset"/> metres out, at the root's height.</summary>
    public void SetCamera()
    {
        var camera = MenuCamera.Transform;
        camera.LocalEulerAngles = FacingRow;
        camera.LocalPosition = new Vector3(CameraOffset, Transform.LocalPosition.Y, 0) + CameraPosition;
        camera.LocalEulerAngles += CameraRotation;
    }

    public void UpdateLinearVector(Vector3 vector) => LinearVector = vector;
}
