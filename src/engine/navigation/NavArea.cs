namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// What a navigation cell is, and, as a mask, which cells an agent may enter: <see cref="Land"/> alone for a ground
/// creature, <see cref="Water"/> alone for a fish, <see cref="Both"/> for flyers and for creatures that swim and walk.
/// </summary>
[Flags]
public enum NavArea : byte
{
    /// <summary>Blocked: an obstacle, a slope too steep to climb, or nothing at all.</summary>
    None = 0,
    Land = 1,
    Water = 2,
    Both = Land | Water,
}

/// <summary>One cell of a navigation grid: the height agents move at (the ground, or the water's surface) and its area.</summary>
public readonly record struct NavCell(float Height, NavArea Area);
