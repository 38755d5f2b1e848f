namespace OrvelloApps.Carvale.Engine;

/// <summary>One playing of a clip: a source's main clip, one of its one-shots, or a sound left at a point.</summary>
internal sealed class Voice
{
    public long Id;
    public AudioClip Clip = null!;
    /// <summary>The source it plays from; null for a sound left at <see cref="Point"/>.</summary>
    public AudioSource? Source;
    public Vector3 Point;
    public float VolumeScale = 1;
    public bool OneShot;
    /// <summary>Seconds into the clip.</summary>
    public double Position;
    /// <summary>Seconds still to wait before it starts.</summary>
    public double Delay;
    public int Seek;
    public bool Paused;
    /// <summary>Seconds since it reached its end, or -1 while it plays; an ended voice stays in the mix a moment so the device can finish it.</summary>
    public float SinceEnd = -1;

    public bool Ended => SinceEnd >= 0;
    public bool Sounding => !Ended && !Paused;

    public void Reset()
    {
        Clip = null!;
        Source = null;
        Point = default;
        VolumeScale = 1;
        OneShot = false;
        Position = 0;
        Delay = 0;
        Seek = 0;
        Paused = false;
        SinceEnd = -1;
    }
}
