namespace OrvelloApps.Carvale.Engine;

/// <summary>A value between two bounds that the player drags, or that the game moves, as a loading bar.</summary>
public class Slider : Component
{
    float value;

    public float MinValue = 0;
    public float MaxValue = 1;
    public bool WholeNumbers;
    public bool Interactable = true;

    /// <summary>Called with the new value whenever it changes.</summary>
    public event Action<float>? ValueChanged;

    public float Value
    {
        get => value;
        set
        {
            var v = Math.Clamp(float.IsFinite(value) ? value : MinValue, MinValue, MaxValue);
            if (WholeNumbers) v = MathF.Round(v);
            if (v == this.value) return;
            this.value = v;
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>The value as a fraction of the way from the lower to the upper bound.</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0 : (Value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * value;
    }
}
