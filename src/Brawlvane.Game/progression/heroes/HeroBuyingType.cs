namespace Brawlvane.Progression;

/// <summary>How a hero is obtained, which decides the buttons that the store shows.</summary>
public enum HeroBuyingType
{
    Coins = 0,
    Souls = 1,
    CoinsAndSouls = 2,
    SoulsAndRoulette = 3,
    Ads = 4,
    Instagramm = 5,
    Facebook = 6,
    PremiumSubscription = 7,
    DailyGifts = 8,
    Roulette = 9,
    StoryMode1 = 10,
}
