/*
 * Build makes the separate rows first, then hangs them, the central panel and the logo on one
 * canvas. Panel assembles the controls and takes its scrolling strip from Cards. The click
 * handlers keep their state in captured locals, so the class itself holds none.
 */
using Brawlvane.Core;
using Brawlvane.Engine.UI;

namespace Brawlvane.Workbench;

/// <summary>One of everything in the widget kit, on the left of the screen and along its edges.</summary>
internal static class ShowcaseWidgets
{
    private const float PanelWidth = 760;

    public static void Build()
    {
        var wallet = Kit.Row(Amount(Icon.Coin, "12 450"), Amount(Icon.Soul, "86"), Amount(Icon.Energy, "4/5"));
        var corner = Kit.Row(Kit.Button("Settings", Icon.Gear), Kit.Button("Close", Icon.Close, Look.Danger));
        // The row is made from the enum's values, so a new Icon member shows up here without an
        // edit.
        var icons = Kit.Row([.. Enum.GetValues<Icon>().Select(icon => Kit.Picture(icon, 58))]);
        icons.Spacing = 8;
        Canvas.Create("Widgets").With(
            wallet.At(Anchor.TopLeft, 24, -20),
            corner.At(Anchor.TopRight, -24, -16),
            Panel().At(-260, -12),
            Kit.Logo(500).At(450, 290),
            icons.At(Anchor.Bottom, 0, 14));
    }

    private static Image Panel()
    {
        var locked = Kit.Button("Locked", "LOCKED", icon: Icon.Lock).Sized(260, 100);
        locked.Interactable = false;
        var bar = Kit.Bar("Progress", Palette.Green, out var fill).With(Kit.Caption("7 / 10", 30));
        // The caption is separate, fixed text: 0.7 is set by hand to agree with its 7 / 10, and a
        // click on Play changes the fill alone.
        fill.FillAmount = 0.7f;
        var grow = Kit.Button("Play", "PLAY", Look.Primary, Icon.Play).Sized(300, 112);
        grow.Clicked += () => fill.FillAmount = 1;

        var panel = Kit.Panel(
            "Panel",
            Kit.Title("SHOWCASE"),
            Cards(),
            Kit.Row(bar.Sized(416, 52), Kit.Toggle("Sound", isOn: true), Kit.Toggle("Music")),
            Kit.Row(
                Kit.Button("Claim", "CLAIM", Look.Positive).Sized(220, 100),
                Kit.Button("Buy", "25", Look.Soul, Icon.Soul).Sized(220, 100),
                locked),
            Kit.Row(Kit.Text("Drag the cards, or turn the wheel over them.", 34).Sized(420, 100), grow));
        panel.Owner.Require<ColumnLayout>().Spacing = 14;
        return panel;
    }

    private static Image Cards()
    {
        var list = Kit.ScrollList("Cards", out var view, horizontal: true).Sized(PanelWidth, 260);
        // Six cards of width 196 need at least 1176, more than the 760 of the list, so there is
        // something to scroll.
        Icon[] icons = [Icon.Trophy, Icon.Shield, Icon.Heart, Icon.Star, Icon.Clock, Icon.Coin];
        var cards = Array.ConvertAll(icons, Card);
        // Each click passes over the whole array and gives true only to the clicked card, which
        // clears the previous choice without remembering it. The array is complete before any
        // handler is attached.
        foreach (var card in cards)
            card.In(view.Content).Clicked += () => Array.ForEach(cards, each => Kit.Highlight(each, each == card));
        // No click has happened yet, so the first choice is marked by hand.
        Kit.Highlight(cards[0], chosen: true);
        return list;
    }

    private static Button Card(Icon icon) =>
        Kit.Card($"{icon}Card", Kit.Picture(icon, 104), Kit.Caption($"{icon}".ToUpperInvariant(), 30).Sized(150, 40))
            .Sized(196, 220);

    private static UiRect Amount(Icon icon, string text)
    {
        var amount = Kit.Amount(icon, out var value);
        value.Text = text;
        return amount;
    }
}
