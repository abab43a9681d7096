namespace Brawlvane.Engine.UI;

/// <summary>
/// Hears Escape while it runs. Every listener hears a press, by rising <see cref="Component.Order"/> and then in the order they
/// were created; one that an earlier listener switches on waits for the next press.
/// </summary>
public sealed class EscapeListener : Component
{
    public event Action? Pressed;

    /// <summary>Keeps the press from all later listeners, as an advert does.</summary>
    public bool Swallows { get; init; }

    /// <summary>Adds a listener to a component's object that calls back only while that component runs.</summary>
    public static EscapeListener For(Component component, Action pressed, int order = 0)
    {
        var listener = new EscapeListener { Order = order };
        listener.Pressed += () =>
        {
            if (component.IsRunning)
                pressed();
        };
        return component.Owner.Add(listener);
    }

    internal void Hear() => Pressed?.Invoke();

    protected override void OnCreate() => UiSystem.Current.EscapeListeners.Add(this);

    protected override void OnDestroy() => UiSystem.Current.EscapeListeners.Remove(this);
}
