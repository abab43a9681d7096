using Brawlvane.Engine.UI;
using Brawlvane.Meta;

namespace Brawlvane.Progression;

/// <summary>The shops of the menu: the shop's side button and panel, the energy panel, the packs and the mini bank.</summary>
public static class ShopsBuilder
{
    public static void Build(MenuLayout layout)
    {
        MiniBank.Ensure();
        var shop = RealMoneyShop.Build();
        var button = Kit.Button("Shop", "SHOP", Look.Soul, Icon.Soul).Sized(300, 112);
        button.Feedback = null;
        button.Clicked += shop.OpenShop;
        layout.right.With(button);
        layout.panels.With(shop.panelS, BuyCoinsEnergy.Build().energyPanel);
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
