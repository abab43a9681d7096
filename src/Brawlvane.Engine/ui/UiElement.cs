namespace Brawlvane.Engine.UI;

/// <summary>A component that lives on a rectangle of a canvas.</summary>
public abstract class UiElement : Component
{
    private UiRect? rect;

    /// <summary>The rectangle of this element's object; one is added if there is none.</summary>
    public UiRect Rect => rect ??= UiRect.Of(Owner);

    /// <summary>Whether a pointer over the rectangle stops here and reaches nothing behind it.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Runs before the children are laid out.</summary>
    internal virtual void PrepareLayout() { }

    /// <summary>Runs after the children are laid out.</summary>
    internal virtual void FinishLayout() { }
}
