using Brawlvane.Engine.Network;
using Brawlvane.Engine.UI;
using Brawlvane.Progression;
using Flopnik.Offers;

namespace Brawlvane.Match;

/// <summary>
/// The offers made around a match: one more chance when a lethal hit would lose it, a hero to rent for the next match,
/// and a request to rate the game. One object for the whole run holds their banners and the saved counters; the fights
/// and the results screen reach it through its static events.
/// </summary>
public sealed partial class CustomOffer : Component
{
    public const string DataName = "OA";

    public const string folder = "/Save/Games/";

    /// <summary>Hears Escape before the settings popup, which would open over an offer and undo its pause.</summary>
    public const int EscapeOrder = Meta.GameSettingsMenu.EscapeOrder - 2;

    private static readonly RunLocal<CustomOffer> held = new();
    private static readonly RunLocal<Action<MoreChance>> playerDeadRunOfferEvent = new();
    private static readonly RunLocal<Action> showRateGameOfferEvent = new();
    private static readonly RunLocal<Action> showRentCharacterOfferEvent = new();
    private static readonly RunLocal<Action> closeBannerEvent = new();
    private static readonly RunLocal<Action> rentingEndEvent = new();

    /// <summary>The hero catalogue; the run's own when none is given, as the root is built before any scene binds one.</summary>
    public Settings? settings;

    public bool useOneMoreChanceForBotLevels = true;
    public MoreChanceProperty moreChanceProperty = new();
    public RateGameProperty rateGameProperty = new();
    public CharacterRentProperty characterRentProperty = new();

    /// <summary>Real seconds for a banner to grow in or shrink away.</summary>
    public float bannersAnimationTime = 0.25f;

    /// <summary>The canvas of the banners, in front of every screen.</summary>
    public Canvas? current;

    public OfferAsset? data;

    public bool isUsedChance, isLastRound, isRentBanner, isRateBanner;

    /// <summary>A one-more-chance offer is on screen and holds back the hit in <see cref="moreChanceToPlayer"/>.</summary>
    public bool IsRunOneMoreOffer;

    public MoreChance? moreChanceToPlayer;

    private bool listening;

    /// <summary>The offer object of this run, looked up among the loaded objects when none is held.</summary>
    public static CustomOffer? instance
    {
        get
        {
            if (held.Value is null && Scenes.Find<CustomOffer>(includeInactive: true) is { } found)
                held.Value = found;
            return held.Value;
        }
    }

    public static string ModFolder() => App.DataFolder + folder;

    private Settings Catalogue => settings ?? Settings.Current;

    private static bool Online => Net.IsConnected;

    private static GameSessionType Session => SaveFile.Instance.sessionSettings.sessionType;

    /// <summary>Any of the three banners is on screen, also while it shrinks away; the results screen keeps Escape from leaving then.</summary>
    public bool IsAnyBannerShown =>
        Shown(moreChanceProperty.banner) || Shown(rateGameProperty.banner) || Shown(characterRentProperty.banner);

    protected override void OnCreate()
    {
        if (held.Value is { } other && other != this)
        {
            if (!Owner.IsDestroyed)
                Owner.Destroy();
            return;
        }
        held.Value = this;
        Owner.KeepAcrossScenes();
        if (data is null)
        {
            if (File.Exists(ModFolder() + DataName))
                Load(new OfferAsset());
            else
                data = Save(new OfferAsset());
        }
        Hide(moreChanceProperty.banner);
        rateGameProperty.appleId = GlobalController.Exists ? GlobalController.instance.publish.iOSAppID : PublishReferences.AppId;
        EscapeListener.For(this, Skip, EscapeOrder);
    }

    protected override void OnStart()
    {
        if (held.Value == this)
            Listen(true);
    }

    // The held reference reads as missing by now, so the object remembers whether it listens.
    protected override void OnDestroy()
    {
        if (listening)
            Listen(false);
    }

    /// <summary>Attaches the handlers of the offers' events, or detaches them all.</summary>
    private void Listen(bool on)
    {
        listening = on;
        Hook(playerDeadRunOfferEvent, PlayerDeadRunOffer);
        Hook(showRateGameOfferEvent, ShowRateGameOffer);
        Hook(showRentCharacterOfferEvent, RentingCharacter);
        Hook(rentingEndEvent, OnEndRent);
        Hook(closeBannerEvent, Skip);
        if (on)
        {
            ResultsHandler.onLastRoundEvent += ChangeBooleanRound;
            Scenes.Loaded += OnSceneLoaded;
        }
        else
        {
            ResultsHandler.onLastRoundEvent -= ChangeBooleanRound;
            Scenes.Loaded -= OnSceneLoaded;
        }

        void Hook<T>(RunLocal<T> raised, T handler) where T : Delegate =>
            raised.Value = (T?)(on ? Delegate.Combine(raised.Value, handler) : Delegate.Remove(raised.Value, handler));
    }

    // The win is asked for only by the schedules that run in the scene where the match ended.
    private void OnSceneLoaded(string scene) => data?.isWinMatch = false;

    public static void OnCloseBanner() => closeBannerEvent.Value?.Invoke();

    public static void OnShowRateGameOffer() => showRateGameOfferEvent.Value?.Invoke();

    public static void OnShowRentCharacterOffer() => showRentCharacterOfferEvent.Value?.Invoke();

    public static void OnRentingEnd() => rentingEndEvent.Value?.Invoke();

    /// <summary>
    /// Closes whatever offer is open. A hit that the one-more-chance offer held back lands now, on whatever health the
    /// player has by then. Escape does this anywhere, and the banners' close buttons do.
    /// </summary>
    public void Skip()
    {
        var open = IsRunOneMoreOffer || IsAnyBannerShown;
        // Escape reaches this in every scene; only a paused offer may set the world going again.
        if (open)
            Time.Scale = 1;
        CloseBanner(moreChanceProperty.banner);
        if (isRateBanner)
        {
            CloseBanner(rateGameProperty.banner);
            isRateBanner = false;
            EventsController.instance?.LogRate(EventsController.RateButtonType.no);
        }
        if (isRentBanner)
            CloseBanner(characterRentProperty.banner);
        if (IsRunOneMoreOffer)
        {
            // Cleared first, so that the fight counts whatever the landing hit does as it counts any other.
            var hit = moreChanceToPlayer;
            (moreChanceToPlayer, IsRunOneMoreOffer) = (null, false);
            hit?.Land();
        }
        StopAllRoutines();
    }

    public bool IsOneMoreChance() => IsRunOneMoreOffer;

    public bool IsUsedOneMoreChance() => isUsedChance;

    /// <summary>
    /// Shows a banner growing from nothing. Its button answers only once the banner stands, and then with
    /// <paramref name="action"/> alone.
    /// </summary>
    public void OpenBanner(LayoutTween? banner, Button? button, Action action)
    {
        if (banner is null)
            return;
        Holder(banner).Active = true;
        NoVideoNote(banner)?.Owner.Active = false;
        banner.Cancel();
        button?.RemoveListeners();
        banner.Animate(bannersAnimationTime, () => banner.Scale = 1, () =>
        {
            if (button is null)
                return;
            button.RemoveListeners();
            button.Clicked += action;
        });
    }

    public void CloseBanner(LayoutTween? banner)
    {
        if (banner is null || !Holder(banner).Active)
            return;
        banner.Cancel();
        banner.Animate(bannersAnimationTime, () => banner.Scale = 0, () => Holder(banner).Active = false);
    }

    /// <summary>Writes the counters and keeps what was written as the current record.</summary>
    public OfferAsset Save(OfferAsset record)
    {
        LoadManager.SaveBinary(record, DataName, ModFolder());
        return data = record;
    }

    /// <summary>Reads the counters into <paramref name="record"/>, which becomes the current one; a missing file gives the defaults.</summary>
    public OfferAsset Load(OfferAsset record)
    {
        return data = LoadManager.LoadBinary(record, DataName, ModFolder());
    }

    /// <summary>
    /// Says on the banner that no video could be shown, since the adverts' own notice would stand behind it; the offer
    /// stays open until the player closes it.
    /// </summary>
    public static void NoVideo(LayoutTween? banner)
    {
        if (banner is not null && NoVideoNote(banner) is { } note)
            note.Owner.Active = true;
    }

    /// <summary>A rewarded video for an offer's reward; without one the banner says so.</summary>
    private static void AskForVideo(Action reward, LayoutTween? banner)
    {
        if (AdsModel.Instance is { } ads)
            ads.ShowVideoForReward(reward, () => NoVideo(banner));
        else
            NoVideo(banner);
    }

    private static Label? NoVideoNote(LayoutTween banner) =>
        banner.Owner.GetAllInChildren<Label>(includeInactive: true).FirstOrDefault(label => label.Owner.Name == NoVideoName);

    /// <summary>The name of a banner's note that no video is to be had.</summary>
    public const string NoVideoName = "NoVideo";

    /// <summary>The shade behind a banner, which shows and hides with it.</summary>
    private static SceneObject Holder(LayoutTween banner) => banner.Owner.Parent ?? banner.Owner;

    private static bool Shown(LayoutTween? banner) => banner is not null && Holder(banner).Active;

    private static void Hide(LayoutTween? banner)
    {
        if (banner is null)
            return;
        banner.Scale = 0;
        Holder(banner).Active = false;
    }

    /// <summary>The one-more-chance banner and its accept button.</summary>
    public sealed record MoreChanceProperty(LayoutTween? banner = null, Button? button = null);

    /// <summary>The rate banner, its rate button, every how many counted games it asks again, and its texts.</summary>
    public sealed record RateGameProperty(LayoutTween? banner = null, Button? button = null, int everyTimeShow = 6,
        string title = "", string message = "", string positiveBtnText = "", string neutralBtnText = "",
        string negativeBtnText = "")
    {
        /// <summary>The game's id in the store, for the page that a rating opens.</summary>
        public string appleId { get; set; } = "";
    }

    /// <summary>The rent banner, its button, the hero to rent and the counted games after which it is offered.</summary>
    public sealed record CharacterRentProperty(LayoutTween? banner = null, Button? button = null,
        HeroType typeToRent = HeroType.Valkora, int firstTimeShow = 3, int secondTime = 2, int everyTime = 5);
}
