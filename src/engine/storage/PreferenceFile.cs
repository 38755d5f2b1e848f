using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Keeps a preference store in one file. Writes happen on a background thread, so a save never stalls a frame;
/// each write goes to a temporary file that then replaces the old one, whose last good copy stays beside it.
/// A damaged file is set aside and the last good copy read instead. A lock file keeps a second copy of the game
/// off the same save.
/// </summary>
public sealed class PreferenceFile : IDisposable
{
    const string CheckPrefix = "#check ";
    readonly string path;
    readonly TextWriter log;
    readonly FileStream? lockStream;
    readonly object gate = new();
    readonly Thread writer;
    SortedDictionary<string, PreferenceValue>? next;
    bool stopping;
    bool reportedUnwritable;

    /// <summary>Opens the save at <paramref name="path"/>; throws <see cref="SaveInUseException"/> if another copy holds it.</summary>
    public PreferenceFile(string path, TextWriter? log = null)
    {
        this.path = Path.GetFullPath(path);
        this.log = log ?? Console.Error;
        lockStream = TakeLock();
        writer = new Thread(WriteLoop) { IsBackground = true, Name = "save writer" };
        writer.Start();
    }

    public string FilePath => path;
    public string BackupPath => path + ".bak";

    /// <summary>Writes done so far; tests wait on it.</summary>
    public int Writes { get; private set; }

    FileStream? TakeLock()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return new FileStream(path + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e is not DirectoryNotFoundException && File.Exists(path + ".lock") && IsLockConflict(e))
        {
            throw new SaveInUseException(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportUnwritable(e);
            return null;
        }
    }

    static bool IsLockConflict(IOException e) => e.HResult == 11 || e.Message.Contains("lock", StringComparison.OrdinalIgnoreCase) || e.Message.Contains("in use", StringComparison.OrdinalIgnoreCase) || e.Message.Contains("being used", StringComparison.OrdinalIgnoreCase);

    /// <summary>Reads the save; a damaged one is set aside and its last good copy is read in its place.</summary>
    public SortedDictionary<string, PreferenceValue> Load()
    {
        if (TryRead(path, out var values)) return values;
        if (File.Exists(path))
        {
            var aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}";
            try { File.Move(path, aside, true); } catch (IOException) { }
            var fromBackup = TryRead(BackupPath, out values);
            log.WriteLine(fromBackup
                ? $"The save {path} was damaged; it was set aside as {aside} and its last good copy was loaded."
                : $"The save {path} was damaged; it was set aside as {aside} and the game starts afresh.");
            return fromBackup ? values : new(StringComparer.Ordinal);
        }
        // No save: a write may have stopped between setting the old file aside and putting the new one in place.
        return TryRead(BackupPath, out values) ? values : new(StringComparer.Ordinal);
    }

    /// <summary>Queues a write of these values; a later call before it starts replaces them.</summary>
    public void Write(SortedDictionary<string, PreferenceValue> values)
    {
        lock (gate)
        {
            next = values;
            Monitor.Pulse(gate);
        }
    }

    /// <summary>Waits until everything queued is on disk.</summary>
    public void Flush()
    {
        lock (gate)
            while (next != null) Monitor.Wait(gate);
    }

    public void Dispose()
    {
        Flush();
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        writer.Join();
        lockStream?.Dispose();
        try { File.Delete(path + ".lock"); } catch (IOException) { }
    }

    void WriteLoop()
    {
        while (true)
        {
            SortedDictionary<string, PreferenceValue> values;
            lock (gate)
            {
                while (next == null && !stopping) Monitor.Wait(gate);
                if (next == null) return;
                values = next;
            }
            WriteNow(values);
            lock (gate)
            {
                if (next == values) next = null;
                Writes++;
                Monitor.PulseAll(gate);
            }
        }
    }

    void WriteNow(SortedDictionary<string, PreferenceValue> values)
    {
        var temporary = path + ".tmp";
        try
        {
            var bytes = Encode(values);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(true);
            }
            if (File.Exists(path) && TryRead(path, out _)) File.Replace(temporary, path, BackupPath);
            else File.Move(temporary, path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportUnwritable(e);
        }
    }

    void ReportUnwritable(Exception e)
    {
        if (reportedUnwritable) return;
        reportedUnwritable = true;
        log.WriteLine($"The game cannot save to {Path.GetDirectoryName(path)} ({e.Message}); play goes on without saving.");
    }

    /// <summary>A JSON object of typed values, then a line with its checksum.</summary>
    public static byte[] Encode(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                json.WriteStartObject(key);
                switch (value.Kind)
                {
                    case PreferenceKind.Int: json.WriteNumber("int", value.Int); break;
                    case PreferenceKind.Float: json.WriteNumber("float", value.Float); break;
                    default: json.WriteString("text", value.Text); break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        var body = buffer.ToArray();
        var check = Encoding.ASCII.GetBytes($"\n{CheckPrefix}{Checksum(body)}\n");
        return [.. body, .. check];
    }

    public static bool TryDecode(byte[] bytes, out SortedDictionary<string, PreferenceValue> values)
    {
        values = new(StringComparer.Ordinal);
        var text = Encoding.UTF8.GetString(bytes);
        var at = text.LastIndexOf("\n" + CheckPrefix, StringComparison.Ordinal);
        if (at < 0) return false;
        var body = Encoding.UTF8.GetBytes(text[..at]);
        if (text[(at + 1 + CheckPrefix.Length)..].Trim() != $"{Checksum(body)}") return false;
        try
        {
            using var doc = JsonDocument.Parse(body);
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                foreach (var typed in entry.Value.EnumerateObject())
                {
                    PreferenceValue? value = typed.Name switch
                    {
                        "int" when typed.Value.TryGetInt32(out var i) => PreferenceValue.Of(i),
                        "float" when typed.Value.TryGetSingle(out var f) && float.IsFinite(f) => PreferenceValue.Of(f),
                        "text" when typed.Value.ValueKind == JsonValueKind.String => PreferenceValue.Of(typed.Value.GetString()!),
                        _ => null,
                    };
                    if (value is { } v) values[entry.Name] = v;
                }
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return false;
        }
    }

    static string Checksum(byte[] body) => Convert.ToHexStringLower(SHA256.HashData(body), 0, 8);

    static bool TryRead(string file, out SortedDictionary<string, PreferenceValue> values)
    {
        values = new(StringComparer.Ordinal);
        try
        {
            return File.Exists(file) && TryDecode(File.ReadAllBytes(file), out values);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}

/// <summary>Another copy of the game holds the save.</summary>
public sealed class SaveInUseException(string folder)
    : Exception($"Another copy of Carvale is already using the saves in {folder}; close it first, or start with another --save-dir.");
