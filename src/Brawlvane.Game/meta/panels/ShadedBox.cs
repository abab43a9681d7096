using Brawlvane.Engine.UI;

namespace Brawlvane.Meta;

/// <summary>A box on a dark backdrop, as the credits and the no-internet notice are: the backdrop fades as the box grows.</summary>
public static class ShadedBox
{
    public static void Open(LayoutTween shade, LayoutTween box, float seconds)
    {
        shade.Cancel();
        box.Cancel();
        shade.Alpha = 0;
        box.Scale = 0;
        shade.Owner.Active = true;
        shade.Animate(seconds, () => shade.Alpha = 1);
        box.Animate(seconds, () => box.Scale = 1);
    }

    /// <summary>The backdrop is switched off once it has faded.</summary>
    public static void Close(LayoutTween shade, LayoutTween box, float seconds)
    {
        shade.Cancel();
        box.Cancel();
        shade.Animate(seconds, () => shade.Alpha = 0, () => shade.Owner.Active = false);
        box.Animate(seconds, () => box.Scale = 0);
    }
}
