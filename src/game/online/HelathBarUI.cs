namespace OrvelloApps.Carvale.Online;

/// <summary>
/// The name and health bar over an avatar. The bar's point above the head turns the way the game camera looks,
/// and the bar is drawn where that point falls on the screen; off screen, behind the camera or on the layer the
/// camera leaves out (the own avatar's), it is hidden.
/// </summary>
public sealed class HelathBarUI : Component
{
    /// <summary>Beyond this many metres the bar is too small to read and is hidden.</summary>
    const float ShownWithin = 60;

    public Slider UISlider;
    public Label UINameText;
    /// <summary>The point above the head the bar hangs at.</summary>
    public Transform UIHealthBarTransform;
    /// <summary>The bar's element on the overlay, moved to the point's place on the screen.</summary>
    public UiTransform UIBarElement;
    public Camera? UIFaceCamera;

    protected override void LateFrame()
    {
        var camera = UIFaceCamera;
        var shown = camera is { IsActiveAndEnabled: true } && camera.Draws(Object.Layer);
        if (shown)
        {
            var point = UIHealthBarTransform.Position;
            UIHealthBarTransform.Rotation = MathX.LookRotation(camera!.Transform.Forward, camera.Transform.Up);
            var at = camera.WorldToViewportPoint(point);
            shown = at.Z > camera.NearClip && at.Z < ShownWithin && at.X is >= 0 and <= 1 && at.Y is >= 0 and <= 1;
            if (shown)
            {
                UIBarElement.AnchorMin = UIBarElement.AnchorMax = new Vector2(at.X, 1 - at.Y);
                UIBarElement.AnchoredPosition = Vector2.Zero;
            }
        }
        UIBarElement.Object.SetActive(shown);
    }
}
