using Brawlvane.Engine.Network;
using Brawlvane.Engine.UI;
using Brawlvane.Progression;
using Flopnik.Settings;
using Flopnik.Upgrades;
using GameManagers;

namespace Brawlvane.Match;

/// <summary>
/// Turns the session that reaches "Load" into a match: it seeks an opponent in a room and lets the master load a PvP arena,
/// or, for bot and story sessions and whenever the search fails, loads the arena itself.
/// </summary>
public sealed partial class Launcher : Component, INetCallbacks
{
    public byte MaxPlayersPerRoom = 2;

    /// <summary>The version that rooms were last sought with.</summary>
    public string? gameVersion;

    public NetworkView? pView;
    public bool isConnecting;

    /// <summary>Seconds counted toward the bot match that stands in for an opponent.</summary>
    public float timeToLoadSingle;

    /// <summary>The bot match was decided on; the coming disconnection starts it.</summary>
    public bool afterTimeOutSingle;

    /// <summary>The back button disconnected; the coming disconnection returns to the menu.</summary>
    public bool backPressed;

    public Settings gameSettings = Settings.Current;

    /// <summary>Actors of the present room who have said that they hold upgrades.</summary>
    public int upgradesReceived;

    public required AvatarManager avatars;

    /// <summary>The actors of the present room whose upgrades, and whose word of holding upgrades, were heard.</summary>
    private readonly HashSet<int> upgradesFrom = [], receivedFrom = [];

    private bool waitingForSession;

    private static LevelSettings Tuning => LevelSettings.Current;

    public void Construct(Settings settings) => gameSettings = settings;

    protected override void OnCreate() =>
        // While the session loader still waits, the back key is its own.
        EscapeListener.For(this, () =>
        {
            if (Scenes.Find<LevelManager>() is null)
                BackButton();
        });

    protected override void OnStart()
    {
        pView = Owner.Get<NetworkView>();
        var profile = PlayerGlobalSettings.Instance;
        profile.matchPoints = 0;
        profile.matchData.Clear();
        profile.pvpPlayedLevels.Clear();

        if (Net.InRoom)
        {
            // A rematch or the way back from an arena: leaving makes the search start afresh.
            Net.CloseRoom();
            Net.LeaveRoom();
        }
        else if (Net.IsConnected || profile.isFromPvp && Scenes.Find<LevelManager>() is null)
        {
            // A player who comes from the menu chose anew, whatever the last match was, so only a rematch seeks again.
            Connect();
        }
        else
        {
            waitingForSession = true;
            LevelManager.onPlayGame += StartGame;
            LevelManager.onPlayGameSession += StartGame;
        }
    }

    protected override void OnDestroy()
    {
        if (!waitingForSession)
            return;
        LevelManager.onPlayGame -= StartGame;
        LevelManager.onPlayGameSession -= StartGame;
    }

    public void StartGame(GameSessionType type)
    {
        switch (type)
        {
            case GameSessionType.StoryMode1:
                StartRoutine(LoadStory());
                break;
            case GameSessionType.PVPOneVSOne:
                StaticSettings.IsThisGameThisBot = false;
                PlayerGlobalSettings.Instance.winCountForAdsPvP = 0;
                Connect();
                break;
            default:
                PlayerGlobalSettings.Instance.isFromPvp = false;
                StartRoutine(LoadSingle());
                break;
        }
    }

    public void StartGame(int _index)
    {
        if (_index is 2 or 5)
        {
            StaticSettings.IsThisGameThisBot = _index == 5;
            PlayerGlobalSettings.Instance.winCountForAdsPvP = 0;
            Connect();
            return;
        }
        PlayerGlobalSettings.Instance.isFromPvp = false;
        StartRoutine(LoadSingle());
    }

    public void BackButton()
    {
        var loader = Scenes.Find<LevelManager>();
        if (Net.IsConnected)
        {
            loader?.Cansel(false);
            backPressed = true;
            Net.Disconnect();
        }
        else if (loader is not null)
        {
            loader.Cansel(true);
        }
        else
        {
            Scenes.Load("Menu");
        }
    }

    public void Connect()
    {
        if (!GlobalController.Exists || !GlobalController.instance.hasInet)
        {
            StartAfterTimeOut();
            return;
        }

        isConnecting = true;
        if (Net.IsConnected)
        {
            if (Net.InLobby)
                Net.JoinRandomRoom();
            return;
        }
        gameVersion = Tuning.OverallMultiVersion + typeof(Launcher).Assembly.GetName().Version;
        Net.Connect(gameVersion);
    }

    /// <summary>The bot match that stands in for an opponent. It counts as a PvP match, and its next match seeks one again.</summary>
    public void StartAfterTimeOut()
    {
        StaticSettings.IsThisGameThisBot = true;
        StaticSettings.botCount = 1;
        BotSkinManager.SetRandomBotObject();
        // The bot takes the empty side of the versus screen, as an opponent found would.
        avatars.SetLevelID();
        StartGame(1);
        PlayerGlobalSettings.Instance.isFromPvp = true;
    }

    protected override void OnFrame()
    {
        if (!Net.IsConnected)
            return;
        // Only this player's own room tells whether an opponent came: pairs playing elsewhere on the same rooms must
        // not hold up the bot match of someone who waits alone.
        if (!Net.InRoom || Net.Actors.Count < MaxPlayersPerRoom)
            timeToLoadSingle += Time.Delta;
        if (timeToLoadSingle >= Tuning.timeToLoadSingle && !afterTimeOutSingle)
        {
            afterTimeOutSingle = true;
            Net.Disconnect();
        }
    }

    private IEnumerable<Wait> LoadSingle()
    {
        yield return Wait.Seconds(Tuning.delayBeforeSceneLoad);
        var arena = new Project.SceneManager.SceneManager().GetLevel();
        StaticSettings.IsThisGameThisBot = true;
        // An opponent met earlier must not lend the bot their upgrades.
        UpgradesData.Instance.SetBotUpgrades();
        Scenes.Load(arena);
    }

    private IEnumerable<Wait> LoadStory()
    {
        yield return Wait.Seconds(Tuning.delayBeforeSceneLoad);
        var next = SaveFile.Instance.storySaveSettings.ChooseLevel();
        var levels = gameSettings.storyModeSettings.story;
        if (next >= levels.Count)
        {
            Log.Warning($"The story has no level {next + 1}, so the menu comes back.");
            Scenes.Load("Menu");
            yield break;
        }
        var level = levels[next].LevelName;
        EventsController.instance?.StoryLevelStart(level);
        UpgradesData.Instance.SetBotUpgrades();
        Scenes.Load(level);
    }

    private IEnumerable<Wait> LoadArena()
    {
        yield return Wait.Seconds(Tuning.delayBeforeSceneLoad);
        var pack = Tuning.pvpLevels;
        Net.LoadScene(pack.sceneNames[pack.random ? Rng.Range(0, pack.sceneNames.Length) : 0]);
    }

    /// <summary>Each actor's upgrades are taken once a room, under the number that the room gave the sender.</summary>
    [RemoteCall(SentBy.Anyone)]
    public void SetUpgradeSettings(string json, int id)
    {
        var sender = Net.InRoom ? Net.Sender : id;
        if (!upgradesFrom.Add(sender))
            return;
        if (!GlobalController.IsLocal(sender))
            UpgradesData.Instance.SetOtherMultiUpgrades(UpgradesList.FromPeer(json));
        pView?.Call(nameof(SetReceived), CallTarget.AllBuffered);
    }

    /// <summary>Counts the actors who have said that they hold upgrades; the master loads the arena once both have.</summary>
    [RemoteCall(SentBy.Anyone)]
    public void SetReceived()
    {
        PlayerGlobalSettings.Instance.isFromPvp = true;
        StaticSettings.IsThisGameThisBot = false;
        if (Net.InRoom && !receivedFrom.Add(Net.Sender))
            return;
        upgradesReceived++;
        if (upgradesReceived == 2 && Net.IsMaster)
            StartRoutine(LoadArena());
    }
}
