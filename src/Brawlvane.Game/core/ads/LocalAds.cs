using Brawlvane.Engine.UI;
using Brawlvane.Services.Ads;

namespace Brawlvane.Core;

/// <summary>
/// The game's own adverts: every one is a card with a tip about the game, so nothing is fetched from anywhere.
/// An interstitial is ready one frame after it is asked for, and a video is always at hand once started.
/// </summary>
public sealed class LocalAds : IAdProvider
{
    private AdCard? card;
    private SceneObject? banner;
    private Label? bannerTip;
    private string[] tips = [];
    private bool started, bannerLoaded, loadingInterstitial;
    private int shownTips;

    public event Action<bool>? VideoAvailabilityChanged;
    public event Action? VideoRewarded;
    public event Action? VideoClosed;
    public event Action<AdError>? VideoShowFailed;
    public event Action? InterstitialLoaded;

    // The cards are made here and never fail to load.
    public event Action<AdError>? InterstitialLoadFailed { add { } remove { } }
    public event Action<AdError>? BannerLoadFailed { add { } remove { } }

    public event Action<AdError>? InterstitialShowFailed;
    public event Action? InterstitialClosed;
    public event Action? BannerLoaded;

    public bool IsVideoAvailable => started && card is not null;

    public bool IsInterstitialReady { get; private set; }

    /// <summary>The banner's height, in canvas units.</summary>
    public const float BannerHeight = 64;

    public void Start(string appKey)
    {
        if (started)
            return;
        started = true;
        tips = Content.Read<string[]>("ads/tips.json");
        var root = new SceneObject("Adverts");
        root.KeepAcrossScenes();
        card = AdCard.Build(root);
        Later(() => VideoAvailabilityChanged?.Invoke(true));
    }

    public void LoadInterstitial()
    {
        if (IsInterstitialReady || loadingInterstitial)
            return;
        loadingInterstitial = true;
        Later(() =>
        {
            loadingInterstitial = false;
            IsInterstitialReady = true;
            InterstitialLoaded?.Invoke();
        });
    }

    public void ShowInterstitial(string placement)
    {
        if (!IsInterstitialReady || card is null || card.IsShowing)
        {
            Later(() => InterstitialShowFailed?.Invoke(new(1, "No interstitial is ready.")));
            return;
        }
        IsInterstitialReady = false;
        card.Show(NextTip(), isVideo: false, _ => InterstitialClosed?.Invoke());
    }

    public void ShowVideo(string placement)
    {
        if (!IsVideoAvailable || card!.IsShowing)
        {
            Later(() => VideoShowFailed?.Invoke(new(2, "No video is ready.")));
            return;
        }
        card.Show(NextTip(), isVideo: true, rewarded =>
        {
            if (rewarded)
                VideoRewarded?.Invoke();
            VideoClosed?.Invoke();
        });
    }

    public void LoadBanner()
    {
        banner?.Destroy();
        var text = Kit.Caption("", 26, Palette.Lilac).Sized(620, BannerHeight - 12);
        text.OutlineWidth = 0;
        bannerTip = text;
        var strip = Image.Create("BannerStrip", Art.Get("ui/frames#well")).Sized(760, BannerHeight).At(Anchor.Bottom, 0, 6)
            .With(Kit.Row(AdCard.Tag(BannerHeight - 20), text).At(0, 0));
        strip.CatchesPointer = false;
        var canvas = Canvas.Create("Banner", AdCard.SortOrder - 10).With(strip);
        (canvas.IsHud, canvas.TakesInput) = (false, false);
        banner = canvas.Owner;
        banner.KeepAcrossScenes();
        banner.Active = false;
        bannerLoaded = false;
        Later(() =>
        {
            bannerTip.Text = NextTip(firstSentence: true);
            bannerLoaded = true;
            BannerLoaded?.Invoke();
        });
    }

    /// <summary>Each time the banner comes back it has the next tip.</summary>
    public void ShowBanner(bool visible)
    {
        if (banner is not { IsDestroyed: false })
            return;
        visible &= bannerLoaded;
        if (visible && !banner.Active && bannerTip is not null)
            bannerTip.Text = NextTip(firstSentence: true);
        banner.Active = visible;
    }

    public void SetPaused(bool paused)
    {
        if (card is not null)
            card.paused = paused;
    }

    /// <summary>The tips in turn. They draw on no random source, so that an advert cannot change how a fight goes.</summary>
    private string NextTip(bool firstSentence = false)
    {
        if (tips.Length == 0)
            return "Brawlvane";
        var tip = tips[shownTips++ % tips.Length];
        return firstSentence && tip.IndexOf(". ", StringComparison.Ordinal) is > 0 and var end ? tip[..(end + 1)] : tip;
    }

    /// <summary>Providers answer on a later frame, never from inside the call.</summary>
    private static void Later(Action report) => Runtime.Current.Post(report);
}
