using Brawlvane.Engine.UI;

namespace Brawlvane.Meta;

/// <summary>Slides a banner such as the daily gifts over the menu and away, with the slide's sound.</summary>
public sealed class BannerAnimationHandler
{
    /// <summary>The banner, which the gift calendar's builder sets.</summary>
    public LayoutTween? banner;

    /// <summary>Buttons that can't be used while the banner is open.</summary>
    public List<Button> buttons = [];

    /// <summary>Real seconds of the slide.</summary>
    public float time = 0.35f;

    public bool isBannerActive;

    public bool isActive => isBannerActive;

    public void ActivateBanner()
    {
        foreach (var button in buttons)
            button.Interactable = false;
        if (banner is { IsDestroyed: false } shown)
        {
            AudioManager.instance?.SlidePlane();
            shown.Owner.Active = true;
            shown.Cancel();
            shown.Scale = 0;
            shown.Animate(time, () => shown.Scale = 1);
        }
        isBannerActive = true;
    }

    public void DeactivateBanner()
    {
        foreach (var button in buttons)
            button.Interactable = true;
        if (banner is { IsDestroyed: false, Owner.Active: true } shown)
        {
            AudioManager.instance?.SlidePlane();
            shown.Cancel();
            shown.Animate(time, () => shown.Scale = 0, () => shown.Owner.Active = false);
        }
        isBannerActive = false;
    }
}
