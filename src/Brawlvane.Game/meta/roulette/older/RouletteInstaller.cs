/*
 * Creates the objects in the order their constructors need them: bonuses, heroes and cards, then
 * the exchanger that redraws the cards, then the table that asks the exchanger.
 */
using Brawlvane.Progression;

namespace Brawlvane.Meta.OlderRoulette;

/// <summary>Binds the earlier roulette's table and the services around it.</summary>
public sealed class RouletteInstaller : Installer
{
    public RouletteRewardVizualization.VizSettings vizSettings = new();
    public ExchangePricing exchangePricing = new();

    public override void InstallBindings()
    {
        Container.BindWithInterfaces(new RouletteFormulaDataController());
        var bonuses = Container.BindWithInterfaces(new RouletteModificationManager());
        var heroes = new HeroesAPI(Container.Resolve<ISettingsInstanceInspector>(), Container.Resolve<Settings>());
        // The cards and the table share this one list, so groups added to it later reach both.
        var groups = new List<Group>();
        var cards = Container.BindWithInterfaces(new RouletteRewardVizualization(vizSettings, groups));
        var exchanger = Container.BindWithInterfaces(new RewardExchanger(exchangePricing, heroes, cards));
        Container.Bind(new Table(bonuses, exchanger) { groups = groups });
        Container.Bind(vizSettings);
        Container.Bind(exchangePricing);
    }
}
