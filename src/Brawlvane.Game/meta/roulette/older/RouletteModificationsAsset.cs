using Brawlvane.Meta.OlderRoulette;

namespace Brawlvane.Meta;

/// <summary>
/// The main save's section for an earlier roulette's chance counters. Nothing changes it any more; it is carried through
/// every load and save, keys and order intact, so that save files stay compatible.
/// </summary>
public sealed class RouletteModificationsAsset
{
    public int showedAds_CoinsMod;
    public int showedAds_SoulsMod;
    public int lossesCount_EnergyMod;
    public int showedAds_EnergyMod;
    public DateTime dateTimeLastCharacterPurchasing_SkinsMod;
    public int showedAds_SkinsMod;
    public DateTime lastOnlinePlayedDateTime_EpicMod;
    public int showedAds_EpicMod;
    public DateTime dateTimeLastDonationWasMade_DonationsMod;
    public DateTime firstDayOfGameWeek_PremiumAccMod;
    public int lastDayNumberOfEnteringGameWeek_PremiumAccMod;
    public int timesPlayerEnteringTheGameInWeek_PremiumAccMod;
    public DateTime firstDayOfGameMonth_PremiumAccMod;
    public int lastDayNumberOfEnteringGameMonth_PremiumAccMod;
    public int timesPlayerEnteringTheGameInMonth_PremiumAccMod;
    public int wonOneDayTime_PremiumAccMod;
    public int wonThreeDayTime_PremiumAccMod;
    public int showedAds_PremiumAccMod;
    public RouletteItemsData rouletteItemsData = new();
}
