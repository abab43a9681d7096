namespace Brawlvane.Progression;

/// <summary>
/// What the menu and the results screen ask of the two packs. The results screen has no packs of its own: there it only
/// opens a pack's window, which the menu then shows.
/// </summary>
public sealed class PackTransition : Component
{
    public StarterPack? starter;
    public MasterPack? master;

    /// <summary>Shows the pack on offer when the scene starts, as the menu does.</summary>
    public bool showOnStart;

    protected override void OnStart()
    {
        if (showOnStart)
            ShowAvailablePack();
    }

    public bool IsStarter() => starter?.IsPackAvalable() == true;

    public bool IsMaster() => master?.IsPackAvalable() == true;

    public bool IsAnyPackAvailable() => IsStarter() || IsMaster();

    public void ShowStarter()
    {
        if (IsStarter())
            starter!.ShowButton();
    }

    public void ShowMaster()
    {
        if (IsMaster())
            master!.ShowButton();
    }

    public void HideStarter() => starter?.HideButton();

    public void HideMaster() => master?.HideButton();

    public void ShowStarterBanner() => starter?.OpenBunner();

    public void ShowMasterBanner() => master?.banner?.Open();

    /// <summary>Opens the starter's window the first time; with <paramref name="saveTime"/> its countdown starts too.</summary>
    public void ShowStarterBanner(bool saveTime) => OpenWindow(PackType.Starter, starter, saveTime);

    /// <summary>Opens the master's window the first time; <paramref name="gameOver"/> when the results screen asks.</summary>
    public void ShowMasterBanner(bool gameOver) => OpenWindow(PackType.Master, master, gameOver);

    /// <summary>
    /// Shows the button of the pack on offer, the starter first. Once the first-visit guide is over, the starter's window
    /// opens at the first visit to the menu.
    /// </summary>
    public void ShowAvailablePack()
    {
        var profile = PlayerGlobalSettings.Instance;
        if (profile.customMenu >= PlayerGlobalSettings.GuideOver && !profile.isStarterShowed)
            ShowStarterBanner(true);
        if (IsStarter())
            ShowStarter();
        else
            ShowMaster();
    }

    private static void OpenWindow(PackType type, Pack? pack, bool saveTime)
    {
        if (pack?.IsPackAvalable() == true)
            return;
        PackSaveAsset.SavePackTime(type);
        if (saveTime)
            pack?.ShowBanner();
    }
}
