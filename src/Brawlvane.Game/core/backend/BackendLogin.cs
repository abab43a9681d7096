using Brawlvane.Engine.Network;
using Brawlvane.Engine.UI;
using Brawlvane.Meta;
using Brawlvane.Services.Backend;

namespace Brawlvane.Core;

/// <summary>
/// Logs the player in with the device's id, which makes the account on first contact, and tries again every
/// <see cref="updateRate"/> seconds while logged out. A login refused as unknown registers an account instead, once for
/// that login. It also keeps the menu's multiplayer button shut until five matches are counted.
/// </summary>
public sealed class BackendLogin : Component
{
    /// <summary>Wins that open the multiplayer button.</summary>
    public const int WinsForMultiplayer = 5;

    private static readonly RunLocal<BackendLogin> current = new();

    /// <summary>The name of a registered account: its display name and its e-mail's local part.</summary>
    public string username = "Brawler";
    /// <summary>The menu's multiplayer button.</summary>
    public Button? mpButton;
    /// <summary>The wins counter under that button, such as "3/5".</summary>
    public Label? mpText;
    public AchievementList? achievementList;
    /// <summary>The settings popup, whose quest marker the offline fallback refreshes.</summary>
    public GameSettingsMenu? settingsMenu;
    /// <summary>Seconds between two checks of the login.</summary>
    public float updateRate = 10;
    /// <summary>Told of each login, so that it counts what regenerated meanwhile. Found in the scene at start.</summary>
    public EnergyHandler? energy;
    /// <summary>The offline fallback of the first failed login has run.</summary>
    public bool openedOnce;
    /// <summary>The win count last written into <see cref="mpText"/>.</summary>
    public int prevWinCount;

    private bool started;
    private bool loggingIn;
    // The same failure every 10 seconds would fill the log while the backend is away, so each is logged once in a row.
    private string? lastFailure;

    /// <summary>The live login component, looked up among the loaded objects when none is held.</summary>
    public static BackendLogin? instance
    {
        get
        {
            if (current.Value is null && Scenes.Find<BackendLogin>() is { } found)
                current.Value = found;
            return current.Value;
        }
    }

    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    /// <summary>Logs in with the device's id unless the client is logged in or a login is already on its way.</summary>
    public void Login()
    {
        SetMpButton(false);
        var client = BackendClient.Current;
        if (client.IsClientLoggedIn)
        {
            SetMpButton(true);
            return;
        }
        if (loggingIn)
            return;
        loggingIn = true;
        client.TitleId ??= Content.Config<string>("backendTitleId");
        client.LoginWithDevice(
            new DeviceLogin(client.TitleId, DeviceId.Get(), CreateAccount: true), LoginSucceeded, error => LoginFailed(error, true));
    }

    /// <summary>
    /// Logs in as the game starts, once consent is given, so that what needs the backend before the first visit to the
    /// menu (a video after a lesson) finds it answering; the menu's login then finds the client logged in.
    /// </summary>
    public static void LogInAtStart()
    {
        var client = BackendClient.Current;
        // A player past the lessons starts in the menu, whose own login runs at once.
        if (client.IsClientLoggedIn || Profile.tutorialsFinished >= PlayerGlobalSettings.AllTutorials)
            return;
        client.TitleId ??= Content.Config<string>("backendTitleId");
        // A failure says nothing here: the menu tries again, and reports it.
        client.LoginWithDevice(new DeviceLogin(client.TitleId, DeviceId.Get(), CreateAccount: true), _ =>
        {
            GlobalController.instance.hasInet = true;
            Log.Info("Login Success, at the start.");
        }, _ => { });
    }

    /// <summary>
    /// Refreshes the counter, then, once the guide is over, makes the multiplayer button usable exactly when
    /// <paramref name="b"/> holds and five wins are counted.
    /// </summary>
    public void SetMpButton(bool b)
    {
        SetMPText();
        if (mpButton is { IsDestroyed: false } && Profile.customMenu > 3)
            mpButton.Interactable = b && Profile.winCountForAds >= WinsForMultiplayer;
    }

    /// <summary>Shows the wins towards the multiplayer button, and hides the counter once they are all there.</summary>
    public void SetMPText()
    {
        if (mpText is not { IsDestroyed: false })
            return;
        var counter = mpText.Owner.Parent ?? mpText.Owner;
        if (counter.ActiveInScene && Profile.winCountForAds >= WinsForMultiplayer)
        {
            counter.Active = false;
            return;
        }
        if (Profile.winCountForAds == prevWinCount && mpText.Text.Length > 0)
            return;
        prevWinCount = Profile.winCountForAds;
        mpText.Text = $"{prevWinCount}/{WinsForMultiplayer}";
    }

    protected override void OnCreate()
    {
        if (instance is { } other && other != this)
        {
            Owner.Destroy();
            return;
        }
        current.Value = this;
    }

    protected override void OnEnable()
    {
        if (started)
            return;
        started = true;
        Profile.isFromPvp = false;
        if (Net.IsConnected)
            Net.Disconnect();
        energy ??= Scenes.Find<EnergyHandler>();
        StartRoutine(Check());
        if (BackendClient.Current.IsClientLoggedIn)
        {
            SetMpButton(true);
            // Logged in at the start: what a login brings the menu has not come yet.
            if (GlobalController.instance.achievements is { loaded: false })
                LoggedIn();
        }
        else
        {
            SetMPText();
        }
    }

    private IEnumerable<Wait> Check()
    {
        while (true)
        {
            var client = BackendClient.Current;
            if (!GlobalController.instance.hasInet && Profile.winCountForAds >= WinsForMultiplayer)
                SetMpButton(false);
            // A backend that comes back opens online play again, as a fresh login would.
            else if (client.IsClientLoggedIn)
                SetMpButton(true);
            if (!client.IsClientLoggedIn)
                Login();
            yield return Wait.RealSeconds(updateRate);
        }
    }

    private void LoginSucceeded(LoginResult result)
    {
        loggingIn = false;
        GlobalController.instance.hasInet = true;
        Log.Info(result.NewlyCreated ? "Login Success: a new account." : "Login Success.");
        LoggedIn();
    }

    private void Registered(LoginResult result)
    {
        loggingIn = false;
        Log.Info("Register success.");
        LoggedIn();
    }

    private void LoggedIn()
    {
        lastFailure = null;
        if (IsDestroyed)
            return;
        (achievementList is { IsDestroyed: false } ? achievementList : Scenes.Find<AchievementList>())?.GetPlayerCombinedInfo();
        if (energy is { IsDestroyed: false })
            energy.UpdateEnergyTillNow(true);
    }

    /// <param name="mayRegister">
    /// Only a refused login registers: a refused registration must not register again, or it would do so without end.
    /// </param>
    private void LoginFailed(BackendError error, bool mayRegister)
    {
        loggingIn = false;
        if ($"{error}" != lastFailure)
            Log.Warning($"Something went wrong with login: {error}");
        lastFailure = $"{error}";
        if (IsDestroyed)
            return;
        if (mayRegister && error.Status == BackendError.NotAuthorized)
        {
            loggingIn = true;
            var client = BackendClient.Current;
            client.Register(
                new Registration(client.TitleId ?? "", $"{username}@{Content.Config<string>("registrationDomain")}",
                    Content.Config<string>("registrationPassword"), username, RequireBothUsernameAndEmail: false),
                Registered, refused => LoginFailed(refused, false));
        }
        if (openedOnce)
            return;
        openedOnce = true;
        // Without the backend the quests come from the catalogue that the last login kept.
        if (DailyQuestList.instance is { } quests)
        {
            quests.LoadFromDefaultPath();
            DailyQuestData.Instance.SetTodayQuests();
        }
        (settingsMenu is { IsDestroyed: false } ? settingsMenu : Scenes.Find<GameSettingsMenu>())?.CheckRedQuestButton();
    }
}
