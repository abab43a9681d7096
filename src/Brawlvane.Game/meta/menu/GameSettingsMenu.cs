namespace Brawlvane.Meta;

/// <summary>The settings popup of the menu and the arenas, with its side buttons and the no-internet notice.</summary>
public sealed class GameSettingsMenu : Component
{
    // TODO: the popup, its side buttons and the no-internet notice; until then a refused video shows nothing.
    public void OpenNoInternet()
    {
    }

    // TODO: hide the quest marker, then show it when one of today's quests is reached and not wholly claimed.
    /// <summary>Refreshes the marker that says a quest waits to be claimed.</summary>
    public void CheckRedQuestButton()
    {
    }
}
