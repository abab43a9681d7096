using Brawlvane.Services.Backend;

namespace Brawlvane.Core;

/// <summary>The game's end of the backend: it keeps the login and hands every answer back on the main thread, on a later frame.</summary>
public sealed class BackendClient
{
    private static readonly RunLocal<BackendClient> current = new();

    // TODO: log in through a link to the built-in backend or to --server, and send the other calls.
    public static BackendClient Current => current.Value ??= new BackendClient();

    /// <summary>A login has succeeded and its token is held.</summary>
    public bool IsClientLoggedIn => true;

    /// <summary>Asks for the backend's clock, in universal time.</summary>
    public void GetTime(Action<DateTime> answered, Action<BackendFailure>? failed = null)
    {
        var now = Time.UtcNow;
        Runtime.Current.Post(() => answered(now));
    }
}
