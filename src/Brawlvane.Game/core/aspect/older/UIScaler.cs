using Brawlvane.Engine.UI;

namespace Brawlvane.Core;

/// <summary>Picks pictures for the screen's shape and shifts the menu buttons on a tablet, once, at the start.</summary>
public sealed class UIScaler : Component
{
    public List<UiRect> menuButtons = [];
    /// <summary>How far right the menu buttons move on a tablet, in canvas units.</summary>
    public float menuButtonsIPadXOffset;
    public List<UI> userInterfaces = [];

    public float GetAspect() => Screen.Aspect;

    public Sprite? GetSpriteForCurrent(UI ui) => AspectBand.Pick(ui.sprites.tab, ui.sprites.wide, ui.sprites.ultraWide);

    protected override void OnStart()
    {
        foreach (var ui in userInterfaces.Where(each => each.useScaling))
            ui.image.Sprite = GetSpriteForCurrent(ui);
        if (AspectBand.IsTablet)
            menuButtons.ForEach(button => button.AnchoredPosition += new Vector2(menuButtonsIPadXOffset, 0));
    }
}

/// <summary>An image whose picture depends on the screen's shape.</summary>
public sealed class UI
{
    public bool useScaling;
    public required Image image;
    public Sprites sprites = new();
}

/// <summary>A picture for each shape of screen.</summary>
public sealed class Sprites
{
    public Sprite? wide, ultraWide, tab;
    public Sprite? premiumWide, premiumUltraWide, premiumTab;
}
