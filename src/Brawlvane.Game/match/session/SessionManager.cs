using Brawlvane.Meta;
using Brawlvane.Progression;
using CustomMenu;
using Flopnik.Settings;
using GameManagers;

namespace Brawlvane.Match;

/// <summary>Starts the session that the hero store's play button asks for, once the player has energy for it.</summary>
public class SessionManager : ISessionLoader
{
    private IOpenBanner? storyBannerOpen;

    public void Construct(StoryBanner storyBanner) => storyBannerOpen = storyBanner;

    public virtual void LoadSession(GameSessionType sessionType)
    {
        AudioManager.instance?.PlayOneShotUiMixer(AudioManager.instance.audioFiles.startGameClick);
        // The guide's lesson costs nothing, and the energy panel would not open before the guide's end.
        if (PlayerGlobalSettings.Instance.energy <= 0 && sessionType != GameSessionType.Tutorial)
        {
            Scenes.Find<BuyCoinsEnergy>(includeInactive: true)?.OpenEnergy();
            return;
        }

        switch (sessionType)
        {
            case GameSessionType.Tutorial:
                GameDebug.LogBlue("Tutorial session loading...", true);
                EventsController.instance?.LogTutorialStep(15);
                Scenes.Find<CustomMenuManager>()?.Claim();
                Scenes.Find<FaderToLevel>()?.FadeToLevel(Game.Tutorial31Scene.Name);
                break;
            case GameSessionType.PVPOneVSOne:
                StaticSettings.IsThisGameThisBot = false;
                if (CustomOffer.instance?.IsCharacterRented() == true)
                    CustomOffer.OnRentingEnd();
                GameDebug.LogBlue("PVPOneVsOne session loading...", true);
                LevelManager.LoadGame(GameSessionType.PVPOneVSOne);
                break;
            case GameSessionType.PVEOneVSOne:
                BotSkinManager.SetRandomBotObject();
                StaticSettings.IsThisGameThisBot = true;
                StaticSettings.botCount = 1;
                GameDebug.LogBlue("PVEOneVSOne session loading...", true);
                LevelManager.LoadGame(GameSessionType.PVEOneVSOne);
                break;
            case GameSessionType.StoryMode1:
                storyBannerOpen?.Open();
                break;
        }
    }

    /// <summary>A player back from a story level lands on the map.</summary>
    public virtual void Initialize()
    {
        if (SaveFile.Instance.storySaveSettings.ShowBanner)
            storyBannerOpen?.Open();
    }
}
