namespace OrvelloApps.Carvale.Rooms;

/// <summary>The service's limits. The defaults carry eleven full rooms with room to spare.</summary>
public sealed record RoomServerOptions
{
    /// <summary>Connections at once; a request beyond them is refused.</summary>
    public int MaxConnections { get; init; } = 400;
    /// <summary>Rooms at once, over every application.</summary>
    public int MaxRooms { get; init; } = 64;
    /// <summary>Messages a second one peer may send on average, and in a burst; a peer above them is dropped.</summary>
    public float MessagesPerSecond { get; init; } = 45;
    public float MessageBurst { get; init; } = 90;
    /// <summary>Reliable messages waiting for one peer's acknowledgement before it is dropped as stalled.</summary>
    public int MaxPendingReliable { get; init; } = 400;
    /// <summary>Milliseconds without a packet before a peer is taken as gone.</summary>
    public int DisconnectTimeout { get; init; } = 5000;
}
