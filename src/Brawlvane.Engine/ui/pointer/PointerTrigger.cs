namespace Brawlvane.Engine.UI;

/// <summary>Turns presses on its rectangle into events, with no look of its own. Disable it to silence it.</summary>
public sealed class PointerTrigger : UiElement, IPressHandler, IClickHandler
{
    public PointerTrigger() => CatchesPointer = true;

    public event Action? Pressed;

    public event Action? Released;

    public event Action? Clicked;

    public void RemoveListeners() => Pressed = Released = Clicked = null;

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Pressed?.Invoke();

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Released?.Invoke();

    void IClickHandler.OnClick(PointerEvent pointer) => Clicked?.Invoke();
}
