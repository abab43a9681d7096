/*
 * Checks two timed menu effects, a slide of panels and a delayed change of scale, by stepping a
 * headless game for set times and reading the transforms.
 */
using Brawlvane.Engine.UI;
using Flopnik.Menu;
using MenuAnimations;

namespace Brawlvane.Game.Tests;

public sealed class MenuMotionTests
{
    [Fact]
    public void A_slide_turns_round_where_it_is_and_ends_when_the_last_panel_arrives()
    {
        using var run = new HeadlessRun();
        var slide = new SlideAnimation { speed = 600 };
        run.Open(() =>
        {
            var canvas = Canvas.Create("Canvas");
            AnimatedRectTransform Panel(float x) =>
                new() { rectTransform = UiRect.Create("Panel", canvas), outSidePosition = new(x, 0) };
            canvas.Owner.Add(slide).animatedObjects = [Panel(100), Panel(-900)];
        });

        slide.MoveOutSide();
        run.Seconds(0.5f);
        // At 600 a second, half a second covers about 300: the near panel has stopped at its 100,
        // the far one is still on its way to -900.
        Assert.Equal([100, -310], slide.animatedObjects.Select(panel => MathF.Round(panel.rectTransform.AnchoredPosition.X)));
        slide.MoveInSide();
        // The far panel needs about 310 / 600 = 0.52 s to return, so it is still out after 0.4 s
        // and home after 0.6 s.
        run.Seconds(0.4f);
        Assert.False(slide.IsAllOnPlaceInSide());
        run.Seconds(0.2f);
        Assert.True(slide.IsAllOnPlaceInSide());
    }

    [Fact]
    public void A_delayed_scale_is_dropped_when_the_banner_is_hidden_first()
    {
        using var run = new HeadlessRun();
        SceneObject banner = null!;
        run.Open(() => banner = new SceneObject("Banner"));

        banner.Hider(new(2), 0.5f);
        banner.Hider(Vector2.Zero, 2);
        run.Seconds(1);
        banner.Deactivate();
        banner.Activate();
        run.Seconds(2);
        // Three seconds have passed, beyond the second call's delay of 2, so a scale still at 2
        // shows that switching off dropped it.
        Assert.Equal(new(2), banner.Transform.LocalScale);
    }
}
