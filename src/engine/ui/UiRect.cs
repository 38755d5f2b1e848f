namespace OrvelloApps.Carvale.Engine;

/// <summary>An axis-aligned rectangle with y growing downwards, in canvas units or in pixels.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    /// <summary>So large that it clips nothing.</summary>
    public static readonly UiRect Everything = new(-1e7f, -1e7f, 2e7f, 2e7f);

    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Bottom);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public static UiRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    /// <summary>True when <paramref name="inner"/> lies wholly inside, give or take <paramref name="slack"/>.</summary>
    public bool Encloses(UiRect inner, float slack = 0.01f) =>
        inner.X >= X - slack && inner.Y >= Y - slack && inner.Right <= Right + slack && inner.Bottom <= Bottom + slack;

    public UiRect Intersect(UiRect o)
    {
        var min = Vector2.Max(Min, o.Min);
        var max = Vector2.Max(min, Vector2.Min(Max, o.Max));
        return FromMinMax(min, max);
    }

    public UiRect Inset(float left, float top, float right, float bottom) =>
        new(X + left, Y + top, MathF.Max(0, Width - left - right), MathF.Max(0, Height - top - bottom));

    /// <summary>A point at a fraction of the rectangle: (0, 0) top left, (1, 1) bottom right.</summary>
    public Vector2 At(Vector2 fraction) => new(X + Width * fraction.X, Y + Height * fraction.Y);

    public override string ToString() => $"({X:0.#}, {Y:0.#}, {Width:0.#} x {Height:0.#})";
}
