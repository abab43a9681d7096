namespace Brawlvane.Engine.Network;

/// <summary>Why the connection to the room service ended.</summary>
public enum DisconnectCause
{
    /// <summary>The game asked for it.</summary>
    ByClient,
    ByServer,

    /// <summary>The service stopped answering.</summary>
    ClientTimeout,

    /// <summary>The service never answered.</summary>
    Unreachable,
}
