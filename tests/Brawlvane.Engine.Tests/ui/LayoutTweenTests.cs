/*
 * Checks the timing and the end of animations on one box that the constructor places under the
 * root canvas. Properties assigned inside the callback given to Animate become targets, which the
 * tween approaches as the run advances. Delays, cancelling, overlap and completions are then
 * judged from the values reached.
 */
using Brawlvane.Engine.UI;

namespace Brawlvane.Engine.Tests;

public sealed class LayoutTweenTests : UiFixture
{
    private readonly LayoutTween tween;
    private int completions;

    public LayoutTweenTests() => tween = Box(100, 100).In(Root).Owner.Add(new LayoutTween());

    [Fact]
    public void It_waits_moves_while_the_game_is_paused_and_ends_exactly_on_target()
    {
        Time.Scale = 0;
        var violet = Color.Hex("#2C165980");
        tween.Animate(1, () => (tween.X, tween.Scale, tween.Color) = (333.3f, 0.7f, violet), () => completions++, delay: 0.5f);
        Run.Seconds(0.4f);
        // At 0.4 seconds the delay of 0.5 still holds: X has not moved, yet the tween already
        // counts as animating.
        Assert.Equal((0, true), (tween.X, tween.IsAnimating));
        Run.Seconds(0.6f);
        // One second in, half of the movement is over, and half of 333.3 is about 167.
        Assert.InRange(tween.X, 150, 185);
        Run.Seconds(1);
        Assert.Equal((333.3f, 0.7f, violet, 1, false), (tween.X, tween.Scale, tween.Color, completions, tween.IsAnimating));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cancelling_or_destroying_stops_it_without_its_completion(bool destroy)
    {
        tween.Animate(1, () => tween.Width = 500, () => completions++);
        Run.Seconds(0.5f);
        var width = tween.Width;
        (destroy ? tween.Owner.Destroy : (Action)tween.Cancel)();
        Run.Seconds(1);
        Assert.Equal((width, 0), (tween.Width, completions));
    }

    [Fact]
    public void A_later_animation_takes_over_its_property_and_a_completion_can_start_the_next()
    {
        tween.Animate(2, () => tween.Position = new(500, 500));
        Run.Seconds(0.2f);
        // This takes X away from the longer animation, which still carries Y to 500. The
        // completion then starts an animation of zero length.
        tween.Animate(0.2f, () => tween.X = -100, () => tween.Animate(0, () => tween.Scale = 2));
        Run.Seconds(2);
        Assert.Equal((new Vector2(-100, 500), 2), (tween.Position, tween.Scale));
    }
}
