namespace Server.Time;

/// <summary>Reads the backend's clock. Each user makes its own; it keeps nothing between calls.</summary>
public sealed class TimeManager
{
    // TODO: start a login when there is none, and log what arrives.
    public bool IsLoginIn() => BackendClient.Current.IsClientLoggedIn && GlobalController.instance.hasInet;

    /// <summary>
    /// Asks for the backend's time, which reaches <paramref name="callback"/> later in universal time, or never.
    /// Callers don't rely on the result, which is always false: the answer can't have come yet.
    /// </summary>
    public bool ServerTime(Action<DateTime> callback)
    {
        if (IsLoginIn())
            BackendClient.Current.GetTime(callback);
        return false;
    }
}
