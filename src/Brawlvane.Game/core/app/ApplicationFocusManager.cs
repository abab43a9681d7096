namespace Brawlvane.Core;

/// <summary>Turns the window's focus changes into an event for classes that are not components.</summary>
public sealed class ApplicationFocusManager : Component, IOnApplicationFocusEvent, IOnApplicationFocusEventInvoker
{
    public event ApplicationFocusHandler? OnApplicationFocusEvent;

    public void OnApplicationFocusInvoke(bool focus) => OnApplicationFocusEvent?.Invoke(focus);

    protected override void OnFocus(bool focus)
    {
        AdsModel.Instance?.OnApplicationPause(!focus);
        OnApplicationFocusInvoke(focus);
    }
}
