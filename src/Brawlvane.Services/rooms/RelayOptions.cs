namespace Brawlvane.Services.Rooms;

/// <summary>How a payload travels. With no option it goes to the other members, reliably and in order.</summary>
[Flags]
public enum RelayOptions : byte
{
    None = 0,

    /// <summary>The sender gets it too, so that everyone sees such payloads in the same order.</summary>
    Echo = 1,

    /// <summary>Players who join later get it, for as long as its sender stays in the room.</summary>
    Keep = 2,

    /// <summary>It may be lost, and is dropped when a newer one has overtaken it.</summary>
    Unreliable = 4,
}
