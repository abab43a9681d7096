using Brawlvane.Engine.UI;
using Brawlvane.Meta;

namespace Brawlvane.Core;

/// <summary>Builds the developers' test button in a corner of the menu and the panel that it opens.</summary>
public static class CheatPanel
{
    /// <summary>Escape closes this panel before it reaches the menu's other listeners.</summary>
    private const int EscapeOrder = -900;

    public static SoulsCheatButton Build(MenuLayout layout)
    {
        // Beside the settings button, clear of the wallets at 4:3 and of the cross-promotion strip below.
        var open = Kit.Button("CheatButton", "TEST", Look.Danger).Sized(180, 90).At(Anchor.TopLeft, 184, -MenuLayout.Margin);
        var souls = Kit.Button("CheatSouls", $"+{SoulsCheatButton.SoulsGrant}", Look.Soul, Icon.Soul).Sized(300, 110);
        var up = Kit.Button("CheatRankUp", "RANK +", Look.Secondary).Sized(240, 110);
        var down = Kit.Button("CheatRankDown", "RANK -", Look.Secondary).Sized(240, 110);
        var close = Kit.Button("CheatClose", Icon.Close, Look.Danger);
        var stars = Kit.Text("stars -", 44).Sized(300, 60);
        var rank = Kit.Text("rank -", 44).Sized(300, 60);
        var panel = Kit.Panel("CheatPanel",
            Kit.Title("TEST CHEATS"), Kit.Row(stars, rank), souls, Kit.Row(down, up), close);
        var popup = Kit.Popup("CheatMenu", panel);
        var menu = popup.Owner;
        layout.body.With(open);
        layout.panels.With(popup);

        // On an object of its own, since the button and the panel are both switched off while it waits.
        var cheats = new SceneObject("Cheats", layout.panels.Owner).Add(
            new SoulsCheatButton { cheatMenu = menu, button = open, rankText = stars, realRankText = rank });
        open.Owner.Active = false;
        open.Clicked += cheats.OpenCheatMenu;
        souls.Clicked += cheats.GetTwoHandredSouls;
        up.Clicked += cheats.AddRank;
        down.Clicked += cheats.DescreaseRank;
        close.Clicked += cheats.CloseCheatMenu;
        menu.Add(new EscapeListener { Order = EscapeOrder, Swallows = true }).Pressed += cheats.CloseCheatMenu;
        return cheats;
    }
}
