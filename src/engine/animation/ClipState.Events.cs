namespace OrvelloApps.Carvale.Engine;

public sealed partial class ClipState
{
    /// <summary>
    /// Sends each event whose moment lies between the two running times: the one left behind is excluded, the one
    /// reached included. So each pass sends an event once, whichever way the clip plays, however it wraps.
    /// </summary>
    void FireEvents(float from, float to)
    {
        var events = Clip.Events;
        if (events.Count == 0 || (from == to && !eventsFromHere)) return;
        var forward = to >= from;
        var lo = MathF.Min(from, to);
        var hi = MathF.Max(from, to);
        switch (WrapMode)
        {
            case WrapMode.Loop:
                FireRepeating(events, from, to, forward, lo, hi, Length, mirrored: false);
                break;
            case WrapMode.PingPong:
                FireRepeating(events, from, to, forward, lo, hi, 2 * Length, mirrored: true);
                break;
            default:
                for (var i = 0; i < events.Count; i++)
                {
                    var e = events[forward ? i : events.Count - 1 - i];
                    if (Reached(e.Time, from, to, forward)) Send(e);
                }
                break;
        }
    }

    /// <summary>Events recur every <paramref name="period"/>; a ping-pong pass also meets each one on its way back.</summary>
    void FireRepeating(IReadOnlyList<ClipEvent> events, float from, float to, bool forward, float lo, float hi, float period, bool mirrored)
    {
        var first = (int)MathF.Floor(lo / period) - 1;
        var last = (int)MathF.Floor(hi / period) + 1;
        for (var n = 0; n <= last - first; n++)
        {
            var k = forward ? first + n : last - n;
            var start = k * period;
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[forward ? i : events.Count - 1 - i];
                if (Reached(start + e.Time, from, to, forward)) Send(e);
                var mirror = period - e.Time;
                if (mirrored && e.Time > 0 && e.Time < Length && Reached(start + mirror, from, to, forward)) Send(e);
                if (!enabled) return;
            }
        }
    }

    bool Reached(float moment, float from, float to, bool forward) =>
        forward
            ? (eventsFromHere ? moment >= from : moment > from) && moment <= to
            : (eventsFromHere ? moment <= from : moment < from) && moment >= to;

    void Send(ClipEvent e) => mixer.SendEvent(e);
}
