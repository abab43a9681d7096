using Brawlvane.Engine.UI;

namespace Brawlvane.Progression;

/// <summary>One column of the upgrade screen: its title button, which lights up while the column is in view, and its cards.</summary>
public sealed class UpgradeMenuItem
{
    public required Image titleImage;
    public required Button titleButton;
    public required Sprite activeSprite, inactiveSprite;

    /// <summary>The column's cards; its width and place in the strip are read.</summary>
    public required UiRect groupRect;

    public void SetActiveSprite(bool active) => titleImage.Sprite = active ? activeSprite : inactiveSprite;
}
