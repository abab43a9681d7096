using Flopnik.Settings;

namespace Brawlvane.Bots;

/// <summary>
/// The square cells over a bot arena that the bots' search walks: which of them a fighter can pass and what each costs.
/// It lies unrotated at the origin, and builds nothing outside a bot match.
/// </summary>
public sealed class Grid : Component
{
    /// <summary>
    /// The share of a cell that the blocking probe covers: a cell resting on a floor only touches it, and must stay open,
    /// or a pickup lying on the floor would lie in a closed cell.
    /// </summary>
    private const float ProbeShare = 0.9f;

    /// <summary>The width of the box filter that spreads the penalties, in nodes either side.</summary>
    private const int BlurSize = 3;

    /// <summary>Forces a bot match, for arenas that only bots play in.</summary>
    public bool isOverrideStaticSettings;

    /// <summary>Shapes on these layers make the cells they overlap impassable.</summary>
    public LayerMask unwalkableMask;

    /// <summary>The width and height of the area covered, in world units.</summary>
    public Vector2 gridWorldSize;

    /// <summary>Half the side of a cell, in world units.</summary>
    public float nodeRadius = 0.5f;

    /// <summary>Ground that costs more to cross, one layer each.</summary>
    public TerrainType[] walkableRegions = [];

    /// <summary>What an impassable cell adds to the penalties around it once they are blurred.</summary>
    public int obstacleProximityPenalty = 10;

    public readonly Dictionary<int, int> walkableRegionsDictionary = [];
    public LayerMask walkableMask;
    public Node[,] grid = new Node[0, 0];

    /// <summary>Layers of the shapes that close the cells they cover as they move; see <see cref="ObstacleCover"/>.</summary>
    public LayerMask triggerLayers;

    /// <summary>Keeps the periodic rebuild going.</summary>
    public bool update = true;
    public float nodeDiameter;
    public int gridSizeX, gridSizeY;
    public int penaltyMin = int.MaxValue, penaltyMax = int.MinValue;

    /// <summary>Whether the cells were taken from an earlier load of the same layout rather than sampled.</summary>
    public bool IsReused { get; private set; }
    public Routine? cor;

    public Grid() => Order = -100;

    public int MaxSize => gridSizeX * gridSizeY;

    protected override void OnCreate()
    {
        if (isOverrideStaticSettings)
            StaticSettings.IsThisGameThisBot = true;
    }

    protected override void OnStart()
    {
        if (!StaticSettings.IsThisGameThisBot)
        {
            Owner.Active = false;
            return;
        }
        SetUp();
        CreateOrReuseGrid();
    }

    /// <summary>Works out the grid's size and the penalty of each region's layer.</summary>
    public void SetUp()
    {
        nodeDiameter = nodeRadius * 2;
        gridSizeX = (int)MathF.Round(gridWorldSize.X / nodeDiameter, MidpointRounding.ToEven);
        gridSizeY = (int)MathF.Round(gridWorldSize.Y / nodeDiameter, MidpointRounding.ToEven);
        walkableMask = LayerMask.None;
        walkableRegionsDictionary.Clear();
        foreach (var region in walkableRegions)
        {
            walkableMask |= region.terrainMask;
            walkableRegionsDictionary[(int)MathF.Log2(region.terrainMask.Bits)] = region.terrainPenalty;
        }
    }

    /// <summary>Samples every cell against the arena's shapes as they stand now.</summary>
    public void CreateGrid()
    {
        grid = new Node[gridSizeX, gridSizeY];
        var bottomLeft = Transform.Position - gridWorldSize / 2;
        var sensed = walkableRegionsDictionary.Count > 0 ? unwalkableMask | walkableMask : unwalkableMask;
        Sample(bottomLeft, sensed, 0, 0, gridSizeX, gridSizeY);
        BlurPenaltyMap(BlurSize);
    }

    /// <summary>
    /// Takes the grid sampled at an earlier load of the same layout, or samples it and keeps it for the next: the same
    /// shapes standing in the same places give the same cells.
    /// </summary>
    public void CreateOrReuseGrid()
    {
        var layout = Layout();
        var sampled = SampledGrids.Find(layout);
        IsReused = sampled is not null;
        if (sampled is null)
        {
            CreateGrid();
            var (walkable, penalties) = (new bool[MaxSize], new int[MaxSize]);
            foreach (var node in grid)
                (walkable[node.gridX * gridSizeY + node.gridY], penalties[node.gridX * gridSizeY + node.gridY]) = (node.walkable, node.movementPenalty);
            SampledGrids.Keep(new(layout, walkable, penalties, penaltyMin, penaltyMax));
            return;
        }

        grid = new Node[gridSizeX, gridSizeY];
        var bottomLeft = Transform.Position - gridWorldSize / 2;
        for (var x = 0; x < gridSizeX; x++)
        {
            for (var y = 0; y < gridSizeY; y++)
                grid[x, y] = new Node(sampled.Walkable[x * gridSizeY + y], CellCentre(bottomLeft, x, y), x, y, sampled.Penalties[x * gridSizeY + y]);
        }
        (penaltyMin, penaltyMax) = (Math.Min(penaltyMin, sampled.PenaltyMin), Math.Max(penaltyMax, sampled.PenaltyMax));
    }

    /// <summary>
    /// Everything that sampling reads: the grid's place and settings, and the layer and outline of each standing shape
    /// that a probe could touch, oldest first as the probes find them.
    /// </summary>
    private float[] Layout()
    {
        List<float> layout = [Transform.Position.X, Transform.Position.Y, gridWorldSize.X, gridWorldSize.Y, nodeRadius,
            Exactly(unwalkableMask.Bits), Exactly(walkableMask.Bits), Exactly(obstacleProximityPenalty)];
        foreach (var (layer, penalty) in walkableRegionsDictionary.OrderBy(region => region.Key))
            layout.AddRange([Exactly(layer), Exactly(penalty)]);
        var sensed = walkableRegionsDictionary.Count > 0 ? unwalkableMask | walkableMask : unwalkableMask;
        // Reaches as far as the widest probe, a cell's, so that the shapes of every sample are among these.
        foreach (var shape in Sense.BoxAll(Transform.Position, gridWorldSize + new Vector2(nodeDiameter), 0, sensed, triggers: false))
        {
            layout.Add(Exactly(shape.Owner.Layer));
            shape.AddOutline(layout);
        }
        return [.. layout];
    }

    private static float Exactly(int value) => BitConverter.Int32BitsToSingle(value);

    /// <summary>
    /// Fills a block of cells. Most of an arena is open air, so a block that no shape reaches is filled open at once; any
    /// other is split in four until single cells are probed. Every probe lies inside its cell, so this gives the same grid
    /// as probing each cell.
    /// </summary>
    private void Sample(Vector2 bottomLeft, LayerMask sensed, int left, int bottom, int columns, int rows)
    {
        if (columns <= 0 || rows <= 0)
            return;
        if (columns * rows > 1)
        {
            var size = new Vector2(columns, rows) * nodeDiameter;
            var centre = bottomLeft + new Vector2(left, bottom) * nodeDiameter + size / 2;
            if (Sense.BoxAll(centre, size, 0, sensed, triggers: false).Length > 0)
            {
                var (halfColumns, halfRows) = (columns / 2, rows / 2);
                Sample(bottomLeft, sensed, left, bottom, halfColumns, halfRows);
                Sample(bottomLeft, sensed, left + halfColumns, bottom, columns - halfColumns, halfRows);
                Sample(bottomLeft, sensed, left, bottom + halfRows, halfColumns, rows - halfRows);
                Sample(bottomLeft, sensed, left + halfColumns, bottom + halfRows, columns - halfColumns, rows - halfRows);
                return;
            }
            for (var x = left; x < left + columns; x++)
            {
                for (var y = bottom; y < bottom + rows; y++)
                    grid[x, y] = new Node(true, CellCentre(bottomLeft, x, y), x, y, 0);
            }
            return;
        }
        grid[left, bottom] = Probe(CellCentre(bottomLeft, left, bottom), left, bottom);
    }

    private Vector2 CellCentre(Vector2 bottomLeft, int x, int y) =>
        bottomLeft + new Vector2(x * nodeDiameter + nodeRadius, y * nodeDiameter + nodeRadius);

    /// <summary>Probes one cell: whether a fighter can pass, and what the ground at its centre costs.</summary>
    public Node Probe(Vector2 centre, int x, int y)
    {
        var blocked = Sense.Circle(centre, nodeRadius * ProbeShare, unwalkableMask, triggers: false) is not null;
        var penalty = 0;
        if (walkableRegionsDictionary.Count > 0
            && Sense.Circle(centre, 0.001f, walkableMask, triggers: false) is { } ground)
            penalty = walkableRegionsDictionary.GetValueOrDefault(ground.Owner.Layer);
        if (blocked)
            penalty += obstacleProximityPenalty;
        return new Node(!blocked, centre, x, y, penalty);
    }

    /// <summary>A box filter by running sums, one pass across and one up; samples past the border repeat the border.</summary>
    private void BlurPenaltyMap(int blurSize)
    {
        var kernelSize = blurSize * 2 + 1;
        var kernelArea = (float)(kernelSize * kernelSize);
        var horizontal = new int[gridSizeX, gridSizeY];
        var vertical = new int[gridSizeX, gridSizeY];
        for (var y = 0; y < gridSizeY; y++)
        {
            for (var i = -blurSize; i <= blurSize; i++)
                horizontal[0, y] += grid[Math.Clamp(i, 0, blurSize), y].movementPenalty;
            for (var x = 1; x < gridSizeX; x++)
            {
                horizontal[x, y] = horizontal[x - 1, y]
                    - grid[Math.Clamp(x - blurSize - 1, 0, gridSizeX), y].movementPenalty
                    + grid[Math.Clamp(x + blurSize, 0, gridSizeX - 1), y].movementPenalty;
            }
        }
        for (var x = 0; x < gridSizeX; x++)
        {
            for (var i = -blurSize; i <= blurSize; i++)
                vertical[x, 0] += horizontal[x, Math.Clamp(i, 0, blurSize)];
            grid[x, 0].movementPenalty = (int)MathF.Round(vertical[x, 0] / kernelArea, MidpointRounding.ToEven);
            for (var y = 1; y < gridSizeY; y++)
            {
                vertical[x, y] = vertical[x, y - 1]
                    - horizontal[x, Math.Clamp(y - blurSize - 1, 0, gridSizeY)]
                    + horizontal[x, Math.Clamp(y + blurSize, 0, gridSizeY - 1)];
                var penalty = (int)MathF.Round(vertical[x, y] / kernelArea, MidpointRounding.ToEven);
                grid[x, y].movementPenalty = penalty;
                (penaltyMax, penaltyMin) = (Math.Max(penalty, penaltyMax), Math.Min(penalty, penaltyMin));
            }
        }
    }

    /// <summary>The cell under a point; one past the border gives the nearest border cell.</summary>
    public Node NodeFromWorldPoint(Vector2 worldPosition)
    {
        var percentX = Math.Clamp((worldPosition.X + gridWorldSize.X / 2) / gridWorldSize.X, 0, 1);
        var percentY = Math.Clamp((worldPosition.Y + gridWorldSize.Y / 2) / gridWorldSize.Y, 0, 1);
        var x = (int)MathF.Round((gridSizeX - 1) * percentX, MidpointRounding.ToEven);
        var y = (int)MathF.Round((gridSizeY - 1) * percentY, MidpointRounding.ToEven);
        return grid[x, y];
    }

    /// <summary>
    /// Puts the up to eight cells around in <paramref name="neighbours"/>, column by column from the lower left; the search's
    /// ties rely on the order.
    /// </summary>
    public void GetNeighbours(Node node, List<Node> neighbours)
    {
        neighbours.Clear();
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                if (dx == 0 && dy == 0)
                    continue;
                var (x, y) = (node.gridX + dx, node.gridY + dy);
                if (x >= 0 && x < gridSizeX && y >= 0 && y < gridSizeY)
                    neighbours.Add(grid[x, y]);
            }
        }
    }

    /// <summary>Rebuilds the cells ten times a second while bots play; for arenas whose ground moves without triggers.</summary>
    public void StartGrid() => cor ??= StartRoutine(RecreateGrid());

    private IEnumerable<Wait> RecreateGrid()
    {
        while (update && StaticSettings.IsThisGameThisBot)
        {
            CreateGrid();
            yield return Wait.Seconds(0.1f);
        }
        cor = null;
    }

    /// <summary>Ground of one layer that costs this much more to cross.</summary>
    public sealed class TerrainType
    {
        public LayerMask terrainMask;
        public int terrainPenalty;
    }
}
