namespace Brawlvane.Services.Ads;

/// <summary>Why an advert could not be loaded or shown.</summary>
public sealed record AdError(int Code, string Description);

/// <summary>
/// Shows adverts: one banner at the foot of the screen, interstitials and rewarded videos. Every event comes on the
/// thread that drives the provider, never from inside the call that caused it, and only after <see cref="Start"/>:
/// attach the handlers first, so that the first availability report is not missed.
/// </summary>
public interface IAdProvider
{
    event Action<bool>? VideoAvailabilityChanged;

    /// <summary>The player earned the video's reward.</summary>
    event Action? VideoRewarded;

    event Action? VideoClosed;

    event Action<AdError>? VideoShowFailed;

    event Action? InterstitialLoaded;

    event Action<AdError>? InterstitialLoadFailed;

    event Action<AdError>? InterstitialShowFailed;

    event Action? InterstitialClosed;

    event Action? BannerLoaded;

    event Action<AdError>? BannerLoadFailed;

    bool IsVideoAvailable { get; }

    bool IsInterstitialReady { get; }

    /// <summary>Begins to serve adverts under the game's key, and reports the video availability soon after.</summary>
    void Start(string appKey);

    void LoadInterstitial();

    void ShowInterstitial(string placement);

    void ShowVideo(string placement);

    /// <summary>Loads a new banner in place of the current one, which goes.</summary>
    void LoadBanner();

    /// <summary>Shows the loaded banner, or hides it.</summary>
    void ShowBanner(bool visible);

    /// <summary>The game went to the background or came back; a running advert holds its clock meanwhile.</summary>
    void SetPaused(bool paused);
}
