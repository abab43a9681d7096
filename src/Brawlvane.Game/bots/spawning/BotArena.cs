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
        // Only a bot match reads which cells obstacles cover; they are the cells that the camera may show.
        if (StaticSettings.IsThisGameThisBot)
            ObstacleCover.Lay(grid, arena.bounds.bottom, arena.bounds.top);

        var right = spawns.rightSpawn.Position + new Vector2(0, Match.MultiplayerManager.ChestHeight);
        var limit = arena.width / 2 - 2;
        Vector2[] places = [right, right with { X = right.X - BotSpacing }, right with { X = Math.Min(right.X + BotSpacing, limit) }];
        var points = places.Select((at, i) => new SceneObject($"BotSpawn{i}", root) { Transform = { Position = at } }.Transform);
        BotCustomizer.For(root, [.. points]);
    }
}
