namespace OrvelloApps.Carvale.Engine;

/// <summary>A component whose state travels with its object's network view, written by the owner and read by the others.</summary>
public interface INetworkObserved
{
    void OnSerializeView(ViewStream stream);
}

/// <summary>
/// The ordered values one observed component sends in an update: the owner writes them, the other copies read them
/// back in the same order. A read past the end or of a number that is not finite marks the stream bad, and the
/// update is thrown away whole.
/// </summary>
public sealed class ViewStream
{
    /// <summary>Bytes one update may carry for all its components.</summary>
    public const int MaxBytes = 64;

    readonly byte[] buffer = new byte[MaxBytes];
    int length;
    int read;

    public bool IsWriting { get; private set; }
    public bool IsReading => !IsWriting;
    /// <summary>A read ran short or met a value that is not finite.</summary>
    public bool IsBad { get; private set; }

    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, length);

    public void BeginWrite()
    {
        IsWriting = true;
        length = 0;
        IsBad = false;
    }

    /// <summary>Starts reading <paramref name="data"/>; false when it is longer than an update may be.</summary>
    public bool BeginRead(ReadOnlySpan<byte> data)
    {
        IsWriting = false;
        read = 0;
        IsBad = data.Length > MaxBytes;
        length = IsBad ? 0 : data.Length;
        data[..length].CopyTo(buffer);
        return !IsBad;
    }

    public void Write(bool value)
    {
        if (length < MaxBytes) buffer[length++] = value ? (byte)1 : (byte)0;
    }

    public void Write(float value)
    {
        if (length + 4 > MaxBytes) return;
        BitConverter.TryWriteBytes(buffer.AsSpan(length), value);
        length += 4;
    }

    public bool ReadBool()
    {
        if (read >= length || buffer[read] > 1) return Bad(false);
        return buffer[read++] == 1;
    }

    public float ReadFloat()
    {
        if (read + 4 > length) return Bad(0f);
        var value = BitConverter.ToSingle(buffer, read);
        read += 4;
        return float.IsFinite(value) ? value : Bad(0f);
    }

    /// <summary>Every written byte was read.</summary>
    public bool ReadToEnd => read == length;

    T Bad<T>(T value)
    {
        IsBad = true;
        return value;
    }
}

/// <summary>
/// Ties an object to its copies on the other clients of a room. The owner's copy sends its transform and the
/// observed components' values at the service's send rate; the other copies follow by interpolating between the
/// last updates, some way behind, so they move smoothly whatever the gaps between packets.
/// </summary>
public sealed class NetworkView : Component
{
    /// <summary>Seconds the remote copies run behind the newest update: two send intervals and a little for jitter.</summary>
    public const float InterpolationDelay = 0.16f;
    /// <summary>Beyond this many metres between updates a copy jumps instead of gliding (a respawn).</summary>
    public const float TeleportDistance = 12;
    const int Buffered = 8;

    /// <summary>Unique in the room: the owner's actor number times <see cref="ViewsPerActor"/>, plus its index.</summary>
    public int ViewId;
    public int OwnerActor;
    public bool IsMine;
    /// <summary>Whether the transform travels too; the remote copies then ignore their own motion.</summary>
    public bool SyncTransform = true;
    public List<INetworkObserved> Observed = [];
    public IRoomService? Service;

    public const int ViewsPerActor = 1000;

    /// <summary>The owner as the room knows them, or null once they left.</summary>
    public RoomPlayer? Owner => Service?.PlayerOf(OwnerActor);

    readonly record struct Snapshot(double Time, Vector3 Position, Quaternion Rotation);

    readonly List<Snapshot> snapshots = [];
    /// <summary>Local clock minus the owner's, as seen from the earliest arrivals; NaN until the first update.</summary>
    double clockOffset = double.NaN;

    /// <summary>Takes an update from the owner, stamped with the owner's clock in seconds.</summary>
    public void Receive(double senderTime, double localTime, Vector3 position, Quaternion rotation)
    {
        var offset = localTime - senderTime;
        // The smallest offset seen is the least delayed packet; it drifts up slowly so a clock change is followed.
        clockOffset = double.IsNaN(clockOffset) || offset < clockOffset ? offset : clockOffset + (offset - clockOffset) * 0.02;
        if (snapshots.Count > 0 && senderTime <= snapshots[^1].Time) return;
        if (snapshots.Count > 0 && Vector3.Distance(snapshots[^1].Position, position) > TeleportDistance) snapshots.Clear();
        snapshots.Add(new Snapshot(senderTime, position, Quaternion.Normalize(rotation)));
        if (snapshots.Count > Buffered) snapshots.RemoveAt(0);
    }

    /// <summary>Where a remote copy stands at <paramref name="localTime"/>: between the two updates that bracket it, or at the nearest end.</summary>
    public (Vector3 Position, Quaternion Rotation)? PoseAt(double localTime)
    {
        if (snapshots.Count == 0) return null;
        var at = localTime - clockOffset - InterpolationDelay;
        if (at <= snapshots[0].Time) return (snapshots[0].Position, snapshots[0].Rotation);
        for (var i = 1; i < snapshots.Count; i++)
        {
            var (a, b) = (snapshots[i - 1], snapshots[i]);
            if (at > b.Time) continue;
            var t = (float)((at - a.Time) / (b.Time - a.Time));
            return (Vector3.Lerp(a.Position, b.Position, t), Quaternion.Slerp(a.Rotation, b.Rotation, t));
        }
        return (snapshots[^1].Position, snapshots[^1].Rotation);
    }

    /// <summary>Moves a remote copy to its interpolated pose; the service calls it each frame.</summary>
    public void Follow(double localTime)
    {
        if (IsMine || !SyncTransform || PoseAt(localTime) is not { } pose) return;
        Transform.Position = pose.Position;
        Transform.Rotation = pose.Rotation;
    }
}
