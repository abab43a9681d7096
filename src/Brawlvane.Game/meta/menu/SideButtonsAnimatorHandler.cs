using Brawlvane.Engine.UI;

namespace Brawlvane.Meta;

/// <summary>Slides a button, or a column of them, past its edge of the screen and back.</summary>
public sealed class SideButtonsAnimatorHandler
{
    public required LayoutTween sButton;

    /// <summary>The x of the shown place, taken when the menu starts.</summary>
    public float startButX;

    /// <summary>How far past its own width the element goes, in canvas units.</summary>
    public float widthOffset;

    /// <summary>Real seconds of a slide.</summary>
    public float hideAnimTime;

    /// <summary>-1 for an element that leaves by the left edge, 1 by the right.</summary>
    public float side = -1;

    public bool isOnPos = true;

    public bool isOnPressPos => isOnPos;

    /// <summary>Standing in its shown place, and not on its way anywhere.</summary>
    public bool IsInPlace => !sButton.IsAnimating && sButton.X == startButX;

    public float HiddenX => startButX + side * (sButton.Rect.Size.X + widthOffset);

    public void SetSettings(float offset, float time)
    {
        startButX = sButton.X;
        (widthOffset, hideAnimTime) = (offset, time);
    }

    public void SlideIn(Action? arrived = null) => Slide(startButX, true, arrived);

    public void SlideOut() => Slide(HiddenX, false, null);

    /// <summary>Out of sight at once, as a button that the menu starts without.</summary>
    public void PutOut()
    {
        sButton.Cancel();
        sButton.X = HiddenX;
        isOnPos = false;
    }

    private void Slide(float x, bool shown, Action? arrived)
    {
        sButton.Cancel();
        sButton.Animate(hideAnimTime, () => sButton.X = x, arrived);
        isOnPos = shown;
    }
}
