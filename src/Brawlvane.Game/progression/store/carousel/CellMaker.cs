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

    protected override void OnCreate()
    {
        SaveFile.Instance.Load();
        scrollView.UpdateData([.. Catalogue.Select(card => new CellDto(card, this))]);
    }

    protected override void OnStart()
    {
        createdInvoker?.InvokeScrollCreated([.. Catalogue.Select(card => card.hero)]);
        scrollView.scrollPositionController.ReportIndex();
    }
}
