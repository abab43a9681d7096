/*
 * Guards the hero catalogue against missing cards, missing prices and heroes listed under the
 * wrong way of buying. The first two tests read the catalogue alone; the third needs a run,
 * because it changes the saved list of owned heroes and asks HeroesAPI what is still locked.
 */
using Brawlvane.Progression;

namespace Brawlvane.Game.Tests.Progression;

public sealed class HeroCatalogueTests
{
    [Fact]
    public void Every_hero_has_one_card_with_the_prices_that_its_way_of_buying_needs()
    {
        var cards = HeroStoreData.Read().heroes;

        // Only the cards are sorted, so the closed list must come in enum order. A missing or
        // doubled card makes the sequences differ.
        Assert.Equal(new HeroSaveSettings().GetClosedSkins(), cards.Select(card => card.hero).Order());
        Assert.Equal(Enum.GetValues<HeroBuyingType>(), cards.Select(card => card.buyingType).Distinct().Order());
        // The check goes both ways by the name of the buying type: one that contains Coins needs a
        // coin price above zero, and one that does not must have none. Man is left out because he
        // is listed under Coins at a price of 0.
        Assert.All(cards.Where(card => card.hero != HeroType.Man), card =>
        {
            var way = card.buyingType.ToString();
            Assert.Equal(
                (way.Contains("Coins"), way.Contains("Souls"), way == "Ads"),
                (card._priceCoins > 0, card._priceSouls > 0, card.priceAds > 0));
        });
    }

    [Fact]
    public void The_heroes_that_other_features_hand_out_are_listed_that_way()
    {
        var catalogue = HeroStoreData.Read();
        (HeroType hero, HeroBuyingType way)[] promised =
        [
            (HeroType.Man, HeroBuyingType.Coins), (HeroType.Lunetta, HeroBuyingType.Coins),
            (HeroType.Vexa, HeroBuyingType.DailyGifts), (HeroType.Gorvath, HeroBuyingType.DailyGifts),
            (HeroType.Grinzo, HeroBuyingType.Roulette), (HeroType.Jestra, HeroBuyingType.Roulette),
            (HeroType.Corsavo, HeroBuyingType.StoryMode1),
        ];

        Assert.All(promised, entry => Assert.Equal(entry.way, catalogue.CardOf(entry.hero).buyingType));
        Assert.Equal(0, catalogue.CardOf(HeroType.Man)._priceCoins);
        Assert.InRange(catalogue.CardOf(HeroType.Lunetta)._priceCoins, 1, 2500);
    }

    [Fact]
    public void A_rarity_has_no_locked_heroes_once_all_of_them_are_saved_as_owned()
    {
        using var run = new HeadlessRun();
        var heroes = new HeroesAPI(new SettingsInstanceInspector(), Settings.Current);
        var owned = SaveFile.Instance.heroSaveSettings;
        Assert.True(heroes.HasClosedSkins(HeroRareType.epic));

        // Gives the player the locked epic heroes only, so the normal rarity must still report
        // some.
        owned.unlockedHeroes.AddRange(owned.GetClosedSkins().Where(hero => heroes.GetHeroRarety(hero) == HeroRareType.epic));
        SaveFile.Instance.Save();

        Assert.False(heroes.HasClosedSkins(HeroRareType.epic));
        Assert.True(heroes.HasClosedSkins(HeroRareType.normal));
    }
}
