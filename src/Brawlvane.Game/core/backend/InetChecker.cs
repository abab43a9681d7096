using Brawlvane.Services.Backend;

namespace Brawlvane.Core;

/// <summary>
/// Keeps <see cref="GlobalController.hasInet"/> true while the backend answers a heartbeat in time. It beats only in
/// the menu and while a match is sought, where a lost backend matters.
/// </summary>
public sealed class InetChecker : Component
{
    /// <summary>A heartbeat is on its way.</summary>
    public bool checking;
    /// <summary>Seconds since the last heartbeat.</summary>
    public float timer;
    /// <summary>Seconds that the heartbeat on its way has waited.</summary>
    public float toTimer;
    /// <summary>The scene is one where the heartbeat runs.</summary>
    public bool check;

    /// <summary>The scenes where the heartbeat runs: the menu and the search for a match.</summary>
    private static readonly string[] checkedScenes = ["Menu", "Load"];

    private bool started;

    private static LevelSettings Settings => LevelSettings.Current;

    /// <summary>Sends a heartbeat unless one is on its way; logged out, the backend counts as unreachable.</summary>
    public void CheckConnection()
    {
        if (!BackendClient.Current.IsClientLoggedIn)
        {
            SetInet(false);
            return;
        }
        if (checking)
            return;
        checking = true;
        // An answer that comes after the time-out is taken all the same.
        BackendClient.Current.ExecuteFunction(BackendCalls.CheckConnection, null, _ => Answered(true), _ => Answered(false));
    }

    protected override void OnCreate()
    {
        Scenes.Loaded += SceneLoaded;
        SceneLoaded(Scenes.ActiveName);
    }

    protected override void OnDestroy() => Scenes.Loaded -= SceneLoaded;

    protected override void OnEnable()
    {
        if (started)
            return;
        started = true;
        // The first heartbeat in a checked scene goes out on its first frame.
        timer = Settings.inetCheckTime;
    }

    protected override void OnFrame()
    {
        if (!check)
            return;
        if (!BackendClient.Current.IsClientLoggedIn)
        {
            SetInet(false);
        }
        else if (checking)
        {
            toTimer += Time.RealDelta;
            if (toTimer >= Settings.timeOutTime)
                Answered(false);
        }
        else
        {
            timer += Time.RealDelta;
            if (timer >= Settings.inetCheckTime)
            {
                timer = 0;
                CheckConnection();
            }
        }
    }

    private void SceneLoaded(string scene) => check = checkedScenes.Contains(scene);

    private void Answered(bool reached)
    {
        SetInet(reached);
        checking = false;
        toTimer = 0;
    }

    private static void SetInet(bool reached)
    {
        if (GlobalController.Exists)
            GlobalController.instance.hasInet = reached;
    }
}
