/*
 * Assembles the upgrade screen's object tree in code and hands its controls to one UpgradesMenu,
 * which runs the screen from then on. Build does the main work: Column makes the cards and numbers
 * the items, ItemPanel and Reveal make the overlays and return their controls as records, and Wire
 * then ties each card to its item. BuildInMenu builds at once for an existing opener, while
 * OpenButton waits for the first press. The items belong to the LevelSettings tables, and Column
 * writes their index there, so the families must be built and wired in the same order.
 */
using Brawlvane.Engine.UI;
using Brawlvane.Match;
using Brawlvane.Meta;
using Flopnik.Upgrades;

namespace Brawlvane.Progression;

/// <summary>
/// Builds the upgrade screen: a back button, the wallets and three column titles over a strip of item cards, the item
/// panel that slides in from the right, and the reveal of a raised stat over everything.
/// </summary>
public static class UpgradesScreen
{
    private const string OpenerName = "Upgrades";
    /// <summary>
    /// StripTop leaves room for the header: the tabs start 180 below the top and are 96 high, so
    /// they end at 276, 34 above the strip.
    /// </summary>
    private const float Margin = 40, StripTop = 310, ColumnGap = 80, CardGap = 20, PanelWidth = 600, PanelHeight = 900;
    private static readonly Vector2 cardSize = new(220, 280);

    /// <summary>Builds the screen, hidden, into <paramref name="parent"/>, and returns its component.</summary>
    public static UpgradesMenu Build(Component parent)
    {
        // These are the current level settings' own tables, not a private set: Column writes each
        // item's index into them.
        var tables = LevelSettings.Current.upgradeSettings;
        var backdrop = Image.Create("Backdrop", Art.Get("ui/backdrop"));
        backdrop.Owner.Add(new CoverScreen { pictureSize = backdrop.Rect.Size });
        var back = Kit.Button("CloseUpgrades", Icon.Back).At(Anchor.TopLeft, Margin, -Margin);
        var title = Kit.Title("UPGRADES").Sized(520, 120).At(Anchor.TopLeft, Margin + 136, -36);
        var wallets = WalletBar.Build(out var coins, out var souls).At(Anchor.TopRight, -Margin, -Margin);

        // Each call needs the card counts of the calls before it, because the numbering runs on
        // through the families. With 10 weapons and 4 shields, the shields start at 10 and the
        // boosts at 14.
        var weapons = Column("Weapons", "WEAPONS", tables.weaponUpgrades, 5, 0, out var weaponCards);
        var shields = Column("Shields", "SHIELDS", tables.shieldUpgrades, 2, weaponCards.Count, out var shieldCards);
        var bonuses = Column("Boosts", "BOOSTS", tables.bonusUpgrades, 2, weaponCards.Count + shieldCards.Count,
            out var bonusCards);
        // Under the title, clear of the space below the back button, where the lessons point up at it.
        var tabs = Kit.Buttons(weapons.titleButton, shields.titleButton, bonuses.titleButton).At(Anchor.TopLeft, Margin + 136, -180);

        // The margins run left, top, right, bottom; StripEdges below gets the same left, top and
        // right values, so the two must change together.
        var view = Engine.UI.ScrollView.Create("Strip", horizontal: true).Fill(Margin, StripTop, Margin, Margin);
        // The height is that of two rows of cards, 2 * 280 + 20 = 580. A family that needs a third
        // row, such as more than 10 weapons in 5 columns, would reach below it.
        var edges = StripEdges.Build(view, Margin, StripTop, Margin, 2 * cardSize.Y + CardGap);
        view.Inertia = 0.02f;
        // FitWidth lets the content grow with its three columns, which gives the view something to
        // scroll. A full weapon grid alone takes 5 * 220 + 4 * 20 = 1180.
        var strip = view.Content.Owner.Add(new RowLayout { Spacing = ColumnGap, FitWidth = true });
        view.Content.With(weapons.groupRect, shields.groupRect, bonuses.groupRect);

        var panel = ItemPanel(out var parts);
        var reveal = Reveal(out var revealParts);
        // The children are listed from back to front: the backdrop comes first, the item panel
        // follows the strip and header it slides over, and the reveal stays last to cover
        // everything.
        var screen = UiRect.Create("UpgradesScreen").Fill().With(backdrop, view, edges, tabs, back, title, wallets, panel.Owner.Get<UiRect>()!, reveal.Rect);
        // The menu component goes on this outer holder and its menuS tween on the inner screen, so
        // the tween acts on a different object from the one that carries the menu.
        var holder = UiRect.Create("Upgrades").Fill().In(parent).With(screen);

        // The initializer runs before Owner.Add, so these fields are filled by the time the
        // component is attached. Cards, lessonArrows and upgradesButton are filled only
        // afterwards. The three tier fields index an array of UpgradesData.TierCount stars, so a
        // count below 3 would throw here.
        var menu = holder.Owner.Add(new UpgradesMenu
        {
            upgradeSettings = tables,
            menuS = screen.Owner.Add(new LayoutTween()),
            back = back,
            viewPort = view,
            horGroup = strip,
            weapons = weapons,
            shields = shields,
            bonuses = bonuses,
            coins = coins,
            souls = souls,
            rightPanel = panel,
            close = parts.close,
            rpBG = parts.background,
            notFinishedBG = Art.Get("ui/panel"),
            finishedBG = Art.Get("ui/upgrades#panel-gold"),
            notFinished = parts.notFinished,
            upgradeName = parts.name,
            icon = parts.icon,
            iconEffect = parts.glow,
            tier1 = parts.tiers[0],
            tier2 = parts.tiers[1],
            tier3 = parts.tiers[2],
            upgradeFields = parts.stats,
            fillMeter = parts.fill,
            levelText = parts.level,
            buyButton = parts.buyCoins,
            buySoulsButton = parts.buySouls,
            coinsText = parts.coinPrice,
            soulsText = parts.soulPrice,
            finished = parts.finished,
            finishedRPName = parts.finishedName,
            finishedIcon = parts.finishedIcon,
            finishedIconEffect = parts.finishedGlow,
            finishedUpgradeFields = parts.finishedStats,
            finishedIconS = parts.finishedPop,
            getNewTrigger = revealParts.trigger,
            bgGetNew = revealParts.shade,
            iconGetNew = revealParts.pop,
            tapeS = revealParts.tapes,
            upgradedField = revealParts.picture,
            newUpDescription = revealParts.description,
        });
        // The families are wired in the order in which Column numbered them, so cards join
        // menu.Cards in the order of their items' index. Swapping these calls would break that
        // match.
        Wire(menu, tables.weaponUpgrades, weaponCards);
        Wire(menu, tables.shieldUpgrades, shieldCards);
        Wire(menu, tables.bonusUpgrades, bonusCards);
        // What the screen's controls do makes its own sound: the strip's move, the panel's slide, a purchase or its shortfall.
        Button[] sounding = [back, weapons.titleButton, shields.titleButton, bonuses.titleButton, parts.close, parts.buyCoins,
            parts.buySouls, .. weaponCards, .. shieldCards, .. bonusCards];
        // A button that is added to the screen and makes its own sound must join the list above,
        // or it keeps its default feedback as well.
        foreach (var button in sounding)
            button.Feedback = null;
        // Comes after the Wire calls, since menu.Cards is empty of this screen's cards until then.
        menu.LessonCards();
        // Only the lesson scene gets arrows, and there the weapon table needs at least one item,
        // because weaponCards[0] throws on an empty list. The condition is passed as a function,
        // so it reads rpOpened whenever it is asked and not once at build time.
        if (Scenes.ActiveName == UpgradesMenu.LessonScene)
            menu.lessonArrows = Tutorial32Arrows.Build(weaponCards[0], parts.buyCoins, back, () => !menu.rpOpened);
        return menu;
    }

    /// <summary>Builds the screen into the menu's panels, opened by the side column's upgrades button.</summary>
    public static UpgradesMenu BuildInMenu(MenuLayout layout, Button opener)
    {
        var menu = Build(layout.panels);
        // Opening has its click.
        opener.Feedback = null;
        // Each call builds a new menu and adds a handler, so call this once per opener; after a
        // second call, one press would open two menus.
        opener.Clicked += menu.OpenUpgrades;
        menu.upgradesButton = opener;
        return menu;
    }

    /// <summary>
    /// A button that opens the screen, as the results screen has. The screen is built into a canvas of its own at the
    /// first press, so that a scene that seldom shows it doesn't load it.
    /// </summary>
    public static Button OpenButton(string text, int sortOrder)
    {
        var button = Kit.Button(OpenerName, text);
        // Opening has its click.
        button.Feedback = null;
        // The click handler captures this variable, so the menu lasts from press to press and each
        // button made here has its own. It stays null until the first press.
        UpgradesMenu? menu = null;
        button.Clicked += () =>
        {
            if (menu is null)
            {
                var canvas = Canvas.Create("Upgrades", sortOrder);
                menu = Build(canvas);
                menu.upgradesButton = button;
                // A lesson may have hung its hint on the button.
                menu.arrow = button.Owner.FindChild("LessonArrow");
                // Waking comes last in the set-up, so the opener and the hint arrow are already in
                // place when the canvas wakes, and before OpenUpgrades is called on the menu.
                canvas.Owner.Wake();
            }
            // Runs on every press: the first one falls through to it after building, and later
            // ones reuse the same menu.
            menu.OpenUpgrades();
        };
        return button;
    }

    /// <summary>
    /// Items and cards are matched by position, so cards must hold one card per item in table
    /// order, as Column returns them.
    /// </summary>
    private static void Wire<TType, TField>(UpgradesMenu menu, UpgradeSetting<TType, TField>[] items, List<Button> cards)
        where TType : struct, Enum
        where TField : struct, Enum
    {
        for (var i = 0; i < items.Length; i++)
        {
            // Declared inside the loop so that each handler below keeps its own item. Handlers
            // that used items[i] would all see the final i, which is past the end of the array.
            var item = items[i];
            var card = cards[i];
            card.Interactable = !item.info.disabled;
            card.Clicked += () => menu.SetRP(item);
            // A function rather than a number, so the card reads the record's current tier each
            // time and follows purchases without being wired again. The lookup relies on Card
            // having added an UpgradeIcon.
            card.Owner.Get<UpgradeIcon>()!.tier = () => item.LocalRecord.currentTier;
            menu.Cards.Add(card);
        }
    }

    /// <summary>A column's title button and its grid of cards, each item numbered on from <paramref name="first"/>.</summary>
    private static UpgradeMenuItem Column<TType, TField>(string name, string text, UpgradeSetting<TType, TField>[] items,
        int columns, int first, out List<Button> cards)
        where TType : struct, Enum
        where TField : struct, Enum
    {
        var grid = UiRect.Create(name);
        // The grid sizes itself to its cards, so the row layout of the strip can place the next
        // column after it whatever the number of items.
        grid.Owner.Add(new GridLayout { CellSize = cardSize, Spacing = new(CardGap), Columns = columns, FitWidth = true, FitHeight = true });
        cards = [];
        for (var i = 0; i < items.Length; i++)
        {
            // The index goes into the table's item itself. With first = 10, the third item of the
            // family gets 12.
            items[i].index = first + i;
            cards.Add(Card(items[i].type.ToString(), items[i].info));
        }
        grid.With([.. cards]);
        var tab = Kit.Button($"{name}Tab", text, Look.Secondary).Sized(236, 96);
        return new()
        {
            titleImage = tab.Face!,
            titleButton = tab,
            activeSprite = Art.Get("ui/buttons#primary"),
            inactiveSprite = Art.Get("ui/buttons#secondary"),
            groupRect = grid,
        };
    }

    private static Button Card(string name, UpgradeMenuInfo info)
    {
        // The fallback icon replaces only a null art name; an empty one is passed on as it is.
        var logo = Kit.Picture("Logo", info.icon ?? "ui/icons#upgrades").Sized(180, 110);
        logo.KeepAspect = true;
        var label = Kit.Caption(info.GetShopName(), 30).Sized(190, 72);
        (label.Wrap, label.LineSpacing) = (true, 0.9f);
        Image[] stars = [.. Enumerable.Range(0, UpgradesData.TierCount).Select(_ => Kit.Picture(Icon.Star, 44))];
        var tiers = Kit.Row([.. stars]);
        tiers.Spacing = 6;
        var card = Kit.Card(name, UiRect.Create("Picture").Sized(180, 110).With(logo), label, tiers);
        // The same star images sit in the card's row and in the UpgradeIcon, so the icon acts on
        // the stars that are on show. Its tier function is still unset here; Wire supplies it once
        // the menu exists.
        card.Owner.Add(new UpgradeIcon { logo = logo, tiers = stars });
        return card;
    }

    /// <summary>
    /// Carries the panel's controls from ItemPanel to Build, which copies them into the menu's
    /// fields. The members from finished onward belong to the view of a completed item, which has
    /// its own name, icon, glow and stats.
    /// </summary>
    private sealed record PanelParts(Button close, Image background, SceneObject notFinished, Label name, Image icon,
        SetGlowShaderTexture glow, Image[] tiers, MenuUpgradeField[] stats, Image fill, Label level, Button buyCoins,
        Label coinPrice, Button buySouls, Label soulPrice, SceneObject finished, Label finishedName, Image finishedIcon,
        SetGlowShaderTexture finishedGlow, FinishedUpgradeField[] finishedStats, LayoutTween finishedPop);

    /// <summary>The item panel, out of view beyond the right edge.</summary>
    private static LayoutTween ItemPanel(out PanelParts parts)
    {
        var close = Kit.Button("ClosePanel", Icon.Close, Look.Danger).Sized(92, 92).At(Anchor.TopRight, -28, -28);

        var name = Kit.Caption("", 52).Sized(340, 68).At(Anchor.Top, 0, -48);
        var icon = Kit.Picture("Icon", "ui/icons#star").Sized(320, 170);
        icon.KeepAspect = true;
        // Must follow Sized, because the glow takes its size from the icon's rect. It is also
        // listed before the icon below, so it lies behind it.
        var glow = Glow(icon.Rect.Size);
        var picture = UiRect.Create("Picture").Sized(320, 170).At(Anchor.Top, 0, -124).With(glow.Rect, icon);
        Image[] tiers = [.. Enumerable.Range(0, UpgradesData.TierCount).Select(_ => Kit.Picture(Icon.Star, 60))];
        var tierRow = Kit.Row([.. tiers]).At(Anchor.Top, 0, -304);
        tierRow.Spacing = 12;
        var level = Kit.Caption("0/0", 32).Fill(0, 4, 0, 8);
        var bar = Kit.Bar("Level", Palette.Gold, out var fill).Sized(440, 48).At(Anchor.Top, 0, -376).With(level);
        // The rows start at -444, -544 and -644. The last ends at 644 + 92 = 736 and the buttons
        // begin at 900 - 48 - 112 = 740, so a fourth row would run into them.
        var stats = Enumerable.Range(0, 3).Select(i => StatRow(i, -444 - i * 100)).ToArray();
        var buyCoins = Kit.Button("BuyForCoins", "0", Look.Primary, out var coinPrice, Icon.Coin).Sized(252, 112);
        var buySouls = Kit.Button("BuyForSouls", "0", Look.Soul, out var soulPrice, Icon.Soul).Sized(252, 112);
        var buttons = Kit.Row(buyCoins, buySouls).At(Anchor.Bottom, 0, 48);
        // This view and the finished one below both fill the same panel, and the menu receives
        // both objects. The close button stays outside them, so it serves either.
        var notFinished = UiRect.Create("InProgress").Fill()
            .With([name, picture, tierRow, bar, .. stats.Select(stat => stat.Row.Get<UiRect>()!), buttons]);

        var finishedName = Kit.Caption("", 52).Sized(340, 68).At(Anchor.Top, 0, -48);
        var done = Kit.Caption("FULLY UPGRADED!", 44, Palette.Gold).Sized(480, 60).At(Anchor.Top, 0, -120);
        var finishedIcon = Kit.Picture("Icon", "ui/icons#star").Sized(360, 200);
        finishedIcon.KeepAspect = true;
        var finishedGlow = Glow(finishedIcon.Rect.Size);
        var pop = UiRect.Create("Pop").Sized(360, 200).At(Anchor.Top, 0, -200).With(finishedGlow.Rect, finishedIcon);
        var finishedStats = Enumerable.Range(0, 4).Select(_ => FinishedRow()).ToArray();
        var grid = UiRect.Create("Stats").Sized(520, 200).At(Anchor.Top, 0, -440)
            .With([.. finishedStats.Select(stat => stat.Row.Get<UiRect>()!)]);
        // The cells fill the 520 by 200 rect exactly: 2 * 250 + 20 wide and 2 * 92 + 16 high. That
        // holds four stats, so a fifth needs a larger rect.
        grid.Owner.Add(new GridLayout { CellSize = new(250, 92), Spacing = new(20, 16), Columns = 2 });
        var note = Kit.Text("Every stat is at its best. Take it into a fight!", 32).Sized(480, 100).At(Anchor.Bottom, 0, 70);
        var finished = UiRect.Create("Finished").Fill().With(finishedName, done, pop, grid, note);

        var background = Image.Create("ItemPanel", Art.Get("ui/panel")).Sized(PanelWidth, PanelHeight)
            .At(Anchor.BottomRight, PanelWidth - Margin, 24).With(notFinished, finished, close);
        parts = new(close, background, notFinished.Owner, name, icon, glow, tiers, stats, fill, level, buyCoins, coinPrice,
            buySouls, soulPrice, finished.Owner, finishedName, finishedIcon, finishedGlow, finishedStats,
            pop.Owner.Add(new LayoutTween()));
        // The tween sits on the panel's own object, which is how Build gets back to the panel's
        // rect.
        return background.Owner.Add(new LayoutTween());
    }

    /// <summary>A halo and a faint copy of the picture that pulse behind it.</summary>
    private static SetGlowShaderTexture Glow(Vector2 size)
    {
        // The halo is a square sized from the height alone: 170 gives 323, slightly wider than the
        // 320 wide icon, and 200 gives 380.
        var halo = Kit.Picture("Halo", "pickups/pickups#halo").Sized(size.Y * 1.9f, size.Y * 1.9f);
        halo.Color = Palette.Gold.WithAlpha(0.55f);
        // The star is only a starting picture. The copy is handed over as im below, so that the
        // component can reach it.
        var copy = Kit.Picture("Copy", "ui/icons#star").Fill();
        (copy.KeepAspect, copy.Blend, copy.Color) = (true, Blend.Additive, Color.White.WithAlpha(0.3f));
        var glow = UiRect.Create("Glow").Sized(size.X, size.Y).With(halo, copy);
        return glow.Owner.Add(new SetGlowShaderTexture { im = copy });
    }

    /// <summary>
    /// Text and bar start at 100, 20 past the 80 wide icon, and the bar's 420 then reaches the
    /// row's full 520. The row itself isn't returned; ItemPanel reaches it through the field's Row.
    /// </summary>
    private static MenuUpgradeField StatRow(int i, float y)
    {
        var image = Kit.Picture("Stat", "ui/icons#star").Sized(80, 80).At(Anchor.Left, 0, 0);
        var desc = Kit.Text("", 30).Sized(300, 40).At(Anchor.TopLeft, 100, -6);
        desc.Align = Anchor.Left;
        var amount = Kit.Caption("0", 40, Palette.Gold).Sized(140, 52).At(Anchor.TopRight, 0, 0);
        amount.Align = Anchor.Right;
        var bar = Kit.Bar("Progress", Palette.Green, out var fill).Sized(420, 32).At(Anchor.BottomLeft, 100, 4);
        UiRect.Create($"StatRow{i}").Sized(520, 92).At(Anchor.Top, 0, y).With(image, desc, amount, bar);
        return new() { image = image, desc = desc, amount = amount, progressBar = fill };
    }

    /// <summary>
    /// Has no position of its own, because the grid in ItemPanel places it; its size equals the
    /// grid's cell size, and the two should change together.
    /// </summary>
    private static FinishedUpgradeField FinishedRow()
    {
        var image = Kit.Picture("Stat", "ui/icons#star").Sized(80, 80).At(Anchor.Left, 0, 0);
        var amount = Kit.Caption("0", 44, Palette.Gold).Sized(150, 60).At(Anchor.Right, 0, 0);
        amount.Align = Anchor.Left;
        UiRect.Create("FinishedStat").Sized(250, 92).With(image, amount);
        return new() { image = image, amount = amount };
    }

    /// <summary>
    /// Carries the reveal's controls to Build. The shade, the picture and each ribbon have a tween
    /// of their own, so they can move separately; tapes holds the top ribbon first.
    /// </summary>
    private sealed record RevealParts(Button trigger, LayoutTween shade, LayoutTween pop, LayoutTween[] tapes, Image picture,
        Label description);

    /// <summary>The raised stat, big over a shade and between two ribbons; a press anywhere skips it.</summary>
    private static Image Reveal(out RevealParts parts)
    {
        var rays = Kit.Picture("Rays", "ui/upgrades#rays").Sized(560, 560);
        var picture = Kit.Picture("Stat", "ui/icons#star").Sized(280, 280);
        var pop = UiRect.Create("Pop").Sized(560, 560).At(0, 20).With(rays, picture);
        var top = Tape(Kit.Title("UPGRADE!").Sized(720, 140).At(0, 330));
        var description = Kit.Caption("", 64, Palette.Gold).Sized(900, 84);
        // The ribbon's tween goes on the wrapping rect and not on the label, which is passed on
        // separately for its text.
        var bottom = Tape(UiRect.Create("Description").Sized(900, 84).At(0, -320).With(description));
        var shade = Image.Create("Reveal", color: Palette.Shade).Fill().With(pop, top.Rect, bottom.Rect);
        // The button sits on the shade, which fills the screen, and that is what makes a press
        // anywhere count.
        var trigger = shade.Owner.Add(new Button { Face = shade });
        trigger.RemoveLooks();
        parts = new(trigger, shade.Owner.Add(new LayoutTween()), pop.Owner.Add(new LayoutTween()), [top, bottom], picture,
            description);
        return shade;
    }

    /// <summary>A ribbon of the reveal, which fades as a whole.</summary>
    private static LayoutTween Tape(Component tape)
    {
        tape.Owner.Add(new UiGroup());
        // The caller needs only the tween: Reveal places the ribbon through its Rect and passes it
        // on in tapes.
        return tape.Owner.Add(new LayoutTween());
    }
}
