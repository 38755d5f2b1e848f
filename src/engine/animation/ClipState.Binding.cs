namespace OrvelloApps.Carvale.Engine;

public sealed partial class ClipState
{
    /// <summary>Bones (by path below the player's object) that limit the state, with whether their sub-trees count too.</summary>
    internal readonly List<(string Path, bool Recursive)> Mixing = [];

    /// <summary>The player's channel for each track of the clip, or -1 where the bone is missing; null until bound.</summary>
    internal int[]? Channels;

    /// <summary>Whether each track lies within the mixing transforms.</summary>
    internal bool[] Included = [];
}
