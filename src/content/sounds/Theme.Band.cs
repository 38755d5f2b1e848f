/*
 * Plays the theme's parts into four buffers: dry left and right, and mono sends to the hall and
 * the echo. A phrase's band takes PlayBar for each bar and then PlayTune, all of which write
 * through Place; Add sums such bands into a longer one, and Finish turns that one into interleaved
 * stereo. Finish overwrites the sends, so it comes last and only once. The parts share one noise
 * stream, so a band belongs to one thread and the order of its calls shapes the result.
 */
namespace OrvelloApps.Carvale.Content;

public static partial class Theme
{
    /// <summary>The players: each part writes its notes into the stereo mix and sends some to a shared hall.</summary>
    sealed class Band(float seconds, int seed)
    {
        readonly float[] left = new float[Synth.Samples(seconds)];
        readonly float[] right = new float[Synth.Samples(seconds)];
        readonly float[] hall = new float[Synth.Samples(seconds)];
        readonly float[] echo = new float[Synth.Samples(seconds)];
        readonly Noise noise = new(seed);

        /// <summary>
        /// Reordering these calls would change the sound made from a given seed, since the parts
        /// draw from the same noise in turn.
        /// </summary>
        public void PlayBar(float at, Chord chord, Phrase phrase, int barInPhrase)
        {
            Pad(at, chord, phrase.Energy);
            Bass(at, chord, phrase);
            Arpeggio(at, chord, phrase.Energy);
            Shaker(at, phrase);
            if (phrase.Drums) Drums(at, phrase, barInPhrase);
        }

        public void PlayTune(float at, Note[] tune, Phrase phrase)
        {
            foreach (var n in tune)
            {
                // Notes are timed in beats from the phrase's start: at 0.6 s a beat, a note at 9.5
                // starts 5.7 s in.
                var start = at + n.At * Beat;
                var length = n.Beats * Beat;
                Place(Lead(Shape.Note(n.Pitch), length), start, pan: 0, gain: 0.3f, hallSend: 0.35f);
                // The horn doubles the tune an octave (12 semitones) lower, quieter and off to one
                // side.
                if (phrase.Horn) Place(Horn(Shape.Note(n.Pitch - 12), length), start, pan: -0.25f, gain: 0.16f, hallSend: 0.3f);
            }
        }

        /// <summary>Adds what <paramref name="other"/> played, dry and sends alike, from <paramref name="at"/> seconds on.</summary>
        public void Add(Band other, float at)
        {
            // Each phrase's band is longer than its phrase, so its ringing tail overlaps the next
            // phrase; summing keeps both.
            var start = Synth.Samples(at);
            // Stops at the end of this band if the other would run past it; a start beyond the end
            // gives a negative count and adds nothing.
            var n = Math.Min(other.left.Length, left.Length - start);
            for (var i = 0; i < n; i++)
            {
                left[start + i] += other.left[i];
                right[start + i] += other.right[i];
                hall[start + i] += other.hall[i];
                echo[start + i] += other.echo[i];
            }
        }

        /// <summary>Mixes dry parts with the hall and the echoes, in stereo.</summary>
        public float[] Finish()
        {
            // The delay is 0.45 s, a dotted eighth, so repeats of the arpeggio's 0.3 s eighths
            // first fall midway between plucks.
            var taps = new Echo(Beat * 0.75f, 0.35f);
            // The repeats take the place of the sends they are made from: the whole theme's parts run to megabytes each.
            var repeats = echo;
            for (var i = 0; i < repeats.Length; i++)
            {
                repeats[i] = taps.Process(repeats[i]);
                // Done before the reverb runs, so the echoes ring in the hall as well as being
                // heard dry.
                hall[i] += repeats[i] * 0.3f;
            }
            var (wetLeft, wetRight) = new Reverb(0.82f, 0.45f).Wet(hall);
            // Left and right samples alternate, as the two-channel clip made in Theme.Make
            // expects.
            var mix = new float[left.Length * 2];
            for (var i = 0; i < left.Length; i++)
            {
                // The echoes lean right, away from the arpeggio's first pluck.
                mix[2 * i] = left[i] + wetLeft[i] * 0.9f + repeats[i] * 0.25f;
                mix[2 * i + 1] = right[i] + wetRight[i] * 0.9f + repeats[i] * 0.4f;
            }
            return mix;
        }

        /// <summary>
        /// Adds to what is already there, so parts may overlap freely. The sends take the gain but
        /// not the pan. The start must not be negative; sound past the end of the buffers is
        /// dropped.
        /// </summary>
        void Place(float[] sound, float at, float pan, float gain, float hallSend = 0, float echoSend = 0)
        {
            var (gl, gr) = Spatial.PanGains(pan);
            var start = Synth.Samples(at);
            for (var i = 0; i < sound.Length && start + i < left.Length; i++)
            {
                var s = sound[i] * gain;
                left[start + i] += s * gl;
                right[start + i] += s * gr;
                hall[start + i] += s * hallSend;
                echo[start + i] += s * echoSend;
            }
        }

        /// <summary>Warm held chords: two detuned saws a note, a slow filter breathing over the bar.</summary>
        void Pad(float at, Chord chord, float energy)
        {
            var length = Bar;
            // For D the tones are -7, -3 and 0, so one side plays -19, -15, -12 and the other -19,
            // -12, -7.
            var tones = chord.Tones;
            // Each side voices the chord its own way, which widens it.
            int[][] voicings = [[tones[0] - 12, tones[1] - 12, tones[2] - 12], [tones[0] - 12, tones[2] - 12, tones[0]]];
            for (var side = 0; side < 2; side++)
            {
                var voicing = voicings[side];
                // Random start phases keep the saws from lining up at the attack. The array holds
                // on to the oscillators, whose phase must carry over from sample to sample.
                var saws = voicing.Select(_ => new Oscillator(Wave.Saw, noise.Range(0f, 1f))).ToArray();
                var tone = new Filter(Pass.Low, 0.9f);
                var detune = side == 0 ? 0.997f : 1.003f;
                var hertz = voicing.Select(n => Shape.Note(n) * detune).ToArray();
                // The extra 0.7 s holds the release, which overlaps the slow attack of the next
                // bar's pad and hides the join.
                var sound = Synth.Render(length + 0.7f, t =>
                {
                    var s = 0f;
                    for (var i = 0; i < saws.Length; i++) s += saws[i].Next(hertz[i]);
                    // At energy 0.5 the cutoff rises from 750 Hz to about 1000 Hz in mid-bar and
                    // falls back by the bar's end.
                    var cutoff = 500 + 500 * energy + 250 * MathF.Sin(MathF.PI * Synth.Control(t) / length);
                    return tone.Process(s * 0.3f, cutoff) * Envelope.Adsr(t, 0.5f, 0.4f, 0.85f, 0.7f, length);
                });
                Place(sound, at, pan: side == 0 ? -0.6f : 0.6f, gain: 0.085f, hallSend: 0.25f);
            }
        }

        /// <summary>Round plucked bass on the root: on one, on the and of two and on three.</summary>
        void Bass(float at, Chord chord, Phrase phrase)
        {
            // Counted from zero: with drums the bass also plays the and of two and the and of
            // four; without them only one and three.
            float[] beats = phrase.Drums ? [0, 1.5f, 2, 3.5f] : [0, 2];
            // Two octaves below the chord's root: D at -7 becomes -31, about 73 Hz.
            var root = Shape.Note(chord.Root - 24);
            foreach (var b in beats)
            {
                var body = new Oscillator(Wave.Triangle);
                var sub = new Oscillator(Wave.Sine);
                var tone = new Filter(Pass.Low, 1.3f);
                // Notes on the beat hold 0.84 s and those off it 0.3 s, so each gives way by the
                // time the next one starts, 0.9 or 0.3 s later.
                var length = Beat * (b % 1 == 0 ? 1.4f : 0.5f);
                var sound = Synth.Render(length + 0.2f, t =>
                    tone.Process(body.Next(root) + sub.Next(root) * 0.8f, 200 + 900 * Envelope.Strike(Synth.Control(t), 0.005f, 0.08f)) * Envelope.Adsr(t, 0.008f, 0.2f, 0.6f, 0.15f, length));
                Place(sound, at + b * Beat, pan: 0, gain: 0.3f * (0.7f + 0.3f * phrase.Energy));
            }
        }

        /// <summary>A plucked string walking the chord in eighths, with a dotted echo.</summary>
        void Arpeggio(float at, Chord chord, float energy)
        {
            var tones = chord.Tones;
            // Eight eighths fill the bar; for D they run -7, 0, 5, 9, 0, 5, 9, 12.
            int[] pattern = [tones[0], tones[2], tones[0] + 12, tones[1] + 12, tones[2], tones[0] + 12, tones[1] + 12, tones[2] + 12];
            for (var i = 0; i < pattern.Length; i++)
            {
                var pluck = new Pluck(Shape.Note(pattern[i]), noise, 0.993f, 0.35f + 0.3f * energy);
                var accent = i % 2 == 0 ? 1 : 0.7f;
                // Each pluck is rendered for 0.9 s but the next comes after 0.3 s, so up to three
                // sound together.
                var sound = Synth.Render(Beat * 1.5f, t => pluck.Next() * Envelope.Adsr(t, 0.002f, 0.1f, 0.6f, 0.2f, Beat * 1.2f));
                // Plucks change sides in pairs: the first two on one side, the next two on the
                // other.
                Place(sound, at + i * Beat / 2, pan: 0.35f * (i % 4 < 2 ? 1 : -1), gain: 0.16f * accent * (0.6f + 0.4f * energy), hallSend: 0.2f, echoSend: 0.35f);
            }
        }

        /// <summary>A soft shaker in eighths, leaning on the off-beats.</summary>
        void Shaker(float at, Phrase phrase)
        {
            for (var i = 0; i < 8; i++)
            {
                var tone = new Filter(Pass.High, 0.8f);
                var length = 0.05f + noise.Range(0f, 0.02f);
                var sound = Synth.Render(length * 3, t => tone.Process(noise.White(), 6500) * Envelope.Adsr(t, length * 0.4f, length * 0.3f, 0.5f, length, length));
                // The jitter only delays a stroke, by up to 8 ms, so the first one cannot land
                // before the start of the buffer.
                Place(sound, at + i * Beat / 2 + noise.Range(0f, 0.008f), pan: 0.3f, gain: (i % 2 == 1 ? 0.07f : 0.04f) * phrase.Energy, hallSend: 0.1f);
            }
        }

        /// <summary>A soft kick on one and three, a frame drum to close every second bar.</summary>
        void Drums(float at, Phrase phrase, int barInPhrase)
        {
            foreach (var b in new[] { 0f, 2f })
            {
                var kick = new Oscillator(Wave.Sine);
                Place(Synth.Render(0.35f, t => kick.Next(Envelope.Sweep(t, 120, 48, 0.06f)) * Envelope.Strike(t, 0.002f, 0.12f)), at + b * Beat, 0, 0.32f * phrase.Energy);
            }
            // Bars count from zero within the phrase, so the frame drum plays in bars 1 and 3, the
            // second and the fourth.
            if (barInPhrase % 2 == 0) return;
            foreach (var (b, pitch) in new[] { (3f, 150f), (3.5f, 120f) })
            {
                var drum = new Oscillator(Wave.Sine);
                var skin = new Filter(Pass.Band, 2);
                // The pitch drops from 1.3 times its target, 195 to 150 Hz for the first stroke,
                // while filtered noise adds the slap of the skin.
                var sound = Synth.Render(0.4f, t => (drum.Next(Envelope.Sweep(t, pitch * 1.3f, pitch, 0.04f)) + skin.Process(noise.White(), 900) * 0.3f) * Envelope.Strike(t, 0.002f, 0.1f));
                Place(sound, at + b * Beat, pan: -0.3f, gain: 0.2f * phrase.Energy, hallSend: 0.25f);
            }
        }

        /// <summary>A breathy wooden flute: triangle and a soft octave, vibrato that grows into long notes.</summary>
        float[] Lead(float hertz, float length)
        {
            var body = new Oscillator(Wave.Triangle);
            var octave = new Oscillator(Wave.Sine);
            var vibrato = new Oscillator(Wave.Sine);
            var breath = new Filter(Pass.Band, 3);
            return Synth.Render(length + 0.3f, t =>
            {
                // The vibrato is silent for 0.25 s and full at 0.75 s, so a half-beat note of 0.3
                // s stays almost straight.
                var wobble = 1 + 0.006f * vibrato.Next(5.2f) * Math.Clamp((t - 0.25f) * 2, 0, 1);
                var f = hertz * wobble;
                // The breath noise is centred an octave above the note and follows its vibrato.
                var air = breath.Process(noise.White(), f * 2) * 0.12f;
                return (body.Next(f) + 0.25f * octave.Next(f * 2) + air) * Envelope.Adsr(t, 0.035f, 0.15f, 0.8f, 0.25f, length * 0.95f);
            });
        }

        /// <summary>
        /// Brass takes its saws' start phases from this band's noise and adds its own 0.25 s for
        /// the release.
        /// </summary>
        float[] Horn(float hertz, float length) => Rewards.Brass(hertz, length * 0.95f, noise);
    }
}
