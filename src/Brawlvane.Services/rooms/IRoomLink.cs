namespace Brawlvane.Services.Rooms;

/// <summary>The client's end of a connection: it carries packets and knows nothing of rooms.</summary>
public interface IRoomLink
{
    /// <summary>Round-trip time in milliseconds.</summary>
    int RoundTripMs { get; }

    /// <summary>Why the connection ended, or null while it is open or opening.</summary>
    LinkEnd? End { get; }

    /// <summary>Starts a new connection. Packets sent before it stands are delivered once it does.</summary>
    void Open();

    void Send(ReadOnlySpan<byte> packet, bool reliable);

    /// <summary>The next packet that has arrived, or null.</summary>
    byte[]? Receive();

    void Close();
}

/// <summary>The ways a connection ends.</summary>
public enum LinkEnd
{
    ClosedByClient,
    ClosedByServer,
    TimedOut,
    Unreachable,
}
