using Brawlvane.Engine.UI;

namespace Brawlvane.Combat;

/// <summary>Sizes pads by the screen's width: each a square of the width divided by <see cref="scale"/>, knobs half that.</summary>
public sealed class JoystickScaler : Component
{
    public UiRect[] bigRects = [];
    public UiRect[] handles = [];
    public float scale = 6;

    public void Scale()
    {
        var side = Screen.Width / scale;
        foreach (var rect in bigRects)
            rect.Size = new(side, side);
        foreach (var rect in handles)
            rect.Size = new(side / 2, side / 2);
    }
}
