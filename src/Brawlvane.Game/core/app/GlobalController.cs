using Brawlvane.Engine.Network;
using Brawlvane.Meta;
using Brawlvane.Services.Ads;
using Flopnik.Upgrades;

namespace Brawlvane.Core;

/// <summary>The root of the game: loads the records in order and holds the references that everybody needs.</summary>
public class GlobalController : Component
{
    private static readonly RunLocal<GlobalController> current = new();

    public PublishReferences publish = new();
    public LevelSettings gameSettings = LevelSettings.Current;

    /// <summary>The panel that a failed save switches on. It must outlive scene loads, as the controller does.</summary>
    public SceneObject? saveError;

    /// <summary>The pictures of the match in progress, which the results screen shares.</summary>
    public Screenshot? screenshot;

    /// <summary>The achievements and the rank, as the backend last sent them.</summary>
    public AchievementListData? achievements;

    /// <summary>The quest catalogue.</summary>
    public DailyQuestList? dailyQuest;

    /// <summary>The reminders of gifts, quests and spins.</summary>
    public NotificationWrapper? notifications;

    /// <summary>Keeps <see cref="hasInet"/> up to date in the menu and while a match is sought.</summary>
    public InetChecker? inet;

    /// <summary>The backend answered the last login or connectivity check; false until the first login.</summary>
    public bool hasInet;

    /// <summary>The controller of this run. It exists from the boot scene on.</summary>
    public static GlobalController instance =>
        current.Value ?? throw new InvalidOperationException("No GlobalController has been created in this run.");

    public static bool Exists => current.Value is not null;

    /// <summary>Whether an actor number is this player's. Offline the player is number 0.</summary>
    public static bool IsLocal(int id) => id == (Net.IsConnected ? Net.LocalActor : 0);

    /// <summary>A failed save that waits to be told, while a fight runs that the notice must not hide.</summary>
    private bool saveErrorWaits;

    /// <summary>The player has been told of a failed save since the last one that went through: the notice comes once.</summary>
    private bool saveErrorTold;

    /// <summary>Tells the player that a save failed, once until a save goes through again, and never over a running fight.</summary>
    public static void ShowSaveError()
    {
        if (current.Value is not { saveErrorTold: false } controller)
            return;
        controller.saveErrorWaits = true;
        controller.TellOfFailedSave();
    }

    /// <summary>A save went through: a later failure is told again.</summary>
    public static void SaveWentThrough()
    {
        if (current.Value is { } controller)
            (controller.saveErrorTold, controller.saveErrorWaits) = (false, false);
    }

    protected override void OnFrame()
    {
        if (saveErrorWaits)
        {
            TellOfFailedSave();
        }
        else if (saveError is { IsDestroyed: false, Active: true } panel && FightRuns)
        {
            // Told before a fight began, such as over the consent that leads into a lesson: it comes back after it.
            panel.Active = false;
            (saveErrorTold, saveErrorWaits) = (false, true);
        }
    }

    /// <summary>A fight is on in this scene, which notices must not hide.</summary>
    public static bool FightRuns => Scenes.Find<Match.ResultsHandler>() is { gameOver: false };

    private void TellOfFailedSave()
    {
        if (FightRuns || saveError is not { IsDestroyed: false } panel)
            return;
        panel.Active = true;
        (saveErrorTold, saveErrorWaits) = (true, false);
    }

    // Hosts always run at 60 frames a second with the screen awake, so there is no display policy to set here.
    protected override void OnCreate()
    {
        if (Exists)
        {
            Owner.Destroy();
            return;
        }
        current.Value = this;
        Owner.KeepAcrossScenes();
        Layers.Install(LayerTable.Current);
        DataFolder.RefuseLink();
        LoadAllData();
    }

    public void LoadAllData()
    {
        LoadGamePrefs();
        LoadDailyQuestData();
        LoadUpgradesData();
        LoadLocalStats();
    }

    public virtual void LoadGamePrefs() => _ = PlayerGlobalSettings.Instance;

    public void LoadDailyQuestData() => _ = DailyQuestData.Instance;

    /// <summary>Also makes the opponent's records those of a bot.</summary>
    public void LoadUpgradesData() => UpgradesData.Instance.SetBotUpgrades();

    public void LoadLocalStats() => _ = LocalStatsData.Instance;

    /// <summary>Starts the adverts, with the host's provider or else the game's own cards.</summary>
    public void InitializeAds()
    {
        if (AdsModel.Instance is null)
            AdsModel.Create(Runtime.Current.Services.TryResolve<IAdProvider>() ?? new LocalAds(), publish.adMediationAppKey);
    }

    /// <summary>Deletes every record, leaving the data folder empty.</summary>
    public void ClearPersistentData() => DataFolder.Empty();
}
