using Flopnik.Roulette;
namespace Brawlvane.Meta.OlderRoulette;

/// <summary>
/// The earlier roulette's bonuses, which follow what the player does elsewhere: long without a hero, online match or
/// win, many losses, frequent visits and watched videos each make some prize likelier. It reads the main save's section.
/// </summary>
public sealed class RouletteModificationManager : IRoulleteRewardChanceModifiable, IDonateInspector
{
    private const float PremiumBonus = 80;
    private const int VisitsForOneDay = 3, VisitsForThreeDays = 8;
    private const int LossesPerStep = 5, DaysPerSkinStep = 5, DaysPerEpicStep = 14;
    private const float EnergyStep = 10, SkinStep = 2, EpicStep = 4;
    private static readonly TimeSpan DonationLasts = TimeSpan.FromDays(14);

    private static RouletteModificationsAsset Section => SaveFile.Instance.rouletteModificationsAsset;

    private static DateTime Today => DateTime.UtcNow;

    public float PremiumChance(bool isOneDay) => isOneDay
        ? Section.timesPlayerEnteringTheGameInWeek_PremiumAccMod >= VisitsForOneDay && GetOnePAWonTime() ? PremiumBonus : 0
        : Section.timesPlayerEnteringTheGameInMonth_PremiumAccMod >= VisitsForThreeDays && GetThreePAWonTime() ? PremiumBonus : 0;

    public bool GetOnePAWonTime() => Section.wonOneDayTime_PremiumAccMod <= 0;

    public bool GetThreePAWonTime() => Section.wonThreeDayTime_PremiumAccMod <= 0;

    public float EnergyChance() => EnergyStep * (Math.Max(Section.lossesCount_EnergyMod, 0) / LossesPerStep);

    public float EpicChance() => EpicStep * (DaysSince(Section.lastOnlinePlayedDateTime_EpicMod) / DaysPerEpicStep);

    public float SkinChance() => SkinStep * (DaysSince(Section.dateTimeLastCharacterPurchasing_SkinsMod) / DaysPerSkinStep);

    public float AddShowedAdsChanceToRare(GroupType groupType) => Math.Max(0, groupType switch
    {
        GroupType.coins => Section.showedAds_CoinsMod,
        GroupType.skins => Section.showedAds_SkinsMod,
        GroupType.epickSkinsAndLevelPacks => Section.showedAds_EpicMod,
        GroupType.energy => Section.showedAds_EnergyMod,
        GroupType.premium => Section.showedAds_PremiumAccMod,
        GroupType.souls => Section.showedAds_SoulsMod,
        _ => 0,
    });

    public bool IsDonateActual() => Section.dateTimeLastDonationWasMade_DonationsMod.Ticks + DonationLasts.Ticks >= Today.Ticks;

    /// <summary>Compares days of the year, as the live roulette does, so a date of an earlier year gives no bonus.</summary>
    private static int DaysSince(DateTime date) => Math.Max(Today.DayOfYear - date.DayOfYear, 0);
}
