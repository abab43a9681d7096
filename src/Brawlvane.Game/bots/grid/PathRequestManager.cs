namespace Brawlvane.Bots;

/// <summary>
/// Runs the bots' searches at once and hands each answer back on the next frame, in the order asked, so that a bot never
/// hears its answer inside its own question.
/// </summary>
public sealed class PathRequestManager : Component
{
    private static readonly RunLocal<Ref<PathRequestManager>> current = new();

    public required Pathfinding pathfinding;
    public readonly Queue<PathResult> results = new();
    private Action<PathResult>? finished;

    /// <summary>The arena's manager; none outside a bot arena.</summary>
    public static PathRequestManager? instance => current.Value.Value;

    protected override void OnCreate() => current.Value = new(this);

    /// <summary>Searches now and queues the answer. Without a manager in the scene the question is answered no.</summary>
    public static void RequestPath(PathRequest request)
    {
        if (instance is not { } manager)
        {
            request.callback([], false);
            return;
        }
        manager.pathfinding.FindPath(request, manager.finished ??= manager.FinishedProcessingPath);
    }

    public void FinishedProcessingPath(PathResult result)
    {
        lock (results)
            results.Enqueue(result);
    }

    protected override void OnFrame()
    {
        var count = results.Count;
        if (count == 0)
            return;
        lock (results)
        {
            for (var i = 0; i < count; i++)
            {
                var result = results.Dequeue();
                result.callback(result.path, result.success);
            }
        }
    }
}
