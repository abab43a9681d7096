namespace Brawlvane.Core;

/// <summary>Raises the focus event.</summary>
public interface IOnApplicationFocusEventInvoker
{
    void OnApplicationFocusInvoke(bool focus);
}
