using Brawlvane.Engine.UI;
using Brawlvane.Meta;
using CustomMenu;
using Flopnik.Roulette;

namespace GiftsTransitions;

/// <summary>
/// The menu's gift buttons: the free roulette spin, whose wait climbs with each spin, its countdown, and the
/// roulette's opening and closing. A spin is recorded at the server's time before the wheel turns, so that a spin
/// whose time never comes is neither recorded nor paid.
/// </summary>
public sealed class GiftsUITransitions : Component
{
    public RoulletteTimeAsset data = new();
    public RouletteTimes times = new();
    public Roulette? roulette;

    /// <summary>The roulette's screen, shown while it is open.</summary>
    public SceneObject? slidePlane;

    public Button? rouletteButton;
    public Label? timer;

    /// <summary>The countdown's holder, shown while the free spin waits and no pack is on offer.</summary>
    public SceneObject? rouletteTimerHolder;

    /// <summary>The starter and master packs, whose offer takes the countdown's place while it runs.</summary>
    public Brawlvane.Progression.PackTransition? packTransition;

    /// <summary>The waiting sign that stands in the gifts' place while the game is offline after the guide.</summary>
    public SceneObject? ConnectionAnimation;

    public bool isRouletteActive;

    /// <summary>The offline state is on screen: the free spin is hidden.</summary>
    public bool isShown;

    /// <summary>Real seconds a spin waits for the server's time before it is offered again.</summary>
    public const float AnswerTimeout = 10;

    /// <summary>Seconds after the roulette closes before the guide's last spin ends the guide.</summary>
    public const float GuideEndDelay = 2;

    private const int GuideSecondSpin = 3, GuideLastSpin = 4;

    private readonly Server.Time.TimeManager timeManager = new();
    private readonly RewardReadiness rewardReadiness = new();
    private readonly RewardTimer rewardTimer = new();

    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    private static bool InGuide => Profile.customMenu < PlayerGlobalSettings.GuideOver;

    private static bool HasInet => GlobalController.Exists && GlobalController.instance.hasInet;

    /// <summary>The wait now running, in minutes; a saved index past the list reads as its last wait.</summary>
    public float CurrentWait => times.rouletteTimes[Math.Clamp(data.currentUsedTimeID, 0, times.rouletteTimes.Count - 1)].timeInMinutes;

    protected override void OnCreate()
    {
        data = RoulletteTimeAsset.Open();
        if (times.rouletteTimes.Count == 0)
            throw new ContentException("tuning/free-spins.json", "rouletteTimes: the free spin needs at least one wait");
    }

    protected override void OnStart()
    {
        packTransition ??= Scenes.Find<Brawlvane.Progression.PackTransition>();
        ConnectionAnimation?.Active = false;
        Brawlvane.Progression.Pack.onBuyPack += OnBuyPack;
        StartRoutine(Evaluate());
        // Back from the lesson, the guide dims the menu but for the second free spin.
        if (Profile.customMenu == GuideSecondSpin)
            Scenes.Find<CustomMenuManager>()?.Turn(true);
        // A menu left while the roulette was closing after the guide's last prize ends the guide now, or the next
        // start would take the player for a newcomer and wipe everything.
        if (Profile.customMenu == GuideLastSpin)
            CallAfter(GuideEndDelay, EndGuide);
    }

    protected override void OnDestroy()
    {
        data = data.Save();
        Brawlvane.Progression.Pack.onBuyPack -= OnBuyPack;
    }

    /// <summary>A pack bought, or its window over: both gifts and the pack's place are decided again.</summary>
    public void OnBuyPack()
    {
        if (isRouletteActive)
            return;
        StopAllRoutines();
        StartRoutine(Evaluate());
    }

    /// <summary>The running pack offer, the starter first, or else the countdown, takes the place of the free spin.</summary>
    public void ShowPack()
    {
        var shown = false;
        if (packTransition?.IsStarter() == true)
        {
            packTransition.ShowStarter();
            shown = true;
        }
        else if (packTransition?.IsMaster() == true)
        {
            packTransition.ShowMaster();
            shown = true;
        }
        rouletteTimerHolder?.Active = !shown;
    }

    public void HidePack()
    {
        if (packTransition?.IsStarter() == true)
            packTransition.HideStarter();
        else if (packTransition?.IsMaster() == true)
            packTransition.HideMaster();
        rouletteTimerHolder?.Active = false;
    }

    /// <summary>After the guide a lost connection hides the free spin until the connection and the login come back.</summary>
    protected override void OnFrame()
    {
        if (InGuide || isRouletteActive)
            return;
        if (!isShown && !HasInet)
        {
            StopAllRoutines();
            EndCheckingForRoulette();
            rewardComponent?.DisableButtonAndEndChecking();
            isShown = true;
            ConnectionAnimation?.Active = true;
        }
        else if (isShown && timeManager.IsLoginIn())
        {
            isShown = false;
            ConnectionAnimation?.Active = false;
            StartRoutine(Evaluate());
        }
    }

    /// <summary>The daily calendar, whose ready gift wins over the free spin and makes it ready again.</summary>
    public DailyReward.DailyRewardComponent? rewardComponent;

    public bool isDailyReady(long t, Action? OnReadyCallback) => rewardComponent is { } daily
        && rewardReadiness.isReady(t, daily.data.lastGiftTime, daily.HoursToNextGift, RewardReadiness.TimeType.InHours, OnReadyCallback);

    public bool isReadyRoulette(long t) => rewardReadiness.isReady(t, data.lastGiftTime, CurrentWait, RewardReadiness.TimeType.InMinutes, null);

    /// <summary>Offers the free spin at t when it is ready, and otherwise counts down to it.</summary>
    public void SetCurrentTime(DateTime t)
    {
        // An open roulette is evaluated again when it closes.
        if (isRouletteActive)
            return;
        StopAllRoutines();
        if (isReadyRoulette(t.Ticks))
            ActivateRouletteButton(t.Ticks);
        else
            StartTimer(t);
    }

    public void ActivateRouletteButton(long t)
    {
        if (!isReadyRoulette(t) || isDailyReady(t, null) || rouletteButton is null)
            return;
        HidePack();
        rouletteButton.Owner.Active = true;
        rouletteButton.RemoveListeners();
        rouletteButton.Clicked += () => ActivateSlidePlane(true);
    }

    public void StartTimer(DateTime t)
    {
        if (!isDailyReady(t.Ticks, null) && !isReadyRoulette(t.Ticks))
            ShowPack();
        rouletteButton?.Owner.Active = false;
        var wait = CurrentWait;
        GlobalController.instance.gameSettings.notifications.RouletteReady((int)MathF.Ceiling(wait));
        rewardTimer.StartTimer(this, t.Ticks, data.lastGiftTime, wait, RewardTimer.TimeType.InMinutes, timer,
            () => StartRoutine(Evaluate()));
    }

    /// <summary>Records a spin at t: the next spin waits the next step of the ladder, or its last.</summary>
    public void TimeRegistration(DateTime t)
    {
        var last = times.rouletteTimes.Count - 1;
        data.nextID = Math.Clamp(data.nextID, 0, last);
        if (data.nextID < last)
            data.nextID++;
        data.currentUsedTimeID = data.nextID;
        data.lastGiftTime = (ulong)t.Ticks;
        data = data.Save();
        StopAllRoutines();
        StartTimer(t);
    }

    /// <summary>The daily gift makes the free spin ready again; the ladder goes on where it stood.</summary>
    public void ResetTimerAsset(long t)
    {
        (data.currentUsedTimeID, data.lastGiftTime) = (0, 0);
        ActivateRouletteButton(t);
        EndCheckingForRoulette();
    }

    public void EndCheckingForRoulette()
    {
        HidePack();
        rouletteButton?.Owner.Active = false;
        rouletteButton?.RemoveListeners();
        data = data.Save();
    }

    /// <summary>
    /// Opens the roulette, which prepares its table and spins once the spin is recorded, or closes it after a claim.
    /// After the first-visit guide the spin waits for the server's time, and without a connection nothing opens.
    /// </summary>
    public void ActivateSlidePlane(bool isActivate)
    {
        if (roulette is null)
            return;
        if (isActivate)
        {
            if (isRouletteActive)
                return;
            if (!InGuide && !HasInet)
            {
                Scenes.Find<GameSettingsMenu>()?.OpenNoInternet();
                return;
            }
            isRouletteActive = true;
            rouletteButton?.RemoveListeners();
            rouletteButton?.Owner.Active = false;
            if (InGuide)
            {
                Open(Time.UtcNow);
                return;
            }
            timeManager.ServerTime(Open);
            StartRoutine(UnlessAnswered());
        }
        else
        {
            roulette.isBannerActive = false;
            StartRoutine(Closing());
        }
    }

    private void Open(DateTime t)
    {
        if (roulette is null || Owner.IsDestroyed || slidePlane is { Active: true })
            return;
        TimeRegistration(t);
        roulette.isBannerActive = true;
        roulette.table.AwakeTable(this);
        StartRoutine(Opening());
    }

    /// <summary>The calendar decides both gifts, its own first; without one the free spin is decided here.</summary>
    private IEnumerable<Wait> Evaluate()
    {
        if (rewardComponent is { IsDestroyed: false } daily)
        {
            daily.StartWithDalay();
            yield break;
        }
        if (InGuide)
        {
            yield return Wait.Frame;
            SetCurrentTime(Time.UtcNow);
            yield break;
        }
        // Offline, this waits for the connection and the login to come back.
        yield return Wait.Until(timeManager.IsLoginIn);
        timeManager.ServerTime(SetCurrentTime);
    }

    /// <summary>The settings button and the side columns make way while the roulette is open; the wallets stay.</summary>
    private static void SlideSideButtons(bool slideOut)
    {
        if (Scenes.Find<Menu>() is not { } menu)
            return;
        foreach (var group in menu.SettingsMenu is { } settings ? [settings, .. menu.buttons] : menu.buttons)
        {
            if (slideOut)
                group.SlideOut();
            else
                group.SlideIn();
        }
    }

    /// <summary>A spin whose server time has not come within a while is offered again, unrecorded.</summary>
    private IEnumerable<Wait> UnlessAnswered()
    {
        yield return Wait.RealSeconds(AnswerTimeout);
        if (slidePlane is { Active: true })
            yield break;
        isRouletteActive = false;
        rouletteButton?.Owner.Active = true;
        rouletteButton?.RemoveListeners();
        rouletteButton?.Clicked += () => ActivateSlidePlane(true);
    }

    private IEnumerable<Wait> Opening()
    {
        slidePlane?.Active = true;
        SlideSideButtons(slideOut: true);
        yield return Wait.Frame;
        yield return Wait.Frame;
        roulette!.Spine();
    }

    private IEnumerable<Wait> Closing()
    {
        SlideSideButtons(slideOut: false);
        // The prize banner shrinks away first.
        yield return Wait.Seconds(roulette!.scaleAnimTime);
        slidePlane?.Active = false;
        yield return Wait.Seconds(GuideEndDelay);
        isRouletteActive = false;
        if (Profile.customMenu == GuideLastSpin)
            EndGuide();
        StartRoutine(Evaluate());
    }

    /// <summary>The guide's last spin ends the guide: the energy shows and the starter pack is offered.</summary>
    private static void EndGuide()
    {
        Profile.customMenu = PlayerGlobalSettings.GuideOver;
        Profile.SaveToDefaultPath();
        Scenes.Find<GameSettingsMenu>()?.SetButtons();
        EventsController.instance?.LogTutorialStep(-2);
        Scenes.Find<Menu>()?.EnergyUIHandler();
        Scenes.Find<EnergyHandler>()?.PlayEffect();
        if (Scenes.Find<Brawlvane.Progression.PackTransition>() is { } packs)
        {
            packs.ShowStarterBanner(true);
            packs.ShowStarterBanner();
        }
    }
}
