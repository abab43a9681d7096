using Brawlvane.Engine.UI;

namespace Brawlvane.Meta;

/// <summary>Swaps the menu's body for the hero store panel and back: one fades and shrinks away while the other comes.</summary>
public sealed class StoreAnimationHandler
{
    /// <summary>The menu's body, which makes way, and the hero store panel, which the store's builder sets.</summary>
    public SceneObject? holder, storeHolder;

    /// <summary>Real seconds of the swap, and the scale that a panel leaves at and comes from.</summary>
    public float time = 0.25f, awayScale = 0.92f;

    public bool isActive;

    public void ActivateStore()
    {
        if (isActive)
            return;
        isActive = true;
        Show(holder, false);
        Show(storeHolder, true);
    }

    public void DeactivateStore()
    {
        if (!isActive)
            return;
        isActive = false;
        Show(holder, true);
        Show(storeHolder, false);
    }

    /// <summary>A panel that goes away can't be clicked on its way, and is switched off once gone.</summary>
    private void Show(SceneObject? panel, bool shown)
    {
        if (panel is null || panel.IsDestroyed)
            return;
        var group = panel.Get<UiGroup>() ?? panel.Add(new UiGroup());
        var tween = panel.Get<LayoutTween>() ?? panel.Add(new LayoutTween());
        group.Interactable = shown;
        tween.Cancel();
        if (shown)
        {
            if (!panel.Active)
                (tween.Alpha, tween.Scale) = (0, awayScale);
            panel.Active = true;
            tween.Animate(time, () => (tween.Alpha, tween.Scale) = (1, 1));
        }
        else
        {
            tween.Animate(time, () => (tween.Alpha, tween.Scale) = (0, awayScale), () => panel.Active = false);
        }
    }
}
