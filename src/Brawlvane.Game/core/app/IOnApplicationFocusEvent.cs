namespace Brawlvane.Core;

public delegate void ApplicationFocusHandler(bool focus);

/// <summary>Tells listeners when the game gains or loses focus.</summary>
public interface IOnApplicationFocusEvent
{
    event ApplicationFocusHandler? OnApplicationFocusEvent;
}
