namespace OrvelloApps.Carvale.Engine;

public sealed partial class Mixer
{
    /// <summary>
    /// Holds the mix below <see cref="Ceiling"/>: its level follows a peak at once and lets go slowly, and the
    /// gain is the ceiling over that level whenever the level is above it. Quiet mixes pass untouched.
    /// </summary>
    sealed class Limiter(int sampleRate)
    {
        public const float Ceiling = 0.95f;

        /// <summary>Seconds for the held level to fall by about two thirds once a loud passage ends.</summary>
        const float ReleaseSeconds = 0.25f;

        readonly float release = MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
        float level;

        public void Process(Span<float> stereo)
        {
            for (var i = 0; i + 1 < stereo.Length; i += 2)
            {
                var l = float.IsFinite(stereo[i]) ? stereo[i] : 0;
                var r = float.IsFinite(stereo[i + 1]) ? stereo[i + 1] : 0;
                var peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
                level = MathF.Max(peak, level * release);
                var gain = level > Ceiling ? Ceiling / level : 1;
                stereo[i] = l * gain;
                stereo[i + 1] = r * gain;
            }
        }
    }
}
