using ArtificialIntelligence;
using ArtificialIntelligence.BotDatabase;
using Brawlvane.Combat;
using Flopnik.Settings;

namespace Brawlvane.Bots;

/// <summary>What every arena needs for bots to play in it: the path grid and its search, the pickup list and the spawner.</summary>
public static class BotArena
{
    /// <summary>Half the side of a path cell, in world units: a fighter is about twelve cells tall.</summary>
    private const float NodeRadius = 0.5f;

    /// <summary>How far the extra bots of a match stand from the first, along the floor.</summary>
    private const float BotSpacing = 7;

    public static void Build(ArenaFile arena, ArenaPoints spawns)
    {
        var root = new SceneObject("Bots");
        root.Add(new Database());
        var search = new SceneObject("PathFinding", root);
        // The grid's cells are found from the origin, so it covers the arena mirrored below the floor too.
        var grid = search.Add(new Grid
        {
            unwalkableMask = LevelSettings.Current.layerMask.walkableLayer,
            triggerLayers = LayerMask.Of(Layers.Obstacle),
            gridWorldSize = new(arena.width + 2 * ArenaBuilder.WallThickness, 2 * arena.bounds.top),
            nodeRadius = NodeRadius,
        });
        var pathfinding = search.Add(new Pathfinding());
        search.Add(new PathRequestManager { pathfinding = pathfinding });
        // Thousands of boxes that only a bot match reads.
        if (StaticSettings.IsThisGameThisBot)
            NodeTriggers(grid, arena);

        var right = spawns.rightSpawn.Position + new Vector2(0, Match.MultiplayerManager.ChestHeight);
        var limit = arena.width / 2 - 2;
        Vector2[] places = [right, right with { X = right.X - BotSpacing }, right with { X = Math.Min(right.X + BotSpacing, limit) }];
        var points = places.Select((at, i) => new SceneObject($"BotSpawn{i}", root) { Transform = { Position = at } }.Transform);
        BotCustomizer.For(root, [.. points]);
    }

    /// <summary>
    /// One trigger box a cell within what the camera may show, each told its cell's index. They have no body and meet only
    /// obstacles, so that a still box costs a step nothing.
    /// </summary>
    private static void NodeTriggers(Grid grid, ArenaFile arena)
    {
        var holder = new SceneObject("A_Star Triggers", grid.Owner) { Layer = Layers.NodeTrigger };
        grid.SetUp();
        var diameter = grid.nodeDiameter;
        var corner = -grid.gridWorldSize / 2;
        for (var x = 0; x < grid.gridSizeX; x++)
        {
            for (var y = 0; y < grid.gridSizeY; y++)
            {
                var centre = corner + new Vector2(x + 0.5f, y + 0.5f) * diameter;
                if (centre.Y < arena.bounds.bottom || centre.Y > arena.bounds.top)
                    continue;
                var box = new SceneObject($"Node Trigger ({x} {y})", holder) { Layer = Layers.NodeTrigger, Transform = { Position = centre } };
                box.Add(new BoxShape { Size = new(diameter, diameter), IsTrigger = true });
                grid.nodeTriggers.Add(box.Add(new NodeTrigger { gridX = x, gridY = y }));
            }
        }
    }
}
