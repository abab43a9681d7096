/*
 * Checks the pathfinding grid: which cells walls block, how penalties blur, what routes come back,
 * when a reload reuses the grid and how moving obstacles close and open cells. Field opens a
 * headless scene with walls, the grid, the path search and the request manager, and runs a frame
 * before a test looks at it. Its Route asks and then runs another frame, because answers aren't
 * given at once. Two tests need shapes that Field doesn't build, so they open their own scenes.
 * Boxes made after a scene has opened are woken by the test.
 */
using Brawlvane.Bots;
using Flopnik.Settings;

namespace Brawlvane.Game.Tests.Bots;

public sealed class GridTests
{
    /// <summary>A grid of 1-unit cells over an area at the origin, with solid boxes where the test puts them.</summary>
    private sealed class Field : IDisposable
    {
        public Field(Vector2 size, params (Vector2 At, Vector2 Size)[] walls) : this(size, covered: false, walls) { }

        /// <summary>A field whose cells moving obstacles close, as in a bot arena, over the whole height.</summary>
        public Field(Vector2 size, bool covered, params (Vector2 At, Vector2 Size)[] walls)
        {
            Run.Open(() =>
            {
                Layers.Install(LayerTable.Current);
                StaticSettings.IsThisGameThisBot = true;
                foreach (var (at, wallSize) in walls)
                    Box("Wall", at, wallSize, Layers.Ground);
                var search = new SceneObject("PathFinding");
                Grid = search.Add(new Grid { gridWorldSize = size, nodeRadius = 0.5f, unwalkableMask = LayerMask.Of(Layers.Ground) });
                var pathfinding = search.Add(new Pathfinding());
                search.Add(new PathRequestManager { pathfinding = pathfinding });
                Grid.triggerLayers = LayerMask.Of(Layers.Obstacle);
                if (covered)
                    ObstacleCover.Lay(Grid, -size.Y / 2, size.Y / 2);
            });
            Run.Frames();
        }

        public HeadlessRun Run { get; } = new();

        public Grid Grid { get; private set; } = null!;

        /// <summary>
        /// This method doesn't wake the box, so a caller can still rotate it or give it a body
        /// first. Unless it is asked for as dynamic, the box has no body of its own.
        /// </summary>
        public static SceneObject Box(string name, Vector2 at, Vector2 size, int layer, bool dynamic = false)
        {
            var box = new SceneObject(name) { Layer = layer, Transform = { Position = at } };
            box.Add(new BoxShape { Size = size });
            if (dynamic)
                box.Add(new RigidBody { GravityScale = 0 });
            return box;
        }

        /// <summary>Asks for a route and gives the answer, which comes on the next frame.</summary>
        public (Vector2[] Path, bool Success) Route(Vector2 from, Vector2 to)
        {
            (Vector2[], bool)? answer = null;
            PathRequestManager.RequestPath(new PathRequest(from, to, (path, success) => answer = (path, success)));
            // An answer given inside the request itself would fail here. If none has come after
            // the frame either, reading Value of the null answer throws.
            Assert.Null(answer);
            Run.Frames();
            return answer!.Value;
        }

        public void Dispose() => Run.Dispose();
    }

    /// <summary>
    /// Cells are 1 unit wide, so 12.5 and 13.5 are halves: the first rounds down to 12 and the
    /// second up to 14, the even number in both cases.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 10, 5)]
    [InlineData(12.5f, 13.5f, 12, 14)]
    public void The_cell_counts_round_halves_to_even(float width, float height, int columns, int rows)
    {
        using var field = new Field(new(width, height));
        Assert.Equal((columns, rows), (field.Grid.gridSizeX, field.Grid.gridSizeY));
    }

    [Fact]
    public void A_route_keeps_only_its_turns_and_the_cell_before_the_end()
    {
        using var field = new Field(new(20, 20));
        // Cell centres lie on halves, as in -5.5 and 0.5. A straight run has no turn, so only
        // -0.5, the cell before the end, is left.
        var straight = field.Route(new(-5.5f, 0.5f), new(0.5f, 0.5f));
        Assert.True(straight.Success);
        Assert.Equal([new Vector2(-0.5f, 0.5f)], straight.Path);

        // The end is 6 cells across and 3 up. The kept points are (-3.5, 2.5), two diagonal steps
        // from the start, and (-0.5, 3.5), one cell short of the end.
        var bent = field.Route(new(-5.5f, 0.5f), new(0.5f, 3.5f));
        Assert.True(bent.Success);
        Assert.Equal([new Vector2(-3.5f, 2.5f), new Vector2(-0.5f, 3.5f)], bent.Path);
    }

    /// <summary>
    /// No cell lies between start and end in either case, so there is no point to return, and that
    /// counts as failure.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.5f, 0.5f)]
    public void A_route_to_the_same_or_the_next_cell_fails_empty(float x, float y)
    {
        using var field = new Field(new(20, 20));
        var answer = field.Route(new(0.5f, 0.5f), new(x, y));
        Assert.False(answer.Success);
        Assert.Empty(answer.Path);
    }

    [Fact]
    public void A_walled_in_end_is_unreachable_but_a_wall_between_is_walked_round()
    {
        // The small wall fills the end cell at (5.5, 0.5). The other reaches from y = -4 to 4, so
        // from y = 0.5 the way over the top is shorter, 3.5 units against 4.5 below, and the route
        // must have a point above 4.
        using var field = new Field(new(20, 20), (new(5.5f, 0.5f), new(0.9f, 0.9f)), (new(0, 0), new(1, 8)));
        Assert.False(field.Grid.NodeFromWorldPoint(new(5.5f, 0.5f)).walkable);
        Assert.False(field.Route(new(-5.5f, 0.5f), new(5.5f, 0.5f)).Success);

        var round = field.Route(new(-5.5f, 0.5f), new(4.5f, 0.5f));
        Assert.True(round.Success);
        Assert.Contains(round.Path, point => point.Y > 4);
    }

    [Theory]
    [InlineData(20, 20)]
    [InlineData(37, 23)]
    public void Sampling_by_blocks_gives_the_grid_that_probing_every_cell_gives(float width, float height)
    {
        using var run = new HeadlessRun();
        Grid grid = null!;
        run.Open(() =>
        {
            Layers.Install(LayerTable.Current);
            StaticSettings.IsThisGameThisBot = true;
            Field.Box("Floor", new(0, -8), new(30, 1), Layers.Ground);
            Field.Box("Ledge", new(-6.3f, 2.1f), new(5, 0.4f), Layers.Ground).Transform.LocalRotation = 17;
            Field.Box("Mud", new(4, -6.9f), new(6, 1.2f), Layers.Obstacle);
            new SceneObject("Boulder") { Layer = Layers.Ground, Transform = { Position = new(7.2f, 3.7f) } }
                .Add(new CircleShape { Radius = 1.3f });
            // Only 0.05 wide and clear of the other shapes, this box would show up a block search
            // that passes over small things.
            Field.Box("Loose", new(0.5f, 0.5f), new(0.05f, 0.05f), Layers.Ground);
            var search = new SceneObject("PathFinding");
            grid = search.Add(new Grid
            {
                gridWorldSize = new(width, height),
                unwalkableMask = LayerMask.Of(Layers.Ground),
                walkableRegions = [new() { terrainMask = LayerMask.Of(Layers.Obstacle), terrainPenalty = 5 }],
                obstacleProximityPenalty = 0,
            });
        });
        run.Frames();

        var blocked = 0;
        foreach (var node in grid.grid)
        {
            var probed = grid.Probe(node.worldPosition, node.gridX, node.gridY);
            Assert.Equal((probed.walkable, probed.worldPosition), (node.walkable, node.worldPosition));
            blocked += node.walkable ? 0 : 1;
        }
        // A grid all open or nearly all blocked would make the comparison above say little, so
        // some of both is required.
        Assert.InRange(blocked, 40, grid.MaxSize / 2);
        // With the proximity penalty at 0, a positive penalty can only come from the mud's terrain
        // cost.
        Assert.Contains(grid.grid.Cast<Node>(), node => node.movementPenalty > 0);
    }

    /// <summary>
    /// A grid over a ledge, a boulder and mud, loaded once and then again, as the next round loads its arena, with one thing
    /// changed or none. The second load reuses the first grid only when nothing changed, and is in every case the grid that
    /// sampling afresh gives, cell by cell.
    /// </summary>
    [Theory]
    [InlineData("same", true)]
    [InlineData("ledge moved", false)]
    [InlineData("ledge on another layer", false)]
    [InlineData("boulder larger", false)]
    [InlineData("grid wider", false)]
    [InlineData("cells smaller", false)]
    [InlineData("mud costs more", false)]
    public void A_reload_reuses_the_grid_only_of_the_same_layout(string change, bool reused)
    {
        using var run = new HeadlessRun();
        Load(run, "same", new(31, 17));
        var second = Load(run, change, new(31, 17));
        Assert.Equal(reused, second.IsReused);

        // The values are copied out with ToArray before CreateGrid samples again; a lazy query
        // would read the new cells and compare them with themselves.
        var kept = second.grid.Cast<Node>().Select(node => (node.walkable, node.worldPosition, node.movementPenalty)).ToArray();
        var (min, max) = (second.penaltyMin, second.penaltyMax);
        second.CreateGrid();
        Assert.Equal(second.grid.Cast<Node>().Select(node => (node.walkable, node.worldPosition, node.movementPenalty)), kept);
        Assert.Equal((second.penaltyMin, second.penaltyMax), (min, max));
        Assert.Contains(kept, cell => !cell.walkable);
        Assert.Contains(kept, cell => cell.movementPenalty > 0);
    }

    /// <summary>
    /// Builds the layout with the one difference that the text names. A text that matches none of
    /// the comparisons gives the plain layout, so a misspelt case would act as "same".
    /// </summary>
    private static Grid Load(HeadlessRun run, string change, Vector2 size)
    {
        Grid grid = null!;
        run.Open(() =>
        {
            Layers.Install(LayerTable.Current);
            StaticSettings.IsThisGameThisBot = true;
            Field.Box("Floor", new(0, -7.5f), new(30, 1), Layers.Ground);
            // On the obstacle layer the ledge no longer blocks cells but counts as costly terrain,
            // like the mud.
            var ledgeLayer = change == "ledge on another layer" ? Layers.Obstacle : Layers.Ground;
            Field.Box("Ledge", new(change == "ledge moved" ? -6.2f : -6.3f, 2.1f), new(5, 0.4f), ledgeLayer).Transform.LocalRotation = 17;
            Field.Box("Mud", new(4, -6.4f), new(6, 1.2f), Layers.Obstacle);
            new SceneObject("Boulder") { Layer = Layers.Ground, Transform = { Position = new(7.2f, 3.7f) } }
                .Add(new CircleShape { Radius = change == "boulder larger" ? 1.6f : 1.3f });
            grid = new SceneObject("PathFinding").Add(new Grid
            {
                gridWorldSize = change == "grid wider" ? size + new Vector2(2, 0) : size,
                nodeRadius = change == "cells smaller" ? 0.4f : 0.5f,
                unwalkableMask = LayerMask.Of(Layers.Ground),
                walkableRegions = [new() { terrainMask = LayerMask.Of(Layers.Obstacle), terrainPenalty = change == "mud costs more" ? 9 : 5 }],
            });
        });
        run.Frames();
        return grid;
    }

    [Fact]
    public void Answers_come_next_frame_in_the_order_asked()
    {
        using var field = new Field(new(20, 20));
        List<int> heard = [];
        PathRequestManager.RequestPath(new PathRequest(new(-5, 0), new(5, 0), (_, _) => heard.Add(1)));
        PathRequestManager.RequestPath(new PathRequest(new(-5, 0), new(5, 5), (_, _) => heard.Add(2)));
        Assert.Empty(heard);
        field.Run.Frames();
        Assert.Equal([1, 2], heard);
    }

    [Fact]
    public void Penalties_blur_over_seven_cells_each_way()
    {
        using var field = new Field(new(20, 20), (new(0, 0), new(8, 8)));
        var grid = field.Grid;
        // The wall covers -4 to 4. Around (0.5, 0.5), three cells to either side reach from -2.5
        // to 3.5, all blocked, so the average is the full 10; around (9.5, 9.5) none is blocked.
        Assert.Equal(10, grid.NodeFromWorldPoint(new(0.5f, 0.5f)).movementPenalty);
        Assert.Equal(0, grid.NodeFromWorldPoint(new(9.5f, 9.5f)).movementPenalty);

        // One blocked cell among 7 x 7 gives 10 / 49, about 0.2, which becomes 0 as a whole
        // number.
        using var lone = new Field(new(20, 20), (new(0.5f, 0.5f), new(0.9f, 0.9f)));
        Assert.Equal(0, lone.Grid.NodeFromWorldPoint(new(0.5f, 0.5f)).movementPenalty);
    }

    [Fact]
    public void A_moving_obstacle_closes_each_cell_from_the_step_it_reaches_it_until_the_step_it_leaves()
    {
        using var field = new Field(new(20, 20), covered: true);
        var grid = field.Grid;
        var crate = Field.Box("Crate", new(-4.13f, 2.5f), new(0.6f, 0.6f), Layers.Obstacle);
        var body = crate.Add(new RigidBody { Kind = BodyKind.Kinematic });
        crate.Wake();
        field.Run.Frames(2);

        // Each step's hooks see the cells as the step before left them, with the crate where that step put it.
        var (checks, closings) = (0, 0);
        new SceneObject("Watch").Add(new EachStep(() =>
        {
            checks++;
            for (var x = 0; x < grid.gridSizeX; x++)
            {
                for (var y = 10; y < 15; y++)
                {
                    // Below zero means overlap: half a cell and half the crate make 0.5 + 0.3 =
                    // 0.8. With the crate at (-4.13, 2.5), cell (5, 12) has its middle at (-4.5,
                    // 2.5), and the larger of 0.37 - 0.8 and 0 - 0.8 is -0.43, so it must be
                    // closed. Cell (4, 12) gives 1.37 - 0.8 = 0.57 and must be open.
                    var gap = MathF.Max(MathF.Abs(x - 9.5f - body.Position.X) - 0.8f, MathF.Abs(y - 9.5f - body.Position.Y) - 0.8f);
                    // At a bare touch rounding could decide either way, so a gap within 0.001
                    // isn't judged.
                    if (MathF.Abs(gap) < 1e-3f)
                        continue;
                    Assert.True(gap < 0 != grid.grid[x, y].walkable, $"Cell ({x} {y}) with the crate at {body.Position}");
                    closings += gap < 0 ? 1 : 0;
                }
            }
        })).Owner.Wake();

        body.Velocity = new(9, 0);
        field.Run.Seconds(1.2f);
        body.Velocity = new(-9, 0);
        field.Run.Seconds(1.2f);
        // At 9 units a second the crate climbs from 2.5 to about 11.5, past the grid's top at 10,
        // so no cell should stay closed at the end.
        body.Velocity = new(0, 9);
        field.Run.Seconds(1);
        Assert.InRange(checks, 150, 200);
        // The crate spans one or two cells of a row at a time.
        Assert.InRange(closings, checks, 2 * checks);
        Assert.All(grid.grid.Cast<Node>(), node => Assert.True(node.walkable));
    }

    [Fact]
    public void A_cell_that_two_obstacles_cover_opens_only_when_both_have_left()
    {
        using var field = new Field(new(20, 20), covered: true);
        var node = field.Grid.NodeFromWorldPoint(new(0.5f, 0.5f));
        var crate = Field.Box("Crate", new(0.5f, 5), new(0.3f, 0.3f), Layers.Obstacle, dynamic: true);
        var barrel = Field.Box("Barrel", new(0.5f, 5), new(0.3f, 0.3f), Layers.Obstacle, dynamic: true);
        // The ghost is on the pickup layer, which is not among the grid's trigger layers, so it
        // must not keep a cell closed.
        var ghost = Field.Box("Ghost", new(0.5f, 5), new(0.3f, 0.3f), Layers.Pickup, dynamic: true);
        (crate, barrel, ghost).Wake();
        field.Run.Frames();
        // Side by side in the cell, so that they do not push each other out of it.
        crate.Require<RigidBody>().MoveTo(new(0.25f, 0.5f));
        barrel.Require<RigidBody>().MoveTo(new(0.75f, 0.5f));
        ghost.Require<RigidBody>().MoveTo(new(0.5f, 0.5f));
        field.Run.Frames(2);
        Assert.False(node.walkable);

        crate.Require<RigidBody>().MoveTo(new(-8, 8));
        field.Run.Frames(2);
        Assert.False(node.walkable);

        barrel.Require<RigidBody>().MoveTo(new(8, 8));
        field.Run.Frames(2);
        Assert.True(node.walkable);

        ghost.Require<RigidBody>().MoveTo(new(0.5f, 1.5f));
        field.Run.Frames(2);
        Assert.True(field.Grid.NodeFromWorldPoint(new(0.5f, 1.5f)).walkable);
    }
}

file sealed class EachStep(Action check) : Component
{
    protected override void OnPhysicsStep() => check();
}

file static class WakeAll
{
    public static void Wake(this (SceneObject, SceneObject, SceneObject) objects)
    {
        objects.Item1.Wake();
        objects.Item2.Wake();
        objects.Item3.Wake();
    }
}
