using Brawlvane.Progression;
using Flopnik.Offers;
using Flopnik.Roulette;
using Flopnik.Settings;
using GameManagers;

namespace Brawlvane.Match;

public sealed partial class CustomOffer
{
    /// <summary>A hero rent runs, by the stored record: the session manager ends it before an online match.</summary>
    public bool IsCharacterRented() => Load(new OfferAsset()).isCharacterRenting;

    /// <summary>Opens the rent banner, unless the player owns the shielded hero already or plays the story or online.</summary>
    public void RentingCharacter()
    {
        if (SaveFile.Instance.heroSaveSettings.unlockedHeroes.Contains(HeroType.Tidor) || Session == GameSessionType.StoryMode1
            || Online)
            return;
        isRentBanner = true;
        var rent = new RentCharacter(characterRentProperty.typeToRent);
        OpenBanner(characterRentProperty.banner, characterRentProperty.button, rent.Rent);
    }

    /// <summary>Gives back the hero that was selected before a rent; the chest of every finished match calls for this.</summary>
    public void OnEndRent()
    {
        isRentBanner = false;
        if (data is null)
            return;
        var stored = Load(new OfferAsset());
        if (stored.lastHero == HeroType.None || !stored.isCharacterRenting)
            return;
        SaveFile.Instance.heroSaveSettings.selectedHero = stored.lastHero;
        (stored.isCharacterRenting, stored.lastHero) = (false, HeroType.None);
        data = Save(stored);
        SaveFile.Instance.Save();
    }

    /// <summary>Buys a hero for its soul price, selects it and closes the offers; short of souls, the small bank opens.</summary>
    public void BuyCharacterSouls(HeroType type)
    {
        var price = Catalogue.heroStoreData.CardOf(type)._priceSouls;
        var sounds = AudioManager.instance;
        if (PlayerGlobalSettings.Instance.souls < price)
        {
            sounds?.NoSouls();
            MiniBank.instance?.OpenBanner();
            return;
        }
        sounds?.Click();
        RouletteModManager.instance?.OnPurchaseCharacter();
        var wallet = Scenes.Find<SoulsHandler>();
        if (wallet is not null)
        {
            wallet.AddSoulsAnimation(-price, true);
            wallet.SetSoulsText();
        }
        else
        {
            PlayerGlobalSettings.Instance.souls -= price;
        }
        var heroes = SaveFile.Instance.heroSaveSettings;
        if (!heroes.unlockedHeroes.Contains(type))
            heroes.unlockedHeroes.Add(type);
        heroes.selectedHero = type;
        SaveFile.Instance.Save();
        BuyHeroBase.CountPurchase(type);
        Skip();
    }

    /// <summary>The rent banner's action: a rewarded video, after which the next match starts with the rented hero.</summary>
    public sealed record RentCharacter(HeroType RentingHero)
    {
        public void Rent() => AskForVideo(Set, instance?.characterRentProperty.banner);

        public void Set()
        {
            if (instance is not { } offer)
                return;
            PlayerGlobalSettings.Instance.isFromPvp = false;
            var save = SaveFile.Instance;
            var record = offer.data ?? new OfferAsset();
            record.lastHero = save.heroSaveSettings.selectedHero;
            save.heroSaveSettings.selectedHero = RentingHero;
            record.isCharacterRenting = true;
            offer.data = offer.Save(record);
            offer.Skip();
            BotSkinManager.SetRandomBotObject();
            StaticSettings.IsThisGameThisBot = true;
            LevelManager.LoadGameWithFader(1, false);
            save.Save();
        }

        /// <summary>Asks the results screen for the next match after a short pause.</summary>
        public IEnumerable<Wait> LoadGame()
        {
            yield return Wait.Seconds(2);
            Scenes.Find<ResultsHandler>()?.Next();
        }
    }
}
