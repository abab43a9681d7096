namespace Brawlvane.Core;

/// <summary>
/// The wait before loading an advert again after a failure: it doubles with each failure in a row, up to a cap, and
/// starts afresh after a success.
/// </summary>
public sealed class AdRetry
{
    /// <summary>Real seconds before the first try again, and the most ever waited.</summary>
    public const float FirstWait = 5, LongestWait = 160;

    private float next = FirstWait;

    /// <summary>Runs <paramref name="load"/> after the current wait, on real time so that a pause does not hold it.</summary>
    public void After(Action load)
    {
        var wait = next;
        next = MathF.Min(next * 2, LongestWait);
        if (GlobalController.Exists)
            GlobalController.instance.StartRoutine(Later(wait, load));
    }

    public void Succeeded() => next = FirstWait;

    private static IEnumerable<Wait> Later(float seconds, Action load)
    {
        yield return Wait.RealSeconds(seconds);
        load();
    }
}
