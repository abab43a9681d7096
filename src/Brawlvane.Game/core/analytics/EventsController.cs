using Brawlvane.Services.Analytics;

namespace Brawlvane.Core;

/// <summary>
/// Reports what players do to the analytics service, one operation a game event, and hands the events that the social
/// network and the attribution service take on to their reporters on the hub.
/// </summary>
public sealed partial class EventsController : Component
{
    public enum RateButtonType { yes = 0, no = 1, cancel = 2 }

    /// <summary>The profile counters, in the order in which <see cref="SetProfileProps"/> sets them.</summary>
    public static readonly string[] ProfileCounters =
    [
        "Battles played PvP", "Wins PvP (Battles)", "Loses PvP (Battles)",
        "Battles played PvE", "Wins PvE (Battles)", "Loses PvE (Battles)",
        "Double_points_Roulette", "Double_points_Battle", "Double_points_Achievements", "Double_points_DailyQuest",
        "NextDay_DailyReward", "Coins", "Souls", "Upgrades", "Characters",
    ];

    private IAnalyticsService? service;

    /// <summary>The hub's reporter; null when there is no hub.</summary>
    public static EventsController? instance => AnalyticsModuleManager.instance?.events;

    private IAnalyticsService Service => service ??= AnalyticsSinks.Analytics();

    protected override void OnStart()
    {
        Service.SetLogging(true);
        Service.StartSession();
        GameDebug.LogRed("Analytics Started!!!", ShowDebug: true);
    }

    public void LogTutorialStep(int tutorialStep)
    {
        Service.TutorialStep(tutorialStep);
        Attribution(each => each.LogTutorial(tutorialStep));
        Social(each => each.LogCompletedTutorialEvent(tutorialStep));
        GameDebug.LogRed("Analytics tutorual: log step #" + tutorialStep, ShowDebug: true);
    }

    public void LogGetAchievement(int id, int tier)
    {
        Event("menu_achievement_taken", new() { ["achievementID"] = id, ["achievement_level"] = tier });
        Social(each => each.LogUnlockedAchievementEvent(id, tier));
    }

    public void IncrementDPAchievements() => DoublePoints("Double_points_Achievements", SocialEventsController.DoublePointsType.Achievements);

    public void IncrementDPRoulette() => DoublePoints("Double_points_Roulette", SocialEventsController.DoublePointsType.Roulette);

    public void IncrementDPBattle() => DoublePoints("Double_points_Battle", SocialEventsController.DoublePointsType.Battle);

    public void IncrementDPDailyQuests() => DoublePoints("Double_points_DailyQuest", SocialEventsController.DoublePointsType.DailyQuests);

    public void IncrementDailyReward()
    {
        IncrementProfileStat("NextDay_DailyReward");
        Social(each => each.LogDailyReward());
    }

    public void IncrementPvpPlays() => IncrementProfileStat("Battles played PvP");

    public void IncrementPvpWins() => MatchResult("Wins PvP (Battles)", pvp: true, lose: false);

    public void IncrementPvpLoses() => MatchResult("Loses PvP (Battles)", pvp: true, lose: true);

    public void IncrementPvePlays() => IncrementProfileStat("Battles played PvE");

    public void IncrementPveWins() => MatchResult("Wins PvE (Battles)", pvp: false, lose: false);

    public void IncrementPveLoses() => MatchResult("Loses PvE (Battles)", pvp: false, lose: true);

    /// <summary>A change of the coin balance, signed: spending reports a negative change.</summary>
    public void IncrementCoins(int i)
    {
        Service.IncrementProfile("Coins", i);
        Social(each => each.LogSpentCreditsEvent("Coins", i));
    }

    /// <summary>A change of the soul balance, signed.</summary>
    public void IncrementSouls(int i)
    {
        Service.IncrementProfile("Souls", i);
        Social(each => each.LogSpentCreditsEvent("Souls", i));
    }

    public void IncrementUpgrades() => IncrementProfileStat("Upgrades");

    public void IncrementCharacters() => IncrementProfileStat("Characters");

    public void LogUpgradePurchase(string upgradeName, int coinsLeft, int soulsLeft, int currentTier)
    {
        Event("upgrade_item_purchased", new()
        {
            ["ItemID"] = upgradeName,
            ["coin_left"] = coinsLeft,
            ["souls_left"] = soulsLeft,
            ["tier after buy"] = currentTier,
        });
        Social(each => each.LogUpgrade(upgradeName, coinsLeft, soulsLeft, currentTier));
    }

    /// <summary>The player fled a match. The social network hears of it first.</summary>
    public void LogDrop(bool isNetwork)
    {
        var mode = isNetwork ? "PvP" : "PvE";
        var level = ActiveSceneIndex();
        Social(each => each.LogDrop(mode, level));
        Event("Drop", new() { ["Level_ID"] = level, ["Mode"] = mode });
    }

    public void LogDailyQuestTaken()
    {
        Event("menu_daily_quest_taken", []);
        Social(each => each.LogDailyQuestTaken());
    }

    public void LogEnterShop()
    {
        Event("store_entered", []);
        Social(each => each.LogEnterShop());
    }

    public void LogShare()
    {
        Event("level_progress_shared", new() { ["shared"] = "true" });
        Social(each => each.LogShare());
    }

    public void LogRate(RateButtonType rate)
    {
        Event("Rate_screen_viewed", new() { ["Button_ID"] = rate.ToString() });
        Social(each => each.LogRatedEvent(rate));
    }

    /// <summary>A hero bought or unlocked by a share, by its member name.</summary>
    public void LogPurchaseCharacter(string character)
    {
        Event("menu_character_purchased", new() { ["characterID"] = character });
        Social(each => each.LogPurchaseCharacter(character));
    }

    public void StatsOpen()
    {
        Service.CustomEvent("Statistics_banner_view", null);
        Social(each => each.StatsOpen());
    }

    /// <summary>A rewarded video that failed to show, with the ad network's code and text.</summary>
    public void LogAdsError(int code, string description) =>
        Event("Ads error", new() { ["code"] = code, ["description"] = description });

    public void LogLevelUp(int newLevel) => Service.LevelUp(newLevel);

    public void LogStartPVE() => Event("Start_PvE_Level", new() { ["Level_ID"] = ActiveSceneIndex() });

    public void LogStartPVP() => Event("Start_PvP_Level", new() { ["Level_ID"] = ActiveSceneIndex() });

    /// <summary>Puts every counter in the player's profile at 0.</summary>
    public void SetProfileProps()
    {
        foreach (var counter in ProfileCounters)
            Service.AppendProfile(counter, 0);
    }

    public void IncrementProfileStat(string value) => Service.IncrementProfile(value, 1);

    /// <summary>The active scene's place in the game's scene list, which the event tables know arenas by.</summary>
    public static int ActiveSceneIndex()
    {
        var names = Catalog.Current.SceneNames;
        for (var i = 0; i < names.Count; i++)
        {
            if (names[i] == Scenes.ActiveName)
                return i;
        }
        return -1;
    }

    private void Event(string name, Dictionary<string, object> parameters) => Service.CustomEvent(name, parameters);

    private void DoublePoints(string counter, SocialEventsController.DoublePointsType type)
    {
        IncrementProfileStat(counter);
        Social(each => each.LogDoublePoints(type));
    }

    private void MatchResult(string counter, bool pvp, bool lose)
    {
        IncrementProfileStat(counter);
        Social(each =>
        {
            if (pvp)
                each.LogPvP(lose);
            else
                each.LogPvE(lose);
        });
    }

    /// <summary>Forwards go through the hub, so that a reporter without one stays silent.</summary>
    private static void Social(Action<SocialEventsController> forward)
    {
        if (AnalyticsModuleManager.instance is { } hub)
            forward(hub.socialEvents);
    }

    private static void Attribution(Action<AttributionController> forward)
    {
        if (AnalyticsModuleManager.instance is { } hub)
            forward(hub.attribution);
    }
}
