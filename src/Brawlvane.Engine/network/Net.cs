namespace Brawlvane.Engine.Network;

/// <summary>
/// The connection to the room service, and the room. Requests return at once; components hear the answers on a later frame
/// through <see cref="INetCallbacks"/>. A request that makes no sense in the present state does nothing.
/// </summary>
public static class Net
{
    /// <summary>True from <see cref="Connect"/> until the disconnection is reported. This is what "online" means.</summary>
    public static bool IsConnected => Hub.State != NetState.Offline;
    /// <summary>Connected, in no room and waiting for no answer.</summary>
    public static bool InLobby => Hub.State == NetState.InLobby;
    public static bool InRoom => Hub.State == NetState.InRoom;
    /// <summary>Outside a room nobody is master.</summary>
    public static bool IsMaster => InRoom && LocalActor == MasterActor;
    /// <summary>This client's number in the room: 1 for its creator, then counting up. 0 outside a room.</summary>
    public static int LocalActor => Hub.LocalActor;
    /// <summary>The member who has been in the room longest. 0 outside a room.</summary>
    public static int MasterActor => Actors.Count > 0 ? Actors[0] : 0;
    /// <summary>The room's members, in order of arrival.</summary>
    public static IReadOnlyList<int> Actors => Hub.Actors;
    /// <summary>Inside a remote call: who sent it, as the service knows it. Otherwise 0.</summary>
    public static int Sender => Hub.Sender;
    /// <summary>Players of this game version in any room, up to a second old.</summary>
    public static int PlayersInRooms => IsConnected ? Hub.Client.PlayersInRooms : 0;
    /// <summary>Round-trip time, in milliseconds.</summary>
    public static int Ping => IsConnected ? Hub.Client.RoundTripMs : 0;
    /// <summary>Runs from 0 to 1 during a synchronised load, and is 0 while there is none.</summary>
    public static float LoadProgress => Hub.LoadProgress;

    /// <summary>Most snapshots of a view that may leave in a second. Calls never wait for it.</summary>
    public static int SendRate
    {
        get => Hub.SendRate;
        set => Hub.SendRate = Math.Max(1, value);
    }

    /// <summary>Snapshots taken of each observed view in a second of real time.</summary>
    public static int SerializeRate
    {
        get => Hub.SerializeRate;
        set => Hub.SerializeRate = Math.Max(1, value);
    }

    /// <summary>
    /// The scenes that this client follows the master into; by default every scene of the catalogue. A client told to load
    /// another leaves the room, since it can no longer be where the master is.
    /// </summary>
    public static Func<string, bool>? FollowsScene
    {
        get => Hub.FollowsScene;
        set => Hub.FollowsScene = value;
    }

    /// <summary>
    /// Whether a member may make the named copy of its own here, or, asked for actor 0, whether the master may make one of
    /// the room's; by default any networked template. A copy refused is dropped as a broken message would be.
    /// </summary>
    public static Func<int, string, bool>? AcceptsInstantiate
    {
        get => Hub.AcceptsInstantiate;
        set => Hub.AcceptsInstantiate = value;
    }

    private static NetworkSystem Hub => NetworkSystem.Current;

    /// <summary>Connects. Only clients of the same version meet.</summary>
    public static void Connect(string version) => Hub.Connect(version);

    public static void Disconnect() => Hub.Disconnect();

    public static void JoinRandomRoom() => Hub.JoinRandomRoom();

    /// <summary>Opens a room, unless another player has just opened one of that size: then it joins that one.</summary>
    public static void CreateRoom(byte maxPlayers) => Hub.CreateRoom(maxPlayers);

    /// <summary>Closes the room and hides it from matchmaking, for good.</summary>
    public static void CloseRoom() => Hub.CloseRoom();

    public static void LeaveRoom() => Hub.LeaveRoom();

    /// <summary>Tells everyone in the room, this client and later arrivals included, on a later frame.</summary>
    public static void RaiseEvent(byte code, params ReadOnlySpan<object> data) => Hub.RaiseEvent(code, data);

    /// <summary>On the master: loads a scene on every client. Each holds what arrives until its new scene has started.</summary>
    public static void LoadScene(string name) => Hub.LoadScene(name);

    /// <summary>Makes a copy of a catalogue template on every client, owned by this one. Null outside a room.</summary>
    public static SceneObject? Instantiate(string template, Vector2 position, float rotation = 0) =>
        InRoom ? Hub.Instantiate(template, position, rotation, ownedByRoom: false) : null;

    /// <summary>Makes a copy on every client that whoever is master controls. Null on any client but the master.</summary>
    public static SceneObject? InstantiateForRoom(string template, Vector2 position, float rotation = 0) =>
        IsMaster ? Hub.Instantiate(template, position, rotation, ownedByRoom: true) : null;

    /// <summary>Destroys the object of a view that this client controls, on every client.</summary>
    public static void Destroy(NetworkView view) => Hub.Destroy(view);
}
