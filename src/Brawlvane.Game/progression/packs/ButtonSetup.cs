using Brawlvane.Engine.UI;

namespace Brawlvane.Progression;

/// <summary>One arena pack on the pack select panel: its pictures, its buy and select buttons and its prices.</summary>
public sealed class ButtonSetup
{
    public LevelPackType type;
    public int coinsPrice, soulsPrice;

    /// <summary>The pack's picture, dimmed under a lock while the pack is closed.</summary>
    public required Image buttonImage;

    /// <summary>The scenery in front of the pack's sky.</summary>
    public required Image scenery;

    /// <summary>The sky and the scenery that the panel's main button shows when this pack is chosen.</summary>
    public required Sprite selectButtonSprite, layerSprite;
    public required SceneObject closedMark;
    public required Button buyCoinsButton, buySoulsButton, selectButton;

    /// <summary>Shown on the chosen pack.</summary>
    public required Label selectedText;
}
