/*
 * Drives the connection as a state machine over IRoomClient. Public requests check State before
 * they pass anything on; the service's answers arrive through Poll in OnFrameStart and wait in
 * inbox, until Handle completes the step and tells the INetCallbacks components. Room messages go
 * on to Receive. The inbox stands still while a scene load is pending. Joining, leaving and going
 * offline also clear out views that no longer belong.
 */
namespace Brawlvane.Engine.Network;

/// <summary>The state behind <see cref="Net"/>. This file follows the connection and the room's members.</summary>
internal sealed partial class NetworkSystem : RuntimeSystem
{
    /// <summary>Real seconds between two questions for the number of players.</summary>
    private const float CountInterval = 1;

    private readonly Queue<RoomNotice> inbox = new();
    private float nextCount;

    public static NetworkSystem Current => Runtime.Current.System<NetworkSystem>();

    public IRoomClient Client => field ??= Runtime.Current.Services.Resolve<IRoomClient>();
    public NetState State { get; private set; }
    public int LocalActor { get; private set; }
    public List<int> Actors { get; } = [];

    public void Connect(string version)
    {
        if (State != NetState.Offline)
            return;
        // State changes only after this returns, so a Connect that throws leaves it Offline and
        // can be tried again.
        Client.Connect(version);
        State = NetState.Connecting;
    }

    public void Disconnect()
    {
        if (State is NetState.Offline or NetState.Disconnecting)
            return;
        // Not Offline yet, because OnFrameStart must keep polling until the Disconnected notice
        // arrives.
        State = NetState.Disconnecting;
        load?.ForRoom = false;
        Client.Disconnect();
    }

    public void JoinRandomRoom()
    {
        if (Move(NetState.InLobby, NetState.Joining))
            Client.JoinRandomRoom();
    }

    public void CreateRoom(byte maxPlayers)
    {
        if (Move(NetState.InLobby, NetState.Joining))
            Client.CreateRoom(maxPlayers);
    }

    public void CloseRoom()
    {
        if (State == NetState.InRoom)
            Client.CloseRoom();
    }

    public void LeaveRoom()
    {
        if (!Move(NetState.InRoom, NetState.Leaving))
            return;
        load?.ForRoom = false;
        Client.LeaveRoom();
    }

    protected internal override void OnFrameStart()
    {
        if (State == NetState.Offline)
            return;

        // Everything is fetched before anything is handled, so that what a handler asks is answered on a later frame.
        while (Client.Poll() is { } notice)
            inbox.Enqueue(notice);
        // The load is checked before each notice, because handling one may begin it. If a scene
        // load and an instantiation arrive together, the second waits until OnSceneBuilt clears
        // load, when its scene number can match.
        while (load is null && inbox.TryDequeue(out var notice))
            Handle(notice);

        if (State is NetState.InLobby or NetState.InRoom && Time.RealNow >= nextCount)
        {
            nextCount = Time.RealNow + CountInterval;
            Client.CountPlayers();
        }
    }

    protected internal override void OnShutdown() => Disconnect();

    private void Handle(RoomNotice notice)
    {
        // Move sits in the guards, so matching a case also changes State, and a notice that does
        // not fit the state is ignored. A Joined that comes after Disconnect finds Disconnecting
        // and does nothing; Disconnected is handled in whatever state.
        switch (notice.Kind)
        {
            case RoomNoticeKind.Connected when Move(NetState.Connecting, NetState.InLobby):
                Tell(listener => listener.OnEnteredLobby());
                break;
            case RoomNoticeKind.NoRoom when Move(NetState.Joining, NetState.InLobby):
                Tell(listener => listener.OnJoinRandomFailed());
                break;
            case RoomNoticeKind.Joined when Move(NetState.Joining, NetState.InRoom):
                EnterRoom(notice.Actor, notice.Members ?? []);
                break;
            case RoomNoticeKind.Left when Move(NetState.Leaving, NetState.InLobby):
                ForgetRoom();
                Tell(listener => listener.OnLeftRoom());
                Tell(listener => listener.OnEnteredLobby());
                break;
            case RoomNoticeKind.PlayerEntered when State == NetState.InRoom:
                Admit(notice.Actor);
                break;
            case RoomNoticeKind.PlayerLeft when State == NetState.InRoom:
                Dismiss(notice.Actor);
                break;
            case RoomNoticeKind.Message when State == NetState.InRoom:
                Receive(notice.Actor, new NetReader(notice.Payload));
                break;
            case RoomNoticeKind.Disconnected:
                GoOffline(notice.Cause);
                break;
        }
    }

    private void EnterRoom(int actor, int[] members)
    {
        LocalActor = actor;
        Actors.AddRange(members);
        // Both numbers restart at 0, so the first load in a new room is number 1.
        sceneNumber = lastLoadNumber = 0;
        // Ids below 10000 stay, which covers the scene's own views; copies numbered under an
        // earlier actor go.
        DestroyViews(view => view.Id >= IdsPerActor);
        Tell(listener => listener.OnJoinedRoom());
    }

    private void Admit(int actor)
    {
        Actors.Add(actor);
        Tell(listener => listener.OnPlayerEntered(actor));
    }

    private void Dismiss(int actor)
    {
        Actors.Remove(actor);
        // Listeners hear of it while the actor's views still exist. Views of the room have owner 0
        // and survive.
        Tell(listener => listener.OnPlayerLeft(actor));
        DestroyViews(view => view.OwnerActor == actor);
    }

    private void GoOffline(DisconnectCause cause)
    {
        State = NetState.Offline;
        ForgetRoom();
        Tell(listener => listener.OnDisconnected(cause));
    }

    private void ForgetRoom()
    {
        // Out of the room, the load that its master asked for is one like any other.
        load?.ForRoom = false;
        // Offline, the other players' fighters would start to obey this client's controls.
        DestroyViews(view => view.OwnerActor != 0 && view.OwnerActor != LocalActor);
        // Cleared after DestroyViews, which compares owners with it. For actor 2, a zero here
        // first would make its own views count as another's and destroy them.
        LocalActor = 0;
        Actors.Clear();
    }

    /// <summary>
    /// Changes State only if it is the expected one and says whether it did, so a request made
    /// twice reaches the client once.
    /// </summary>
    private bool Move(NetState from, NetState to)
    {
        if (State != from)
            return false;
        State = to;
        return true;
    }

    private static void Tell(Action<INetCallbacks> callback)
    {
        foreach (var listener in Scenes.FindAll<INetCallbacks>())
        {
            if (listener is Component { IsRunning: true })
                Log.Guard(listener, callback);
        }
    }
}
