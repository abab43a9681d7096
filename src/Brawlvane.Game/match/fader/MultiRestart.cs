using Brawlvane.Engine.Network;

namespace Brawlvane.Match;

/// <summary>The passing scene's relay: it starts the second hop, and goes to the menu when the room is lost.</summary>
public sealed class MultiRestart : Component, INetCallbacks
{
    public required FaderToLevel fader;

    /// <summary>After the fader's own start, which tells it that this is the passing scene.</summary>
    public MultiRestart() => Order = 1;

    protected override void OnStart() => fader.LoadWithoutFade();

    public void OnDisconnected(DisconnectCause cause)
    {
        Time.Scale = 1;
        Scenes.Load("Menu");
    }

    public void OnPlayerLeft(int actor) => Net.Disconnect();
}
