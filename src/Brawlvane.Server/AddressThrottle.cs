using System.Net;

namespace Brawlvane.Server;

/// <summary>
/// Lets each address make a burst of requests and then one every so often, so that no address can make accounts or
/// logins in a loop. It forgets an address once its burst has come back whole.
/// </summary>
internal sealed class AddressThrottle(int burst, TimeSpan every, TimeProvider clock)
{
    private readonly Lock gate = new();
    private readonly Dictionary<IPAddress, (double Left, long At)> addresses = [];

    /// <summary>Takes one request for the address; false, with the wait until the next, when its share is spent.</summary>
    public bool Take(IPAddress address, out TimeSpan wait)
    {
        var now = clock.GetTimestamp();
        lock (gate)
        {
            if (addresses.Count > 10_000)
                Forget(now);
            var left = Left(addresses.GetValueOrDefault(address, (burst, now)), now);
            if (left < 1)
            {
                wait = every * (1 - left);
                addresses[address] = (left, now);
                return false;
            }
            wait = TimeSpan.Zero;
            addresses[address] = (left - 1, now);
            return true;
        }
    }

    private double Left((double Left, long At) entry, long now) =>
        Math.Min(burst, entry.Left + clock.GetElapsedTime(entry.At, now) / every);

    private void Forget(long now)
    {
        foreach (var (address, entry) in addresses.ToList())
        {
            if (Left(entry, now) >= burst)
                addresses.Remove(address);
        }
    }
}
