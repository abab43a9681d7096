namespace Brawlvane.Core;

/// <summary>Turns the window's focus changes into an event for classes that are not components.</summary>
public sealed class ApplicationFocusManager : Component, IOnApplicationFocusEvent, IOnApplicationFocusEventInvoker
{
    public event ApplicationFocusHandler? OnApplicationFocusEvent;

    public void OnApplicationFocusInvoke(bool focus) => OnApplicationFocusEvent?.Invoke(focus);

    // TODO: tell the ad provider about pauses once there is one.
    protected override void OnFocus(bool focus) => OnApplicationFocusInvoke(focus);
}
