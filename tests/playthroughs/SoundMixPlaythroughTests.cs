using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

using static OrvelloApps.Carvale.Tests.Playthroughs.Steps;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>
/// Listens to what a player hears: the mix of the menu and of a hunt, rendered frame by frame as the sound device
/// would take it. It must be audible, and loud moments must not lean on the limiter.
/// </summary>
public sealed class SoundMixPlaythroughTests : IDisposable
{
    readonly string saves = Directory.CreateTempSubdirectory("carvale-mix-").FullName;

    public void Dispose() => Directory.Delete(saves, recursive: true);

    /// <summary>Level of a stretch of the mix: its loudness, its loudest sample and how much of it sits at the limiter's ceiling.</summary>
    sealed class Meter
    {
        double squares;
        long samples;
        long pinned;
        public float Peak { get; private set; }
        public double RmsDb => 10 * Math.Log10(squares / Math.Max(1, samples) + 1e-12);
        public double PinnedShare => (double)pinned / Math.Max(1, samples);

        public void Take(ReadOnlySpan<float> stereo)
        {
            foreach (var s in stereo)
            {
                squares += s * s;
                Peak = MathF.Max(Peak, MathF.Abs(s));
                if (MathF.Abs(s) >= PinnedLevel) pinned++;
            }
            samples += stereo.Length;
        }

        public override string ToString() => FormattableString.Invariant($"rms {RmsDb:0.0} dBFS, peak {Peak:0.000}, {PinnedShare:P2} at the ceiling");
    }

    /// <summary>A sample this loud has been held down by the limiter, whose ceiling is 0.95.</summary>
    const float PinnedLevel = 0.93f;

    /// <summary>Measured about −26 dBFS in the menu and −22 in a hunt; a mix far below that goes unheard on a laptop.</summary>
    const double QuietestMix = -40;
    /// <summary>A share of samples at the ceiling this large means the sum is being squashed.</summary>
    const double MostPinned = 0.001;

    /// <summary>Runs frames and renders one frame's worth of the mix after each.</summary>
    static void Listen(Driver driver, int frames, Meter meter, Action? eachFrame = null)
    {
        var mixer = driver.World!.Audio.Mixer;
        var buffer = new float[mixer.SampleRate / 30 * Mixer.Channels];
        for (var frame = 0; frame < frames; frame++)
        {
            eachFrame?.Invoke();
            Ok(driver, "wait 1");
            mixer.Render(buffer);
            meter.Take(buffer);
        }
    }

    [Fact]
    public void The_menu_and_a_hunt_are_audible_and_not_clipped()
    {
        using var driver = new Driver(new DriverOptions(Edition.Find("persk")!, Platform.Find("desktop")!, 5, saves));
        // A returning player who kept the music his first run switched on.
        Ok(driver, "pref HavePlayedBefore 5");
        Ok(driver, "pref ControlsMusicOn 1");
        Ok(driver, "pref ControlsMusicVolume 0.71");
        Ok(driver, "boot");
        var menu = new Meter();
        Listen(driver, 150, menu);

        Ok(driver, "click Play");
        Ok(driver, "wait 200");
        var hunt = new Meter();
        Ok(driver, "hold W");
        Listen(driver, 120, hunt);
        Ok(driver, "release W");
        var frame = 0;
        Listen(driver, 150, hunt, () => { if (frame++ % 10 == 0) Ok(driver, "press mouse.left"); });
        foreach (var (what, meter) in new[] { ("menu", menu), ("hunt", hunt) })
        {
            Assert.True(meter.RmsDb > QuietestMix, $"the {what} is all but silent: {meter}");
            Assert.True(meter.PinnedShare < MostPinned, $"the {what} leans on the limiter: {meter}");
        }
        Assert.True(hunt.Peak > menu.Peak, $"the shots do not stand out of the music: menu {menu}, hunt {hunt}");
    }
}
