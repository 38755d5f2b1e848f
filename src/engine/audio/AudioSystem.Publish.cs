/*
 * Turns the playing voices into one frame's snapshot for the mixer. Publish empties the snapshot,
 * has Gather walk the sources and the placed voices, and Consider works out each one's gains and
 * drops the silent ones. The sort then decides which get the limited places. The candidate list
 * and the snapshot are reused between calls, so two runs of Publish must not overlap.
 */
namespace OrvelloApps.Carvale.Engine;

public sealed partial class AudioSystem
{
    /// <summary>A voice that may be heard this frame, with how it sounds and how much it matters.</summary>
    struct Candidate
    {
        public VoiceState State;
        public int Priority;
        public float Loudness;
    }

    /// <summary>A placed sound with no source of its own: heard in space with the sources' default fall-off.</summary>
    static readonly Placement LeftAtPoint = new(1, 1, 500, Rolloff.Logarithmic);

    readonly record struct Placement(float SpatialBlend, float MinDistance, float MaxDistance, Rolloff Rolloff);

    /// <summary>
    /// Lower priority numbers come first, then greater loudness, hence the swapped operands. The id
    /// settles ties because the list's sort is not stable, and equal voices could otherwise trade
    /// places between frames.
    /// </summary>
    static readonly Comparison<Candidate> MostImportantFirst = (a, b) =>
    {
        var byPriority = a.Priority.CompareTo(b.Priority);
        if (byPriority != 0) return byPriority;
        var byLoudness = b.Loudness.CompareTo(a.Loudness);
        return byLoudness != 0 ? byLoudness : a.State.Id.CompareTo(b.State.Id);
    };

    readonly List<Candidate> candidates = [];
    readonly AudioSnapshot snapshot = new();

    /// <summary>Chooses the voices to hear from the listener, most important and loudest first, and hands them to the mixer.</summary>
    void Publish()
    {
        snapshot.Clear();
        snapshot.Paused = Paused;
        snapshot.Volume = Volume;
        var listener = Listener;
        // Without a listener nothing is gathered, but the empty snapshot still goes out, replacing
        // the last frame's voices.
        if (listener != null) Gather(listener.Transform.Position, listener.Transform.Right);
        candidates.Sort(MostImportantFirst);
        // The list is sorted, so once the snapshot is full the voices left over matter least.
        foreach (var c in candidates)
            if (!snapshot.Add(c.State)) break;
        candidates.Clear();
        Mixer.Submit(snapshot);
    }

    void Gather(Vector3 ears, Vector3 right)
    {
        foreach (var source in sources)
        {
            var volume = source.Mute ? 0 : Math.Clamp(source.Volume, 0, 1);
            var placement = new Placement(Math.Clamp(source.SpatialBlend, 0, 1), source.MinDistance, source.MaxDistance, source.Rolloff);
            var offset = source.Transform.Position - ears;
            foreach (var v in source.Voices)
                Consider(v, volume, source.Pitch, source.Loop && !v.OneShot, source.Priority, placement, offset, right);
        }
        foreach (var v in placed)
            Consider(v, 1, 1, false, 128, LeftAtPoint, v.Point - ears, right);
    }

    void Consider(Voice v, float volume, float pitch, bool loop, int priority, Placement placement, Vector3 offset, Vector3 right)
    {
        var distanceGain = Spatial.Attenuation(offset.Length(), placement.MinDistance, placement.MaxDistance, placement.Rolloff);
        // Distance counts only as far as the sound is placed: a distance gain of 0.2 at a blend of
        // 0.5 gives 0.6.
        var gain = volume * v.VolumeScale * MathX.Lerp(1, distanceGain, placement.SpatialBlend);
        if (gain <= 0) return;
        var (left, rightGain) = Spatial.PanGains(Spatial.PanOf(offset, right) * placement.SpatialBlend);
        // A paused or delayed voice still competes for a place, marked as held.
        candidates.Add(new Candidate
        {
            Priority = priority,
            Loudness = gain,
            State = new VoiceState
            {
                Id = v.Id,
                Clip = v.Clip,
                Position = v.Position,
                Seek = v.Seek,
                Pitch = pitch,
                Left = gain * left,
                Right = gain * rightGain,
                Width = 1 - placement.SpatialBlend,
                Loop = loop,
                Held = v.Paused || v.Delay > 0,
            },
        });
    }
}
