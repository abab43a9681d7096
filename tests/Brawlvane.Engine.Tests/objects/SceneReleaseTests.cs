/*
 * Checks that loading a new scene leaves nothing holding the objects of the old one, physics
 * included. OpenArena builds and plays an arena and returns only weak references to it; the test
 * then loads another scene, forces a collection and expects each reference to be dead.
 */
using System.Runtime.CompilerServices;
using Brawlvane.Engine.Physics;

namespace Brawlvane.Engine.Tests;

public sealed class SceneReleaseTests
{
    /// <summary>
    /// Stands for a static that outlives scenes: unless the load empties it, it would keep the
    /// fighter alive by itself.
    /// </summary>
    private static readonly RunLocal<SceneObject> lastFighter = new();

    /// <summary>An arena with scenery and a falling fighter whom a static remembers, as a match's player.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] OpenArena(HeadlessRun run)
    {
        WeakReference[] arena = [];
        run.Open(() =>
        {
            var floor = new SceneObject("Floor");
            floor.Add(new BoxShape { Size = new(20, 1) });
            var fighter = new SceneObject("Fighter") { Transform = { Position = new(0, 3) } };
            fighter.Add(new CircleShape());
            fighter.Add(new RigidBody());
            lastFighter.Value = fighter;
            arena = [new(floor), new(fighter)];
        }, "Arena");
        // A second of play lets the fighter fall onto the floor, so that the solver has bodies and
        // a contact that might hold on to the arena.
        run.Frames(60);
        return arena;
    }

    [Fact]
    public void An_arena_is_let_go_of_as_soon_as_the_next_scene_is_loaded()
    {
        using var run = new HeadlessRun();
        // OpenArena is kept from being inlined, so no local or register of this method can still
        // hold the floor or the fighter when the collector runs.
        var arena = OpenArena(run);

        run.Open(() => new SceneObject("Menu"), "Menu");
        run.Frames(2);
        // The first collection finds finalizable objects, the wait lets their finalizers run, and
        // the second frees what they had kept reachable.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Null(lastFighter.Value);
        Assert.All(arena, each => Assert.False(each.IsAlive, $"{each.Target} is still held"));
    }
}
