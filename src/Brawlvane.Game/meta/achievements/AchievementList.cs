using Brawlvane.Services.Backend;

namespace Brawlvane.Meta;

/// <summary>Loads the achievements and the quests from the backend after each login, in the menu and on the results screen.</summary>
public sealed class AchievementList : Component
{
    // TODO: fill the achievements and quests from the title data, ask again when no achievement came, and read
    // "useCheatForTest"; so far the answer only opens the multiplayer button.
    /// <summary>Asks the backend for title data, user data, profile and statistics in one call.</summary>
    public void GetPlayerCombinedInfo() =>
        BackendClient.Current.GetPlayerCombinedInfo(new CombinedInfoRequest(true, true, true, true), info =>
        {
            DailyQuestList.instance?.TakeTitleData(info.TitleData);
            if (PlayerGlobalSettings.Instance.tutorialsFinished > 1)
                BackendLogin.instance?.SetMpButton(true);
        });

    /// <summary>Announces the tiers reached since the last look; true when the pop-up now shows.</summary>
    public bool GetNewAchievements() => false;
}
