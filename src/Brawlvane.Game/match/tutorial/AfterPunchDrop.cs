using Brawlvane.Combat;

namespace Brawlvane.Match;

/// <summary>Reports a gun punched out of its holder's hands, which the disarming lesson teaches.</summary>
public sealed class AfterPunchDrop : Component
{
    private GunController? gun;

    protected override void OnStart()
    {
        gun = Owner.Get<GunController>();
        gun?.AfterPunchDrop += Dropped;
    }

    protected override void OnDestroy() => gun?.AfterPunchDrop -= Dropped;

    private static void Dropped() => EventsController.instance?.LogTutorialStep(17);
}
