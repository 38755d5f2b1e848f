namespace OrvelloApps.Carvale.Engine;

/// <summary>The layers every scene knows. Layers 8 to 31 are the game's own; it names them in <see cref="LayerNames"/>.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    /// <summary>The first layer free for the game.</summary>
    public const int FirstOwn = 8;
}

/// <summary>A set of layers, one bit each; converts to and from the plain bit mask.</summary>
public readonly record struct LayerMask(int Value)
{
    public static readonly LayerMask Everything = new(-1);
    public static readonly LayerMask Nothing = new(0);
    /// <summary>Every layer but <see cref="Layers.IgnoreRaycast"/>: what a ray sees when no mask is given.</summary>
    public static readonly LayerMask DefaultRaycast = new(~(1 << Layers.IgnoreRaycast));

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var value = 0;
        foreach (var layer in layers) value |= Bit(layer);
        return new LayerMask(value);
    }

    public bool Contains(int layer) => (Value & Bit(layer)) != 0;
    public LayerMask With(int layer) => new(Value | Bit(layer));
    public LayerMask Without(int layer) => new(Value & ~Bit(layer));

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);
    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Value | b.Value);
    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Value & b.Value);
    public static LayerMask operator ~(LayerMask a) => new(~a.Value);

    static int Bit(int layer) => layer is >= 0 and < Layers.Count ? 1 << layer : 0;
}

/// <summary>The names of a world's layers: the built-in ones, and those the game gives its own layers.</summary>
public sealed class LayerNames
{
    readonly string[] names = new string[Layers.Count];

    public LayerNames()
    {
        Array.Fill(names, "");
        names[Layers.Default] = "Default";
        names[Layers.TransparentFX] = "TransparentFX";
        names[Layers.IgnoreRaycast] = "Ignore Raycast";
        names[Layers.Water] = "Water";
        names[Layers.UI] = "UI";
    }

    /// <summary>Names one of the game's layers (8 to 31).</summary>
    public void Name(int layer, string name)
    {
        if (layer is < Layers.FirstOwn or >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "the game names layers 8 to 31");
        names[layer] = name;
    }

    public string LayerToName(int layer) => layer is >= 0 and < Layers.Count ? names[layer] : "";

    /// <summary>The layer of that name, or -1.</summary>
    public int NameToLayer(string name) => name.Length == 0 ? -1 : Array.IndexOf(names, name);

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public LayerMask GetMask(params ReadOnlySpan<string> layerNames)
    {
        var mask = LayerMask.Nothing;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            if (layer >= 0) mask = mask.With(layer);
        }
        return mask;
    }
}
