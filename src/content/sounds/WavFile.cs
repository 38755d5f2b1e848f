namespace OrvelloApps.Carvale.Content;

/// <summary>Writes a clip as a 16-bit PCM WAV file, to listen to and measure a sound outside the game.</summary>
public static class WavFile
{
    public static void Write(AudioClip clip, string path)
    {
        using var file = File.Create(path);
        using var w = new BinaryWriter(file);
        var dataBytes = clip.Samples.Length * sizeof(short);
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)clip.Channels);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * clip.Channels * sizeof(short));
        w.Write((short)(clip.Channels * sizeof(short)));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in clip.Samples) w.Write((short)MathF.Round(Math.Clamp(s, -1, 1) * short.MaxValue));
    }
}
