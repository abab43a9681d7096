using Flopnik.Roulette;

namespace Brawlvane.Meta;

/// <summary>The menu's gift buttons: the daily gift and the free roulette spin. It opens and closes the roulette.</summary>
public sealed class GiftsUITransitions : Component
{
    public Roulette? roulette;

    /// <summary>The roulette's screen, shown while it is open.</summary>
    public SceneObject? slidePlane;

    public bool isRouletteActive;

    // TODO: the free spin's button, its climbing waits and countdown, the daily gift's readiness and the offline watch.

    /// <summary>Opens the roulette, which prepares its table and spins two frames later, or closes it after a claim.</summary>
    public void ActivateSlidePlane(bool isActivate)
    {
        if (roulette is null)
            return;
        if (isActivate)
        {
            if (isRouletteActive)
                return;
            if (PlayerGlobalSettings.Instance.customMenu >= PlayerGlobalSettings.GuideOver
                && !(GlobalController.Exists && GlobalController.instance.hasInet))
            {
                Scenes.Find<GameSettingsMenu>()?.OpenNoInternet();
                return;
            }
            roulette.table.AwakeTable(this);
            StartRoutine(Opening());
        }
        else
        {
            StartRoutine(Closing());
        }
        roulette.isBannerActive = isActivate;
    }

    private IEnumerable<Wait> Opening()
    {
        isRouletteActive = true;
        slidePlane?.Active = true;
        yield return Wait.Frame;
        yield return Wait.Frame;
        roulette!.Spine();
    }

    private IEnumerable<Wait> Closing()
    {
        isRouletteActive = false;
        // The prize banner shrinks away first.
        yield return Wait.Seconds(roulette!.scaleAnimTime);
        slidePlane?.Active = false;
    }
}
