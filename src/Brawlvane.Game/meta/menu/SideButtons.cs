using Brawlvane.Engine.UI;

namespace Brawlvane.Meta;

/// <summary>The buttons round the menu's edges: the two side columns, the settings button and the back button.</summary>
public sealed class SideButtons
{
    public required Button achievements, quests, statistics, arenas, shop, upgrades, roulette, gifts, settings, back;

    /// <summary>The red dots of the achievements and the quests.</summary>
    public required SceneObject achievementsDot, questsDot;

    /// <summary>Side buttons are this large, with their names under them.</summary>
    private const float Size = 120;

    public static SideButtons Build(MenuLayout layout)
    {
        var achievements = Side("Achievements", "AWARDS", Icon.Trophy, out var achievementsDot);
        var quests = Side("Quests", "QUESTS", Icon.Quests, out var questsDot);
        var statistics = Side("Statistics", "STATS", Icon.Statistics, out _);
        var arenas = Side("Arenas", "ARENAS", Icon.Arenas, out _);
        var shop = Side("Shop", "SHOP", Icon.Shop, out _);
        var upgrades = Side("Upgrades", "UPGRADE", Icon.Upgrades, out _);
        var roulette = Side("Roulette", "SPIN", Icon.Roulette, out _);
        var gifts = Side("Gifts", "GIFTS", Icon.Gift, out _);
        layout.left.With(Holder(achievements), Holder(quests), Holder(statistics), Holder(arenas));
        layout.right.With(Holder(shop), Holder(upgrades), Holder(roulette), Holder(gifts));
        // The gift button shows while a daily gift waits; its place stays, so that the column does not shift.
        gifts.Owner.Active = false;

        var settings = Kit.Button("Settings", Icon.Gear).At(Anchor.Left, 0, 0);
        layout.topLeft.With(settings);
        // The back button stands where the settings button does, but over the panels, which it closes.
        var back = Kit.Button("StoreBack", Icon.Back, Look.Danger).At(Anchor.Left, 0, 0);
        // Closing what it closes has its sound.
        back.Feedback = null;
        var backPlace = UiRect.Create("StoreBackPlace").Sized(layout.topLeft.Size.X, layout.topLeft.Size.Y)
            .At(Anchor.TopLeft, MenuLayout.Margin, -MenuLayout.Margin).With(back);
        layout.panels.With(backPlace);
        foreach (var column in (ReadOnlySpan<Component>)[layout.left, layout.right, layout.wallets, settings, back])
            column.Owner.Add(new LayoutTween());

        var menu = layout.menu;
        menu.SettingsMenu = new() { sButton = settings.Owner.Require<LayoutTween>() };
        menu.characterStoreBackButton = new() { sButton = back.Owner.Require<LayoutTween>() };
        menu.buttons = [Group(layout.left, -1), Group(layout.right, 1)];
        menu.StoreBack = back;
        return new()
        {
            achievements = achievements,
            quests = quests,
            statistics = statistics,
            arenas = arenas,
            shop = shop,
            upgrades = upgrades,
            roulette = roulette,
            gifts = gifts,
            settings = settings,
            back = back,
            achievementsDot = achievementsDot,
            questsDot = questsDot,
        };
    }

    /// <summary>A group of buttons that slides out by the left (-1) or right (1) edge.</summary>
    public static SideButtonsAnimatorHandler Group(Component group, float side) =>
        new() { sButton = group.Owner.Require<LayoutTween>(), side = side };

    private static Button Side(string name, string text, Icon icon, out SceneObject dot)
    {
        var button = Kit.Button(name, icon).Sized(Size, Size);
        var marker = Kit.Picture("RedDot", "ui/frames#dot").Sized(44, 44).At(Anchor.TopRight, 8, 8);
        marker.Owner.Active = false;
        dot = marker.Owner;
        var caption = Kit.Caption(text, 30).Sized(Size + 40, 40).At(Anchor.Bottom, 0, -34);
        return button.With(marker, caption);
    }

    private static UiRect Holder(Button button)
    {
        var holder = UiRect.Create($"{button.Owner.Name}Place").Sized(Size + 40, Size + 40);
        button.At(Anchor.Top, 0, 0).In(holder);
        return holder;
    }
}
