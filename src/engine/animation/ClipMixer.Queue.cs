namespace OrvelloApps.Carvale.Engine;

sealed partial class ClipMixer
{
    /// <summary>Seconds of rounding forgiven when asking whether a clip is within the fade of its end.</summary>
    const float DueTolerance = 1e-4f;

    readonly record struct Queued(ClipState State, float FadeSeconds, PlayMode Mode);

    /// <summary>
    /// Starts <paramref name="name"/> once the play-once clips on its layer are within the fade of their ends
    /// (at their ends for a plain play). Looping clips do not hold a queued clip back; they are faded out.
    /// </summary>
    public bool Enqueue(string name, float fadeSeconds, PlayMode mode)
    {
        var state = Require(name, "Queued");
        if (state == null) return false;
        queue.Add(new Queued(state, MathF.Max(0, fadeSeconds), mode));
        return true;
    }

    void StartQueued()
    {
        while (queue.Count > 0 && Due(queue[0]))
        {
            var next = queue[0];
            queue.RemoveAt(0);
            if (next.FadeSeconds > 0) CrossFade(next.State.Name, next.FadeSeconds, next.Mode);
            else Play(next.State.Name, next.Mode);
        }
    }

    bool Due(Queued q)
    {
        foreach (var s in states)
        {
            if (s == q.State || !s.Enabled || s.WrapMode != WrapMode.Once) continue;
            if (q.Mode == PlayMode.StopSameLayer && s.Layer != q.State.Layer) continue;
            if (s.Speed == 0) return false;
            var left = s.Speed > 0 ? (s.Length - s.Time) / s.Speed : s.Time / -s.Speed;
            if (left > q.FadeSeconds + DueTolerance) return false;
        }
        return true;
    }
}
