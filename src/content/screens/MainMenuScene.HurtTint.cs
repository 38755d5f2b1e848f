namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The red the screen's edges take when the ranger is hit: one soft vignette under the display's panels, deepest
/// at the rim and gone well before the middle, so the view ahead stays clear and the corners are no darker than
/// the sides.
/// </summary>
public sealed partial class MainMenuScene
{
    /// <summary>Texels of the painted vignette; the interface stretches it smoothly over the screen.</summary>
    const int HurtTintTexels = 64;
    /// <summary>How far in from the rim the red reaches, as a share of the half screen, and its strength at the rim.</summary>
    const float HurtTintReach = 0.35f;
    const float HurtTintRim = 0.75f;

    static void BuildHurtTint(Transform hud, MainLoop main)
    {
        var edges = UiFactory.Element(hud, "Screen Blood");
        UiTransform.Of(edges).Stretch();
        var overlay = edges.AddComponent(new CanvasGroup { Alpha = 0, BlocksRaycasts = false, Interactable = false });
        edges.AddComponent(new Image { Sprite = HurtVignette(), Color = Vector4.One, RaycastTarget = false });
        var blood = edges.AddComponent<ScreenBlood>();
        blood.Overlay = overlay;
        blood.IsEnabled = false;
        main.ScreenBloodEffect = blood;
    }

    /// <summary>The hit's red, clear in the middle and rising smoothly towards the rim; the nearer edge decides, so corners blend.</summary>
    static Sprite HurtVignette()
    {
        var sprite = new Sprite("Hurt vignette", HurtTintTexels, HurtTintTexels);
        var red = HudIcons.Blood;
        for (var y = 0; y < HurtTintTexels; y++)
            for (var x = 0; x < HurtTintTexels; x++)
            {
                var u = MathF.Abs((x + 0.5f) / HurtTintTexels * 2 - 1);
                var v = MathF.Abs((y + 0.5f) / HurtTintTexels * 2 - 1);
                var rim = MathX.Clamp01((MathF.Max(u, v) - (1 - HurtTintReach)) / HurtTintReach);
                var round = MathX.Clamp01((MathF.Sqrt(u * u + v * v) - 1 + HurtTintReach) / HurtTintReach);
                var t = MathF.Max(rim, round * 0.8f);
                sprite.SetPixel(x, y, red with { W = HurtTintRim * t * t * (3 - 2 * t) });
            }
        sprite.Apply();
        return sprite;
    }
}
