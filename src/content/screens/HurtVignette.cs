namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The picture of a hit: clear in the middle, reddening smoothly towards the edges and most in the corners, so the
/// tint frames the view without a visible border.
/// </summary>
public static class HurtVignette
{
    const int Size = 128;
    /// <summary>Distances from the centre, in half-screens, where the red begins and where it is full.</summary>
    const float Clear = 0.55f, Full = 1.4f;

    public static Sprite Draw()
    {
        var sprite = new Sprite("Hurt vignette", Size, Size);
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var from = new Vector2((x + 0.5f) / Size * 2 - 1, (y + 0.5f) / Size * 2 - 1);
                sprite.SetPixel(x, y, new Vector4(1, 1, 1, Strength(from.Length())));
            }
        sprite.Apply();
        return sprite;
    }

    /// <summary>How red the screen is at <paramref name="distance"/> half-screens from its centre, 0 to 1.</summary>
    public static float Strength(float distance)
    {
        var t = MathX.Clamp01((distance - Clear) / (Full - Clear));
        return t * t * (3 - 2 * t);
    }
}
