namespace OrvelloApps.Carvale.Engine;

/// <summary>What a clip does when its time runs past either end.</summary>
public enum WrapMode
{
    /// <summary>Stops at its end, forwards at the length or backwards at 0, and holds its last pose.</summary>
    Once,
    /// <summary>Starts over from the other end.</summary>
    Loop,
    /// <summary>Turns round at each end.</summary>
    PingPong,
    /// <summary>Holds the pose at its end and keeps playing, so it never stops by itself.</summary>
    ClampForever,
}

/// <summary>How a playing clip state combines with the others.</summary>
public enum BlendMode
{
    /// <summary>Takes its share of the pose by weight.</summary>
    Blend,
    /// <summary>Adds its change from its own first frame on top of the blended pose.</summary>
    Additive,
}

/// <summary>Which other states a Play or a cross-fade stops.</summary>
public enum PlayMode
{
    StopSameLayer,
    StopAll,
}
