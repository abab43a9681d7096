/*
 * Hooks the portal found among its children at start and unhooks on destruction; each passing logs
 * step 21, but only while Tutorial_3.2 is the active scene.
 */
using Brawlvane.Combat;

namespace Brawlvane.Match;

/// <summary>Reports the player passing the last lesson's portal.</summary>
public sealed class TeleportAnalityc : Component
{
    private Skyboing? portal;

    protected override void OnStart()
    {
        portal = Owner.GetInChildren<Skyboing>();
        portal?.InTeleport += Passed;
    }

    protected override void OnDestroy() => portal?.InTeleport -= Passed;

    private static void Passed()
    {
        if (Scenes.ActiveName == "Tutorial_3.2")
            EventsController.instance?.LogTutorialStep(21);
    }
}
