using Brawlvane.Match;
using Brawlvane.Meta;
using Brawlvane.Services.Ads;

namespace Brawlvane.Core;

/// <summary>
/// The game's one way to adverts: it keeps a banner loaded and shows it where it belongs, and shows rewarded videos
/// and interstitials for the rest of the game, each with the callback that carries on the caller's flow.
/// </summary>
public sealed class AdsModel
{
    /// <summary>The placements asked of the provider.</summary>
    public const string inter = "DefaultInterstitial", rv = "DefaultRewardedVideo";

    /// <summary>Above this many counted matches the banner, the flee interstitial and the win video open.</summary>
    public const int WinGate = 4;

    /// <summary>The scenes that carry the banner. It never covers a fight.</summary>
    public static readonly IReadOnlySet<string> BannerScenes = new HashSet<string> { "Menu", "Load" };

    private static readonly RunLocal<AdsModel> current = new();

    private readonly IAdProvider provider;
    private readonly AdRetry interstitialRetry = new(), bannerRetry = new();

    /// <summary>How a video that fails to show treats the pending callback.</summary>
    public RewardType callbackType;

    /// <summary>The callback of the last advert that was shown.</summary>
    public Action? currentCallback;

    // What the last rewarded video runs instead of its reward when it fails to show.
    private Action? currentFailed;

    /// <summary>The last video availability that the provider reported.</summary>
    public bool videoAvailable;

    /// <summary>The pending callback has been scheduled; every show clears it.</summary>
    public bool callbackCalled = true;

    public enum RewardType
    {
        /// <summary>The callback runs also when the video fails to show.</summary>
        allCallbacks = 0,
        /// <summary>A video that fails to show opens the no-internet notice instead.</summary>
        onlyReward = 1,
    }

    private AdsModel(IAdProvider provider) => this.provider = provider;

    /// <summary>The controller of this run, once <see cref="GlobalController.InitializeAds"/> has made it.</summary>
    public static AdsModel? Instance => current.Value;

    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    private static bool HasInet => GlobalController.Exists && GlobalController.instance.hasInet;

    /// <summary>Makes the controller of this run and starts its provider, unless there is one already.</summary>
    public static AdsModel Create(IAdProvider provider, string appKey)
    {
        if (current.Value is { } existing)
            return existing;
        var ads = current.Value = new AdsModel(provider);
        ads.RequestBanner();
        provider.LoadInterstitial();
        ads.Attach();
        // Only now, with every handler in place, may the provider say what it has.
        provider.Start(appKey);
        return ads;
    }

    /// <summary>
    /// A rewarded video whose callback is the reward. Without a video the no-internet notice opens instead, and so it
    /// does when the video fails to show; either way <paramref name="failed"/> then runs, for a caller that still pays.
    /// </summary>
    public void ShowVideoForReward(Action callback, Action? failed = null)
    {
        CheckConnection();
        if (provider.IsVideoAvailable && HasInet && videoAvailable)
        {
            // The attempt is counted, whatever comes of it.
            DailyQuestData.Instance.AddStatistic(DailyStatName.watchAds, 1);
            Flopnik.Roulette.RouletteModManager.Instance?.OnAdsShowed();
            Show(callback, RewardType.onlyReward);
            currentFailed = failed;
            provider.ShowVideo(rv);
        }
        else
        {
            OpenNoInternet();
            failed?.Invoke();
        }
    }

    /// <summary>An interstitial after a flee or a closed settings popup; the callback runs at once when none shows.</summary>
    public void ShowFleeInterstitial(Action callback, bool story)
    {
        CheckConnection();
        if ((Profile.winCountForAds > WinGate || story) && provider.IsInterstitialReady && HasInet)
        {
            Show(callback, RewardType.allCallbacks);
            provider.ShowInterstitial(inter);
        }
        else
        {
            CheckInter();
            callback();
        }
    }

    public void ShowWinInterstitial(Action callback) => ShowFleeInterstitial(callback, true);

    /// <summary>The video forced after wins; the callback runs after it, or at once when it may not or cannot show.</summary>
    public void ShowWinRvVideo(Action callback, bool story)
    {
        CheckConnection();
        var skipped = !story && SaveFile.Instance.sessionSettings.sessionType == GameSessionType.StoryMode1
            || !story && Profile.winCountForAds <= WinGate
            || !provider.IsVideoAvailable || !HasInet || !videoAvailable;
        if (skipped)
        {
            callback();
            return;
        }
        Show(callback, RewardType.allCallbacks);
        provider.ShowVideo(rv);
    }

    public void ShowStoryRv(Action callback) => ShowWinRvVideo(callback, true);

    /// <summary>Shows the banner when asked, once the player has played past the gate, and only in the banner scenes.</summary>
    public void ShowBanner(bool b) =>
        provider.ShowBanner(b && Profile.winCountForAds > WinGate && BannerScenes.Contains(Scenes.ActiveName));

    /// <summary>Loads an interstitial unless one is ready.</summary>
    public void CheckInter()
    {
        if (!provider.IsInterstitialReady)
            provider.LoadInterstitial();
    }

    /// <summary>The window lost or regained focus; a running advert holds meanwhile.</summary>
    public void OnApplicationPause(bool paused) => provider.SetPaused(paused);

    private void Attach()
    {
        provider.VideoClosed += RunCallback;
        provider.VideoAvailabilityChanged += available => videoAvailable = available;
        provider.VideoRewarded += RunCallback;
        provider.VideoShowFailed += VideoShowFailed;
        provider.InterstitialLoaded += interstitialRetry.Succeeded;
        provider.InterstitialLoadFailed += _ => interstitialRetry.After(CheckInter);
        provider.InterstitialShowFailed += _ => InterstitialEnded();
        provider.InterstitialClosed += InterstitialEnded;
        provider.BannerLoaded += () =>
        {
            bannerRetry.Succeeded();
            ShowBanner(true);
        };
        provider.BannerLoadFailed += _ => bannerRetry.After(RequestBanner);
        Scenes.Loaded += ChangeAdsOnLevelLoaded;
    }

    private void RequestBanner() => provider.LoadBanner();

    private void ChangeAdsOnLevelLoaded(string scene) => ShowBanner(BannerScenes.Contains(scene));

    private void Show(Action callback, RewardType type)
    {
        currentCallback = callback;
        currentFailed = null;
        callbackCalled = false;
        callbackType = type;
    }

    private void InterstitialEnded()
    {
        provider.LoadInterstitial();
        RunCallback();
    }

    private void VideoShowFailed(AdError error)
    {
        Log.Warning($"A video could not be shown: {error.Description}");
        EventsController.instance?.LogAdsError(error.Code, error.Description);
        if (callbackType == RewardType.onlyReward)
        {
            // The reward is not given for a video that never ran.
            callbackCalled = true;
            OpenNoInternet();
            if (GlobalController.Exists && currentFailed is { } failed)
                GlobalController.instance.StartRoutine(DelayCallback(failed));
        }
        else
        {
            RunCallback();
        }
    }

    /// <summary>Runs the pending callback once, whichever end event comes first, two frames after it.</summary>
    private void RunCallback()
    {
        if (callbackCalled)
            return;
        callbackCalled = true;
        if (GlobalController.Exists)
            GlobalController.instance.StartRoutine(DelayCallback(currentCallback));
    }

    private static IEnumerable<Wait> DelayCallback(Action? callback)
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        callback?.Invoke();
    }

    /// <summary>Asks for a fresh connectivity check. The decision at hand reads the last result, not this one.</summary>
    private static void CheckConnection()
    {
        if (GlobalController.Exists && GlobalController.instance.inet is { } checker && !checker.Owner.IsDestroyed)
            checker.CheckConnection();
    }

    private static void OpenNoInternet() => Scenes.Find<GameSettingsMenu>()?.OpenNoInternet();
}
