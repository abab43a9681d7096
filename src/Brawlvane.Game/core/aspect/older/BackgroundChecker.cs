using Brawlvane.Engine.UI;

namespace Brawlvane.Core;

/// <summary>A background with a picture for each shape of screen.</summary>
public sealed class BackgroundChecker
{
    public required Image controlledImage;
    public Sprite? TabletSprite, WideSprite, UltraWideSprite;

    public float GetAspect() => Screen.Aspect;

    public void CheckAndSet() => controlledImage.Sprite = AspectBand.Pick(TabletSprite, WideSprite, UltraWideSprite);
}
