using System.Globalization;
using Brawlvane.Combat;
using Brawlvane.Engine.UI;
using Brawlvane.Meta;
using Brawlvane.Progression;
using Flopnik.Targets;

namespace Brawlvane.Match;

// The settling of a match: energy and statistics, then the coin chest, its claim and the hero's pose.
public sealed partial class ResultsHandler
{
    /// <summary>The results screen, and its parts in the order that they appear.</summary>
    public Canvas? gameOverCanvas;
    public Image? background, aura;
    public Label? header, pointsNum, underCoinsPoints;
    public SceneObject? chestBanner, buttons, coins;
    public Image? chest, shockwave;

    /// <summary>Where the hero's pose stands.</summary>
    public UiRect? pose;
    public Button? claimButton, claim2Button;
    public CoinsHandler? coinsHandle;

    /// <summary>Real seconds of the chest's shockwave, and of the wait before Claim can be pressed.</summary>
    public float shockwaveTime = 0.8f, claimDelay = 2;

    /// <summary>The energy readout, which also keeps the energy's books.</summary>
    public EnergyHandler? timeChecker;

    /// <summary>The win counters at which a video follows a win: online, and against bots, where the count goes on from the gate.</summary>
    public const int PvpWinsPerVideo = 4, WinsPerVideo = 8;

    public int currentPoints;
    public bool shockwaveStopped, afterChest;

    /// <summary>Set by the first claim of the match, so that no second claim can pay again.</summary>
    public bool paid;

    /// <summary>The coins of the match: this round's points and those of the rounds before it.</summary>
    public int Reward => currentPoints + Profile.matchPoints;

    /// <summary>The win or lose look of the results screen.</summary>
    public void SetUI(bool win)
    {
        header?.Text = win ? "VICTORY!" : "DEFEAT";
        header?.Color = win ? Palette.Gold : Palette.Lilac;
        aura?.Sprite = Art.Get(win ? "ui/results#aura-win" : "ui/results#aura-lose");
        background?.Color = win ? Color.White : Color.Hex("#8C84C4");
    }

    /// <summary>Settles the match and opens the chest.</summary>
    public void EndOfMatch()
    {
        // The slide that called this is still to sweep away, so the routines run on.
        Time.Scale = 1;
        SetAds();
        // The menu that comes next should know at once whether the backend answers.
        if (GlobalController.Exists && GlobalController.instance.inet is { } inet)
            inet.check = true;
        if (!Tutorial)
        {
            if (timeChecker is { IsDestroyed: false } energy)
            {
                energy.UpdateEnergyTillNow(false);
                energy.onUpdate = true;
            }
            if (lose)
                SetLoseEnergy();
        }
        foreach (var fighter in Scenes.FindAll<Target>().ToList())
            fighter.Owner.Active = false;
        foreach (var gun in Scenes.FindAll<GunController>().ToList())
            gun.Owner.Active = false;
        gameOverCanvas?.Owner.Active = true;
        ppLayer?.Active = false;
        deathCam?.following = false;
        if (SaveFile.Instance.sessionSettings.sessionType == GameSessionType.StoryMode1)
            StoryUpdate();
        SetStats();
        ChestOpen();
    }

    /// <summary>A lost match costs one energy; falling from full starts the regeneration clock on the backend's time.</summary>
    public void SetLoseEnergy()
    {
        Profile.Energy--;
        var energy = timeChecker is { IsDestroyed: false } handler ? handler : null;
        energy?.UpdateCurrentEnergy();
        if (Profile.Energy == EnergyHandler.FullEnergy - 1)
        {
            if (energy is not null)
                energy.SetTimeEnergy();
            else
                Profile.TimeEnergy = Time.LocalNow;
        }
        Profile.SaveToDefaultPath();
    }

    /// <summary>The match's statistics, rank and achievements; in the tutorials, only the tutorials' progress.</summary>
    public void SetStats()
    {
        if (Tutorial)
        {
            TutorialStats();
            return;
        }
        var daily = DailyQuestData.Instance;
        var backend = BackendStats.instance;
        var arena = EventsController.ActiveSceneIndex();
        daily.AddStatistic(DailyStatName.gamesPlayed, 1);
        daily.AddStatistic(DailyStatName.levelPlayed, arena.ToString(CultureInfo.InvariantCulture));
        if (hdm is not null && hdm.GetCurrentPlayerHealth() >= 100)
            daily.AddStatistic(DailyStatName.flawless, 1);
        backend?.IncrementLocalStat(StatName.winStreak, 1, false);
        if (backend is not null)
            CountArena(backend.customAchievementData, arena);
        if (!Profile.isFromPvp && backend?.GetStatistic(StatName.testXP) == 2)
            backend.SetTutorialAchievement(3, false);
        LocalStatsData.Instance.AddLocalStat(Profile.isFromPvp ? LocalStat.pvp : LocalStat.pve);
        ReportResult();
        var rank = Scenes.Find<RankBadge>(includeInactive: true);
        if (lose)
        {
            if (Profile.isFromPvp)
                rank?.AddRank(false);
            else
                rank?.ShowRank();
            Flopnik.Roulette.RouletteModManager.instance?.OnLooseCount(true);
        }
        else
        {
            CountWin(daily, backend, rank);
        }
        if (Profile.isFromPvp)
        {
            backend?.IncrementLocalStat(StatName.multiPlay, 1, false);
            daily.AddStatistic(DailyStatName.playMulti, 1);
            EventsController.instance?.IncrementPvpPlays();
        }
        else
        {
            EventsController.instance?.IncrementPvePlays();
        }
        backend?.UploadAllStats();
        backend?.SetUserAchievementData();
    }

    private void CountWin(DailyQuestData daily, BackendStats? backend, RankBadge? rank)
    {
        if (Profile.isFromPvp)
        {
            rank?.AddRank(true);
            daily.AddStatistic(DailyStatName.getRank, 1);
            daily.AddStatistic(DailyStatName.winMulti, 1);
        }
        else
        {
            rank?.ShowRank();
        }
        LocalStatsData.Instance.AddLocalStat(LocalStat.victories);
        backend?.IncrementLocalStat(StatName.wins, 1, false);
        daily.AddStatistic(DailyStatName.wins, 1);
        Flopnik.Roulette.RouletteModManager.instance?.OnLooseCount(false);
        if (Profile.rateFirstTimeShowed && Profile.isStarterShowed)
        {
            Profile.winCountForStarterPack++;
            Profile.SaveToDefaultPath();
        }
        if (Profile.firstPlayDateSaved && !Profile.isMasterShowed && !Profile.isMasterPurchased
            && GlobalController.Exists && GlobalController.instance.hasInet)
            new Server.Time.TimeManager().ServerTime(OfferMasterPack);
    }

    /// <summary>Three days after the first play, the master pack is offered once on the results screen.</summary>
    private void OfferMasterPack(DateTime serverTime)
    {
        if (serverTime <= Profile.firstPlay.AddDays(3) || Profile.ShowMasterBannerFirstTimeOnGO || Owner.IsDestroyed)
            return;
        Scenes.Find<PackTransition>(includeInactive: true)?.ShowMasterBanner(true);
        Profile.ShowMasterBannerFirstTimeOnGO = true;
        Profile.SaveToDefaultPath();
    }

    /// <summary>Each arena and each theme played counts once toward the achievements.</summary>
    private static void CountArena(CustomAchievementData data, int arena)
    {
        if (!data.levelsPlayed.Contains(arena))
            data.levelsPlayed.Add(arena);
        if (Scenes.Find<LevelSettingInfo>() is not { } info)
        {
            GameDebug.LogError("No Level Setting info. Please add.", true);
            return;
        }
        if (!data.settingsPlayed.Contains(info.levelSetting))
            data.settingsPlayed.Add(info.levelSetting);
    }

    /// <summary>The second tutorial finishes the first part of the road and the last one the whole of it; neither is ever undone.</summary>
    private void TutorialStats()
    {
        if (Scenes.ActiveName == "Tutorial 2")
        {
            Profile.tutorialsFinished = Math.Max(Profile.tutorialsFinished, 1);
            Profile.SaveToDefaultPath();
        }
        else if (Scenes.ActiveName == MultiplayerManager.WeakStartScene)
        {
            BackendStats.instance?.SetTutorialAchievement(2, true);
            Profile.tutorialsFinished = Math.Max(Profile.tutorialsFinished, 2);
            Profile.SaveToDefaultPath();
            BackendStats.instance?.SetUserAchievementData();
        }
    }

    /// <summary>A story level's result moves the player along the map, or back.</summary>
    private void StoryUpdate()
    {
        var story = SaveFile.Instance.storySaveSettings;
        var scene = Scenes.ActiveName;
        if (!lose)
            story.RecordWin(scene);
        else if (story.RecordLoss(scene))
            EventsController.instance?.StoryRollback(scene);
        SaveFile.Instance.Save();
    }

    /// <summary>The match's result for analytics. The bot that stands in for a missing opponent still counts as PvP.</summary>
    private void ReportResult()
    {
        if (EventsController.instance is not { } events)
            return;
        if (SaveFile.Instance.sessionSettings.sessionType == GameSessionType.StoryMode1)
        {
            if (lose)
                events.StoryLose();
            else
                events.StoryWin();
        }
        if (Profile.isFromPvp && lose)
            events.IncrementPvpLoses();
        else if (Profile.isFromPvp)
            events.IncrementPvpWins();
        else if (lose)
            events.IncrementPveLoses();
        else
            events.IncrementPveWins();
    }

    public void ChestOpen()
    {
        var sounds = AudioManager.instance;
        sounds?.PlayOneShotUiMixer(lose ? sounds.audioFiles.gameOverChestOpenLose : sounds.audioFiles.gameOverChestOpenWin);
        currentPoints = hdm?.GetCurrentPoints() ?? 0;
        var reward = Reward.ToString(CultureInfo.InvariantCulture);
        pointsNum?.Text = reward + " COINS EARNED!";
        underCoinsPoints?.Text = "+" + reward;
        coinsHandle?.SetCoinsText();
        chestBanner?.Active = true;
        buttons?.Active = false;
        SetClaims(false);
        CustomOffer.OnRentingEnd();
        StartRoutine(Shockwave());
    }

    /// <summary>Once per arena: the result buttons come, and Claim becomes usable a little later.</summary>
    public void OnShockwaveStop()
    {
        if (shockwaveStopped)
            return;
        shockwaveStopped = true;
        shockwave?.Owner.Active = false;
        buttons?.Active = true;
        SetClaims(false);
        StartRoutine(ClaimLater());
    }

    /// <summary>Pays once Claim has become usable after the chest's shockwave, and only once a match.</summary>
    public void Claim()
    {
        if (paid || !ClaimsOpen)
            return;
        Pay(1);
    }

    /// <summary>Pays twice for a rewarded video. Without a video nothing is paid and the single claim stays open.</summary>
    public void Claim2()
    {
        if (paid || !ClaimsOpen || AdsModel.Instance is not { } ads)
            return;
        EventsController.instance?.IncrementDPBattle();
        ads.ShowVideoForReward(() =>
        {
            // The video may end after a single claim, or after the arena has gone.
            if (paid || Owner.IsDestroyed)
                return;
            DailyQuestData.Instance.AddStatistic(DailyStatName.useClaimX2, 1);
            Pay(2);
        });
    }

    /// <summary>
    /// Counts the match toward the adverts' gate: the first matches only open it; after that every few wins are
    /// followed by a video.
    /// </summary>
    public void SetAds()
    {
        var ads = AdsModel.Instance;
        ads?.ShowBanner(true);
        if (Tutorial)
            return;
        if (Flopnik.Settings.StaticSettings.IsThisGameThisBot)
            CustomOffer.instance?.LoosesCounting(lose);
        if (Profile.winCountForAds <= AdsModel.WinGate)
        {
            Profile.winCountForAds++;
        }
        else
        {
            if (SaveFile.Instance.sessionSettings.sessionType == GameSessionType.StoryMode1)
                return;
            if (!lose && CountWin() && CustomOffer.instance?.IsAnyOffersInThisGameOver() != true && ads is not null)
            {
                showingAds = true;
                ads.ShowWinRvVideo(AfterWinVideo, false);
            }
        }
        Profile.SaveToDefaultPath();
    }

    /// <returns>Whether the wins since the last video call for another.</returns>
    private static bool CountWin() =>
        Profile.isFromPvp
            ? ++Profile.winCountForAdsPvP >= PvpWinsPerVideo
            : ++Profile.winCountForAds >= WinsPerVideo;

    private void AfterWinVideo()
    {
        showingAds = false;
        Profile.winCountForAds = AdsModel.WinGate + 1;
        Profile.winCountForAdsPvP = 0;
        Profile.SaveToDefaultPath();
    }

    /// <summary>One payout a match, whichever claim comes first.</summary>
    private void Pay(int times)
    {
        paid = true;
        new Project.SceneManager.SceneManager().AddScene(Scenes.ActiveName, !Utility.Extensions.FirstFiveLevelsEnd());
        SetClaims(false);
        var amount = Reward * times;
        underCoinsPoints?.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
        AudioManager.instance?.PlayOneShotUiMixer(AudioManager.instance.audioFiles.addCoins);
        // The win music comes with the claim, so the lessons' chest, which leads straight on to the menu, has it too.
        if (!lose)
            AudioManager.instance?.WinBG();
        StartRoutine(AddCoinsLater(amount));
    }

    private IEnumerable<Wait> AddCoinsLater(int amount)
    {
        // Real time, since a video's reward may arrive while the game is paused.
        yield return Wait.RealSeconds(0.5f);
        if (Scenes.ActiveName == "Tutorial 2")
        {
            // The first chest pays at once and leads on to the menu.
            Earn(amount, countUp: false);
            EventsController.instance?.LogTutorialStep(10);
            FadeToLevel("Menu");
            yield break;
        }
        chestBanner?.Active = false;
        buttons?.Active = false;
        coins?.Active = true;
        afterChest = true;
        Earn(amount, countUp: true);
        SetButtons(true, true);
        ShowPose();
        Profile.matchPoints = 0;
        Profile.matchData.Clear();
        Scenes.Find<RankBadge>(includeInactive: true)?.playStarAnim = true;
        if (Tutorial && Scenes.ActiveName != MultiplayerManager.WeakStartScene)
            yield break;
        if (Scenes.Find<AchievementList>()?.GetNewAchievements() != true)
            CustomOffer.instance?.ShowRentAndRate();
    }

    /// <summary>
    /// The coins go through the wallet, which saves them at once and counts them for analytics and the goals; a screen
    /// without one still saves them.
    /// </summary>
    private void Earn(int amount, bool countUp)
    {
        if (coinsHandle is { IsDestroyed: false } wallet)
        {
            if (countUp)
                wallet.AddCoinsAnimation(amount, true, true);
            else
                wallet.AddCoins(amount, false, true, true);
            return;
        }
        Profile.Points += amount;
        Profile.SaveToDefaultPath();
    }

    /// <summary>The session hero, big, in the win or lose pose.</summary>
    private void ShowPose()
    {
        if (pose is null)
            return;
        pose.Owner.Active = true;
        aura?.Owner.Active = true;
        HeroPose.Build(pose.Owner, Profile.GetCurrentType(), !lose);
    }

    /// <summary>A ring that grows and fades from the chest; it always ends, which the claim waits on.</summary>
    private IEnumerable<Wait> Shockwave()
    {
        chest?.Sprite = Art.Get("ui/results#chest-open");
        if (shockwave is not null)
        {
            shockwave.Owner.Active = true;
            for (var t = 0f; t < 1; t += Time.RealDelta / shockwaveTime)
            {
                shockwave.Transform.LocalScale = new(0.4f + t * 2.6f);
                shockwave.Color = Palette.Gold with { A = 1 - t };
                yield return Wait.Frame;
            }
        }
        OnShockwaveStop();
    }

    private IEnumerable<Wait> ClaimLater()
    {
        yield return Wait.RealSeconds(claimDelay);
        if (!paid)
            SetClaims(true);
    }

    private bool ClaimsOpen => shockwaveStopped && claimButton is not { Interactable: false };

    private void SetClaims(bool usable)
    {
        claimButton?.Interactable = usable;
        claim2Button?.Interactable = usable;
    }

    private void HideResults()
    {
        gameOverCanvas?.Owner.Active = false;
        slidePanel?.Owner.Active = false;
        shockwave?.Owner.Active = false;
        pose?.Owner.Active = false;
        aura?.Owner.Active = false;
        coins?.Active = false;
        ppLayer?.Active = false;
        foreach (var hazard in suddenDeath)
            hazard.Active = false;
        SetButtons(Scenes.ActiveName != MultiplayerManager.WeakStartScene, Scenes.ActiveName != MultiplayerManager.WeakStartScene);
    }
}
