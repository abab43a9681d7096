namespace Brawlvane.Engine.UI;

/// <summary>A control that raises an event when clicked.</summary>
public sealed class Button : Control
{
    public event Action? Clicked;

    public void RemoveListeners() => Clicked = null;

    private protected override void OnClicked() => Clicked?.Invoke();
}
