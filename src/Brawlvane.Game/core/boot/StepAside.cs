using Brawlvane.Engine.UI;

namespace Brawlvane.Core;

/// <summary>Moves out of the middle of the screen as a panel grows, and back as it shrinks.</summary>
public sealed class StepAside : UiElement
{
    public required Transform panel;

    /// <summary>Where to stand while the panel is full size, in canvas units.</summary>
    public Vector2 aside;

    protected override void OnLateFrame() => Rect.AnchoredPosition = aside * panel.LocalScale.X;
}
