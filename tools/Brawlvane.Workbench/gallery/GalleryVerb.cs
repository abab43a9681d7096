using Brawlvane.Core;
using Brawlvane.Desktop;
using Brawlvane.Game;
using Brawlvane.Match;
using Brawlvane.Progression;
using Brawlvane.Services.Sharing;
using Brawlvane.Services.Store;
using GameManagers;

namespace Brawlvane.Workbench;

/// <summary>Saves a picture of every scene and panel at 4:3, 16:9 and 21:9; <c>--only NAME</c> keeps the exhibits whose names start so.</summary>
internal static class GalleryVerb
{
    /// <summary>Long enough for panels to open and effects to fill.</summary>
    private const float SettleSeconds = 1.5f;

    private static readonly Vector2[] sizes = [new(1024, 768), new(1280, 720), new(2560, 1080)];

    /// <summary>Something to take pictures of, and how to get there from the boot scene.</summary>
    private sealed record Exhibit(string Name, Action<HeadlessRun> Reach, string Language = "en");

    public static Outcome Run(Arguments arguments)
    {
        var only = arguments.Option("--only");
        var folder = arguments.Word("DIR");
        arguments.End();
        Directory.CreateDirectory(folder);

        var pictures = 0;
        foreach (var exhibit in Exhibits().Where(each => only is null || each.Name.StartsWith(only, StringComparison.Ordinal)))
        {
            using var run = Games.Boot(language: exhibit.Language);
            using var viewer = new Viewer(run.Runtime);
            try
            {
                exhibit.Reach(run);
            }
            catch (TimeoutException failure)
            {
                throw new TimeoutException($"{exhibit.Name}: {failure.Message}", failure);
            }
            run.Seconds(SettleSeconds);
            foreach (var size in sizes)
            {
                run.Runtime.ScreenSize = size;
                run.Frames(2);
                viewer.SavePicture(Path.Combine(folder, $"{exhibit.Name}-{size.X}x{size.Y}.png"));
                pictures++;
            }
        }
        return new(new { pictures });
    }

    /// <summary>The menu of a practised player past the adverts' gate, with its banner, and whatever else the adverts are asked.</summary>
    private static void Advert(HeadlessRun run, Action<AdsModel> ask)
    {
        PlayerGlobalSettings.Instance.winCountForAds = AdsModel.WinGate + 1;
        GlobalController.instance.InitializeAds();
        InMenu(run);
        // A video needs the connection, which the login brings.
        WaitInRealTime(run, () => GlobalController.instance.hasInet);
        run.Frames(2);
        ask(AdsModel.Instance!);
    }

    /// <summary>The rooftops' results screen at the end of a match, with the chest open or its coins claimed.</summary>
    private static void Results(HeadlessRun run, HeroType hero, bool won, bool claimed)
    {
        SaveFile.Instance.heroSaveSettings.selectedHero = hero;
        PlayerGlobalSettings.Instance.LoadSelectedCharacter();
        run.Open(Combat.Arenas.CityRooftops);
        var results = Scenes.Find<ResultsHandler>()!;
        (results.lose, results.isLastRound) = (!won, true);
        results.SetUI(won);
        results.OnSlideMiddle();
        if (!claimed)
            return;
        run.Until(() => results.claimButton!.IsUsable);
        results.Claim();
        run.Seconds(1);
    }

    /// <summary>The rooftops in the round that decides the match, as a blow that would end it is held back by the offer.</summary>
    /// <param name="askForVideo">The player asks for the video while none can be had.</param>
    private static void OfferMoreChance(HeadlessRun run, bool askForVideo)
    {
        run.Open(Combat.Arenas.CityRooftops);
        run.Until(() => Flopnik.Settings.StaticSettings.IsGameStarted);
        run.Seconds(1);
        CustomOffer.instance!.isLastRound = true;
        var me = Person.Player.LocalPlayerInstance!;
        Flopnik.HealthSystem.Health.DeliverHit(me, null, null, 500, 0, hurtsOwner: true);
        if (!askForVideo)
            return;
        GlobalController.instance.hasInet = false;
        run.Seconds(0.5f);
        run.Click("MoreChanceAccept");
    }

    /// <summary>The menu's achievements panel over the title data's catalogue, some tiers reached, claimed or in progress.</summary>
    private static void Achievements(HeadlessRun run)
    {
        run.Open("Menu");
        var data = GlobalController.instance.achievements!;
        data.achievements = Newtonsoft.Json.JsonConvert.DeserializeObject<List<Brawlvane.Meta.AchievementInfo>>(
            File.ReadAllText(Content.Path("backend/title/AchievementList.json")))!;
        foreach (var (achievement, step) in data.achievements.Select((each, i) => (each, i)))
            achievement.currentPoints = achievement.t1Pts * (step % 4) / 2;
        data.achievements[1].t1claimed = data.achievements[1].t1more = true;
        Brawlvane.Meta.BackendStats.instance!.UpdateAchievementStatus();
        Scenes.Find<Brawlvane.Meta.GameSettingsMenu>()!.OpenAchievements();
        run.Seconds(1);
    }

    /// <summary>
    /// The menu's pop-up of new tiers, once its medals have come in and before they shrink away: the settling time
    /// alone takes it there.
    /// </summary>
    private static void NewTiers(HeadlessRun run)
    {
        // The guide's menu holds the pop-up back until the guide is over.
        PlayerGlobalSettings.Instance.customMenu = PlayerGlobalSettings.GuideOver;
        run.Open("Menu");
        var data = GlobalController.instance.achievements!;
        data.achievements = Newtonsoft.Json.JsonConvert.DeserializeObject<List<Brawlvane.Meta.AchievementInfo>>(
            File.ReadAllText(Content.Path("backend/title/AchievementList.json")))!;
        data.achievements[1].currentPoints = data.achievements[1].t2Pts;
        data.achievements[14].currentPoints = data.achievements[14].t1Pts;
        Scenes.Find<Brawlvane.Meta.AchievementList>()!.GetNewAchievements();
    }

    private static Flopnik.Upgrades.UpgradeSettings Tables => LevelSettings.Current.upgradeSettings;

    /// <summary>The menu's upgrade screen, opened and then set up; the reveal is caught before it fades.</summary>
    private static void Upgrades(HeadlessRun run, Action<UpgradesMenu> setUp, float settle = 1)
    {
        run.Open("Menu");
        var menu = Scenes.Find<UpgradesMenu>()!;
        menu.OpenUpgrades();
        run.Seconds(settle);
        setUp(menu);
    }

    /// <summary>The daily banner with some gifts claimed and the next one on offer.</summary>
    private static void DailyGifts(HeadlessRun run, int claimed)
    {
        run.Open("Menu");
        var calendar = Scenes.Find<DailyReward.DailyRewardComponent>()!;
        (calendar.data.nextGiftID, calendar.data.lastGiftTime) = (claimed, 0);
        calendar.SetupRewards(Time.UtcNow);
        Scenes.Find<Brawlvane.Meta.Menu>()!.everydayBonusBanner.ActivateBanner();
        run.Seconds(1);
        calendar.button!.Owner.Active = true;
        run.Frames(2);
    }

    /// <summary>The menu while both gifts wait, with the starter pack's offer in the free spin's place, or its countdown.</summary>
    private static void GiftsWaiting(HeadlessRun run, bool pack)
    {
        PlayerGlobalSettings.Instance.isStarterPurchased = !pack;
        InMenu(run);
        if (pack)
            PackSaveAsset.SavePackTime(PackType.Starter);
        var now = (ulong)Time.UtcNow.Ticks;
        var gifts = Scenes.Find<GiftsTransitions.GiftsUITransitions>()!;
        (gifts.data.currentUsedTimeID, gifts.data.lastGiftTime) = (2, now);
        Scenes.Find<DailyReward.DailyRewardComponent>()!.data.lastGiftTime = now;
        run.Frames(2);
        gifts.SetCurrentTime(Time.UtcNow);
    }

    /// <summary>The roulette, opened as its button does, some seconds into its spin.</summary>
    /// <param name="tier">The spin reaches the first tier of the spins' achievement, whose pop-up opens as the strip starts.</param>
    private static void Roulette(HeadlessRun run, float seconds, bool hero = false, bool tier = false)
    {
        // Achievements count once the first-visit guide is over.
        if (tier)
            PlayerGlobalSettings.Instance.customMenu = PlayerGlobalSettings.GuideOver;
        run.Open("Menu");
        var gifts = Scenes.Find<GiftsTransitions.GiftsUITransitions>()!;
        if (hero)
            gifts.roulette!.table.groups.RemoveAll(group => group.groupType != Flopnik.Roulette.GroupType.skins);
        if (tier)
        {
            var data = GlobalController.instance.achievements!;
            data.achievements = Newtonsoft.Json.JsonConvert.DeserializeObject<List<Brawlvane.Meta.AchievementInfo>>(
                File.ReadAllText(Content.Path("backend/title/AchievementList.json")))!;
            var spins = data.achievements.First(each => each.statisticName == Brawlvane.Meta.StatName.roulette);
            spins.currentPoints = spins.t1Pts - 1;
            // After the guide the roulette opens only with a connection, which the login brings.
            WaitInRealTime(run, () => GlobalController.instance.hasInet);
        }
        gifts.ActivateSlidePlane(true);
        run.Seconds(seconds);
    }

    /// <summary>The versus screen with the player's hero against a bot, or searching when there is none.</summary>
    private static void Versus(HeadlessRun run, HeroType player, HeroType? bot)
    {
        SaveFile.Instance.heroSaveSettings.selectedHero = player;
        run.Open(LoadScene.Name);
        var versus = Scenes.Find<AvatarManager>()!;
        if (bot is { } opponent)
        {
            LoadManager.Save(new BotOjbect { currentBot = opponent }, "Bot", PathManager.GetBotPath());
            versus.SetLevelID();
        }
        else
        {
            versus.SetIcon(1, player.ToString());
        }
    }

    /// <summary>The master pack's window opened an hour ago, after the starter was bought.</summary>
    private static void MasterOnOffer(PlayerGlobalSettings profile)
    {
        (profile.isStarterShowed, profile.isStarterPurchased) = (true, true);
        (profile.isMasterShowed, profile.MasterPackStart) = (true, Time.UtcNow.AddHours(-1));
    }

    /// <summary>The menu of a player past the first-visit guide, with <paramref name="player"/> set before it opens.</summary>
    private static void PractisedMenu(HeadlessRun run, Action<PlayerGlobalSettings> player, Action? then = null)
    {
        PlayerGlobalSettings.Instance.customMenu = PlayerGlobalSettings.GuideOver;
        player(PlayerGlobalSettings.Instance);
        run.Open(MenuScene.Name);
        run.Frames(2);
        then?.Invoke();
    }

    /// <summary>The menu of a player past the guide, with buttons clicked in turn.</summary>
    private static void InMenu(HeadlessRun run, params string[] clicks)
    {
        (PlayerGlobalSettings.Instance.tutorialsFinished, PlayerGlobalSettings.Instance.customMenu) =
            (PlayerGlobalSettings.AllTutorials, PlayerGlobalSettings.GuideOver);
        run.Open(MenuScene.Name);
        foreach (var name in clicks)
        {
            run.Seconds(0.5f);
            run.Click(name);
        }
    }

    /// <summary>
    /// The quests panel with the game's catalogue: the first quest done, the second half way. Claimed, the first waits for
    /// its video, the second is done and paid twice, and the third has been swapped.
    /// </summary>
    private static void Quests(HeadlessRun run, bool claimed)
    {
        InMenu(run);
        var data = Meta.DailyQuestData.Instance;
        // The login brings the catalogue, and the backend's time then opens the first period, which draws afresh.
        WaitInRealTime(run, () => data.todaysQuests.Count >= 3 && data.lastResetTime != DateTime.MinValue);
        var list = Meta.DailyQuestList.instance!;
        var today = data.todaysQuests.Select(index => list.questList.First(quest => quest.index == index)).ToList();
        Progress(today[0], today[0].points);
        Progress(today[1], claimed ? today[1].points : Math.Max(1, today[1].points / 2));
        if (claimed)
        {
            today[0].SetClaimed();
            today[1].SetClaimed();
            today[1].SetClaimedMore();
            data.SetChanged(2);
        }
        run.Click("Quests");
    }

    private static void Progress(Meta.DailyQuestInfo quest, int points)
    {
        for (var i = 0; i < points; i++)
        {
            if (Meta.DailyQuestList.IsIntValue(quest.statName))
                Meta.DailyQuestData.Instance.AddStatistic(quest.statName, 1);
            else
                Meta.DailyQuestData.Instance.AddStatistic(quest.statName, $"thing {i}");
        }
    }

    /// <summary>The story map of a practised player back from the story, after this many of its levels.</summary>
    /// <param name="collected">The rewards of those levels were collected, so that the map shows bare.</param>
    private static void InStory(HeadlessRun run, int levels, bool collected = false)
    {
        SaveFile.Instance.sessionSettings.sessionType = GameSessionType.StoryMode1;
        var story = SaveFile.Instance.storySaveSettings;
        (story.lastPlayedStory, story.ShowBanner) = ([.. Enumerable.Range(0, levels).Select(each => new StorySave.StoryLevel($"Story {each}", true))], true);
        // Bare, the hero's card also stands at its level already, rather than walk there from the first.
        if (collected)
            (story.rewardRecieved, story.charTransferShown) = ([.. Enumerable.Repeat(true, levels)], true);
        InMenu(run);
        // The map needs the login, which the built-in backend answers on a thread of its own.
        WaitInRealTime(run, () => Meta.Menu.IsStoryBannerOpen);
    }

    /// <summary>Runs frames until the condition holds, and throws when it has not within ten seconds of real time.</summary>
    private static void WaitInRealTime(
        HeadlessRun run, Func<bool> done, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(done))] string what = "")
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (waited.Elapsed.TotalSeconds > 10)
                throw new TimeoutException($"Waited 10 s in \"{Scenes.ActiveName}\" for: {what}");
            Thread.Sleep(1);
            run.Frames();
        }
    }

    /// <summary>The menu's hero store showing a hero, to a player who owns the free hero and the given ones.</summary>
    private static void Store(HeadlessRun run, HeroType hero, params HeroType[] owned)
    {
        var heroes = SaveFile.Instance.heroSaveSettings;
        heroes.unlockedHeroes.AddRange([HeroType.Man, .. owned]);
        heroes.keysAdsWathced[HeroType.Drunkard] = 2;
        var profile = PlayerGlobalSettings.Instance;
        (profile.points, profile.souls, profile.customMenu) = (1250, 80, PlayerGlobalSettings.GuideOver);
        SaveFile.Instance.Save();
        run.Open(MenuScene.Name);
        Scenes.Find<Meta.Menu>()!.CharStore(0);
        run.Frames(2);
        Scenes.Find<ScrollPositionController>()!.SetScrollPosition(
            Settings.Current.heroStoreData.heroes.FindIndex(card => card.hero == hero));
    }

    private static IEnumerable<Exhibit> Exhibits() =>
    [
        .. Games.Catalog().SceneNames.Where(scene => scene != BrawlvaneGame.FirstScene)
            .Select(scene => new Exhibit(scene.Replace(' ', '-'), run => run.Open(scene))),
        .. ((string[])["en", "de", "es", "fr", "pt", "ru", "zh"])
            .Select(language => new Exhibit($"Consent-{language}", _ => { }, language)),
        new Exhibit("SaveError", _ => GlobalController.ShowSaveError()),
        new Exhibit("AdVideo", run => Advert(run, ads => ads.ShowVideoForReward(() => { }))),
        new Exhibit("AdBanner", run => Advert(run, _ => { })),
        new Exhibit("PurchaseSheet", run =>
        {
            run.Open(MenuScene.Name);
            var store = run.Runtime.Services.TryResolve<IStoreProvider>()!;
            store.Buy(store.Products[1].Id);
        }),
        new Exhibit("Shop", run => PractisedMenu(run, profile => profile.isStarterShowed = true,
            () => Scenes.Find<RealMoneyShop>(includeInactive: true)!.OpenShop())),
        new Exhibit("EnergyPanel", run => PractisedMenu(run, profile => (profile.energy, profile.isStarterShowed) = (0, true),
            () => Scenes.Find<BuyCoinsEnergy>(includeInactive: true)!.OpenEnergy())),
        new Exhibit("EnergyPanelOffline", run =>
        {
            // The video of the energy panel asked for without a connection.
            PractisedMenu(run, profile => (profile.energy, profile.isStarterShowed) = (0, true),
                () => Scenes.Find<BuyCoinsEnergy>(includeInactive: true)!.OpenEnergy());
            run.Seconds(1);
            GlobalController.instance.hasInet = false;
            run.Click("BuyEnergy-video");
        }),
        new Exhibit("EnergyPanelFull", run => PractisedMenu(run, profile => profile.isStarterShowed = true,
            () => Scenes.Find<BuyCoinsEnergy>(includeInactive: true)!.OpenEnergy())),
        new Exhibit("MiniBank", run => PractisedMenu(run, profile => profile.isStarterShowed = true, () => MiniBank.instance!.OpenBanner())),
        new Exhibit("StarterPack", run => PractisedMenu(run, _ => { }, () => Scenes.Find<PackTransition>()!.ShowStarterBanner())),
        new Exhibit("StarterPackButton", run => PractisedMenu(run, _ => { })),
        new Exhibit("MasterPackButton", run => PractisedMenu(run, MasterOnOffer)),
        new Exhibit("MasterPack", run => PractisedMenu(run, MasterOnOffer, () => Scenes.Find<PackTransition>()!.ShowMasterBanner())),
        new Exhibit("PackSelect", run =>
        {
            PlayerGlobalSettings.Instance.OpenedPacks.Add((int)LevelPackType.City);
            run.Open(PackSelectShow.Build, PackSelectShow.Scene);
            run.Frames(2);
            Scenes.Find<PackSelect>(includeInactive: true)!.ShowPanel();
        }),
        new Exhibit("ShareNotice", run =>
        {
            run.Open(MenuScene.Name);
            run.Runtime.Services.TryResolve<IShareProvider>()!.Share(new SharePost("A post"), () => { });
        }),
        new Exhibit("Heroes", run => run.Open(() => HeroLineUp.Build(), "Heroes")),
        new Exhibit("HeroesTurned", run => run.Open(() => HeroLineUp.Build(fighter => fighter.MoveToTheLeft()), "Heroes")),
        new Exhibit("HeroPictures", run => run.Open(HeroPictures.Build, "HeroPictures")),
        new Exhibit("Guns", run => run.Open(GunSheet.Build, "Guns")),
        new Exhibit("Icons", run => run.Open(IconSheet.Build, "Icons")),
        new Exhibit("HeroesArmed", run => run.Open(() => HeroLineUp.BuildArmed(left: false), "Heroes")),
        new Exhibit("HeroesArmedTurned", run => run.Open(() => HeroLineUp.BuildArmed(left: true), "Heroes")),
        new Exhibit("HeroesFallen", run => run.Open(HeroLineUp.BuildFallen, "Heroes")),
        new Exhibit("GunRange", run => run.Open(GunRange.Build, "GunRange")),
        new Exhibit("Versus", run => Versus(run, HeroType.Pirate, HeroType.Wizlo)),
        new Exhibit("VersusSearch", run => Versus(run, HeroType.Vexa, null)),
        new Exhibit("GunHolding", run => run.Open(GunHolding.Build, "GunHolding")),
        new Exhibit("Pickups", run => run.Open(PickupShow.Build, "Pickups")),
        new Exhibit("CrossPromo", run => run.Open(CrossPromoShow.Build, CrossPromoShow.Scene)),
        new Exhibit("PickupsAtWork", run => run.Open(PickupShow.BuildAtWork, "Pickups")),
        new Exhibit("HazardYard", run => run.Open(HazardYard.Build, HazardYard.Scene)),
        new Exhibit("HazardYardFight", run =>
        {
            run.Open(HazardYard.Build, HazardYard.Scene);
            run.Seconds(HazardYard.FightSeconds);
        }),
        new Exhibit("HazardYardBombRain", run =>
        {
            run.Open(HazardYard.Build, HazardYard.Scene);
            run.Until(() => Flopnik.Settings.StaticSettings.IsGameStarted);
            Scenes.Find<ResultsHandler>()!.time = LevelSettings.Current.roundTime;
            run.Seconds(HazardYard.RainSeconds);
        }),
        .. ((HeroType[])[HeroType.Man, HeroType.Lunetta, HeroType.Wizlo, HeroType.Drunkard, HeroType.Pyrelle, HeroType.Rokto,
            HeroType.Valkora, HeroType.Corsavo, HeroType.Vexa]).Select(hero => new Exhibit($"HeroStore{hero}", run => Store(run, hero))),
        new Exhibit("HeroStoreEpicOwned", run => Store(run, HeroType.Merxo, HeroType.Merxo, HeroType.Tidor, HeroType.Thornella)),
        new Exhibit("ResultsChest", run => Results(run, HeroType.Man, won: true, claimed: false)),
        new Exhibit("ResultsWon", run => Results(run, HeroType.Jestra, won: true, claimed: true)),
        new Exhibit("ResultsLost", run => Results(run, HeroType.Corsavo, won: false, claimed: true)),
        new Exhibit("ResultsPlayerLeft", run =>
        {
            // The status line of a room's results, which an offline match does not show.
            Results(run, HeroType.Corsavo, won: true, claimed: true);
            var results = Scenes.Find<ResultsHandler>()!;
            results.mpStatusText!.Owner.Active = true;
            results.SetOtherLeftState(youDisc: false);
        }),
        new Exhibit("ResultsRank", run =>
        {
            GlobalController.instance.achievements!.rankStars = 40;
            Results(run, HeroType.Jestra, won: true, claimed: true);
            Scenes.Find<Brawlvane.Match.RankBadge>()!.ShowRank();
            run.Frames();
        }),
        // A won online match that takes the player up a rank, caught as the ring swells from the new badge.
        new Exhibit("ResultsRankUp", run =>
        {
            GlobalController.instance.achievements!.rankStars = 2;
            Results(run, HeroType.Jestra, won: true, claimed: true);
            var badge = Scenes.Find<Brawlvane.Match.RankBadge>()!;
            badge.AddRank(true);
            badge.playStarAnim = true;
            // The ring comes three seconds after the chest, and the picture once the screen has settled.
            run.Seconds(1.8f);
        }),
        new Exhibit("ResultsEnergy", run =>
        {
            Results(run, HeroType.Corsavo, won: false, claimed: true);
            (PlayerGlobalSettings.Instance.customMenu, PlayerGlobalSettings.Instance.energy) = (PlayerGlobalSettings.GuideOver, 0);
            Scenes.Find<ResultsHandler>()!.Next();
        }),
        new Exhibit("OfferMoreChance", run => OfferMoreChance(run, askForVideo: false)),
        new Exhibit("OfferMoreChanceNoVideo", run => OfferMoreChance(run, askForVideo: true)),
        new Exhibit("OfferRent", run =>
        {
            Results(run, HeroType.Man, won: true, claimed: true);
            CustomOffer.instance!.RentingCharacter();
        }),
        new Exhibit("OfferRate", run =>
        {
            Results(run, HeroType.Ninja, won: true, claimed: true);
            CustomOffer.instance!.ShowRateGameOffer();
        }),
        new Exhibit("Upgrades", run => Upgrades(run, _ => { })),
        new Exhibit("RouletteSpinning", run => Roulette(run, 6)),
        new Exhibit("RoulettePrize", run => Roulette(run, 14)),
        new Exhibit("RoulettePrizeHero", run => Roulette(run, 14, hero: true)),
        new Exhibit("RouletteNewTier", run => Roulette(run, 0, tier: true)),
        new Exhibit("DailyGifts", run => DailyGifts(run, claimed: 0)),
        new Exhibit("DailyGiftsDay5", run => DailyGifts(run, claimed: 4)),
        new Exhibit("Achievements", Achievements),
        new Exhibit("NewTiers", NewTiers),
        new Exhibit("UpgradeStats", run => run.Open(StatSheet.Build, "UpgradeStats")),
        new Exhibit("ResultsUpgrades", run =>
        {
            Results(run, HeroType.Jestra, won: true, claimed: true);
            run.Until(() => run.VisibleButtons.Contains("Upgrades"));
            run.Click("Upgrades").Seconds(0.5f);
            var menu = Scenes.Find<UpgradesMenu>()!;
            menu.SetRP(Tables.GetUpgradeSettings(Flopnik.Upgrades.BonusType.jetPack));
        }),
        new Exhibit("UpgradesPistol", run => Upgrades(run, menu => menu.SetRP(Tables.GetUpgradeSettings(Combat.WeaponType.Pistol)))),
        new Exhibit("UpgradesShields", run => Upgrades(run, menu =>
        {
            menu.ShieldButton();
            menu.SetRP(Tables.GetUpgradeSettings(Combat.ShieldType.thorns));
        })),
        new Exhibit("UpgradesBoosts", run => Upgrades(run, menu => menu.BonusButton())),
        new Exhibit("UpgradesFinished", run => Upgrades(run, menu =>
        {
            var gun = Tables.GetUpgradeSettings(Combat.WeaponType.DragonGun);
            while (gun.Upgrade(out _))
            {
            }
            menu.SetRP(gun);
        })),
        new Exhibit("UpgradesReveal", run => Upgrades(run, menu =>
        {
            PlayerGlobalSettings.Instance.points = 5000;
            var gun = Tables.GetUpgradeSettings(Combat.WeaponType.ShotGun);
            menu.SetRP(gun);
            run.Seconds(1);
            menu.BuyCoinsButton(gun);
        }, settle: 0.5f)),
        new Exhibit("MenuSettings", run => InMenu(run, "Settings")),
        new Exhibit("MenuSpinWaits", run => GiftsWaiting(run, pack: false)),
        new Exhibit("MenuSpinWaitsPackOffer", run => GiftsWaiting(run, pack: true)),
        new Exhibit("MenuCredits", run => InMenu(run, "Settings", "Info")),
        new Exhibit("MenuStatistics", run =>
        {
            foreach (var stat in (Meta.LocalStat[])[Meta.LocalStat.pve, Meta.LocalStat.pve, Meta.LocalStat.pvp, Meta.LocalStat.victories, Meta.LocalStat.hand])
                Meta.LocalStatsData.Instance.AddLocalStat(stat);
            InMenu(run, "Statistics");
        }),
        new Exhibit("MenuQuests", run => Quests(run, claimed: false)),
        new Exhibit("MenuQuestsClaimed", run => Quests(run, claimed: true)),
        new Exhibit("MenuNoInternet", run => InMenu(run, "Achievements")),
        new Exhibit("MenuStoryFirst", run => InStory(run, levels: 1)),
        new Exhibit("MenuStoryLate", run => InStory(run, levels: 12, collected: true)),
        new Exhibit("ArenaSettings", run =>
        {
            run.Open(Combat.Arenas.CityRooftops);
            run.Until(() => Flopnik.Settings.StaticSettings.IsGameStarted);
            run.Press(Key.Escape);
        }),
        .. ((int[])[1, 4]).Select(scheme => new Exhibit($"ArenaControls{scheme}", run =>
        {
            PlayerGlobalSettings.Instance.ControlsType = scheme;
            run.Open(Combat.Arenas.CityRooftops);
        })),
    ];
}
