namespace Brawlvane.Meta;

/// <summary>The settings popup of the menu and the arenas, with its side buttons and the no-internet notice.</summary>
public sealed class GameSettingsMenu : Component
{
    // TODO: the popup, its side buttons and the no-internet notice; until then a refused video shows nothing.
    public void OpenNoInternet()
    {
    }
}
