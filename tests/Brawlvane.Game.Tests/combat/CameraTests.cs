/*
 * Checks the camera: its zoom limits and starting size, the framing of two fighters in the arena,
 * and the group of followed targets. The first test needs only a CameraSize and a screen size; the
 * others run a full ArenaGame and give the camera time to settle before reading it.
 */
using Brawlvane.Combat;

namespace Brawlvane.Game.Tests;

public sealed class CameraTests
{
    [Fact]
    public void The_zoom_reaches_from_the_whole_arena_to_half_of_it()
    {
        using var run = new HeadlessRun();
        run.Runtime.ScreenSize = new(1920, 1080);
        CameraSize sizes = null!;
        run.Open(() => sizes = new SceneObject("Camera").Add(new CameraSize { cam = new(), levelWidth = 40, minMaxDelta = 1 }));

        // The screen is 16 to 9, so a view 40 wide is 40 x 9 / 16 = 22.5 high. Half of that less
        // the delta of 1 is 11.25 - 1 = 10.25.
        Assert.Equal(22.5f, sizes.MaxSize, 0.001f);
        Assert.Equal(10.25f, sizes.MinSize, 0.001f);
        Assert.Equal(sizes.otherSize, sizes.StartSize());
        run.Runtime.ScreenSize = new(1024, 768);
        Assert.Equal(sizes.iPadSize, sizes.StartSize());
    }

    [Fact]
    public void The_view_follows_the_fighters_below_the_bars_and_never_leaves_the_arena()
    {
        using var arena = new ArenaGame();
        var (game, local) = (arena.Game, ArenaGame.Local);
        var bounds = ArenaBounds.Current!.area;
        foreach (var spot in new Vector2[] { new(-34, 2), new(34, 30), new(0, 1), new(0, bounds.Max.Y - 2) })
        {
            local.Owner.Require<Engine.Physics.RigidBody>().MoveTo(spot);
            ArenaGame.Opponent.Owner.Require<Engine.Physics.RigidBody>().MoveTo(spot + new Vector2(0, 2));
            game.Seconds(3);
            // What the bars at the top cover may lie above the arena; the rest of the view never does.
            var whole = Camera.Main!.View;
            // The strip under the top bars is cut off, so the fighter has to be visible below
            // them.
            var view = Rect.Between(whole.Min, whole.Max - new Vector2(0, whole.Height * FightHud.TopShare));
            Assert.True(bounds.Contains(view.Min + new Vector2(0.01f)) && bounds.Contains(view.Max - new Vector2(0.01f)), $"{view} in {bounds}");
            Assert.True(view.Contains(local.Transform.Position), $"{local.Transform.Position} in {view}");
        }
    }

    [Fact]
    public void A_stranger_is_logged_and_leaves_the_framing_alone()
    {
        using var arena = new ArenaGame();
        arena.Game.Seconds(1);
        var group = Scenes.Find<CameraGroupSetup>()!;
        // ToList takes the weights now; a lazy query would compare the later ones with themselves.
        var weights = group.group.Select(member => member.weight).ToList();

        group.RemoveTarget(new SceneObject("Stranger").Transform);
        arena.Game.Frames(2);

        Assert.Equal(weights, group.group.Select(member => member.weight));
        Assert.Contains(arena.Game.Logged, entry => entry.Message == "Target not found in camera setup");
    }
}
