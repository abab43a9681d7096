namespace Brawlvane.Engine.Network;

/// <summary>How a remote call reaches everyone in the room.</summary>
public enum CallTarget
{
    /// <summary>At once on the sender, later on the others.</summary>
    All,

    /// <summary>As <see cref="All"/>, and also on players who join later.</summary>
    AllBuffered,

    /// <summary>Later on everyone, the sender included, in the same order everywhere.</summary>
    AllViaServer,
}
