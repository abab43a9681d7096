using Brawlvane.Engine.UI;
using ZAVER.Managers;

namespace ZAVER.Daily;

/// <summary>
/// A second, smaller gift panel: a daily button and a free-spin button that show once their waits are over, with a
/// countdown to each. It decides once, when it starts; since nothing writes its record, a new player sees the daily
/// button at once and the free spin's side is never looked at.
/// </summary>
public sealed class ButtonTransitions : Component
{
    /// <summary>The panel's waits, in minutes; its time settings are not read.</summary>
    public const float DailyMinutes = 15, RouletteMinutes = 5;

    public readonly DailyAssetManager assetManager = new();
    public TimeEventRecorder timeEventRecorder;
    public DailyRewardChecker? dailyRewardChecker;
    public RouletteChecker? rouletteChecker;
    public Button? RouletteButton, DailyButton;
    public SceneObject? RouletteTimer;
    public ZAVER.Time.RouletteTime rTime = new();
    public ZAVER.Time.DailyTime dTime = new();

    public ButtonTransitions() => timeEventRecorder = new(assetManager);

    protected override void OnStart()
    {
        assetManager.CreateAsset();
        CheckButtons();
    }

    public void CheckButtons()
    {
        assetManager.Load();
        var asset = assetManager.asset;
        var dailyReady = dailyRewardChecker?.IsDailyRewardReady(asset.dailyLastGiftTime, DailyMinutes)
            ?? new ReadinessChecker().IsReady(asset.dailyLastGiftTime, DailyMinutes);
        DailyButton?.Owner.Active = dailyReady;
        if (dailyReady)
            return;
        dailyRewardChecker?.SetTimer(asset.dailyLastGiftTime, DailyMinutes);

        var spinReady = rouletteChecker?.IsRouletteReady(asset.rouletteLastGiftTime, RouletteMinutes)
            ?? new ReadinessChecker().IsReady(asset.rouletteLastGiftTime, RouletteMinutes);
        RouletteButton?.Owner.Active = spinReady;
        RouletteTimer?.Active = !spinReady;
        if (!spinReady)
            rouletteChecker?.SetTimer(asset.rouletteLastGiftTime, RouletteMinutes);
    }
}
