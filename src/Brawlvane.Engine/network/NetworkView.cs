namespace Brawlvane.Engine.Network;

/// <summary>
/// Gives an object the same address on every client, for remote calls and streamed state. Views built with a scene are
/// numbered in the order of the tree and belong to the room, so a scene must build the same views on every client.
/// </summary>
public sealed class NetworkView : Component
{
    private readonly NetworkSystem hub = NetworkSystem.Current;

    /// <summary>0 on a copy that exists on this client only.</summary>
    public int Id { get; internal set; }
    /// <summary>The actor who instantiated it, or 0 when it belongs to the room.</summary>
    public int OwnerActor { get; internal set; }
    /// <summary>Whether this client controls it: as its owner, or as master if it is the room's. Never offline.</summary>
    public bool IsMine => Net.InRoom && Controller == Net.LocalActor;
    /// <summary>What the controller streams to the others. The list must be the same on every client.</summary>
    public List<INetObserved> Observed { get; } = [];
    /// <summary>Switched off, the view neither sends nor applies snapshots. Calls still work.</summary>
    public bool Synchronised { get; set; } = true;

    /// <summary>Who sent the newest snapshot applied here, and when by their clock.</summary>
    internal (int Sender, float Taken) LastSnapshot { get; set; }

    internal int Controller => OwnerActor != 0 ? OwnerActor : Net.MasterActor;
    internal bool IsStreaming => Synchronised && IsRunning && Observed.Count > 0;

    /// <summary>The view with that id, whether its object is switched on or not.</summary>
    public static NetworkView? Find(int id) => NetworkSystem.Current.FindView(id);

    /// <summary>Calls a <see cref="RemoteCallAttribute"/> method of this object's components on every client.</summary>
    public void Call(string method, params ReadOnlySpan<object> arguments) => Call(method, CallTarget.All, arguments);

    /// <inheritdoc cref="Call(string, ReadOnlySpan{object})"/>
    public void Call(string method, CallTarget target, params ReadOnlySpan<object> arguments) =>
        hub.Call(this, method, target, arguments);
}
