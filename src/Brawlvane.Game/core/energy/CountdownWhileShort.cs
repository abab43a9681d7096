namespace Brawlvane.Core;

/// <summary>
/// Hides the countdown while energy is full, when there is nothing to count down to, and without a login, when it stands
/// still.
/// </summary>
public sealed class CountdownWhileShort : Component
{
    public required SceneObject line;

    /// <summary>Writes the countdown as it comes, so that it never shows what it read while energy was full.</summary>
    public EnergyHandler? handler;

    // Coming on screen, as a results screen does after a loss, it may still hold what it read while energy was full.
    protected override void OnEnable() => Refresh(comesInSight: true);

    protected override void OnStart() => Refresh();

    protected override void OnLateFrame() => Refresh();

    private void Refresh(bool comesInSight = false)
    {
        var shown = PlayerGlobalSettings.Instance.Energy < EnergyHandler.FullEnergy && BackendClient.Current.IsClientLoggedIn;
        if (shown && (comesInSight || !line.Active))
            handler?.SetTimeToEnergy();
        if (line.Active != shown)
            line.Active = shown;
    }
}
