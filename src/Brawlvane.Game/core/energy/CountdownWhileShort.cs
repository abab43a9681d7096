namespace Brawlvane.Core;

/// <summary>
/// Hides the countdown while energy is full, when there is nothing to count down to, and without a login, when it stands
/// still.
/// </summary>
public sealed class CountdownWhileShort : Component
{
    public required SceneObject line;

    protected override void OnStart() => Refresh();

    protected override void OnLateFrame() => Refresh();

    private void Refresh()
    {
        var shown = PlayerGlobalSettings.Instance.Energy < EnergyHandler.FullEnergy && BackendClient.Current.IsClientLoggedIn;
        if (line.Active != shown)
            line.Active = shown;
    }
}
