namespace Brawlvane.Engine.Network;

/// <summary>A component whose state its view streams from the controlling client to the others.</summary>
public interface INetObserved
{
    /// <summary>Passes the same values, in the same order, to <paramref name="stream"/> on every client.</summary>
    void OnNetSerialize(NetStream stream);
}
