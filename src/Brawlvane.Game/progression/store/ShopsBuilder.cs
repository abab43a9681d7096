using Brawlvane.Engine.UI;
using Brawlvane.Meta;

namespace Brawlvane.Progression;

/// <summary>
/// The shops of the menu: the shop's side button and panel, the energy panel, the packs, the arena packs' side button
/// and panel, and the mini bank.
/// </summary>
public static class ShopsBuilder
{
    /// <param name="shopButton">The side button that opens the shop, hidden until now.</param>
    /// <param name="arenasButton">The side button that opens the arena packs.</param>
    public static void Build(MenuLayout layout, Button shopButton, Button arenasButton)
    {
        MiniBank.Ensure();
        var shop = RealMoneyShop.Build();
        // The shop's opening has its click.
        shopButton.Feedback = null;
        shopButton.Clicked += shop.OpenShop;
        var arenas = PackSelect.Build();
        // The panel's opening has its click.
        arenasButton.Feedback = null;
        arenasButton.Clicked += arenas.ShowPanel;
        layout.panels.With(shop.panelS, BuyCoinsEnergy.Build().energyPanel, arenas.selectPanel);
        PacksBuilder.Build(layout);
    }

    /// <summary>
    /// What the results screen of an arena needs of the shops: the energy panel that its next button opens without
    /// energy, above the results and below the slide between rounds, and the packs' windows, which only the menu shows.
    /// </summary>
    public static void BuildForResults()
    {
        MiniBank.Ensure();
        var canvas = Canvas.Create("Shops", sortOrder: 50).With(BuyCoinsEnergy.Build().energyPanel);
        canvas.IsHud = false;
        canvas.Owner.Add(new PackTransition());
    }
}
