namespace OrvelloApps.Carvale.Game;

/// <summary>A picture the pointer scratches away: each frame the pixel under the pointer turns clear.</summary>
public sealed class ScracthPicture : Component
{
    /// <summary>Painted by code, so it can be written.</summary>
    public Sprite deform;
    /// <summary>Kept as the scene gives it; it changes nothing.</summary>
    public float treshhold = 0.05f;

    protected override void Frame()
    {
        var pointer = World.Input.PointerPosition;
        var (x, y) = ((int)pointer.X, (int)pointer.Y);
        if (x < 0 || y < 0 || x >= deform.Width || y >= deform.Height) return;
        deform.SetPixel(x, y, Vector4.Zero);
        deform.Apply();
    }
}
