namespace Brawlvane.Engine.Network;

/// <summary>
/// The first byte of what clients send each other. An "address" is a scene number and a view id; the scene number counts the
/// room's synchronised loads, so that a late message from the last round cannot hit its namesake in the next.
/// </summary>
internal enum MessageKind : byte
{
    /// <summary>Address, method name, arguments.</summary>
    Call = 1,

    /// <summary>Code, data.</summary>
    Event,

    /// <summary>Address, 1 if the room owns it, template name, position, rotation.</summary>
    Instantiate,

    /// <summary>Address.</summary>
    Destroy,

    /// <summary>Scene number, scene name.</summary>
    LoadScene,

    /// <summary>Address, the controller's real time of the snapshot, then whatever the observed components wrote.</summary>
    State,
}
