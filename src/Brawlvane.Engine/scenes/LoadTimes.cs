using System.Diagnostics;

namespace Brawlvane.Engine;

/// <summary>What the last scene change cost, stage by stage in wall-clock time, and the collections of garbage in it.</summary>
public sealed class LoadTimes
{
    private readonly Dictionary<Type, TimeSpan> starts = [];
    private long stageStarted;
    private TimeSpan pauseBefore;
    private int collectionsBefore;

    /// <summary>Destroying the old scene.</summary>
    public TimeSpan Teardown { get; private set; }
    /// <summary>The scene's builder.</summary>
    public TimeSpan Build { get; private set; }
    /// <summary>Injection, the creation and enabling hooks, and those told of the load.</summary>
    public TimeSpan Wake { get; private set; }
    /// <summary>The start hooks.</summary>
    public TimeSpan Start { get; private set; }
    /// <summary>The layout for the first picture.</summary>
    public TimeSpan Layout { get; private set; }
    /// <summary>How long the runtime stood still for garbage collection over all of the above.</summary>
    public TimeSpan CollectionPause { get; private set; }
    public int Collections { get; private set; }
    /// <summary>The start hooks' time by component class.</summary>
    public IReadOnlyDictionary<Type, TimeSpan> StartsByClass => starts;

    internal Dictionary<Type, TimeSpan> StartTimes => starts;

    internal void Begin()
    {
        starts.Clear();
        (pauseBefore, collectionsBefore) = (GC.GetTotalPauseDuration(), GC.CollectionCount(0));
        stageStarted = Stopwatch.GetTimestamp();
    }

    internal void EndTeardown() => Teardown = Lap();
    internal void EndBuild() => Build = Lap();
    internal void EndWake() => Wake = Lap();
    internal void EndStart() => Start = Lap();

    internal void End()
    {
        Layout = Lap();
        (CollectionPause, Collections) = (GC.GetTotalPauseDuration() - pauseBefore, GC.CollectionCount(0) - collectionsBefore);
    }

    private TimeSpan Lap()
    {
        var now = Stopwatch.GetTimestamp();
        var lap = Stopwatch.GetElapsedTime(stageStarted, now);
        stageStarted = now;
        return lap;
    }
}
