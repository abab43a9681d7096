/*
 * Turns game events into named social-network events with a parameter table. Creation activates
 * the app, initializing the service first if needed. After that, EventsController forwards calls
 * here through the hub, and nearly all of them end in Send, which passes them to the service.
 * Purchases take the service's own purchase call instead.
 */
using Brawlvane.Services.Analytics;

namespace Brawlvane.Core;

/// <summary>Sends app events to the social network. The game reaches it only through the analytics hub.</summary>
public sealed class SocialEventsController : Component
{
    /// <summary>
    /// LogDoublePoints sends the member names as text, so renaming a member changes the reported
    /// value.
    /// </summary>
    public enum DoublePointsType { DailyQuests = 0, Achievements = 1, Battle = 2, Roulette = 3 }

    /// <summary>The feed post and the picture share, which the hero store's share-to-unlock buttons reach through the hub.</summary>
    public SocialShare share = null!;

    private ISocialEventsService? service;

    /// <summary>
    /// Resolved on first use and then kept for this component's lifetime.
    /// </summary>
    private ISocialEventsService Service => service ??= AnalyticsSinks.Social();

    protected override void OnCreate()
    {
        // An initialized service is activated at once. Otherwise ActivateApp is handed over as the
        // callback of Initialize, not called here.
        if (Service.IsInitialized)
            Service.ActivateApp();
        else
            Service.Initialize(Service.ActivateApp);
    }

    public void LogPvP(bool isLose) => Send("PvP_Finish_battle", new() { ["Result"] = isLose ? "Lose" : "Win" });

    public void LogPvE(bool isLose) => Send("PvE_Finish_battle", new() { ["Result"] = isLose ? "Lose" : "Win" });

    public void LogDoublePoints(DoublePointsType type) => Send("Double_points", new() { ["Type"] = type.ToString() });

    public void LogDailyReward() => Send("NextDay_DailyReward", []);

    /// <summary>A change of a currency, signed, summed by the network.</summary>
    public void LogSpentCreditsEvent(string type, int totalValue) =>
        Send("fb_mobile_spent_credits", new() { ["fb_content_type"] = type }, totalValue);

    public void LogCompletedTutorialEvent(int step)
    {
        Log.Info($"Tutorial step {step} reached.");
        // The step travels as a number in the content id, and success is 1 for every step
        // reported.
        Send("fb_mobile_tutorial_completion", new() { ["fb_content_id"] = step, ["fb_success"] = 1 });
    }

    public void LogUpgrade(string upgradeName, int coinsLeft, int soulsLeft, int currentTier) =>
        Send("upgrade_item_purchased", new()
        {
            ["ItemID"] = upgradeName,
            ["coin_left"] = coinsLeft,
            ["souls_left"] = soulsLeft,
            ["tier after buy"] = currentTier,
        });

    public void LogUnlockedAchievementEvent(int id, int tier) =>
        Send("fb_mobile_achievement_unlocked", new() { ["fb_description"] = id, ["fb_level"] = tier });

    public void LogDrop(string type, int level) => Send("Drop", new() { ["Mode"] = type, ["Level_ID"] = level });

    public void LogDailyQuestTaken() => Send("menu_daily_quest_taken", []);

    public void LogEnterShop() => Send("store_entered", []);

    public void LogShare() => Send("level_progress_shared", new() { ["Shared"] = "true" });

    /// <summary>
    /// Sends the answer twice: its name as a parameter and its number as the value to sum. So
    /// cancel goes out as "cancel" with 2, and yes adds 0.
    /// </summary>
    public void LogRatedEvent(EventsController.RateButtonType rate) =>
        Send("fb_mobile_rate", new() { ["fb_max_rating_value"] = rate.ToString() }, (int)rate);

    public void LogPurchaseCharacter(string character) => Send("menu_character_purchased", new() { ["Character"] = character });

    public void StoryPlayPressed() => Send("Story_play_button_pressed", []);

    public void LogLevelStart(string levelToStart) => Send("Story_level_start", new() { ["level"] = levelToStart });

    public void StoryFinished() => Send("Story_finished", []);

    public void StoryRollback(string lastLevel) => Send("Story_Rollback", new() { ["from_level"] = lastLevel });

    /// <summary>
    /// The scene name is read at the moment of the call, as in StoryLose, so the level's scene must
    /// still be active.
    /// </summary>
    public void StoryWin() => Send("Story_Player", new() { ["win"] = Scenes.ActiveName });

    public void StoryLose() => Send("Story_Player", new() { ["lose"] = Scenes.ActiveName });

    public void StoryCheckpoint(string lastLevel) => Send("Story_Checkpoint_button", new() { ["pressed"] = lastLevel });

    public void StatsOpen() => Send("Statistics_banner_view", []);

    public void LogAchivedLevel(string level) => Send("fb_mobile_level_achieved", new() { ["fb_level"] = level });

    public void LogCustomEvent(int value, string name) => Send("LogCustomEvent", new() { ["value"] = value, ["name"] = name });

    /// <summary>
    /// Bypasses Send because a purchase carries a price and currency instead of an event name. The
    /// decimal price is narrowed to float, which keeps about seven significant digits.
    /// </summary>
    public void LogIAP(string purchaseId, decimal price, string currency, string type) =>
        Service.LogPurchase((float)price, currency, new Dictionary<string, object> { ["type"] = type, ["purchaseID"] = purchaseId });

    /// <summary>
    /// A null valueToSum means the event carries no amount, which differs from an amount of 0. Only
    /// the spent-credits and rating events pass one.
    /// </summary>
    private void Send(string name, Dictionary<string, object> parameters, float? valueToSum = null) =>
        Service.LogAppEvent(name, valueToSum, parameters);
}
