/*
 * Serves the network tests as a component whose callbacks and remote calls become lines of text.
 * The probes of one game write to the same list, in order of arrival, so a room callback that
 * reaches two of them is listed twice. The remote calls differ in who may send them.
 */
using Brawlvane.Engine.Network;

namespace Brawlvane.Game.Tests;

/// <summary>Writes down the callbacks and calls that reach it, and streams an aim.</summary>
internal sealed class NetProbe(List<string> heard) : Component, INetCallbacks, INetObserved
{
    public Vector2 aim;

    public void OnEnteredLobby() => heard.Add("lobby");

    /// <summary>
    /// Makes a room for two when none can be joined, so a test needs just JoinRandomRoom to get a
    /// seat.
    /// </summary>
    public void OnJoinRandomFailed() => Net.CreateRoom(2);

    public void OnJoinedRoom() => heard.Add($"joined as {Net.LocalActor}");

    public void OnLeftRoom() => heard.Add("left");

    public void OnPlayerEntered(int actor) => heard.Add($"{actor} entered");

    public void OnPlayerLeft(int actor) => heard.Add($"{actor} left, master {Net.MasterActor}");

    public void OnDisconnected(DisconnectCause cause) => heard.Add($"disconnected {cause}");

    public void OnEvent(NetEvent raised) =>
        heard.Add($"event {raised.Code} from {raised.Sender}: {string.Join(' ', raised.Data)}");

    public void OnNetSerialize(NetStream stream) => stream.Sync(ref aim);

    public void Unmarked() => heard.Add("unmarked");

    [RemoteCall(SentBy.Anyone)]
    private void Say(string text) => heard.Add($"{Net.Sender} to {Owner.Name}: {text}");

    [RemoteCall(SentBy.Master)]
    private void Hit(float damage, Vector2 point, bool deadly) => heard.Add($"hit {damage} {point.X} {point.Y} {deadly}");

    [RemoteCall(SentBy.Owner)]
    private void Turn() => heard.Add("turn");
}
