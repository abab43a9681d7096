using Brawlvane.Engine.Audio;
using Brawlvane.Engine.UI;
using Brawlvane.Meta;
using Brawlvane.Progression;
using CustomMenu;

namespace Flopnik.Roulette;

/// <summary>
/// The roulette screen: the strip of prize cards runs under the pointer and comes to rest on the second-to-last card,
/// which holds the prepared prize; a banner then announces it, and the player claims it, or claims it twice after a
/// rewarded video. A claim counts the spin in the table's counters and pays the prize.
/// </summary>
public sealed class Roulette : Component
{
    /// <summary>Seconds from the spin's start to the prize being taken, the strip's run, and the reveal.</summary>
    public const float WaitBeforeSpin = 2, SpinTime = 8, RevealTime = 0.65f;

    /// <summary>Seconds the banner shows before the plain claim appears, after the first-visit guide.</summary>
    public const float ClaimDelay = 2;

    /// <summary>Coins from which the banner shows the large pile.</summary>
    public const int LargeCoins = 700;

    private const int GuideCoinsSpin = 1, GuideEnergySpin = 3, GuideCoins = 2000, GuideEnergy = 5;

    public RouletteTable table = new();
    public GiftsTransitions.GiftsUITransitions? transitions;

    /// <summary>True while the roulette is open; the cards tick only then.</summary>
    public bool isBannerActive;

    /// <summary>The strip of cards, moved sideways under the pointer; a card is <see cref="cardSpacing"/> wide with its gap.</summary>
    public required LayoutTween strip;

    public float cardSpacing = 220;
    public required SceneObject winEffect;
    public required LayoutTween prizeBanner;

    /// <summary>The screen's ribbon, put away while the banner stands, whose top edge it would otherwise peek over.</summary>
    public SceneObject? title;

    /// <summary>Seconds the banner takes to grow in or shrink away.</summary>
    public float scaleAnimTime = 0.3f;

    public required SceneObject coin1, coin2, souls, blood;
    public required Label prizeAmountText, prizeAmountTextSecond;
    public required Button claimButton, claimXTwoButton;

    /// <summary>The won hero's figure on the banner.</summary>
    public WinCharacter? winCharacter;

    // Each banner pays once, whichever of its buttons or callbacks comes first.
    private bool paid = true;
    private int cardUnderPointer;

    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    private static bool GuideOver => Profile.customMenu > 4;

    private static bool CanShowVideo =>
        GlobalController.Exists && GlobalController.instance.hasInet && AdsModel.Instance is { videoAvailable: true };

    /// <summary>The strip's position at which card <paramref name="index"/> lies under the pointer.</summary>
    public float StripPositionOf(float index) => -index * cardSpacing;

    /// <summary>The card under the pointer now.</summary>
    public int CardUnderPointer => (int)MathF.Round(-strip.X / cardSpacing);

    protected override void OnStart()
    {
        prizeBanner.Owner.Active = false;
        winEffect.Active = false;
    }

    /// <summary>Starts a spin; the prize shows on the banner some 10.65 s later.</summary>
    public void Spine() => StartRoutine(SpineIE());

    /// <summary>Counts the spin in the table's counters, pays the prize, doubled after a video, and closes the roulette.</summary>
    public void Claim(Item item, bool isDouble)
    {
        if (paid)
            return;
        paid = true;
        AudioManager.instance?.PlayOneShotUiMixer(AudioManager.instance.audioFiles.click);
        CountSpin(item);
        if (isDouble && CanShowVideo && AdsModel.Instance is { } ads)
        {
            // A video that fails to show still pays the single prize.
            ads.ShowVideoForReward(() => GetPrize(item, true), () => GetPrize(item, false));
        }
        else
        {
            GetPrize(item, false);
            if (isDouble)
                Scenes.Find<GameSettingsMenu>()?.OpenNoInternet();
        }
        transitions?.ActivateSlidePlane(false);
        CloseBanner(prizeBanner);
    }

    /// <summary>Resets what favoured the prize and pays it.</summary>
    public void GetPrize(Item item, bool isDoubleReward)
    {
        var n = isDoubleReward ? item.count * 2 : item.count;
        ResetModifications(item);
        if (isDoubleReward)
            EventsController.instance?.IncrementDPRoulette();
        switch (item.groupType)
        {
            case GroupType.coins:
                if (Scenes.Find<CoinsHandler>() is { } coins)
                    coins.AddCoinsAnimation(n, true, true);
                else
                    Add(clips => clips.addCoins, () => Profile.points += n);
                break;
            case GroupType.skins:
                Grant(WonHero(item));
                break;
            case GroupType.epickSkinsAndLevelPacks when item.type == RewardType.levelPacks && table.hasClosedLevelPack:
                Profile.OpenedPacks.Add(table.closedLevelPack);
                Profile.SaveToDefaultPath();
                break;
            case GroupType.energy when Profile.customMenu != GuideEnergySpin:
                if (Scenes.Find<EnergyHandler>() is { } energy)
                    energy.AddEnergyRouletteAndDaily(n);
                else
                    Add(clips => clips.addEnergy, () => Profile.Energy += n);
                break;
            case GroupType.souls:
                if (Scenes.Find<SoulsHandler>() is { } wallet)
                    wallet.AddSoulsAnimation(n, true);
                else
                    Add(clips => clips.addSouls, () => Profile.souls += n);
                break;
        }
    }

    /// <summary>A win resets the modifier that made it likelier.</summary>
    public static void ResetModifications(Item item)
    {
        if (RouletteModManager.Instance is not { } mods)
            return;
        if (item.itemType == ItemType.rare)
        {
            mods.DecreaseShowedAdsChance(item.groupType);
            return;
        }
        if (item.itemType != ItemType.normal)
            return;
        switch (item.groupType)
        {
            case GroupType.skins:
                mods.DecreaseSkin();
                break;
            case GroupType.epickSkinsAndLevelPacks:
                mods.DecreaseElite();
                break;
            case GroupType.energy:
                mods.DecreaseEnergy();
                break;
            case GroupType.premium when item.count == 3:
                mods.DecreaseThreePremium();
                break;
            case GroupType.premium when item.count == 1:
                mods.DecreaseOnePremium();
                break;
        }
    }

    public void OpenBanner(LayoutTween banner, Item item)
    {
        claimButton.Owner.Active = false;
        // It shows while the banner grows, but takes a click only once the banner stands and the claim is bound.
        claimButton.Interactable = false;
        StartRoutine(TurnClaim());
        banner.Owner.Active = true;
        title?.Active = false;
        SetupPrizeBunnerReward(item);
        prizeAmountText.Text = $"{item.count} {item.groupType} recieved!";
        switch (Profile.customMenu)
        {
            case > 4:
                prizeAmountTextSecond.Text = item.groupType is GroupType.coins or GroupType.energy or GroupType.souls ? $"+{item.count}" : "";
                break;
            case GuideCoinsSpin:
                item.count = GuideCoins;
                prizeAmountTextSecond.Text = $"+{GuideCoins}";
                prizeAmountText.Text = $"{GuideCoins} {item.groupType} recieved!";
                break;
            case GuideEnergySpin:
                prizeAmountTextSecond.Text = $"+{GuideEnergy}";
                prizeAmountText.Text = $"{GuideEnergy} {item.groupType} recieved!";
                break;
        }
        paid = false;
        banner.Cancel();
        banner.Scale = 0;
        banner.Animate(scaleAnimTime, () => banner.Scale = 1, () => BannerShown(item));
    }

    public void SetupPrizeBunnerReward(Item item)
    {
        blood.Active = item.groupType == GroupType.energy;
        coin2.Active = item.groupType == GroupType.coins && item.count >= LargeCoins;
        coin1.Active = item.groupType == GroupType.coins && item.count < LargeCoins;
        souls.Active = item.groupType == GroupType.souls;
    }

    /// <summary>The hero that a hero prize gives: the rare pick for a rare card, else the plain one.</summary>
    public HeroType WonHero(Item item) => item.itemType == ItemType.rare ? table.pickedSpecialCharacter : table.pickedCharacter;

    public void CloseBanner(LayoutTween banner)
    {
        winCharacter?.DestroyCharacter();
        banner.Cancel();
        banner.Animate(scaleAnimTime, () => banner.Scale = 0, () =>
        {
            banner.Owner.Active = false;
            winEffect.Active = false;
            title?.Active = true;
        });
        if (Profile.customMenu is GuideCoinsSpin or GuideEnergySpin)
        {
            EventsController.instance?.LogTutorialStep(Profile.customMenu == GuideCoinsSpin ? 13 : 26);
            var guide = Scenes.Find<CustomMenuManager>();
            guide?.Claim();
            guide?.TurnClaim(daily: false, isOn: false);
        }
    }

    private void BannerShown(Item item)
    {
        claimButton.RemoveListeners();
        claimButton.Clicked += () => Claim(item, false);
        claimButton.Interactable = true;
        claimXTwoButton.RemoveListeners();
        var doubled = CanShowVideo && GuideOver && item.groupType != GroupType.skins;
        claimXTwoButton.Owner.Active = doubled;
        if (doubled)
            claimXTwoButton.Clicked += () => Claim(item, true);
        // Both of the guide's prizes are pointed at, so that each says in words what to do.
        if (Profile.customMenu is GuideCoinsSpin or GuideEnergySpin)
            Scenes.Find<CustomMenuManager>()?.TurnClaim(daily: false, isOn: true);
        if (item.groupType == GroupType.skins)
            winCharacter?.SetCharacter(WonHero(item));
    }

    private IEnumerable<Wait> SpineIE()
    {
        prizeBanner.Owner.Active = false;
        // The strip stands where it will start, with cards on both sides of the pointer, before it runs.
        strip.X = StripPositionOf(FirstCard);
        if (Profile.customMenu is GuideCoinsSpin or GuideEnergySpin)
            Scenes.Find<CustomMenuManager>()?.Turn(false);
        if (BackendStats.instance is { } stats)
        {
            stats.IncrementLocalStat(StatName.roulette, 1, true);
            stats.ShowNewAchievements();
        }
        DailyQuestData.Instance.AddStatistic(DailyStatName.takeRoulette, 1);
        yield return Wait.Seconds(WaitBeforeSpin);

        var item = new Item(table.GetItem(Profile.energy));
        claimXTwoButton.Owner.Active = item.groupType != GroupType.skins && GuideOver;
        foreach (var wait in RunStrip())
            yield return wait;
        winEffect.Active = true;
        AudioManager.instance?.PlayOneShotUiMixer(AudioManager.instance.audioFiles.roulettePrizeAudio);
        yield return Wait.Seconds(RevealTime);
        OpenBanner(prizeBanner, item);
    }

    /// <summary>The card under the pointer as the strip starts, with enough cards before it to fill the window.</summary>
    private const int FirstCard = 3;

    /// <summary>Runs the strip from <see cref="FirstCard"/> to the second-to-last, slowing to a stop, and ticks at each card.</summary>
    private IEnumerable<Wait> RunStrip()
    {
        var last = Math.Max(table.allCards.Count - 2, 0);
        // The pointer may rest anywhere on the prize card but near its edges.
        var (from, to) = (StripPositionOf(FirstCard), StripPositionOf(last + Rng.Range(-0.35f, 0.35f)));
        strip.X = from;
        cardUnderPointer = CardUnderPointer;
        for (var elapsed = 0f; elapsed < SpinTime; elapsed += Time.Delta)
        {
            var t = elapsed / SpinTime;
            strip.X = from + (to - from) * (1 - MathF.Pow(1 - t, 3));
            Tick();
            yield return Wait.Frame;
        }
        strip.X = to;
        Tick();
    }

    private void Tick()
    {
        if (CardUnderPointer == cardUnderPointer)
            return;
        cardUnderPointer = CardUnderPointer;
        if (isBannerActive)
            AudioManager.instance?.PlayOneShotUiMixer(AudioManager.instance.audioFiles.rouletteCellAudio);
    }

    private IEnumerable<Wait> TurnClaim()
    {
        if (GuideOver)
            yield return Wait.Seconds(ClaimDelay);
        else
            yield return Wait.Frame;
        claimButton.Owner.Active = true;
    }

    private void CountSpin(Item item)
    {
        item.IncrementGoods();
        table.groups.Find(group => group.groupType == item.groupType)?.IncrementGoods();
        foreach (var group in table.groups)
        {
            group.IncrementTries();
            group.CheckAndSet();
            foreach (var each in group.itemsInGroup)
            {
                each.IncrementTries();
                each.CheckAndSet();
            }
        }
    }

    /// <summary>A won hero is owned and becomes the selected one; no hero, no grant.</summary>
    private static void Grant(HeroType hero)
    {
        if (hero == HeroType.None)
            return;
        var save = SaveFile.Instance;
        save.Load();
        if (!save.heroSaveSettings.unlockedHeroes.Contains(hero))
            save.heroSaveSettings.unlockedHeroes.Add(hero);
        save.heroSaveSettings.selectedHero = hero;
        save.Save();
    }

    /// <summary>Without the wallet on screen the profile changes at once, with the wallet's sound.</summary>
    private static void Add(Func<AudioFiles, AudioClip?> clip, Action change)
    {
        if (AudioManager.instance is { } audio)
            audio.PlayOneShotUiMixer(clip(audio.audioFiles));
        change();
        Profile.SaveToDefaultPath();
    }
}
