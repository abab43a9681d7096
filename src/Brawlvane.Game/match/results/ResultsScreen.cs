/*
 * Puts together an arena's round and results interface in code and hands its parts to the objects
 * that run it. Build hangs the clock and the ping warning on the fight's HUD, gives the countdown,
 * the slide and the sudden-death glow a canvas each, and has Results make the results canvas, to
 * which it adds the online status line. Pieces are stored in fields of ResultsHandler and
 * MultiplayerManager, and button presses are tied to ResultsHandler's methods. The sort orders
 * stack the canvases: glow 20, countdown 30, results 40, slide 60.
 */
using Brawlvane.Combat;
using Brawlvane.Engine.UI;
using Brawlvane.Progression;

namespace Brawlvane.Match;

/// <summary>Builds the round clock, the countdown, the end-of-round slide and the results screen of an arena.</summary>
public static class ResultsScreen
{
    /// <summary>
    /// Needs to run before the handler's OnStart, which writes the round time to the clock and
    /// shows the status line only in a room. Both steps pass over a null label without an error, so
    /// a late build would leave them undone.
    /// </summary>
    public static void Build(ResultsHandler results, MultiplayerManager starter, FightHud hud, ArenaFile arena)
    {
        var clock = Kit.Caption("60", 72).Sized(560, 96).At(Anchor.Top, 0, -36).In(hud.canvas);
        results.timerText = clock;
        starter.clock = clock.Owner;

        var ping = Kit.Row(Kit.Picture(Icon.Warning, 48), Kit.Caption("HIGH PING", 36, Palette.Red).Sized(220, 48))
            .At(Anchor.Top, 0, -140).In(hud.canvas);
        ping.Owner.Active = false;
        starter.ping = ping.Owner;

        var counter = Kit.Caption("3", 260, Palette.Gold).Sized(400, 340).At(0, 60);
        counter.OutlineWidth = 12;
        starter.counter = counter;
        Canvas.Create("Countdown", sortOrder: 30).With(counter).IsHud = false;

        // Under the podium, in line with the links beside it and clear of them.
        var status = Kit.Caption("", 40, Palette.Lilac).Sized(600, 60).At(-420, -450);
        // Kept here but not yet on a canvas; it joins the results canvas once Results has returned
        // it.
        results.mpStatusText = status;

        // Slide moves the band from +width through 0 to -width, so it travels leftward and this
        // left edge leads.
        var edge = Image.Create("Edge", color: Palette.Gold).Along(Anchor.Left, 28);
        var band = Image.Create("Slide", color: Palette.Violet).Fill().With(edge, Kit.Logo(760));
        results.slidePanel = band.Owner.Require<UiRect>();
        // Above the results' 40, so that the band covers them while OnSlideMiddle changes what
        // lies behind it.
        Canvas.Create("Slide", sortOrder: 60).With(band).IsHud = false;

        var glow = Image.Create("Glow", Art.Get("fx/vignette"), Color.White.WithAlpha(0)).Fill();
        // The glow fills the screen during the fight, so it must let presses through to what lies
        // under it. It starts at alpha 0, and RaiseGlow brings it to 1.
        glow.CatchesPointer = false;
        var layer = Canvas.Create("SuddenDeathGlow", sortOrder: 20).With(glow);
        (layer.IsHud, layer.TakesInput) = (false, false);
        (results.ppLayer, results.ppVolume) = (layer.Owner, glow);

        Results(results).With(status);
        // SetSuddenDeath raises the glow only for index 0. A hazard added after this one would
        // come without it.
        results.suddenDeath.Add(SuddenDeath.Build(arena));
        ShopsBuilder.BuildForResults();
    }

    private static Canvas Results(ResultsHandler results)
    {
        var background = Kit.Picture("Background", "ui/stage");
        background.Owner.Add(new CoverScreen { pictureSize = background.Rect.Size });
        var aura = Kit.Picture("Aura", "ui/results#aura-win").Sized(760, 760).At(-420, -40);
        // The pose is built into this when it shows, in front of the podium.
        var pose = UiRect.Create("Pose").Sized(420, 520).At(-420, -40)
            .With(Kit.Picture("Podium", "ui/podium").Sized(560, 159).At(0, -278));
        var header = Kit.Title("VICTORY!", out var headerText).At(Anchor.Top, 0, -60);

        var shockwave = Kit.Picture("Shockwave", "fx/effects#ring").Sized(320, 320).At(0, 40);
        var chest = Kit.Picture("Chest", "ui/results#chest").Sized(390, 330).At(0, 40);
        // Held with the chest under one full-screen parent, so the handler can reach the whole
        // group through chestBanner.
        var earned = Kit.Caption("0 COINS EARNED!", 64, Palette.Gold).Sized(900, 84).At(0, -190);
        var plus = Kit.Caption("+0", 48, Palette.Gold).Sized(300, 64).At(0, -260);
        var banner = UiRect.Create("ChestBanner").Fill().With(shockwave, chest, earned, plus);

        var claim = Kit.Button("Claim", "CLAIM", Look.Primary, Icon.Coin).Sized(360, 112);
        var claim2 = Kit.Button("Claim2", "CLAIM x2", Look.Secondary, Icon.Play).Sized(360, 112);
        var buttons = Kit.Buttons(claim2, claim).At(Anchor.Bottom, 0, 130);

        var amount = Kit.Amount(Icon.Coin, out var coinText).At(Anchor.TopRight, -60, -60);
        var wallet = amount.Owner.Add(new CoinsHandler { text = coinText });
        var energy = EnergyReadout.Build(out var energyHandler, checkOnStart: false).At(Anchor.TopRight, -60, -168);
        // A story level's next step is chosen on the story map, to which the button leads, so it says so.
        var story = SaveFile.Instance.sessionSettings.sessionType == GameSessionType.StoryMode1;
        // The caption follows the same session type that Next tests when pressed, so the two
        // conditions must change together.
        var next = Kit.Button("Next", story ? "STORY" : "FIGHT", Look.Primary, story ? Icon.Story : Icon.Play).Sized(400, 128);
        var home = Kit.Button("Home", Icon.Back);
        var upgrades = UpgradesScreen.OpenButton("UPGRADES", sortOrder: 45).Sized(256, 96);
        var share = Kit.Button("Share", "SHARE", Look.Secondary).Sized(256, 96);
        var after = Kit.Panel(
                "NextPanel", RankBadgeBuilder.Build(out _), Kit.Caption("READY FOR MORE?", 48, Palette.Lilac).Sized(480, 64),
                Kit.Row(home, next), Kit.Buttons(upgrades, share))
            .At(360, -60);
        // Small ways out toward the studio's pages, under the panel and clear of its actions.
        var links = Kit.Buttons(
                Link("MoreGames", "OUR GAMES", results.PressMoreGames),
                Link("RateGame", "RATE US", results.RateThisGame),
                Link("Privacy", "PRIVACY", results.PressInfo))
            .At(360, -450);
        links.Spacing = 12;
        var coins = UiRect.Create("Coins").Fill().With(after, links);

        var canvas = Canvas.Create("GameOver", sortOrder: 40)
            .With(background, aura, pose, header, banner, buttons, coins, amount, energy);
        canvas.IsHud = false;
        // Below the screen's ribbon, which the pop-up would otherwise cover.
        Meta.AchievementPopupBuilder.AddTo(canvas.Owner.Add(new Meta.AchievementList()), canvas, top: 210);
        // Escape also reaches Claim and ExitGame, through the handler's Back, so neither can count
        // on a button press having come first.
        claim.Clicked += results.Claim;
        claim2.Clicked += results.Claim2;
        next.Clicked += results.Next;
        home.Clicked += results.ExitGame;
        share.Clicked += results.Share;
        (results.gameOverCanvas, results.background, results.aura, results.pose, results.header) =
            (canvas, background, aura, pose, headerText);
        (results.chestBanner, results.chest, results.shockwave, results.pointsNum, results.underCoinsPoints) =
            (banner.Owner, chest, shockwave, earned, plus);
        (results.buttons, results.claimButton, results.claim2Button, results.coins, results.coinsHandle) =
            (buttons.Owner, claim, claim2, coins.Owner, wallet);
        (results.nextButton, results.mainBut, results.timeChecker) = (next, home, energyHandler);
        return canvas;
    }

    /// <summary>
    /// The caption comes out separately so that its font can be set for the small button.
    /// </summary>
    private static Button Link(string name, string text, Action open)
    {
        var link = Kit.Button(name, text, Look.Secondary, out var caption).Sized(212, 80);
        caption.FontSize = 32;
        link.Clicked += open;
        return link;
    }
}
