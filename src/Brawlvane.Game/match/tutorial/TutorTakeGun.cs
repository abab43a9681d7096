/*
 * Logs step 6 at start in Tutorial 2, then listens to the gun controller on its own object: a
 * taking logs step 3 in Tutorial 1 or step 7 in Tutorial 2, and nothing in other scenes.
 */
using Brawlvane.Combat;

namespace Brawlvane.Match;

/// <summary>Reports the lesson's gun being taken.</summary>
public sealed class TutorTakeGun : Component
{
    private GunController? gun;

    protected override void OnStart()
    {
        if (Scenes.ActiveName == "Tutorial 2")
            EventsController.instance?.LogTutorialStep(6);
        gun = Owner.Get<GunController>();
        gun?.GunTaken += Taken;
    }

    protected override void OnDestroy() => gun?.GunTaken -= Taken;

    private void Taken()
    {
        if (Scenes.ActiveName == "Tutorial 1")
            EventsController.instance?.LogTutorialStep(3);
        else if (Scenes.ActiveName == "Tutorial 2")
            EventsController.instance?.LogTutorialStep(7);
    }
}
