using Brawlvane.Engine.UI;
using Brawlvane.Match;

namespace Brawlvane.Progression;

/// <summary>
/// The hero store panel: when the carousel settles on a hero it shows what the hero costs and how to get it, and an
/// owned hero is selected at once, with the button that starts the chosen session.
/// </summary>
public sealed partial class HeroStore : Component
{
    /// <summary>The first-visit guide's step at which the store's play button starts the tutorial.</summary>
    public const int GuidePlayStep = 2;

    private Settings settings = null!;
    private StoreSettings storeSettings = null!;
    private IScrollIndexEvent indexEvent = null!;
    private IScrollCreatedEvent createdEvent = null!;
    private IHeroUnlockEvent unlockEvent = null!;
    private IOnHeroScrollSelectedEventInvoker selectedInvoker = null!;
    private ISwitcher switcher = null!;
    private IButtonPositionController positions = null!;
    private IButtonOnClickSetuper clicks = null!;
    private IButtonViewSetuper view = null!;
    private IButtonViewOnUnlock ownedView = null!;
    private ISessionLoader sessionLoader = null!;
    private ILogoHandler logo = null!;

    /// <summary>The heroes in carousel order.</summary>
    public List<HeroType> heroTypes = [];

    /// <summary>The index last shown; the carousel repeats it on every frame in which it moves.</summary>
    private int shownIndex = -1;

    /// <summary>The panel's buttons, labels and badges.</summary>
    public StoreSettings Parts => storeSettings;

    /// <summary>The hero on show.</summary>
    public HeroType Shown { get; private set; }

    public void Construct(Settings settings, StoreSettings storeSettings, StoreEventHandler hub, ISwitcher switcher,
        IButtonPositionController positions, IButtonOnClickSetuper clicks, IButtonViewSetuper view,
        ISessionLoader sessionLoader, ILogoHandler logo)
    {
        (this.settings, this.storeSettings, this.switcher, this.positions, this.clicks, this.view) =
            (settings, storeSettings, switcher, positions, clicks, view);
        (indexEvent, createdEvent, unlockEvent, selectedInvoker) = (hub, hub, hub, hub);
        (ownedView, this.sessionLoader, this.logo) = ((IButtonViewOnUnlock)view, sessionLoader, logo);
    }

    protected override void OnCreate()
    {
        indexEvent.OnIndexChangeEvent += OnIndexChanged;
        createdEvent.OnScrollCreatedEvent += SetList;
        unlockEvent.OnUnlockHeroEvent += UnlockMethod;
    }

    protected override void OnStart() => SaveFile.Instance.Load();

    /// <summary>An opened store shows its hero afresh: it may have been bought elsewhere meanwhile.</summary>
    protected override void OnEnable() => shownIndex = -1;

    protected override void OnDestroy()
    {
        indexEvent.OnIndexChangeEvent -= OnIndexChanged;
        createdEvent.OnScrollCreatedEvent -= SetList;
        unlockEvent.OnUnlockHeroEvent -= UnlockMethod;
    }

    public void SetList(List<HeroType> heroes) => heroTypes = [.. heroes];

    public void OnIndexChanged(int index)
    {
        if (heroTypes.Count == 0)
            return;
        if (index < 0 || index >= settings.heroStoreData.heroes.Count || index >= heroTypes.Count)
            index = 0;
        if (index == shownIndex)
            return;
        // Each step to another hero ticks; the hero shown as the store opens does not.
        if (shownIndex >= 0)
            AudioManager.instance?.Scrolling();
        shownIndex = index;

        var hero = heroTypes[index];
        var card = settings.heroStoreData.CardOf(hero);
        var owned = SaveFile.Instance.heroSaveSettings.unlockedHeroes.Contains(hero);
        Shown = hero;
        switcher.SwitchButtonsInStore(card.buyingType, owned);
        logo.SetName(card);
        if (owned)
        {
            ownedView.SetupButtonViewOnUnlock(card.buyingType);
            PlayButtonSetup();
            SaveFile.Instance.heroSaveSettings.selectedHero = hero;
            SaveFile.Instance.Save();
        }
        else
        {
            positions.ChangePosition(card.buyingType);
            clicks.Setup(card.buyingType, hero);
        }
        view.SetupButtonView(card);
        selectedInvoker.OnHeroScrollSelectedInvoke(hero);
    }

    public void UnlockMethod(HeroType hero) => PlayButtonSetup();

    /// <summary>Points the play or choose button at the session to start.</summary>
    public void PlayButtonSetup()
    {
        var (play, choose) = (storeSettings.play, storeSettings.Choose);
        var session = SaveFile.Instance.sessionSettings.sessionType;
        if (PlayerGlobalSettings.Instance.customMenu == GuidePlayStep)
            Point(play, choose, GameSessionType.Tutorial);
        else if (session == GameSessionType.StoryMode1)
            Point(choose, play, session);
        else
            Point(play, choose, session);
    }

    private void Point(Button shown, Button hidden, GameSessionType session)
    {
        hidden.Owner.Active = false;
        shown.Owner.Active = true;
        shown.RemoveListeners();
        shown.Clicked += () => sessionLoader.LoadSession(session);
        ButtonPositionController.Place(shown.Owner, 0);
    }
}
