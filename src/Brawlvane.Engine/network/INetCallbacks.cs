namespace Brawlvane.Engine.Network;

/// <summary>
/// Implemented by a component that wants to hear of the connection and the room. It is called while it is running, at the
/// start of a frame, and implements only the methods it needs.
/// </summary>
public interface INetCallbacks
{
    /// <summary>Connected and in no room: after connecting, and again after each <see cref="OnLeftRoom"/>.</summary>
    void OnEnteredLobby() { }

    void OnJoinRandomFailed() { }

    void OnJoinedRoom() { }

    /// <summary>The client has left on request. A lost connection reports only <see cref="OnDisconnected"/>.</summary>
    void OnLeftRoom() { }

    void OnPlayerEntered(int actor) { }

    /// <summary>The master has been handed over by now; the leaver's objects are destroyed right afterwards.</summary>
    void OnPlayerLeft(int actor) { }

    void OnDisconnected(DisconnectCause cause) { }

    void OnEvent(NetEvent raised) { }
}

/// <summary>An event from <see cref="Net.RaiseEvent"/>. Its data comes from another machine: check it before use.</summary>
public readonly record struct NetEvent(byte Code, int Sender, object[] Data);
