/*
 * Checks the audio mix by rendering it and measuring the samples. Each test places sources in an
 * AudioRig, whose Hear steps the world and renders one frame of output per step, then compares
 * means, peaks or frequency with worked-out gains. Steady signals are measured over the last
 * samples, after the level has settled. Some tests also follow playback state, the list of started
 * sounds and the voice counts.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Audio;

public sealed class MixerTests
{
    /// <summary>
    /// Gain of each side for a centred sound, about 0.707; the squares of both sides then add up to
    /// 1.
    /// </summary>
    static readonly float Middle = MathF.Sqrt(0.5f);

    /// <summary>
    /// The rows give gains relative to a centred sound, and the test multiplies them by Middle.
    /// Hard right at 10 m thus expects 0.1 × 1.414 × 0.707 = 0.1 on the right and 0 on the left.
    /// </summary>
    [Theory]
    // where the source is, listener turned by yaw; expected left and right gains of a steady signal
    [InlineData(0, 0, 5, 0, 0.2f, 0.2f)]             // ahead, 5 m: min ÷ distance, centred
    [InlineData(10, 0, 0, 0, 0, 0.1f * 1.41421356f)] // hard right, 10 m
    [InlineData(-10, 0, 0, 0, 0.1f * 1.41421356f, 0)] // hard left
    [InlineData(0, 0, 10, 90, 0.1f * 1.41421356f, 0)] // ahead of the world, but the listener turned right: now on its left
    [InlineData(0, 0, 0.5f, 0, 1, 1)]                // inside the minimum distance: full, centred
    [InlineData(0, 0, 600, 0, 0, 0)]                 // past the maximum: silent
    public void A_placed_source_is_attenuated_by_distance_and_panned_by_side(float x, float y, float z, float listenerYaw, float left, float right)
    {
        var rig = new AudioRig();
        rig.Listener.Transform.EulerAngles = new Vector3(0, listenerYaw, 0);
        rig.Source(AudioRig.Constant("hum", 1, 1), new Vector3(x, y, z), loop: true).Play();
        var output = rig.Hear(4);
        Assert.Equal(left * Middle, AudioRig.Mean(output, 0, 1000), 3);
        Assert.Equal(right * Middle, AudioRig.Mean(output, 1, 1000), 3);
    }

    [Fact]
    public void Pan_keeps_the_power_and_linear_rolloff_reaches_silence_at_the_maximum()
    {
        var rig = new AudioRig();
        // Ahead, to the right and behind to the right, each 4 units away, so distance weighs
        // equally and only the direction differs.
        var sources = new[] { new Vector3(0, 0, 4), new Vector3(4, 0, 0), new Vector3(2.8284f, 0, -2.8284f) }
            .Select(p => rig.Source(AudioRig.Constant("hum", 1, 1), p, loop: true)).ToArray();
        var powers = new List<float>();
        foreach (var s in sources)
        {
            // One source may sound at a time, or the measured power would be a sum.
            foreach (var other in sources) other.Stop();
            s.Play();
            var output = rig.Hear(3);
            // Power is the sum of the squared sides. At a gain of 1/4 it is 0.0625, whether split
            // evenly or wholly on one side.
            powers.Add(MathF.Pow(AudioRig.Mean(output, 0, 500), 2) + MathF.Pow(AudioRig.Mean(output, 1, 500), 2));
        }
        Assert.All(powers, p => Assert.Equal(powers[0], p, 4));

        // Linear rolloff between 10 and 100: (100 - 55) / (100 - 10) = 0.5.
        Assert.Equal(0.5f, Spatial.Attenuation(55, 10, 100, Rolloff.Linear), 5);
        Assert.Equal(0, Spatial.Attenuation(100, 10, 100, Rolloff.Linear));
    }

    [Fact]
    public void A_sound_in_the_head_ignores_where_it_is()
    {
        var rig = new AudioRig();
        // With a blend of 0 neither the 300 units nor the side may matter, so both sides get the
        // centred gain.
        rig.Source(AudioRig.Constant("menu", 1, 1), new Vector3(300, 0, 0), spatialBlend: 0, loop: true).Play();
        var output = rig.Hear(3);
        Assert.Equal(Middle, AudioRig.Mean(output, 0, 500), 3);
        Assert.Equal(Middle, AudioRig.Mean(output, 1, 500), 3);
    }

    [Fact]
    public void The_limiter_holds_a_loud_sum_below_full_scale_and_leaves_a_quiet_one_alone()
    {
        var rig = new AudioRig();
        // Twenty-four full-scale tones from 100 to 951 Hz add up far beyond full scale.
        for (var i = 0; i < 24; i++)
            rig.Source(AudioRig.Sine($"blast{i}", 100 + 37 * i, 1, amplitude: 1), Vector3.Zero, spatialBlend: 0).Play();
        var loud = rig.Hear(10);
        // The lower bound matters too: a limiter that squashed the mix well below its ceiling
        // would fail.
        Assert.InRange(AudioRig.Peak(loud), 0.9f, 0.951f);

        // A fresh rig, so the loud mix cannot influence this measurement.
        var quiet = new AudioRig();
        quiet.Source(AudioRig.Constant("whisper", 0.2f, 1), Vector3.Zero, spatialBlend: 0, loop: true).Play();
        Assert.Equal(0.2f * Middle, AudioRig.Mean(quiet.Hear(3), 0, 1000), 5);
    }

    [Theory]
    [InlineData(1f, 15)]
    [InlineData(2f, 8)]
    [InlineData(0.5f, 30)]
    public void Pitch_changes_the_length_and_the_frequency(float pitch, int framesToEnd)
    {
        var rig = new AudioRig();
        var source = rig.Source(AudioRig.Sine("tone", 441, 0.5f), Vector3.Zero, spatialBlend: 0);
        source.Pitch = pitch;
        source.Play();
        // Stops one frame short of the end to pin down when playback finishes. At pitch 2 the half
        // second lasts 7.5 frames, so it is still playing after 7 and done after 8.
        var output = rig.Hear(framesToEnd - 1);
        Assert.True(source.IsPlaying);
        // Joins the last frame on, so length and frequency are measured over the whole sound.
        output = output.Concat(rig.Hear(1)).ToArray();
        Assert.False(source.IsPlaying);

        // The 44.1 kHz clip is resampled to the output rate: its frequency follows the pitch, not the rates.
        Assert.Equal(441 * pitch, AudioRig.Frequency(output), 441 * pitch * 0.01f);
        Assert.Equal(0.5f / pitch * Mixer.DefaultSampleRate, AudioRig.SoundingFrames(output), 0.5f / pitch * Mixer.DefaultSampleRate * 0.01f);
    }

    [Fact]
    public void One_shots_play_over_each_other_then_end_and_free_their_voices()
    {
        var rig = new AudioRig();
        var source = rig.Source(AudioRig.Constant("unused", 0, 1), Vector3.Zero, spatialBlend: 0);
        source.PlayOneShot(AudioRig.Sine("shot", 300, 0.2f));
        source.PlayOneShot(AudioRig.Sine("click", 900, 0.1f), 0.5f);
        // The source's own clip is absent, since one-shots do not start it.
        Assert.Equal(["shot", "click"], rig.World.Audio.TakeStarted());
        Assert.True(source.IsPlaying);
        Assert.Equal(2, rig.World.Audio.VoiceCount);

        var output = rig.Hear(1);
        Assert.Equal(2, rig.World.Audio.Mixer.ActiveVoices);
        Assert.True(AudioRig.Peak(output) > 0.1f);

        // Eight frames in total, about 0.27 s, outlast the longer shot of 0.2 s.
        rig.Hear(7);
        Assert.False(source.IsPlaying);
        // Voices are given up after a grace period, counted here at 30 frames a second; the cast
        // drops a fraction, hence the extra frame.
        rig.Hear((int)(AudioSystem.EndGrace * 30) + 1);
        Assert.Equal(0, rig.World.Audio.VoiceCount);
        Assert.Equal(0, rig.World.Audio.Mixer.ActiveVoices);
        Assert.Empty(rig.World.Audio.TakeStarted());
    }

    [Fact]
    public void A_paused_listener_outputs_silence_and_every_source_keeps_its_place()
    {
        var rig = new AudioRig();
        var source = rig.Source(AudioRig.Sine("song", 220, 2), new Vector3(0, 0, 2));
        source.Play();
        rig.Hear(3);
        var before = source.Time;

        rig.Listener.Paused = true;
        var paused = rig.Hear(10);
        Assert.All(paused, s => Assert.Equal(0, s));
        // Exact equality: the position must not creep while the listener is paused, though the
        // source still reports that it is playing.
        Assert.Equal(before, source.Time);
        Assert.True(source.IsPlaying);

        rig.Listener.Paused = false;
        Assert.True(AudioRig.Peak(rig.Hear(2)) > 0.05f);
        Assert.True(source.Time > before);
    }

    [Fact]
    public void Pause_seek_delay_and_stop_drive_the_main_clip()
    {
        var rig = new AudioRig();
        var source = rig.Source(AudioRig.Sine("engine", 110, 1), Vector3.Zero, spatialBlend: 0, loop: true);
        // Half a second is 15 frames. The source counts as playing at once but is listed as
        // started only when the delay runs out, so 14 frames stay silent.
        source.PlayDelayed(0.5f);
        Assert.True(source.IsPlaying);
        Assert.Empty(rig.World.Audio.TakeStarted());
        Assert.All(rig.Hear(14), s => Assert.Equal(0, s));
        Assert.True(AudioRig.Peak(rig.Hear(3)) > 0.1f);
        Assert.Equal(["engine"], rig.World.Audio.TakeStarted());

        source.Time = 0.9f;
        // Six frames are 0.2 s: 0.9 + 0.2 passes the 1 s end and lands near 0.1.
        rig.Hear(6);
        Assert.InRange(source.Time, 0.05f, 0.15f);   // looped round

        source.Pause();
        Assert.False(source.IsPlaying);
        var held = source.Time;
        // Skips the first stereo frame after the pause and demands exact silence from the rest.
        Assert.True(AudioRig.Peak(rig.Hear(3).AsSpan(2 * AudioRig.FrameSamples).ToArray()) == 0);
        Assert.Equal(held, source.Time);
        source.UnPause();
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
        var stopped = rig.Hear(2);
        Assert.Equal(0, AudioRig.Peak(stopped.AsSpan(AudioRig.FrameSamples).ToArray()));
    }

    [Fact]
    public void Without_a_listener_the_mix_is_silent_and_the_last_enabled_listener_is_heard()
    {
        var rig = new AudioRig();
        var second = new SceneObject(rig.Scene, "other ears").AddComponent<AudioListener>();
        second.Transform.Position = new Vector3(100, 0, 0);
        rig.World.FlushBirths();
        rig.Source(AudioRig.Constant("hum", 1, 1), new Vector3(98, 0, 0), loop: true).Play();
        Assert.Same(second, rig.World.Audio.Listener);
        // The second listener hears the source 2 units to its left: a gain of 0.5, wholly on that
        // side. From the first listener it would be 98 units away on the right.
        Assert.Equal(0.5f * Middle * 1.41421356f, AudioRig.Mean(rig.Hear(3), 0, 500), 3);

        second.IsEnabled = false;
        rig.Listener.IsEnabled = false;
        // With both listeners disabled, the first frame is skipped and the rest must be silent.
        Assert.Equal(0, AudioRig.Peak(rig.Hear(3).AsSpan(AudioRig.FrameSamples * 2).ToArray()));
    }
}
