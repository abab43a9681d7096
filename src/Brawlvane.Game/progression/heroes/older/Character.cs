using Brawlvane.Engine.UI;
using Brawlvane.Match;
using Brawlvane.Meta;
using Brawlvane.Progression;
using CustomMenu;
using Flopnik.Settings;
using GameManagers;

namespace HeroRecords;

/// <summary>The older store's page of one hero: its buy buttons, kept on its own record, and the play buttons.</summary>
public sealed class Character : Component
{
    private const int GuideAtStore = 2;
    private const int GuideTutorialStep = 15;

    public required CharacterStoreData storeData;
    public Button? coinsButton, soulsButton, adsButton, shareButton;

    private CharacterObject? data;

    /// <summary>The hero's record, read from its file the first time.</summary>
    public CharacterObject GetData() =>
        data ??= LoadManager.Load(new CharacterObject { characterType = storeData.GetType() }, storeData.GetType().ToString(),
            PathManager.GetCharacterPath());

    protected override void OnStart() => ShowButtons();

    /// <summary>Offers only the ways to buy that this hero has, and none once it is owned.</summary>
    public void ShowButtons()
    {
        var locked = !GetData().isUnlocked;
        Show(coinsButton, locked && storeData.priceCoins > 0);
        Show(soulsButton, locked && storeData.priceSouls > 0);
        Show(adsButton, locked && storeData.canBuyForAds);
        Show(shareButton, locked && storeData is { priceCoins: 0, priceSouls: 0, canBuyForAds: false });
    }

    /// <summary>Starts a match: 1, 3 and 4 are bot matches for one, two and three bots, 2 is online, 5 is a duel.</summary>
    public void PlayGame(int index)
    {
        var profile = PlayerGlobalSettings.Instance;
        AudioManager.instance?.PlayOneShotUiMixer(AudioManager.instance.audioFiles.startGameClick);
        if (profile.energy <= 0)
        {
            Scenes.Find<BuyCoinsEnergy>(includeInactive: true)?.OpenEnergy();
            return;
        }
        if (index is 2 or 5)
        {
            StaticSettings.IsThisGameThisBot = index == 5;
            if (index == 5)
            {
                StaticSettings.botCount = 1;
                BotSkinManager.SetRandomBotObject();
            }
            if (CustomOffer.instance?.IsCharacterRented() == true)
                CustomOffer.OnRentingEnd();
        }
        else
        {
            BotSkinManager.SetRandomBotObject();
            StaticSettings.IsThisGameThisBot = true;
            if (index is 1 or 3 or 4)
                StaticSettings.botCount = index == 1 ? 1 : index - 1;
        }
        if (profile.customMenu == GuideAtStore)
        {
            EventsController.instance?.LogTutorialStep(GuideTutorialStep);
            Scenes.Find<CustomMenuManager>()?.Claim();
            Scenes.Find<FaderToLevel>()?.FadeToLevel("Tutorial_3.1");
        }
        else
            LevelManager.LoadGame(index);
    }

    private static void Show(Button? button, bool shown) => button?.Owner.Active = shown;
}
