using Brawlvane.Services.Backend;

namespace Brawlvane.Workbench;

/// <summary>
/// The built-in backend, held so that every answer lands on the frame after its call: the soak waits for the calls in
/// flight before each frame, which makes a run follow from its seed however busy the machine is.
/// </summary>
internal sealed class SteadyBackend(LocalBackendLink inner) : IBackendLink, IDisposable
{
    private int inFlight;

    public void Send(BackendCall call, Action<BackendAnswer> answered)
    {
        Interlocked.Increment(ref inFlight);
        inner.Send(call, answer =>
        {
            answered(answer);
            Interlocked.Decrement(ref inFlight);
        });
    }

    /// <summary>Returns once every call sent has had its answer posted to the game.</summary>
    public void Settle()
    {
        var spin = new SpinWait();
        while (Volatile.Read(ref inFlight) > 0)
            spin.SpinOnce();
    }

    public void Dispose() => inner.Dispose();
}
