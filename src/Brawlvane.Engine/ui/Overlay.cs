namespace Brawlvane.Engine.UI;

/// <summary>
/// Something that opens over whatever is on the screen, such as a pop-up or a notice. Each time it opens it goes in
/// front of its siblings, and its canvas in front of the others of the same sort order, so that it is drawn over what
/// opened it and takes the pointer there, whichever was built later.
/// </summary>
public sealed class Overlay : Component
{
    protected override void OnEnable()
    {
        Owner.SiblingIndex = int.MaxValue;
        if (Owner.GetInParent<Canvas>() is { } canvas)
            UiSystem.Current.Raise(canvas);
    }
}
