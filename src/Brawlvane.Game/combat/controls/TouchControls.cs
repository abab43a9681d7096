using Brawlvane.Engine.UI;

namespace Brawlvane.Combat;

/// <summary>The canvas of the on-screen controls: both pads and the jump button.</summary>
public sealed class TouchControls
{
    public required Canvas canvas;
    public required InputSelector selector;

    public static TouchControls Build()
    {
        var canvas = Canvas.Create("Controls", sortOrder: 20);
        var selector = canvas.Owner.Add(new InputSelector());
        return new TouchControls { canvas = canvas, selector = selector };
    }
}
