using Brawlvane.Match;

namespace GameManagers;

public delegate void OnPlayGame(int index);

public delegate void OnPlayGameSession(GameSessionType type);

/// <summary>
/// Carries the chosen session from the menu into the loading scene: it loads "Load", waits there and hands the session to
/// the matchmaking launcher through its events. Each load has a loader object of its own, which then goes.
/// </summary>
public sealed class LevelManager : Component
{
    public const string LoadScene = "Load";

    /// <summary>Scaled seconds in "Load" before the session is handed over.</summary>
    public const float HandOverDelay = 3;

    private static readonly RunLocal<OnPlayGame> playGame = new();
    private static readonly RunLocal<OnPlayGameSession> playGameSession = new();

    /// <summary>The index of an index load.</summary>
    public int id;

    /// <summary>The type of a typed load; <see cref="GameSessionType.None"/> for index loads.</summary>
    public GameSessionType gameType;

    /// <summary>A load that the back key can still cancel is waiting.</summary>
    public bool isLoading;

    private Routine? load;

    public static event OnPlayGame onPlayGame
    {
        add => playGame.Value += value;
        remove => playGame.Value -= value;
    }

    public static event OnPlayGameSession onPlayGameSession
    {
        add => playGameSession.Value += value;
        remove => playGameSession.Value -= value;
    }

    public static void LoadGame(GameSessionType type) => Create().Begin(type, index: null, canBackspace: true);

    /// <summary>The index load that the older hero store's play buttons use.</summary>
    public static void LoadGame(int index) => Create().Begin(GameSessionType.None, index, canBackspace: true);

    /// <summary>Without <paramref name="canBackspace"/> "Load" is reached through the fader and the back key can't cancel.</summary>
    public static void LoadGameWithFader(int index, bool canBackspace) =>
        Create().Begin(GameSessionType.None, index, canBackspace);

    /// <summary>Stops the pending load, raising nothing; "Menu" follows when <paramref name="useLoadScene"/> is set.</summary>
    public void Cansel(bool useLoadScene)
    {
        StopRoutine(load);
        isLoading = false;
        if (useLoadScene)
            Scenes.Load("Menu");
        Owner.Destroy();
    }

    protected override void OnCreate() => Scenes.Loaded += FindVersusScreen;

    protected override void OnDestroy() => Scenes.Loaded -= FindVersusScreen;

    protected override void OnFrame()
    {
        if (isLoading && Input.WasPressed(Key.Escape) && PlayerGlobalSettings.Instance.customMenu >= 4)
            Cansel(true);
    }

    private static LevelManager Create()
    {
        var loader = new SceneObject("LevelManager").Add(new LevelManager());
        loader.Owner.Wake();
        return loader;
    }

    private void Begin(GameSessionType type, int? index, bool canBackspace) =>
        load = StartRoutine(Load(type, index, canBackspace));

    private IEnumerable<Wait> Load(GameSessionType type, int? index, bool canBackspace)
    {
        isLoading = canBackspace;
        Owner.KeepAcrossScenes();
        if (index is { } number)
            id = number;
        else
            gameType = type;

        if (canBackspace)
            Scenes.Load(LoadScene);
        else
            Scenes.Find<FaderToLevel>()?.FadeToLevel(LoadScene);
        yield return Wait.Seconds(HandOverDelay);

        if (index is null)
            playGameSession.Value?.Invoke(type);
        else
            playGame.Value?.Invoke(id);
        isLoading = false;
        Owner.Destroy();
    }

    /// <summary>Offline the versus screen shows both sides at once; online the room's messages fill it.</summary>
    private void FindVersusScreen(string scene)
    {
        if (gameType != GameSessionType.PVPOneVSOne && Scenes.Find<AvatarManager>() is { } versus)
            versus.SetLevelID();
    }
}
