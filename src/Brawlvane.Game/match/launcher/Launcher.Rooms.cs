using Brawlvane.Engine.Network;
using Flopnik.Upgrades;

namespace Brawlvane.Match;

// The room's answers while an opponent is sought.
public sealed partial class Launcher
{
    public void OnEnteredLobby()
    {
        if (isConnecting)
        {
            if (Tuning.changeRate)
                (Net.SendRate, Net.SerializeRate) = (Tuning.sendRate, Tuning.sendRateOnSerialize);
            Net.JoinRandomRoom();
        }
        timeToLoadSingle = 0;
    }

    public void OnJoinRandomFailed()
    {
        GameDebug.Log("No random room available, so one is created.", true);
        Net.CreateRoom(MaxPlayersPerRoom);
    }

    public void OnJoinedRoom()
    {
        // Each room starts its own count, so a pairing after an opponent left is not held up by the old one.
        ForgetSetup();
        // Until the opponent's own list comes, and if it never does, they fight with none.
        UpgradesData.Instance.SetOtherMultiUpgrades(UpgradesList.FromPeer(null));
        avatars.Owner.Get<NetworkView>()?.Call(nameof(AvatarManager.SetAvatar), CallTarget.AllBuffered, Net.LocalActor,
            avatars.GetHeroType().ToString());
        if (Net.Actors.Count == MaxPlayersPerRoom)
            Net.CloseRoom();
        pView?.Call(nameof(SetUpgradeSettings), CallTarget.AllBuffered, UpgradesData.Instance.localPlayer.ToJson(),
            Net.LocalActor);
    }

    public void OnPlayerEntered(int actor)
    {
        if (Net.IsMaster)
            Net.CloseRoom();
    }

    public void OnPlayerLeft(int actor)
    {
        StopAllRoutines();
        ForgetSetup();
        avatars.DisableAvatars();
        if (Net.InRoom)
        {
            Net.CloseRoom();
            Net.LeaveRoom();
        }
    }

    public void OnLeftRoom() => Connect();

    private void ForgetSetup()
    {
        upgradesReceived = 0;
        upgradesFrom.Clear();
        receivedFrom.Clear();
    }

    public void OnDisconnected(DisconnectCause cause)
    {
        Log.Warning("Disconnect cause: " + cause);
        if (cause == DisconnectCause.ClientTimeout || backPressed)
            Scenes.Load("Menu");
        else
            // Whatever ended the search, the player still gets a match.
            StartAfterTimeOut();
    }
}
