namespace Server.Time;

/// <summary>Reads the backend's clock. Each user makes its own; it keeps nothing between calls.</summary>
public sealed class TimeManager
{
    /// <summary>The client holds a login and the backend answered the last check.</summary>
    public bool IsLoginIn() => BackendClient.Current.IsClientLoggedIn && GlobalController.Exists && GlobalController.instance.hasInet;

    /// <summary>
    /// Asks for the backend's time, which reaches <paramref name="callback"/> later in universal time, or never: not
    /// without a login, which this then starts, nor when the backend refuses. Callers don't rely on the result, which is
    /// always false: the answer can't have come yet.
    /// </summary>
    public bool ServerTime(Action<DateTime> callback)
    {
        var result = false;
        if (!IsLoginIn())
        {
            NoLogin();
            return result;
        }
        BackendClient.Current.GetTime(time =>
        {
            result = true;
            Log.Info($"Server time {time:O}.");
            callback(time);
        });
        return result;
    }

    private static void NoLogin()
    {
        BackendLogin.instance?.Login();
        Log.Warning("No backend login yet, so no server time.");
    }
}
