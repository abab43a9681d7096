using Newtonsoft.Json;

namespace Flopnik.Roulette;

// Dates are stored as their ticks under the date's own name; a record without one holds the minimum date.

/// <summary>A record that counts the rewarded videos since its group's last rare prize.</summary>
// Records store fields only, so each keeps its count in a field and hands it over through this.
public interface IVideoCount
{
    int ShowedAds { get; set; }
}

/// <summary>Rewarded videos since the last rare coins prize.</summary>
public sealed class CoinData : IVideoCount
{
    public int ShowedAds;
    int IVideoCount.ShowedAds { get => ShowedAds; set => ShowedAds = value; }
}

/// <summary>Rewarded videos since the last rare souls prize.</summary>
public sealed class SoulsData : IVideoCount
{
    public int ShowedAds;
    int IVideoCount.ShowedAds { get => ShowedAds; set => ShowedAds = value; }
}

/// <summary>When the player last got a hero, bought or won, and the videos since the last rare hero prize.</summary>
public sealed class SkinData : IVideoCount
{
    [JsonProperty("DateOfTheLastCharacterPurchase")]
    private long dateOfTheLastCharacterPurchaseTicks;

    public DateTime DateOfTheLastCharacterPurchase { get => new(dateOfTheLastCharacterPurchaseTicks, DateTimeKind.Utc); set => dateOfTheLastCharacterPurchaseTicks = value.Ticks; }
    public int ShowedAds;
    int IVideoCount.ShowedAds { get => ShowedAds; set => ShowedAds = value; }
}

/// <summary>The current run of lost matches, and the videos since the last rare energy prize.</summary>
public sealed class EnergyData : IVideoCount
{
    public int losesCount;
    public int ShowedAds;
    int IVideoCount.ShowedAds { get => ShowedAds; set => ShowedAds = value; }
}

/// <summary>When the player last played online or won an epic prize, and the videos since the last rare one.</summary>
public sealed class EliteGiftsData : IVideoCount
{
    [JsonProperty("LastOnlinePlayDate")]
    private long lastOnlinePlayDateTicks;

    public DateTime LastOnlinePlayDate { get => new(lastOnlinePlayDateTicks, DateTimeKind.Utc); set => lastOnlinePlayDateTicks = value.Ticks; }
    public int ShowedAds;
    int IVideoCount.ShowedAds { get => ShowedAds; set => ShowedAds = value; }
}

/// <summary>The days the player came back this game week and month, and the premium prizes won.</summary>
public sealed class PremiumAccountData : IVideoCount
{
    [JsonProperty("firstDayOfGameWeek")]
    private long firstDayOfGameWeekTicks;

    public DateTime firstDayOfGameWeek { get => new(firstDayOfGameWeekTicks, DateTimeKind.Utc); set => firstDayOfGameWeekTicks = value.Ticks; }
    public int lastDayNumberOfEnteringGameWeek;
    public int timesPlayerEnteringTheGameInWeek;
    [JsonProperty("firstDayOfGameMonth")]
    private long firstDayOfGameMonthTicks;

    public DateTime firstDayOfGameMonth { get => new(firstDayOfGameMonthTicks, DateTimeKind.Utc); set => firstDayOfGameMonthTicks = value.Ticks; }
    public int lastDayNumberOfEnteringGameMonth;
    public int timesPlayerEnteringTheGameInMonth;
    public int WonOneDayTime;
    public int WonThreeDayTime;
    public int ShowedAds;
    int IVideoCount.ShowedAds { get => ShowedAds; set => ShowedAds = value; }
}

/// <summary>When the player last paid real money.</summary>
public sealed class DonationData
{
    [JsonProperty("dateTimeOfLastDonation")]
    private long dateTimeOfLastDonationTicks;

    public DateTime dateTimeOfLastDonation { get => new(dateTimeOfLastDonationTicks, DateTimeKind.Utc); set => dateTimeOfLastDonationTicks = value.Ticks; }
}
