using System.Globalization;
using System.Text.Json;
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Playtest;

/// <summary>
/// What a run of random play must never come to: a fault, the ranger under the ground, a screen with no way out
/// for a minute, or objects and memory that keep growing. It breaks off the run at the first of them.
/// </summary>
sealed class MonkeyWatch(World world, IScreenInterface screen)
{
    /// <summary>Frames between looks at the ranger and the screen.</summary>
    const int LookEvery = 15;
    /// <summary>A minute of game time with neither the ranger in hand nor a control that takes a click.</summary>
    const int StuckFrames = 60 * 30;
    /// <summary>The ranger's feet may sink this far into the ground on a slope before he counts as under it.</summary>
    const float UnderGroundMetres = 1;
    const float GroundRayHeight = 500;
    /// <summary>Frames between counts of objects and of the memory that stays after a full collection.</summary>
    const int SampleEvery = 1500;
    /// <summary>Samples needed before growth is judged; the first one, taken while the game warms up, is left out.</summary>
    const int SamplesToJudge = 6;
    const int ObjectsGrowthAllowed = 200;
    const double MemoryGrowthAllowedMiB = 64;
    const double BytesPerMiB = 1024 * 1024;

    readonly List<(int Objects, double LiveMiB)> samples = [];
    int frames, nextLook, lastWayOut, longestWithoutWayOut, framesInPlay;
    float lowestClearance = float.PositiveInfinity;
    Vector3 lowestAt;
    bool inPlay;

    /// <summary>Counts frames just run and looks when a look is due; throws at the first thing gone wrong.</summary>
    public void Ran(int count)
    {
        frames += count;
        if (world.Faults.Recent is [var fault, ..]) throw new CommandException($"fault at frame {frames}: {fault}");
        if (frames < nextLook) return;
        nextLook = frames + LookEvery;
        LookAtRanger();
        LookForWayOut();
        if (frames / SampleEvery > samples.Count) Sample();
    }

    void LookAtRanger()
    {
        var game = world.FindFirst<MainLoop>();
        inPlay = game is { InMenu: false };
        if (game is not { InMenu: false, OurHumanAI.Ranger: { } ranger }) return;
        framesInPlay += LookEvery;
        var at = ranger.Position;
        if (!float.IsFinite(at.X) || !float.IsFinite(at.Y) || !float.IsFinite(at.Z))
            throw new CommandException($"the ranger's position is not a number at frame {frames}");
        if (!world.Physics.Raycast(at + Vector3.UnitY * GroundRayHeight, -Vector3.UnitY, out var hit, 2 * GroundRayHeight, LayerMask.Of(EnvironmentLayers.Ground))) return;
        var clearance = at.Y - hit.Point.Y;
        if (clearance < lowestClearance) (lowestClearance, lowestAt) = (clearance, at);
        if (clearance < -UnderGroundMetres)
            throw new CommandException($"the ranger is under the ground at frame {frames}: at {ValueText.Format(at)}, the ground {hit.Point.Y.ToString("0.00", CultureInfo.InvariantCulture)}");
    }

    void LookForWayOut()
    {
        // In play the game holds the cursor and a key opens the pause screen; elsewhere some control must take a click,
        // even on a television profile, whose remote moves a focus over the same controls.
        if ((inPlay && world.Application.CursorLocked) || screen.ClickableControl() != null)
        {
            lastWayOut = frames;
            return;
        }
        longestWithoutWayOut = Math.Max(longestWithoutWayOut, frames - lastWayOut);
        if (frames - lastWayOut > StuckFrames)
            throw new CommandException($"no way out of the screen for {frames - lastWayOut} frames at frame {frames}: it shows {string.Join(" | ", screen.Labels())}");
    }

    void Sample()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        samples.Add((world.Objects.Count, GC.GetTotalMemory(forceFullCollection: true) / BytesPerMiB));
    }

    /// <summary>Judges growth over the run: what the last third never drops below against the most the first third held.</summary>
    public string Report()
    {
        var judged = samples.Skip(1).ToList();
        if (judged.Count >= SamplesToJudge)
        {
            var third = judged.Count / 3;
            var (early, late) = (judged[..third], judged[^third..]);
            var (objectsBefore, objectsAfter) = (early.Max(s => s.Objects), late.Min(s => s.Objects));
            if (objectsAfter > objectsBefore + ObjectsGrowthAllowed)
                throw new CommandException($"the objects grew from at most {objectsBefore} to at least {objectsAfter} over {frames} frames");
            var (memoryBefore, memoryAfter) = (early.Max(s => s.LiveMiB), late.Min(s => s.LiveMiB));
            if (memoryAfter > memoryBefore + MemoryGrowthAllowedMiB)
                throw new CommandException($"the memory kept after a collection grew from at most {memoryBefore:0} MiB to at least {memoryAfter:0} MiB over {frames} frames");
        }
        return JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["frames"] = frames,
            ["framesInPlay"] = framesInPlay,
            ["lowestClearance"] = float.IsFinite(lowestClearance) ? Math.Round(lowestClearance, 2) : "none",
            ["lowestAt"] = ValueText.Format(lowestAt),
            ["longestWithoutWayOut"] = longestWithoutWayOut,
            ["objects"] = samples.Select(s => s.Objects).ToArray(),
            ["liveMiB"] = samples.Select(s => Math.Round(s.LiveMiB)).ToArray(),
        });
    }
}
