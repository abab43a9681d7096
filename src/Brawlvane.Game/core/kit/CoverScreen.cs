using Brawlvane.Engine.UI;

namespace Brawlvane.Core;

/// <summary>Sizes a centred picture so that it covers the screen undistorted; what is too much falls off the edges.</summary>
public sealed class CoverScreen : UiElement
{
    /// <summary>The picture's own width and height, in any unit.</summary>
    public required Vector2 pictureSize;

    protected override void OnEnable() => Cover();

    protected override void OnFrame() => Cover();

    private void Cover()
    {
        var needed = Canvas.Extent / pictureSize;
        Rect.Size = pictureSize * MathF.Max(needed.X, needed.Y);
    }
}
