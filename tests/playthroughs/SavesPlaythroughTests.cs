using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>
/// Saves that a killed game or a meddling hand leaves behind: the game killed in the middle of its saves keeps its
/// last whole save each time, and starts and plays from saves full of extreme and wrongly typed values.
/// </summary>
[LongRunning]
public sealed class SavesPlaythroughTests : IDisposable
{
    readonly string saves = Directory.CreateTempSubdirectory("carvale-saves-").FullName;

    public void Dispose() => Directory.Delete(saves, recursive: true);

    string SaveFile => Path.Combine(saves, "sevrin.save");

    const int Kills = 100;
    /// <summary>A long value makes every write take a while, so that kills fall inside writes.</summary>
    const int PaddingLength = 256 * 1024;

    [Fact]
    public void A_game_killed_a_hundred_times_in_the_middle_of_its_saves_keeps_its_last_whole_save()
    {
        var random = new Random(17);
        var padding = new string('p', PaddingLength);
        var counter = 0;
        var killedMidWrite = 0;
        for (var round = 0; round < Kills; round++)
        {
            using var game = SaveWriter.Start(saves);
            counter = CheckWhole(game, counter, round);
            game.Answer($"pref Padding \"{padding}\"");
            game.KeepSaving(counter + 1);
            game.AwaitAnswers(3 + random.Next(20));
            Thread.Sleep(random.Next(200));
            game.Kill();
            if (File.Exists(SaveFile + ".tmp")) killedMidWrite++;
        }
        using (var last = SaveWriter.Start(saves)) counter = CheckWhole(last, counter, Kills);
        Assert.True(counter > Kills, $"the saves moved on only to {counter}");
        Assert.True(killedMidWrite >= Kills / 4, $"only {killedMidWrite} of {Kills} kills fell inside a write");
        Assert.Empty(Directory.GetFiles(saves, "*.damaged-*"));

        using var driver = new Driver(new DriverOptions(Edition.Find("sevrin")!, Platform.Find("desktop")!, SaveDir: saves));
        foreach (var line in (string[])["pref HavePlayedBefore 5", "boot", "wait 10", "click Play", "until MainLoop.InMenu == false within 90", "wait 60"])
            Steps.Ok(driver, line, "after the kills");
        Assert.Equal(counter, driver.Preferences.GetInt("Counter"));
    }

    /// <summary>The save a new copy of the game reads is whole and no older than the one before the kill; answers its counter.</summary>
    static int CheckWhole(SaveWriter game, int before, int round)
    {
        var counter = game.Read("Counter");
        var mirror = game.Read("Mirror");
        Assert.True(counter >= before, $"after kill {round} the save went back from {before} to {counter}");
        Assert.True(mirror == counter || mirror == counter - 1, $"after kill {round} the save holds {counter} beside {mirror}");
        // Every save the first round made already held the long value.
        if (counter > 0) Assert.Equal(PaddingLength, game.Answer("pref Padding").Length);
        return counter;
    }

    /// <summary>A copy of the game's save path in a process of its own, fed script lines that save one value each.</summary>
    sealed class SaveWriter : IDisposable
    {
        readonly Process process;
        Task? feeding;

        SaveWriter(Process process) => this.process = process;

        public static SaveWriter Start(string saveDir)
        {
            var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Carvale.Playtest"), ["--save-dir", saveDir, "-"])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            var process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            return new SaveWriter(process);
        }

        public string Answer(string line)
        {
            process.StandardInput.WriteLine(line);
            process.StandardInput.Flush();
            var answer = process.StandardOutput.ReadLine() ?? "error the game ended";
            Assert.StartsWith("ok", answer);
            return answer.Length > 3 ? answer[3..] : "";
        }

        public int Read(string key) => Answer($"pref {key}") is var text && text == "null" ? 0 : int.Parse(text, CultureInfo.InvariantCulture);

        /// <summary>
        /// Saves without pause until the game is killed: the counter, then its mirror, each line a save of its own, so
        /// a whole save always holds two equal or neighbouring numbers.
        /// </summary>
        public void KeepSaving(int from) => feeding = Task.Run(() =>
        {
            try
            {
                for (var k = from; !process.HasExited; k++)
                {
                    process.StandardInput.WriteLine($"pref Counter {k}");
                    process.StandardInput.WriteLine($"pref Mirror {k}");
                    process.StandardInput.Flush();
                    Thread.Sleep(1);
                }
            }
            catch (IOException) { }
        });

        public void AwaitAnswers(int count)
        {
            for (var i = 0; i < count; i++) Assert.Equal("ok", process.StandardOutput.ReadLine());
        }

        public void Kill()
        {
            process.Kill();
            process.WaitForExit();
        }

        public void Dispose()
        {
            if (!process.HasExited) Kill();
            try { feeding?.Wait(); } catch (AggregateException) { }
            process.Dispose();
        }
    }

    /// <summary>Every key the game saves under: its named keys and the shop's items.</summary>
    static readonly Lazy<string[]> Keys = new(() =>
    [
        .. new[] { typeof(MainLoop).Assembly, typeof(GameSetup).Assembly }
            .SelectMany(a => a.GetTypes())
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .Where(f => f.IsLiteral && f.FieldType == typeof(string) && f.Name.EndsWith("Key", StringComparison.Ordinal))
            .Select(f => (string)f.GetRawConstantValue()!),
        .. Enumerable.Range(0, 100).Select(MainLoop.ItemKeyOf),
    ]);

    static byte[] Every(PreferenceValue value) => PreferenceFile.Encode(Keys.Value.Distinct().ToDictionary(k => k, _ => value));

    /// <summary>What is in the save file before the game starts.</summary>
    public static readonly TheoryData<string> DamagedSaves =
    [
        "huge whole numbers", "negative whole numbers", "minus one", "huge fractions", "negative fractions",
        "NaN text where numbers are", "long text", "missing keys", "an empty file", "binary junk", "a torn save",
    ];

    static byte[] Contents(string kind) => kind switch
    {
        "huge whole numbers" => Every(PreferenceValue.Of(int.MaxValue)),
        "negative whole numbers" => Every(PreferenceValue.Of(int.MinValue)),
        "minus one" => Every(PreferenceValue.Of(-1)),
        "huge fractions" => Every(PreferenceValue.Of(float.MaxValue)),
        "negative fractions" => Every(PreferenceValue.Of(-float.MaxValue)),
        "NaN text where numbers are" => Every(PreferenceValue.Of("NaN")),
        "long text" => Every(PreferenceValue.Of(new string('9', 100_000))),
        "missing keys" => PreferenceFile.Encode(new Dictionary<string, PreferenceValue>()),
        "an empty file" => [],
        "binary junk" => [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 131 % 251))],
        "a torn save" => Every(PreferenceValue.Of(3))[..1000],
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void The_game_starts_and_plays_from_a_save_of(string kind)
    {
        File.WriteAllBytes(SaveFile, Contents(kind));
        using (var driver = new Driver(new DriverOptions(Edition.Find("sevrin")!, Platform.Find("desktop")!, Seed: 4, SaveDir: saves)))
        {
            foreach (var line in (string[])["boot", "wait 10", "click Play", "until MainLoop.InMenu == false within 90", "monkey 300"])
                Steps.Ok(driver, line, kind);
        }
        // What the checksum refuses is set aside; either way the game has written a whole save of its own.
        var refused = kind is "an empty file" or "binary junk" or "a torn save";
        Assert.Equal(refused ? 1 : 0, Directory.GetFiles(saves, "*.damaged-*").Length);
        using var again = new PreferenceFile(SaveFile);
        Assert.NotEmpty(again.Load());
    }
}
