using Brawlvane.Progression;
using Newtonsoft.Json;

namespace Brawlvane.Core;

// The names and the order of the stored fields are the file format.
public sealed partial class PlayerGlobalSettings
{
    /// <summary>Coins.</summary>
    public int points = 500;

    public int energy = 5;
    public int souls;

    /// <summary>When the next energy point started counting; the largest date while energy is full.</summary>
    public DateTime timeEnergy = DateTime.MaxValue;

    /// <summary>Numbers of the opened arena packs.</summary>
    public List<int>? openedPacks;

    /// <summary>The control scheme chosen in the settings.</summary>
    public int controlsType;

    public bool sound = true;
    public bool music = true;
    public bool vibro = true;

    /// <summary>0 none, 1 the first two scenes, 2 all.</summary>
    public int tutorialsFinished;

    /// <summary>Step of the menu's first-visit guide: 0 to 4 while it runs, 5 when it is over.</summary>
    public int customMenu;

    /// <summary>Matches counted toward ads and multiplayer, which both open above 4.</summary>
    public int winCountForAds;

    public int winCountForAdsPvP;
    public bool premium;

    /// <summary>End of the premium account.</summary>
    public DateTime premiumTime;

    /// <summary>Privacy consent is given.</summary>
    public bool gdpr;

    public int EnteringInMenuCount;
    public DateTime StarterPackStart;
    public bool isStarterShowed;
    public bool isStarterPurchased;
    public bool isMasterPurchased;
    public DateTime MasterPackStart;
    public bool isMasterShowed;
    public DateTime VIPPackStart;
    public DateTime firstPlay;
    public bool firstPlayDateSaved;

    /// <summary>The master-pack banner still has its first showing on the results screen.</summary>
    public bool ShowMasterBannerFirstTimeOnGO;

    public bool rateFirstTimeShowed;
    public int winCountForStarterPack;

    /// <summary>Easy bot arenas already played.</summary>
    public List<string> easyLevelsPlays = [];

    /// <summary>Normal bot arenas already played.</summary>
    public List<string> levelsPlays = [];

    /// <summary>Ready time of the daily-gift reminder.</summary>
    public DateTime chestTime;

    /// <summary>Ready time of the daily-quest reminder.</summary>
    public DateTime questTime;

    /// <summary>Ready time of the roulette reminder.</summary>
    public DateTime rouletteTime;

    /// <summary>Round results of the match in progress.</summary>
    [JsonIgnore] public Dictionary<int, int> matchData = [];

    /// <summary>Points gathered in the match in progress.</summary>
    [JsonIgnore] public int matchPoints;

    /// <summary>The scene that the fader loads next.</summary>
    [JsonIgnore] public string? levelToLoad;

    /// <summary>Chooses the upgrade template that the bots get.</summary>
    [JsonIgnore] public int botLevel;

    /// <summary>The bot match in progress stands in for a PvP match.</summary>
    [JsonIgnore] public bool isFromPvp;

    /// <summary>Indices of the PvP arenas played in this run.</summary>
    [JsonIgnore] public List<int> pvpPlayedLevels = [];

    /// <summary>The hero being played.</summary>
    [JsonIgnore] public HeroType currentData = HeroType.None;
}
