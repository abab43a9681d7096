using Brawlvane.Engine.UI;

namespace Managers;

/// <summary>One health bar of the HUD: fills, icons and the number.</summary>
public sealed class HealthUI
{
    public required Image fillImage;

    /// <summary>Health above 100.</summary>
    public Image? fillImageMore;
    public required Image fillGBImage;
    public required Image healthIcon;
    public required Image win1Icon;
    public required Image win2Icon;
    public Label? hp;

    /// <summary>Moves and tints the number.</summary>
    public LayoutTween? hpS;
    public Vector2 startPos;

    /// <summary>The whole bar, hidden until a fighter is bound to it.</summary>
    public SceneObject? frame;
    public bool occupied;

    public void SetStart()
    {
        if (hpS is not null)
            startPos = hpS.Position;
    }

    public void EnableImages()
    {
        win1Icon.Owner.Active = true;
        win2Icon.Owner.Active = true;
    }
}
