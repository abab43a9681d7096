namespace Brawlvane.Bots;

/// <summary>The A* search over the grid beside it. It writes its working values into the shared cells, so one runs at a time.</summary>
public sealed class Pathfinding : Component
{
    public Grid? grid;

    // Kept from search to search, so that a bot's question allocates only its answer.
    private readonly List<Node> neighbours = new(8), route = [];
    private readonly List<Vector2> turns = [];
    private Heap<Node>? open;

    /// <summary>Counts the searches; a cell whose <see cref="Node.closedBy"/> holds the current one is closed.</summary>
    private int search;

    protected override void OnCreate() => grid = Owner.Get<Grid>();

    /// <summary>Searches at once and hands the result to <paramref name="onDone"/> before it returns.</summary>
    public void FindPath(PathRequest request, Action<PathResult> onDone)
    {
        Vector2[] waypoints = [];
        var success = false;
        var map = grid!;
        var start = map.NodeFromWorldPoint(request.pathStart);
        var end = map.NodeFromWorldPoint(request.pathEnd);
        (start.parent, start.gCost) = (start, 0);

        if (open is null || open.Capacity != map.MaxSize)
            open = new Heap<Node>(map.MaxSize);
        open.Clear();
        search++;
        open.Add(start);
        while (open.Count > 0)
        {
            var current = open.RemoveFirst();
            current.closedBy = search;
            if (current == end)
            {
                waypoints = RetracePath(start, end);
                success = waypoints.Length > 0;
                break;
            }
            map.GetNeighbours(current, neighbours);
            foreach (var neighbour in neighbours)
            {
                if (!neighbour.walkable || neighbour.closedBy == search)
                    continue;
                var cost = current.gCost + GetDistance(current, neighbour) + neighbour.movementPenalty;
                var known = open.Contains(neighbour);
                if (cost >= neighbour.gCost && known)
                    continue;
                (neighbour.gCost, neighbour.hCost, neighbour.parent) = (cost, GetDistance(neighbour, end), current);
                if (known)
                    open.UpdateItem(neighbour);
                else
                    open.Add(neighbour);
            }
        }
        onDone(new PathResult(waypoints, success, request.callback));
    }

    /// <summary>From the end back to the start, which is left out, cut down to the turns and put the right way round.</summary>
    private Vector2[] RetracePath(Node start, Node end)
    {
        route.Clear();
        for (var current = end; current != start; current = current.parent!)
            route.Add(current);
        SimplifyPath(route, turns);
        turns.Reverse();
        return [.. turns];
    }

    /// <summary>Keeps the cells where the line of steps turns; the end itself is never kept, the cell before it always.</summary>
    private static void SimplifyPath(List<Node> path, List<Vector2> waypoints)
    {
        waypoints.Clear();
        var previous = (X: 0, Y: 0);
        for (var i = 1; i < path.Count; i++)
        {
            var direction = (X: path[i - 1].gridX - path[i].gridX, Y: path[i - 1].gridY - path[i].gridY);
            if (direction != previous)
                waypoints.Add(path[i].worldPosition);
            previous = direction;
        }
    }

    /// <summary>In tenths of a cell: 14 a diagonal step, 10 a straight one.</summary>
    public static int GetDistance(Node a, Node b)
    {
        var dx = Math.Abs(a.gridX - b.gridX);
        var dy = Math.Abs(a.gridY - b.gridY);
        return 14 * Math.Min(dx, dy) + 10 * (Math.Max(dx, dy) - Math.Min(dx, dy));
    }
}

/// <summary>A bot's question: a route from here to there, answered through <see cref="callback"/>.</summary>
public readonly record struct PathRequest(Vector2 pathStart, Vector2 pathEnd, Action<Vector2[], bool> callback);

/// <summary>The answer to a <see cref="PathRequest"/>: the turning points, empty when there is no route.</summary>
public readonly record struct PathResult(Vector2[] path, bool success, Action<Vector2[], bool> callback);
