namespace Flopnik.Roulette;

/// <summary>
/// The roulette's chance modifiers, which outlive scene loads and follow what the player does: long without a hero or
/// an online match, many lost matches, frequent visits and watched videos each make some prize likelier, and winning
/// that prize resets what favoured it. The date is read once, when the manager wakes, and holds for the whole run.
/// </summary>
public sealed class RouletteModManager : Component
{
    private const float PremiumBonus = 80;
    private const int VisitsForOneDay = 3, VisitsForThreeDays = 8;
    private const int LossesPerStep = 5, DaysPerSkinStep = 5, DaysPerEliteStep = 14;
    private const float EnergyStep = 10, SkinStep = 2, EliteStep = 4;
    private static readonly TimeSpan DonationLasts = TimeSpan.FromDays(14);

    private static readonly RunLocal<RouletteModManager> current = new();

    public CoinData coinData = new();
    public SoulsData soulsData = new();
    public SkinData skinData = new();
    public EnergyData energyData = new();
    public EliteGiftsData eliteGiftsData = new();
    public PremiumAccountData premiumAccountData = new();
    public DonationData donationData = new();

    /// <summary>The device's date in universal time when the manager woke.</summary>
    public DateTime currentDate;

    /// <summary>The one manager of the run; null until it has woken, and callers then skip their hooks.</summary>
    public static RouletteModManager? Instance => current.Value;

    public static RouletteModManager? instance => current.Value;

    /// <summary>A copy from the boot scene loaded again goes at once, so that the first goes on with its records.</summary>
    protected override void OnCreate()
    {
        if (current.Value is { } first && first != this)
        {
            Owner.Destroy();
            return;
        }
        current.Value = this;
        Owner.KeepAcrossScenes();
        currentDate = Time.UtcNow;
        coinData = Open(coinData, PathsAndNames.CoinFileName);
        soulsData = Open(soulsData, PathsAndNames.SoulFileName);
        skinData = Open(skinData, PathsAndNames.SkinFileName);
        energyData = Open(energyData, PathsAndNames.EnergyFileName);
        eliteGiftsData = Open(eliteGiftsData, PathsAndNames.EliteGiftFileName);
        premiumAccountData = Open(premiumAccountData, PathsAndNames.PremiumAccountFileName);
        donationData = Open(donationData, PathsAndNames.DonationFileName);
        OnCheckPremium();
    }

    public void OnPurchaseCharacter()
    {
        skinData.DateOfTheLastCharacterPurchase = currentDate;
        Save(skinData, PathsAndNames.SkinFileName);
    }

    public void OnPlayWithPeople()
    {
        eliteGiftsData.LastOnlinePlayDate = currentDate;
        Save(eliteGiftsData, PathsAndNames.EliteGiftFileName);
    }

    /// <summary>Counts a lost match, or resets the count after a won one.</summary>
    public void OnLooseCount(bool isLoose)
    {
        energyData.losesCount = isLoose ? energyData.losesCount + 1 : 0;
        Save(energyData, PathsAndNames.EnergyFileName);
    }

    /// <summary>A rewarded video is about to show: every group's rare prize grows likelier.</summary>
    public void OnAdsShowed()
    {
        foreach (var group in (ReadOnlySpan<GroupType>)[GroupType.coins, GroupType.souls, GroupType.skins, GroupType.energy,
            GroupType.epickSkinsAndLevelPacks, GroupType.premium])
            ChangeShowedAds(group, count => count + 1);
    }

    public void OnDonate()
    {
        donationData.dateTimeOfLastDonation = currentDate;
        Save(donationData, PathsAndNames.DonationFileName);
    }

    /// <summary>A donation counts for 14 days, the last of them included.</summary>
    public bool IsDonateActual() => donationData.dateTimeOfLastDonation.Ticks + DonationLasts.Ticks >= currentDate.Ticks;

    public bool GetOnePAWonTime() => premiumAccountData.WonOneDayTime <= 0;

    public bool GetThreePAWonTime() => premiumAccountData.WonThreeDayTime <= 0;

    public float PremiumChance()
    {
        var premium = premiumAccountData;
        if (premium.timesPlayerEnteringTheGameInWeek >= VisitsForOneDay && premium.WonOneDayTime < 1)
            return PremiumBonus;
        if (premium.timesPlayerEnteringTheGameInMonth < VisitsForThreeDays)
            return 0;
        return premium.WonThreeDayTime <= 0 ? PremiumBonus : 0;
    }

    public float EnergyChance() => energyData.losesCount < 1 ? 0 : EnergyStep * (energyData.losesCount / LossesPerStep);

    public float SkinChance() => SkinStep * (DaysSince(skinData.DateOfTheLastCharacterPurchase) / DaysPerSkinStep);

    public float EliteChance() => EliteStep * (DaysSince(eliteGiftsData.LastOnlinePlayDate) / DaysPerEliteStep);

    public float AddShowedAdsChanceToRare(GroupType group) => Math.Max(0, VideoCount(group)?.Record.ShowedAds ?? 0);

    public void DecreaseShowedAdsChance(GroupType group) => ChangeShowedAds(group, _ => 0);

    public void DecreaseOnePremium()
    {
        premiumAccountData.WonOneDayTime++;
        Save(premiumAccountData, PathsAndNames.PremiumAccountFileName);
    }

    public void DecreaseThreePremium()
    {
        premiumAccountData.WonThreeDayTime++;
        Save(premiumAccountData, PathsAndNames.PremiumAccountFileName);
    }

    public void DecreaseEnergy()
    {
        energyData.losesCount = 0;
        Save(energyData, PathsAndNames.EnergyFileName);
    }

    public void DecreaseElite() => OnPlayWithPeople();

    public void DecreaseSkin() => OnPurchaseCharacter();

    /// <summary>
    /// Counts the day of this visit in the game week and month, beginning a new week or month when today lies outside
    /// the last one, so that players who come back often are offered premium.
    /// </summary>
    private void OnCheckPremium()
    {
        var premium = premiumAccountData;
        if (premium.WonOneDayTime <= 0)
        {
            if (!DateAndTimeExtensions.IsDayContainsInThisWeek(currentDate, premium.firstDayOfGameWeek))
                (premium.firstDayOfGameWeek, premium.lastDayNumberOfEnteringGameWeek, premium.timesPlayerEnteringTheGameInWeek) =
                    (currentDate.Date.AddDays(-1), 0, 0);
            var day = DateAndTimeExtensions.DayNumberInGameWeek(currentDate, premium.firstDayOfGameWeek);
            if (day is >= 1 and <= DateAndTimeExtensions.GameWeekDays && premium.lastDayNumberOfEnteringGameWeek != day)
            {
                if (day <= DateAndTimeExtensions.GameWeekDays - 1)
                    premium.timesPlayerEnteringTheGameInWeek++;
                premium.lastDayNumberOfEnteringGameWeek = day;
            }
            Save(premium, PathsAndNames.PremiumAccountFileName);
        }
        if (premium.WonThreeDayTime <= 0)
        {
            if (!DateAndTimeExtensions.IsDayExistInGameMonth(currentDate, premium.firstDayOfGameMonth))
                (premium.firstDayOfGameMonth, premium.lastDayNumberOfEnteringGameMonth, premium.timesPlayerEnteringTheGameInMonth) =
                    (currentDate.Date.AddDays(-1), 0, 0);
            var day = DateAndTimeExtensions.DayIndexOfGameMonth(currentDate, premium.firstDayOfGameMonth);
            if (premium.lastDayNumberOfEnteringGameMonth != day)
            {
                premium.timesPlayerEnteringTheGameInMonth++;
                premium.lastDayNumberOfEnteringGameMonth = day;
            }
            Save(premium, PathsAndNames.PremiumAccountFileName);
        }
    }

    /// <summary>Changes the video count of the group's record and saves it; other groups have none.</summary>
    private void ChangeShowedAds(GroupType group, Func<int, int> change)
    {
        if (VideoCount(group) is not var (record, file))
            return;
        record.ShowedAds = change(record.ShowedAds);
        Save(record, file);
    }

    /// <summary>The group's record of videos and its file name, or null for a group that keeps none.</summary>
    private (IVideoCount Record, string File)? VideoCount(GroupType group) => group switch
    {
        GroupType.coins => (coinData, PathsAndNames.CoinFileName),
        GroupType.skins => (skinData, PathsAndNames.SkinFileName),
        GroupType.epickSkinsAndLevelPacks => (eliteGiftsData, PathsAndNames.EliteGiftFileName),
        GroupType.energy => (energyData, PathsAndNames.EnergyFileName),
        GroupType.premium => (premiumAccountData, PathsAndNames.PremiumAccountFileName),
        GroupType.souls => (soulsData, PathsAndNames.SoulFileName),
        _ => null,
    };

    /// <summary>Day numbers of the year, so a date of an earlier year with a later day gives nothing.</summary>
    private int DaysSince(DateTime date) => Math.Max(currentDate.DayOfYear - date.DayOfYear, 0);

    private static T Open<T>(T fresh, string name) where T : class
    {
        if (!File.Exists(PathsAndNames.ModFolder() + name))
        {
            Save(fresh, name);
            return fresh;
        }
        return LoadManager.LoadBinary(fresh, name, PathsAndNames.ModFolder());
    }

    private static void Save<T>(T record, string name) where T : class => LoadManager.SaveBinary(record, name, PathsAndNames.ModFolder());
}
