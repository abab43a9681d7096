using Brawlvane.Match;

namespace Brawlvane.Meta;

/// <summary>The main menu: its mode buttons choose the kind of session that the hero store then starts.</summary>
public sealed class Menu : Component
{
    private ISessionLoader? sessionLoader;

    /// <summary>The hero store panel; its builder sets the panel, the menu's layout sets the body.</summary>
    public StoreAnimationHandler storeHandler = new();

    public void Construct(ISessionLoader loader) => sessionLoader = loader;

    /// <summary>Remembers the pressed button's mode for this run.</summary>
    public void OpenStore(GetSessionEnum mode)
    {
        SaveFile.Instance.sessionSettings.sessionType = mode.sessionType;
        SaveFile.Instance.Save();
        // TODO: the store's opening and closing, its back button and the body making way.
        if (storeHandler.storeHolder is null)
            sessionLoader?.LoadSession(mode.sessionType);
        else
            storeHandler.ActivateStore();
    }
}
