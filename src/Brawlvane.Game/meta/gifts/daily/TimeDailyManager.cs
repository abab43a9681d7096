using Brawlvane.Engine.UI;
using Brawlvane.Meta;
using CustomMenu;
using GiftsTransitions;

namespace DailyReward;

/// <summary>
/// The calendar's clock: its saved record, when the next gift is ready and the countdown to it. Times come from the
/// backend after the first-visit guide and from the device's clock during it, so that the guide works offline.
/// </summary>
public class TimeDailyManager : Component
{
    public DailyGiftSave data = new();
    public float HoursToNextGift = 24;
    public Label? TextForTimer;
    public GiftsUITransitions? transitions;
    public bool isStartProcessRunning;

    protected readonly Server.Time.TimeManager timeManager = new();
    protected readonly RewardTimer rewardTimer = new();

    protected static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    protected static bool InGuide => Profile.customMenu < PlayerGlobalSettings.GuideOver;

    protected static bool HasInet => GlobalController.Exists && GlobalController.instance.hasInet;

    protected override void OnCreate() => CreateAsset();

    protected override void OnStart() => StartWithDalay();

    protected override void OnFocus(bool focus)
    {
        if (InGuide)
            return;
        if (focus)
        {
            StartWithDalay();
            return;
        }
        StopAllRoutines();
        data = data.Save();
    }

    protected override void OnDestroy() => data = data.Save();

    public virtual void CreateAsset() => data = DailyGiftSave.Open();

    public void StartWithDalay() => StartWithDalay(null);

    public void StartWithDalay(Action? callback)
    {
        StopAllRoutines();
        StartRoutine(Starting(callback));
    }

    private IEnumerable<Wait> Starting(Action? callback)
    {
        isStartProcessRunning = true;
        // The guide's first step dims the menu but for the daily gift, which the first evaluation offers.
        if (Profile.customMenu == 0)
            Scenes.Find<CustomMenuManager>()?.Turn(true);
        yield return Wait.Frame;
        if (InGuide && Profile.customMenu > 0 && IsReady(Time.UtcNow, reset: false) && data.nextGiftID > 0)
            HoldBackUntilTheGuideEnds(Time.UtcNow);
        else if (InGuide)
            SetCurrentServerTime(Time.UtcNow);
        else
        {
            // Offline, this waits for the connection and the login to come back.
            yield return Wait.Until(timeManager.IsLoginIn);
            timeManager.ServerTime(SetCurrentServerTime);
        }
        isStartProcessRunning = false;
        callback?.Invoke();
    }

    public bool IsReady(DateTime t, bool reset) =>
        transitions?.isDailyReady(t.Ticks, reset ? () => transitions.ResetTimerAsset(t.Ticks) : null)
        ?? new RewardReadiness().isReady(t.Ticks, data.lastGiftTime, HoursToNextGift, RewardReadiness.TimeType.InHours, null);

    /// <summary>Offers the gift when it is ready at t, and otherwise lets the free spin have its turn and counts down.</summary>
    public virtual void SetCurrentServerTime(DateTime t)
    {
        if (Owner.IsDestroyed)
            return;
        if (IsReady(t, reset: true))
        {
            OnReady(t);
            return;
        }
        StopAllRoutines();
        OnWaiting();
        transitions?.SetCurrentTime(t);
        rewardTimer.StartTimer(this, t.Ticks, data.lastGiftTime, HoursToNextGift, RewardTimer.TimeType.InHours, TextForTimer, TimerCallback);
    }

    protected virtual void OnReady(DateTime t) { }

    protected virtual void OnWaiting() { }

    /// <summary>A gift that comes due while the menu is open is evaluated afresh, like one found at the start.</summary>
    public void TimerCallback()
    {
        transitions?.EndCheckingForRoulette();
        StartWithDalay();
    }

    /// <summary>
    /// The guide's later steps offer no second gift: the last claim is moved back by about one wait, which leaves the
    /// gift due again as soon as the guide is over, and the free spin ready for the guide's second spin.
    /// </summary>
    private void HoldBackUntilTheGuideEnds(DateTime now)
    {
        var m = (long)(RewardReadiness.ElapsedMs(now.AddHours(HoursToNextGift).Ticks, data.lastGiftTime));
        var seconds = (HoursToNextGift * 60 * 60 - m) / 1000f;
        SetClickTime(now.AddSeconds(seconds), false);
    }

    /// <summary>Records a claim at t, moving to the next gift when asked; after the last comes the first.</summary>
    public void SetClickTime(DateTime t, bool CountNextGiftID)
    {
        data.lastGiftTime = (ulong)t.Ticks;
        if (GlobalController.Exists)
            GlobalController.instance.gameSettings.notifications.ChestNotification((int)MathF.Ceiling(HoursToNextGift * 60));
        if (CountNextGiftID)
            data.nextGiftID = Advance(data.nextGiftID, GiftCount);
        data = data.Save();
        SetCurrentServerTime(t);
    }

    public static int Advance(int next, int count) => next < 0 || next >= count - 1 ? 0 : next + 1;

    protected virtual int GiftCount => 1;

    public float GetSecondsLeft(long current, ulong last) =>
        (HoursToNextGift * 60 * 60 - RewardReadiness.ElapsedMs(current, last)) / 1000;
}
