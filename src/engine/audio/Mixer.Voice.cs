namespace OrvelloApps.Carvale.Engine;

public sealed partial class Mixer
{
    /// <summary>The mixer's own playing of one voice: where it is in the clip and the gains it glides between.</summary>
    sealed class MixVoice
    {
        public long Id;
        public AudioClip Clip = null!;
        public bool Orphan;
        double cursor;
        double step;
        float left, right, targetLeft, targetRight;
        float width;
        int seek;
        bool loop, held, finished;

        /// <summary>Finished, or faded out after it left the snapshot.</summary>
        public bool Done => finished || (Orphan && left == 0 && right == 0);

        public void Begin(in VoiceState state, float volume)
        {
            Id = state.Id;
            Clip = state.Clip;
            cursor = state.Position * state.Clip.SampleRate;
            seek = state.Seek;
            finished = cursor >= Clip.Frames && !state.Loop;
            // A voice met at its start rises by its own attack; one met midway fades in, so it does not click.
            var fromStart = state.Position == 0;
            left = fromStart ? state.Left * volume : 0;
            right = fromStart ? state.Right * volume : 0;
        }

        public void Follow(in VoiceState state, float volume, int outputRate)
        {
            Orphan = false;
            if (state.Seek != seek)
            {
                seek = state.Seek;
                cursor = state.Position * Clip.SampleRate;
                finished = false;
            }
            step = state.Pitch * (double)Clip.SampleRate / outputRate;
            targetLeft = state.Left * volume;
            targetRight = state.Right * volume;
            width = state.Width;
            loop = state.Loop;
            held = state.Held;
        }

        /// <summary>Adds this voice to <paramref name="output"/>, gliding its gains to their targets over the chunk.</summary>
        public void MixInto(Span<float> output)
        {
            if (Orphan) targetLeft = targetRight = 0;
            if (held || finished)
            {
                left = right = 0;
                return;
            }
            var frames = output.Length / Channels;
            var slopeLeft = (targetLeft - left) / frames;
            var slopeRight = (targetRight - right) / frames;
            var stereo = Clip.Channels == 2;
            var length = Clip.Frames;
            for (var i = 0; i < frames && !finished; i++)
            {
                var gl = left + slopeLeft * (i + 1);
                var gr = right + slopeRight * (i + 1);
                if (stereo)
                {
                    var l = Read(0);
                    var r = Read(1);
                    var middle = (l + r) * 0.5f;
                    output[2 * i] += gl * (middle + (l - middle) * width);
                    output[2 * i + 1] += gr * (middle + (r - middle) * width);
                }
                else
                {
                    var s = Read(0);
                    output[2 * i] += gl * s;
                    output[2 * i + 1] += gr * s;
                }
                cursor += step;
                if (cursor < length) continue;
                if (loop && length > 0) cursor %= length;
                else finished = true;
            }
            left = targetLeft;
            right = targetRight;
        }

        /// <summary>The clip's value between frames by a four-point cubic, wrapping round for a loop.</summary>
        float Read(int channel)
        {
            var at = (int)Math.Floor(cursor);
            var t = (float)(cursor - at);
            var a = Frame(at - 1, channel);
            var b = Frame(at, channel);
            var c = Frame(at + 1, channel);
            var d = Frame(at + 2, channel);
            // Catmull-Rom through b and c.
            return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        }

        float Frame(int index, int channel)
        {
            var frames = Clip.Frames;
            if (index < 0 || index >= frames)
            {
                if (!loop) return 0;
                index = ((index % frames) + frames) % frames;
            }
            return Clip.Samples[index * Clip.Channels + channel];
        }
    }
}
