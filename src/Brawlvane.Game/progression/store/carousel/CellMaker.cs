namespace Brawlvane.Progression;

/// <summary>Fills the carousel with the catalogue, in its order, and tells the store which hero each card is.</summary>
public sealed class CellMaker : Component
{
    public required ScrollView scrollView;

    private IScrollCreatedEventInvoker? createdInvoker;
    private Settings? settings;

    /// <summary>The store's unlocks, which the cards hear.</summary>
    public IHeroUnlockEvent? Unlocks { get; private set; }

    public void Construct(IScrollCreatedEventInvoker created, IHeroUnlockEvent unlocks, Settings settings) =>
        (createdInvoker, Unlocks, this.settings) = (created, unlocks, settings);

    private List<HeroCard> Catalogue => (settings ?? Settings.Current).heroStoreData.heroes;

    /// <summary>The carousel starts at the selected hero, so that opening the store never changes the choice.</summary>
    protected override void OnCreate()
    {
        SaveFile.Instance.Load();
        var selected = Catalogue.FindIndex(card => card.hero == SaveFile.Instance.heroSaveSettings.selectedHero);
        scrollView.scrollPositionController.UpdatePosition(Math.Max(selected, 0));
        scrollView.UpdateData([.. Catalogue.Select(card => new CellDto(card, this))]);
    }

    protected override void OnStart()
    {
        createdInvoker?.InvokeScrollCreated([.. Catalogue.Select(card => card.hero)]);
        scrollView.scrollPositionController.ReportIndex();
    }
}
