namespace Brawlvane.Engine.UI;

/// <summary>
/// Hears a press on its object or on a child that has no handler of its own. The press captures the pointer: the release
/// comes here wherever it happens, or early, when a scroll view around takes the pointer over.
/// </summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears a press that is released over the same object.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Hears a pressed pointer move, wherever it goes.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>Hears the mouse come and go.</summary>
public interface IHoverHandler
{
    void OnHover(bool inside);
}

/// <summary>Hears the mouse wheel, in notches; away from the player is positive.</summary>
public interface IWheelHandler
{
    void OnWheel(float notches);
}
