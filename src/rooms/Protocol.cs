using System.Text;

namespace OrvelloApps.Carvale.Rooms;

/// <summary>
/// The wire format between the room service and its clients: one message a packet, its first byte the kind, then
/// fixed fields in little-endian order and texts as a length byte and UTF-8. Every limit a reader checks is here.
/// </summary>
public static class Protocol
{
    /// <summary>The first bytes of a connection request; a request without them is refused unread.</summary>
    public const uint Magic = 0x43525631;
    /// <summary>The wire format's own version, checked at connect beside the game's.</summary>
    public const byte Version = 1;

    public const int MaxAppId = 40;
    public const int MaxGameVersion = 16;
    public const int MaxRoomName = 48;
    public const int MaxPrefabName = 48;
    /// <summary>Characters a nickname keeps.</summary>
    public const int MaxNickName = 24;
    /// <summary>Bytes a nickname may take on the wire before it is cut: four a character at most.</summary>
    public const int MaxNickNameBytes = MaxNickName * 4;
    public const int MaxRoomSize = 20;
    /// <summary>Objects one player may have placed at once.</summary>
    public const int MaxViewsPerActor = 4;
    /// <summary>Bytes of one message a client may send; anything longer is a fault of the sender.</summary>
    public const int MaxClientMessage = 256;

    /// <summary>Updates of a view a second; the service's send rate.</summary>
    public const int SendRate = 15;

    /// <summary>The reliable channel carries the room's events in order; the other the views' updates, newest wins.</summary>
    public const byte EventChannel = 0;
    public const byte UpdateChannel = 1;
    public const int Channels = 2;
}

/// <summary>What a client asks of the service.</summary>
public enum ClientMessage : byte
{
    JoinRandom = 1,
    CreateRoom = 2,
    LeaveRoom = 3,
    SetNickName = 4,
    Instantiate = 5,
    ViewUpdate = 6,
}

/// <summary>What the service tells a client.</summary>
public enum ServerMessage : byte
{
    JoinedRoom = 10,
    JoinRandomFailed = 11,
    CreateRoomFailed = 12,
    PlayerEntered = 13,
    PlayerLeft = 14,
    MasterSwitched = 15,
    Instantiated = 16,
    ViewUpdate = 17,
    NickNameChanged = 18,
    LeftRoom = 19,
}

/// <summary>Cleans names that come from outside: no control characters, at most so many characters, no broken pairs.</summary>
public static class Names
{
    public static string Clean(string text, int maxCharacters)
    {
        var kept = new StringBuilder(Math.Min(text.Length, maxCharacters));
        var count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune) || rune.Value is 0x2028 or 0x2029 or 0xFEFF || Rune.GetUnicodeCategory(rune) == System.Globalization.UnicodeCategory.Format) continue;
            if (count++ == maxCharacters) break;
            kept.Append(rune.ToString());
        }
        return kept.ToString().Trim();
    }

    /// <summary>An object name as content gives them: letters, digits, spaces, dashes and underscores.</summary>
    public static bool IsPrefab(string text) =>
        text.Length > 0 && text.Length <= Protocol.MaxPrefabName && text.All(c => char.IsAsciiLetterOrDigit(c) || c is ' ' or '-' or '_');

    /// <summary>A token of lower-case letters, digits, dots and dashes, as application ids and versions are.</summary>
    public static bool IsToken(string text, int maxLength) =>
        text.Length > 0 && text.Length <= maxLength && text.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '.' or '-');
}

/// <summary>Reads one message; every read is checked, and a short or malformed one leaves <see cref="Failed"/> set.</summary>
public ref struct PacketReader(ReadOnlySpan<byte> data)
{
    readonly ReadOnlySpan<byte> data = data;
    int at;

    public bool Failed { get; private set; }
    /// <summary>Read through to the end with nothing left over and nothing missing.</summary>
    public readonly bool Complete => !Failed && at == data.Length;

    public byte Byte()
    {
        if (at + 1 > data.Length) return Fail<byte>();
        return data[at++];
    }

    public short Short()
    {
        if (at + 2 > data.Length) return Fail<short>();
        var v = BitConverter.ToInt16(data[at..]);
        at += 2;
        return v;
    }

    public int Int()
    {
        if (at + 4 > data.Length) return Fail<int>();
        var v = BitConverter.ToInt32(data[at..]);
        at += 4;
        return v;
    }

    public uint UInt() => unchecked((uint)Int());

    public double Double()
    {
        if (at + 8 > data.Length) return Fail<double>();
        var v = BitConverter.ToDouble(data[at..]);
        at += 8;
        return double.IsFinite(v) ? v : Fail<double>();
    }

    /// <summary>A finite float; anything else fails the read.</summary>
    public float Float()
    {
        if (at + 4 > data.Length) return Fail<float>();
        var v = BitConverter.ToSingle(data[at..]);
        at += 4;
        return float.IsFinite(v) ? v : Fail<float>();
    }

    public Vector3 Vector() => new(Float(), Float(), Float());

    /// <summary>A rotation of near unit length; a zero or huge one fails.</summary>
    public Quaternion Rotation()
    {
        var q = new Quaternion(Float(), Float(), Float(), Float());
        var length = q.Length();
        if (Failed || length < 0.5f || length > 1.5f) return Fail<Quaternion>();
        return Quaternion.Normalize(q);
    }

    /// <summary>A text of at most <paramref name="maxBytes"/> bytes of valid UTF-8.</summary>
    public string Text(int maxBytes)
    {
        var length = Byte();
        if (Failed || length > maxBytes || at + length > data.Length) return Fail<string>("");
        var bytes = data.Slice(at, length);
        at += length;
        if (!System.Text.Unicode.Utf8.IsValid(bytes)) return Fail<string>("");
        return Encoding.UTF8.GetString(bytes);
    }

    public ReadOnlySpan<byte> Bytes(int maxLength)
    {
        var length = Byte();
        if (Failed || length > maxLength || at + length > data.Length) { Failed = true; return default; }
        var bytes = data.Slice(at, length);
        at += length;
        return bytes;
    }

    T Fail<T>(T value = default!)
    {
        Failed = true;
        return value;
    }
}

/// <summary>Writes one message into a reused buffer.</summary>
public sealed class PacketWriter
{
    byte[] buffer = new byte[512];

    public int Length { get; private set; }
    public ReadOnlySpan<byte> Data => buffer.AsSpan(0, Length);

    public PacketWriter Begin(byte kind)
    {
        Length = 0;
        return Byte(kind);
    }

    public PacketWriter Begin(ClientMessage kind) => Begin((byte)kind);
    public PacketWriter Begin(ServerMessage kind) => Begin((byte)kind);

    Span<byte> Take(int n)
    {
        if (Length + n > buffer.Length) Array.Resize(ref buffer, Math.Max(buffer.Length * 2, Length + n));
        var span = buffer.AsSpan(Length, n);
        Length += n;
        return span;
    }

    public PacketWriter Byte(byte v)
    {
        Take(1)[0] = v;
        return this;
    }

    public PacketWriter Short(short v)
    {
        BitConverter.TryWriteBytes(Take(2), v);
        return this;
    }

    public PacketWriter Int(int v)
    {
        BitConverter.TryWriteBytes(Take(4), v);
        return this;
    }

    public PacketWriter UInt(uint v) => Int(unchecked((int)v));

    public PacketWriter Double(double v)
    {
        BitConverter.TryWriteBytes(Take(8), v);
        return this;
    }

    public PacketWriter Float(float v)
    {
        BitConverter.TryWriteBytes(Take(4), v);
        return this;
    }

    public PacketWriter Vector(Vector3 v) => Float(v.X).Float(v.Y).Float(v.Z);

    public PacketWriter Rotation(Quaternion q) => Float(q.X).Float(q.Y).Float(q.Z).Float(q.W);

    /// <summary>Writes a text cut to <paramref name="maxBytes"/> bytes on a character boundary.</summary>
    public PacketWriter Text(string text, int maxBytes)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var length = Math.Min(bytes.Length, Math.Min(maxBytes, 255));
        while (length > 0 && length < bytes.Length && (bytes[length] & 0xC0) == 0x80) length--;
        Byte((byte)length);
        bytes.AsSpan(0, length).CopyTo(Take(length));
        return this;
    }

    public PacketWriter Bytes(ReadOnlySpan<byte> bytes)
    {
        Byte((byte)Math.Min(bytes.Length, 255));
        bytes[..Math.Min(bytes.Length, 255)].CopyTo(Take(Math.Min(bytes.Length, 255)));
        return this;
    }
}
