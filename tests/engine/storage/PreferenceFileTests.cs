/*
 * Checks that saved preferences outlive restarts, damage and interrupted writes. A PreferenceStore
 * holds typed values over a PreferenceFile, which owns the path on disk. The tests write through
 * one file, dispose it, sometimes alter the disk by hand, then open the path again and read the
 * values back. Disposal has to come first, since a second open of a save still in use is refused.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Storage;

public sealed class PreferenceFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no two tests share a folder;
    /// Dispose removes it with whatever backups and damaged copies were left.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("prefs").FullName;
    string SavePath => Path.Combine(folder, "sevrin.save");

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void Values_survive_a_restart_typed_and_a_wrong_type_reads_as_missing()
    {
        using (var file = new PreferenceFile(SavePath))
        {
            var store = new PreferenceStore(file);
            store.SetInt("RuvivAmount", 3);
            store.SetFloat("XPBarFloatNo", 0.25f);
            store.SetString("PlayerName", "Ana \"the\" ranger");
            store.Save();
        }
        using var again = new PreferenceFile(SavePath);
        var loaded = new PreferenceStore(again);
        Assert.Equal(3, loaded.GetInt("RuvivAmount"));
        Assert.Equal(0.25f, loaded.GetFloat("XPBarFloatNo"));
        Assert.Equal("Ana \"the\" ranger", loaded.GetString("PlayerName"));
        Assert.Equal(0, loaded.GetInt("XPBarFloatNo"));
        Assert.Equal("", loaded.GetString("RuvivAmount"));
        Assert.True(loaded.HasKey("PlayerName"));
        Assert.False(loaded.HasKey("Nothing"));
    }

    [Fact]
    public void A_damaged_save_is_set_aside_and_the_last_good_copy_is_loaded_with_one_line_said()
    {
        using (var file = new PreferenceFile(SavePath))
        {
            var store = new PreferenceStore(file);
            store.SetInt("RuvivAmount", 1);
            store.Save();
            // Flushing here makes the two saves separate writes, so the value 1 reaches the disk
            // before 2 replaces it and can serve as the earlier copy.
            file.Flush();
            store.SetInt("RuvivAmount", 2);
            store.Save();
        }
        var bytes = File.ReadAllBytes(SavePath);
        // XOR with a value other than zero is certain to change the byte, whatever it held.
        bytes[bytes.Length / 2] ^= 0x55;
        File.WriteAllBytes(SavePath, bytes);

        var log = new StringWriter();
        using var reopened = new PreferenceFile(SavePath, log);
        // The damaged file held 2, so reading 1 proves that the value came from the earlier copy.
        Assert.Equal(1, new PreferenceStore(reopened).GetInt("RuvivAmount"));
        Assert.Single(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Single(Directory.GetFiles(folder, "*.damaged-*"));
    }

    [Fact]
    public void A_write_cut_off_between_its_steps_still_leaves_a_whole_save()
    {
        using (var file = new PreferenceFile(SavePath))
        {
            var store = new PreferenceStore(file);
            store.SetInt("GunClipsNo", 3);
            store.Save();
            file.Flush();
            store.SetInt("GunClipsNo", 4);
            store.Save();
        }
        // The moment after the old file was moved aside and before the new one took its place, with a torn temporary.
        File.Move(SavePath, SavePath + ".bak", true);
        // The backup now holds 4, having overwritten the older copy with 3, and the temporary ends
        // inside a key. With nothing at the main path, the backup is the one whole save left.
        File.WriteAllText(SavePath + ".tmp", "{ \"GunClips");
        using var reopened = new PreferenceFile(SavePath);
        Assert.Equal(4, new PreferenceStore(reopened).GetInt("GunClipsNo"));
    }

    [Fact]
    public void A_second_copy_on_the_same_save_is_refused()
    {
        using var first = new PreferenceFile(SavePath);
        var refused = Assert.Throws<SaveInUseException>(() => new PreferenceFile(SavePath));
        Assert.Contains(folder, refused.Message);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_once_and_play_goes_on()
    {
        var blocked = Path.Combine(folder, "blocked");
        // A plain file occupies the folder's name, so the save's folder cannot be created,
        // whatever rights the test runs with.
        File.WriteAllText(blocked, "a file where the folder should be");
        var log = new StringWriter();
        using var file = new PreferenceFile(Path.Combine(blocked, "sevrin.save"), log);
        var store = new PreferenceStore(file);
        store.SetInt("RuvivAmount", 1);
        store.Save();
        store.Save();
        // Flush makes sure that the writing has been tried before the log is read; two saves must
        // still give one line.
        file.Flush();
        Assert.Equal(1, store.GetInt("RuvivAmount"));
        Assert.Single(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
