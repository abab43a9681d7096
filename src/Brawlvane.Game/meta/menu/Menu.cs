using Brawlvane.Engine.UI;
using Brawlvane.Match;
using Brawlvane.Progression;
using CustomMenu;

namespace Brawlvane.Meta;

/// <summary>
/// The main menu. It counts the visits, opens the hero store for the chosen mode and closes it again, gives Escape to
/// the store and the daily banner, keeps the online and story buttons in step with the connection and slides the side
/// buttons away while a panel covers them. It lends its back button to the story map.
/// </summary>
public sealed class Menu : Component, IBannerStorySetupButton
{
    private ISessionLoader? sessionLoader;
    private Settings? settings;
    private IBannerHandler? storyBannerHandler;

    /// <summary>The settings button in the top left, and the back button that takes its place while the store is open.</summary>
    public SideButtonsAnimatorHandler? SettingsMenu, characterStoreBackButton;

    /// <summary>The side columns, which make way for the hero store and the daily banner.</summary>
    public List<SideButtonsAnimatorHandler> buttons = [];

    /// <summary>Real seconds of every slide, and how far past its width a button goes.</summary>
    public float hideTime = 0.25f, buttonOffset = 60;

    /// <summary>The hero store panel; its builder sets the panel, the menu's layout sets the body.</summary>
    public StoreAnimationHandler storeHandler = new();

    /// <summary>The daily banner and the body's button that opens it, which the gift calendar fills.</summary>
    public BannerAnimationHandler everydayBonusBanner = new();
    public SceneObject? bonusButton;

    public SceneObject? EnergyHolderUI;

    /// <summary>The story button, usable only with a connection; the online button is the login's.</summary>
    public Button? storyButton;

    private BackendLogin? login;
    private bool wasOnline;

    /// <summary>The back button, whose one listener is set for what it closes.</summary>
    public Button? StoreBack;

    /// <summary>The daily banner is open and may be closed with Escape.</summary>
    public bool isDaylyBannerActive;

    /// <summary>The hero store's carousel, looked up when it is first needed.</summary>
    public ScrollPositionController? scrollPositionController;

    /// <summary>Every third visit lets the store's auto-scroller pick the hero to show first.</summary>
    public const int AutoScrollVisit = 3;

    /// <summary>The guide's first steps: the daily gift (0) and the hero store (2), and the step from which the energy shows.</summary>
    public const int GuideGift = 0, GuideStore = 2, GuideEnergy = 4;

    /// <summary>The daily banner's close button.</summary>
    public const string DailyBackName = "DailyBack";

    public void Construct(ISessionLoader loader, Settings heroes, StoryBanner storyBanner) =>
        (sessionLoader, settings, storyBannerHandler) = (loader, heroes, storyBanner);

    public bool IsStoreActive => storeHandler.isActive;

    /// <summary>Whether the menu's story map is open.</summary>
    public static bool IsStoryBannerOpen => Scenes.Find<Menu>() is { storyBannerHandler: { } story } && story.IsBannerOpen();

    private bool StoryOpen => storyBannerHandler?.IsBannerOpen() == true;

    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    private static bool HasInet => GlobalController.Exists && GlobalController.instance.hasInet;

    protected override void OnCreate()
    {
        SettingsMenu?.SetSettings(buttonOffset, hideTime);
        foreach (var each in buttons)
            each.SetSettings(buttonOffset, hideTime);
        characterStoreBackButton?.SetSettings(buttonOffset, hideTime);
        characterStoreBackButton?.PutOut();
        EscapeListener.For(this, Back, GameSettingsMenu.EscapeOrder + 1);
    }

    protected override void OnStart()
    {
        login = Scenes.Find<BackendLogin>();
        Profile.EnteringInMenuCount++;
        Profile.SaveToDefaultPath();
        ScrollPosition();
        EnergyUIHandler();
        if (!Profile.firstPlayDateSaved)
            SaveFirstPlay();
        // The modes that need the backend look shut from the first frame, not only from the first check.
        if (Profile.customMenu >= PlayerGlobalSettings.GuideOver)
            storyButton?.Interactable = HasInet;
    }

    protected override void OnFrame()
    {
        if (Profile.customMenu < PlayerGlobalSettings.GuideOver)
            return;
        var online = HasInet;
        if (login is { IsDestroyed: false })
            login.SetMpButton(online);
        storyButton?.Interactable = online;
        // Only a connection that is lost closes the map: before the first login has answered there is none yet, and a
        // player back from a story level would see the map shut as the menu starts.
        var lost = wasOnline && !online;
        wasOnline = online;
        if (lost && StoryOpen)
        {
            (storyBannerHandler as ICloseBanner)?.Close();
            CharStoreBack();
            Scenes.Find<GameSettingsMenu>()?.OpenNoInternet();
        }
    }

    /// <summary>The first visit's date, from the backend's clock when it can be asked; it is saved with the profile's next save.</summary>
    private void SaveFirstPlay()
    {
        if (!HasInet)
        {
            (Profile.firstPlayDateSaved, Profile.firstPlay) = (true, Time.UtcNow);
            return;
        }
        BackendClient.Current.GetTime(utc => (Profile.firstPlayDateSaved, Profile.firstPlay) = (true, utc), _ => { });
    }

    private void Back()
    {
        if (StoryOpen)
            CloseStoryBanner();
        else if (IsStoreActive)
            CharStoreBack();
        else if (isDaylyBannerActive)
            EveryBonusBack();
    }

    /// <summary>The story map has opened: the back button closes it, and the hero store under it too.</summary>
    public void SetupStoryBannerBackButton()
    {
        // The map covers the store, whose stage would otherwise show through.
        if (IsStoreActive && storeHandler.storeHolder is { IsDestroyed: false } store)
            store.Active = false;
        ShowBackButton(true);
        SetBackAction(CloseStoryBanner);
    }

    public void CloseStoryBanner()
    {
        if (StoryOpen)
            (storyBannerHandler as ICloseBanner)?.Close();
        if (IsStoreActive && Profile.customMenu >= GuideEnergy)
        {
            CharStoreBack();
            return;
        }
        AudioManager.instance?.BackButton();
        ShowBackButton(IsStoreActive);
        if (IsStoreActive && storeHandler.storeHolder is { IsDestroyed: false } store)
        {
            store.Active = true;
            SetBackAction(CharStoreBack);
        }
    }

    /// <summary>A mode button: remembers the mode and opens the hero store, whose play button then starts it.</summary>
    public void OpenStore(GetSessionEnum mode)
    {
        SaveFile.Instance.sessionSettings.sessionType = mode.sessionType;
        SaveFile.Instance.Save();
        if (storeHandler.storeHolder is null)
        {
            // A menu built without the store starts the mode at once, rather than fade its body away for nothing.
            sessionLoader?.LoadSession(mode.sessionType);
            return;
        }
        ShowBackButton(true);
        if (IsStoreActive)
            return;
        AudioManager.instance?.MenuAndSettingsButtonAudio();
        foreach (var each in buttons)
            each.SlideOut();
        storeHandler.ActivateStore();
        ScrollPosition();
        SetBackAction(CharStoreBack);
    }

    /// <summary>The guide opens the store without choosing a mode; a friend match needs the connection.</summary>
    public void CharStore(int index)
    {
        if (index == 2 && !HasInet)
        {
            if (login is { IsDestroyed: false })
                login.SetMpButton(false);
            return;
        }
        if (IsStoreActive || storeHandler.storeHolder is null)
            return;
        AudioManager.instance?.MenuAndSettingsButtonAudio();
        ShowBackButton(true);
        foreach (var each in buttons)
            each.SlideOut();
        storeHandler.ActivateStore();
        ScrollPosition();
        SetBackAction(CharStoreBack);
    }

    /// <summary>Escape and the back button. The guide keeps the store open until it has shown it.</summary>
    public void CharStoreBack()
    {
        if (Profile.customMenu < GuideEnergy)
            return;
        if (IsStoreActive)
        {
            AudioManager.instance?.BackButton();
            storeHandler.DeactivateStore();
            foreach (var each in buttons)
                each.SlideIn();
        }
        ShowBackButton(false);
    }

    private void ShowBackButton(bool shown)
    {
        if (shown)
        {
            // In front of whichever panel has opened since.
            if (StoreBack is { IsDestroyed: false } back && back.Owner.Parent is { } place)
                place.SiblingIndex = int.MaxValue;
            if (SettingsMenu is { isOnPos: true })
                SettingsMenu.SlideOut();
            // The guide keeps the store open until it has shown it, so it offers no way back until then.
            if (characterStoreBackButton is { isOnPos: false } && Profile.customMenu >= GuideEnergy)
                characterStoreBackButton.SlideIn();
        }
        else
        {
            if (SettingsMenu is { isOnPos: false })
                SettingsMenu.SlideIn();
            if (characterStoreBackButton is { isOnPos: true })
                characterStoreBackButton.SlideOut();
        }
    }

    private void SetBackAction(Action action)
    {
        if (StoreBack is null)
            return;
        StoreBack.RemoveListeners();
        StoreBack.Clicked += action;
    }

    /// <summary>
    /// Where the hero store's carousel starts: at the guide's hero during the guide, on every third visit where the
    /// auto-scroller likes, else at the selected hero.
    /// </summary>
    public void ScrollPosition()
    {
        var carousel = scrollPositionController ??= Scenes.Find<ScrollPositionController>(includeInactive: true);
        if (carousel is null || settings is null)
            return;
        var heroes = settings.heroStoreData.heroes;
        if (Profile.customMenu == GuideStore)
        {
            carousel.SetScrollPosition(Math.Max(0, heroes.FindIndex(card => card.hero == HeroType.Lunetta)));
            Scenes.Find<CustomMenuManager>()?.TurnForShopOn();
            return;
        }
        if (Profile.EnteringInMenuCount % AutoScrollVisit == 0
            && new ShopAutoScroller().ScrollPosition(carousel, Profile.points, Profile.souls, settings))
            return;
        var selected = SaveFile.Instance.heroSaveSettings.selectedHero;
        carousel.SetScrollPosition(heroes.Count == 0 ? 1 : Math.Max(0, heroes.FindIndex(card => card.hero == selected)));
    }

    /// <summary>The energy shows once the guide has come to it.</summary>
    public void EnergyUIHandler() => EnergyHolderUI?.Active = Profile.customMenu >= GuideEnergy;

    /// <summary>The daily bonus button: without a connection the no-internet notice says why nothing opens.</summary>
    public void EveryDayBonus()
    {
        if (Profile.customMenu >= PlayerGlobalSettings.GuideOver && !HasInet)
        {
            Scenes.Find<GameSettingsMenu>()?.OpenNoInternet();
            return;
        }
        CallAfter(2, () => isDaylyBannerActive = true);
        if (!IsStoreActive)
            SettingsMenu?.SlideOut();
        foreach (var each in buttons)
            each.SlideOut();
        everydayBonusBanner.ActivateBanner();
        // The first gift must be claimed before the banner closes, so its close button waits until then.
        if (everydayBonusBanner.banner?.Owner.FindChild(DailyBackName) is { } close)
            close.Active = Profile.customMenu > GuideGift;
        Calendar?.TurnClaim();
        if (Profile.customMenu == GuideGift && Scenes.Find<CustomMenuManager>() is { } guide)
        {
            guide.Turn(false);
            guide.TurnClaim(daily: true, isOn: true);
        }
        CallAfter(2, () => bonusButton?.Active = false);
    }

    /// <summary>Closes the daily banner; at the guide's first step the first gift must be claimed first.</summary>
    public void EveryBonusBack()
    {
        if (Profile.customMenu <= GuideGift)
            return;
        isDaylyBannerActive = false;
        everydayBonusBanner.DeactivateBanner();
        AudioManager.instance?.BackButton();
        CallAfter(1, () =>
        {
            if (!IsStoreActive)
                SettingsMenu?.SlideIn();
            foreach (var each in buttons)
                each.SlideIn();
            if (Profile.customMenu < PlayerGlobalSettings.GuideOver || !new Server.Time.TimeManager().IsLoginIn())
                return;
            new Server.Time.TimeManager().ServerTime(t =>
            {
                // A gift that came due while the banner was open is set up like one found at the start.
                if (Calendar is { IsDestroyed: false } calendar && calendar.IsReady(t, reset: false))
                    calendar.SetCurrentServerTime(t);
            });
        });
    }

    /// <summary>The calendar found a gift ready: the bonus button shows.</summary>
    public void ActivateBonusButtonOnReady()
    {
        if (bonusButton is { IsDestroyed: false, Active: false } shown)
            shown.Active = true;
        if (Calendar is not { gifts.Count: > 0 } calendar)
            return;
        calendar.adsButton?.Owner.Active = false;
        calendar.button?.Owner.Active = false;
        var next = calendar.gifts[Math.Clamp(calendar.data.nextGiftID, 0, calendar.gifts.Count - 1)];
        calendar.doubleButton?.Owner.Active = next.rewardType != DailyReward.DailyRewardType.Skin
            && Profile.customMenu >= PlayerGlobalSettings.GuideOver;
    }

    /// <summary>The daily gift calendar in the daily banner, which its builder sets.</summary>
    public DailyReward.DailyRewardComponent? Calendar;
}
