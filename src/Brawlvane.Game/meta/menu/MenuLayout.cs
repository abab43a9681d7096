using Brawlvane.Engine.UI;

namespace Brawlvane.Meta;

/// <summary>
/// The places of the menu screen that its features fill. The body in the middle holds the logo and the mode buttons
/// and makes way while the hero store is open; the side columns hold the buttons that open the panels and slide off
/// the screen while one is open; the wallet bar runs along the top right and the top left holds the settings button
/// and, while a panel is open, the back button. Every panel, popup and banner is built into <see cref="panels"/>,
/// switched off until it is opened.
/// </summary>
public sealed class MenuLayout
{
    /// <summary>The menu's canvas, over the game's backdrop.</summary>
    public required Canvas canvas;

    /// <summary>Logo, mode buttons and the daily bonus button.</summary>
    public required UiRect body;

    /// <summary>Side buttons on the left edge, from the top: achievements, quests, statistics.</summary>
    public required ColumnLayout left;

    /// <summary>Side buttons on the right edge, from the top: shop, upgrades, roulette, gifts.</summary>
    public required ColumnLayout right;

    /// <summary>Coins, souls and energy, from the left, at the top right.</summary>
    public required RowLayout wallets;

    /// <summary>The settings button, and the back button in its place while the hero store is open.</summary>
    public required UiRect topLeft;

    /// <summary>A canvas above the menu for the hero store, the upgrade screen, shops, popups and banners.</summary>
    public required Canvas panels;

    public required Menu menu;

    /// <summary>Canvas units between a side column and its edge of the screen, and between the top bar and the top.</summary>
    public const float Margin = 40;

    public static MenuLayout Build(Menu menu)
    {
        var body = UiRect.Create("Body").Fill();
        var left = Column("LeftButtons").At(Anchor.Left, Margin, 0);
        var right = Column("RightButtons").At(Anchor.Right, -Margin, 0);
        var wallets = Kit.Row().At(Anchor.TopRight, -Margin, -Margin);
        var topLeft = UiRect.Create("TopLeft").Sized(360, 120).At(Anchor.TopLeft, Margin, -Margin);
        var canvas = Kit.Screen("Canvas", body, left, right, wallets, topLeft);
        var panels = Canvas.Create("Panels", sortOrder: 10);
        menu.storeHandler.holder = body.Owner;
        return new() { canvas = canvas, body = body, left = left, right = right, wallets = wallets, topLeft = topLeft, panels = panels, menu = menu };
    }

    private static ColumnLayout Column(string name)
    {
        var column = Kit.Column();
        column.Owner.Name = name;
        return column;
    }
}
