namespace Brawlvane.Services.Backend;

/// <summary>
/// Carries calls to a <see cref="BackendService"/> in the same process. The service is opened and every call is
/// answered away from the caller's thread, one call after another in the order sent, so that a slow disk never
/// holds up a frame.
/// </summary>
public sealed class LocalBackendLink : IBackendLink, IDisposable
{
    private readonly Func<BackendService> open;
    private readonly Queue<(BackendCall Call, Action<BackendAnswer> Answered)> waiting = new();
    private readonly Lock gate = new();
    private readonly ManualResetEventSlim idle = new(initialState: true);
    private BackendService? service;
    private bool draining;
    private bool closed;

    /// <param name="open">Makes the service; it runs on the link's own thread before the first call.</param>
    public LocalBackendLink(Func<BackendService> open) => this.open = open;

    /// <summary>A link to the backend kept in <paramref name="folder"/>.</summary>
    public static LocalBackendLink InFolder(string folder, IReadOnlyDictionary<string, string> titleData, TimeProvider clock) =>
        new(() => new BackendService(folder, titleData, clock));

    public void Send(BackendCall call, Action<BackendAnswer> answered)
    {
        lock (gate)
        {
            waiting.Enqueue((call, answered));
            if (draining)
                return;
            draining = true;
            idle.Reset();
        }
        // A thread of its own, not one of the pool's: a busy pool would hold the answers back for seconds.
        new Thread(Drain) { IsBackground = true, Name = "Built-in backend" }.Start();
    }

    /// <summary>Answers what is still waiting as unreachable, waits for the call in hand, and closes the database.</summary>
    public void Dispose()
    {
        lock (gate)
            closed = true;
        idle.Wait();
        service?.Dispose();
        service = null;
    }

    private void Drain()
    {
        while (true)
        {
            (BackendCall Call, Action<BackendAnswer> Answered) next;
            bool isClosed;
            lock (gate)
            {
                if (!waiting.TryDequeue(out next))
                {
                    draining = false;
                    idle.Set();
                    return;
                }
                isClosed = closed;
            }
            next.Answered(isClosed ? BackendAnswer.Unreachable("The built-in backend has been closed.") : Answer(next.Call));
        }
    }

    private BackendAnswer Answer(BackendCall call)
    {
        try
        {
            // Tried again at each call while it fails, since a full or locked disk may come right.
            service ??= open();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException
                                            or Microsoft.Data.Sqlite.SqliteException)
        {
            return BackendAnswer.Unreachable($"The built-in backend could not open its database: {failure.Message}");
        }
        return service.Handle(call);
    }
}
