/*
 * Plays the part of an ad provider without showing anything. Load, show and pause requests go into
 * one list in the order they arrive, and the banner is kept as a flag. Events are raised when a
 * test calls the matching method, so an advert stays open until the test ends it. The exception is
 * video availability, which Start raises itself, so the handlers have to be attached before Start
 * is called.
 */
using Brawlvane.Services.Ads;

namespace Brawlvane.Game.Tests;

/// <summary>An ad provider that does what the test tells it to, and records what it was asked.</summary>
public sealed class FakeAds : IAdProvider
{
    public event Action<bool>? VideoAvailabilityChanged;
    public event Action? VideoRewarded;
    public event Action? VideoClosed;
    public event Action<AdError>? VideoShowFailed;
    public event Action? InterstitialLoaded;
    public event Action<AdError>? InterstitialLoadFailed;
    /// <summary>
    /// The empty accessors satisfy the interface while dropping the handler, so this event is never
    /// raised.
    /// </summary>
    public event Action<AdError>? InterstitialShowFailed { add { } remove { } }
    public event Action? InterstitialClosed;
    public event Action? BannerLoaded;
    public event Action<AdError>? BannerLoadFailed;

    public List<string> Asked { get; } = [];

    /// <summary>Whether every handler was in place when the provider was started.</summary>
    public bool AttachedBeforeStart { get; private set; }

    public bool IsVideoAvailable { get; set; } = true;

    public bool IsInterstitialReady { get; set; } = true;

    public bool BannerShown { get; private set; }

    public void Start(string appKey)
    {
        // An event declared without accessors is null until something subscribes, which makes
        // these null checks a test of attachment. They are taken before the event below is raised.
        AttachedBeforeStart = VideoAvailabilityChanged is not null && VideoRewarded is not null && VideoClosed is not null
            && VideoShowFailed is not null && InterstitialLoadFailed is not null && InterstitialClosed is not null
            && BannerLoaded is not null && BannerLoadFailed is not null;
        Asked.Add("start " + appKey);
        VideoAvailabilityChanged?.Invoke(IsVideoAvailable);
    }

    public void LoadInterstitial() => Asked.Add("load interstitial");

    public void ShowInterstitial(string placement) => Asked.Add(placement);

    public void ShowVideo(string placement) => Asked.Add(placement);

    public void LoadBanner() => Asked.Add("load banner");

    /// <summary>
    /// Leaves no entry in the list of requests; the last call decides what the flag says.
    /// </summary>
    public void ShowBanner(bool visible) => BannerShown = visible;

    public void SetPaused(bool paused) => Asked.Add(paused ? "pause" : "resume");

    public void Reward() => VideoRewarded?.Invoke();

    public void Close() => VideoClosed?.Invoke();

    public void FailVideo() => VideoShowFailed?.Invoke(new(7, "gone"));

    public void CloseInterstitial() => InterstitialClosed?.Invoke();

    public void FailInterstitialLoad() => InterstitialLoadFailed?.Invoke(new(3, "none"));

    public void FailBannerLoad() => BannerLoadFailed?.Invoke(new(4, "none"));

    public void LoadedBanner() => BannerLoaded?.Invoke();

    public void LoadedInterstitial() => InterstitialLoaded?.Invoke();
}
