/*
 * Opens SdlAudioDevice on SDL drivers chosen by hint, so that no sound hardware is needed. One
 * test has the disk driver write the mix to a file and inspects the samples; the other names a
 * driver that does not exist and expects a closed device with a short message. The hints hold for
 * the whole process, so each test resets them in a finally block.
 */
using System.Runtime.InteropServices;
using OrvelloApps.Carvale.Desktop;
using OrvelloApps.Carvale.Tests.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace OrvelloApps.Carvale.Tests.Desktop.Audio;

/// <summary>SDL is one per process: these tests take their turn with the window tests.</summary>
[Collection(DisplayCollection.Name)]
public sealed class SdlAudioDeviceTests
{
    [Fact]
    public void The_disk_driver_receives_the_mix()
    {
        // The process id keeps test runs going on at the same time from writing to one file.
        var file = Path.Combine(Path.GetTempPath(), $"carvale-mix-{Environment.ProcessId}.raw");
        var rig = new AudioRig();
        rig.Source(AudioRig.Sine("tone", 440, 1, amplitude: 0.8f), new Vector3(3, 0, 0), loop: true).Play();
        rig.World.Step();
        var errors = new StringWriter();
        try
        {
            // Both hints must be set before Open, which is where the driver is chosen.
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
            SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, file);
            using (var device = SdlAudioDevice.Open(rig.World.Audio.Mixer, errors))
            {
                Assert.True(device.IsOpen, errors.ToString());
                Assert.Equal("disk", device.Driver);
                // Gives the device time to pull audio from the mixer; leaving the block then
                // closes it before the file is read.
                Thread.Sleep(400);
            }
            var bytes = File.ReadAllBytes(file);
            var samples = MemoryMarshal.Cast<byte, float>(bytes).ToArray();
            // The count covers both channels, so a tenth of the sample rate stands for 50 ms of
            // stereo sound.
            Assert.True(samples.Length > Mixer.DefaultSampleRate / 10, $"only {samples.Length} samples written");
            Assert.All(samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) < 1));
            // Placed to the right: the right side is the louder.
            var left = samples.Where((_, i) => i % 2 == 0).Max(MathF.Abs);
            // Samples are interleaved, with left at even and right at odd indices.
            var right = samples.Where((_, i) => i % 2 == 1).Max(MathF.Abs);
            Assert.InRange(right, 0.2f, 0.95f);
            Assert.True(right > 2 * left);
        }
        finally
        {
            SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
            SDL_ResetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE);
            File.Delete(file);
        }
    }

    [Fact]
    public void Without_a_driver_the_game_plays_on_silent_with_one_line_said()
    {
        var errors = new StringWriter();
        try
        {
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "no-such-driver");
            using var device = SdlAudioDevice.Open(new Mixer(), errors);
            Assert.False(device.IsOpen);
            Assert.Null(device.Driver);
            // TrimEnd drops the closing newline, which would otherwise split off a second, empty
            // entry.
            Assert.Single(errors.ToString().TrimEnd().Split('\n'));
        }
        finally
        {
            SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        }
    }
}
