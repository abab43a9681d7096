using Brawlvane.Engine.UI;

namespace Brawlvane.Meta;

/// <summary>Builds the settings popup and, in the menu, the achievements, quests and statistics panels, with the no-internet notice.</summary>
public static class SidePanels
{
    /// <summary>In front of the HUD, the controls and the results screen.</summary>
    public const int ArenaSortOrder = 50;

    /// <summary>The menu's panels, opened from its side buttons, which make way while one is open.</summary>
    public static GameSettingsMenu BuildInMenu(MenuLayout layout, SideButtons buttons)
    {
        var panels = Build(layout.panels, withSidePanels: true);
        panels.buttonsToHide = [SideButtons.Group(layout.wallets, 1), SideButtons.Group(layout.left, -1), SideButtons.Group(layout.right, 1)];
        (panels.achButton, panels.questButton) = (buttons.achievements, buttons.quests);
        (panels.redButton, panels.questRedButton) = (buttons.achievementsDot, buttons.questsDot);
        // Each panel's opening has its click.
        foreach (var opener in (ReadOnlySpan<Button>)[buttons.settings, buttons.achievements, buttons.quests, buttons.statistics])
            opener.Feedback = null;
        buttons.settings.Clicked += panels.OpenSettings;
        buttons.achievements.Clicked += panels.OpenAchievements;
        buttons.quests.Clicked += panels.OpenQuests;
        buttons.statistics.Clicked += panels.OpenLocalStats;
        return panels;
    }

    /// <summary>An arena's settings popup, which Escape and a lost focus open over the fight.</summary>
    public static GameSettingsMenu BuildInArena() =>
        Build(Canvas.Create("Panels", sortOrder: ArenaSortOrder), withSidePanels: false);

    private static GameSettingsMenu Build(Canvas canvas, bool withSidePanels)
    {
        var owner = new SceneObject("SidePanels");
        var blocker = Image.Create("Blocker", color: Color.Black.WithAlpha(GameSettingsMenu.ShadeAlpha)).Fill();
        blocker.Owner.Add(new UiGroup { Alpha = 0 });
        var settingsPanel = SettingsPopup.Build(owner, out var settings, out var close, out var credits);
        canvas.With(blocker, settingsPanel);

        var panels = new GameSettingsMenu
        {
            blocker = blocker.Owner.Add(new LayoutTween()),
            settingsBanner = settingsPanel.Owner.Add(new LayoutTween()),
            settings = settings,
        };
        if (withSidePanels)
        {
            panels.achievementsBanner = Frame(canvas, "AchievementsPanel", "ACHIEVEMENTS", panels.CloseAchievements, out panels.scroll);
            panels.achievementPanel = new Template("AchievementCard", () => AchievementCardBuilder.Build().Owner);
            panels.uiPooler = owner.Add(new UIPooler
            {
                itemsToPool = [new UIPoolItem { pooledObject = panels.achievementPanel, pooledAmount = 0, parent = panels.scroll.Content.Owner }],
            });
            panels.questsBaner = Frame(canvas, "QuestsPanel", "DAILY QUESTS", panels.CloseQuests, out var quests);
            panels.questPanelParent = quests.Content.Owner;
            panels.localStatsBanner = Frame(canvas, "StatisticsPanel", "STATISTICS", panels.CloseLocalStats, out var statistics);
            panels.localStats = StatisticsRows.Build(statistics.Content);
        }
        canvas.With(credits);
        NoInternet(canvas, panels);
        owner.Add(panels);
        close.Feedback = null;
        close.Clicked += () =>
        {
            // In a match the popup's own close resumes the world as Escape does.
            if (GameSettings.InMatch)
                panels.ClosePanels();
            else
                panels.CloseSettings();
        };
        return panels;
    }

    /// <summary>A titled panel over a list that scrolls, with a close button in its corner.</summary>
    private static LayoutTween Frame(Canvas canvas, string name, string title, Action close, out ScrollView list)
    {
        var closeButton = Kit.Button($"Close{name}", Icon.Close, Look.Danger).Floating().At(Anchor.TopRight, 30, 30);
        closeButton.Feedback = null;
        closeButton.Clicked += close;
        var well = Kit.ScrollList("List", out list).Sized(1040, 620);
        var panel = Kit.Panel(name, Kit.Title(title), well, closeButton);
        canvas.With(panel);
        return panel.Owner.Add(new LayoutTween());
    }

    private static void NoInternet(Canvas canvas, GameSettingsMenu panels)
    {
        var ok = Kit.Button("CloseNoInternet", "OK", Look.Primary).Sized(240, 100);
        ok.Feedback = null;
        ok.Clicked += panels.CloseNoInternet;
        var text = Kit.Text("Check your connection and try again.", 38).Sized(620, 110);
        var box = Kit.Panel("NoInternetBox", Kit.Picture(Icon.Warning, 120), Kit.Title("NO INTERNET"), text, ok);
        var shade = Image.Create("NoInternet", color: Color.Black.WithAlpha(GameSettingsMenu.ShadeAlpha)).Fill().With(box);
        shade.Owner.Add(new UiGroup());
        // Over whatever asked for the connection: the energy panel, the hero store, the roulette.
        shade.Owner.Add(new Overlay());
        canvas.With(shade);
        (panels.noInternetBanner, panels.noInternetInner, panels.closeNoInternet) =
            (shade.Owner.Add(new LayoutTween()), box.Owner.Add(new LayoutTween()), ok);
    }
}
