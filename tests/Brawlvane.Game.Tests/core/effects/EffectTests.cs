/*
 * Checks small visual components on a bare object: picture loops, a limited life, moving scenery
 * and two that rearrange the object tree. xUnit creates the class anew for each test, so each has
 * its own run and its own thing beneath a Root object. Time is simulated, and Watch turns the
 * pictures shown into a string of indexes.
 */
using Brawlvane.Engine.Animation;
using Brawlvane.Engine.UI;

namespace Brawlvane.Game.Tests;

public sealed class EffectTests : IDisposable
{
    private readonly HeadlessRun run = new();
    private readonly Sprite[] pictures = [Art.Get("ui/panel"), Art.Get("ui/logo"), Art.Get("ui/ribbon")];
    private SceneObject thing = null!;

    public EffectTests() => run.Open(() => thing = new SceneObject("Thing", new SceneObject("Root")));

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Each picture lasts a second. In the second row the loop runs 2, 1, 0, holds 0 for the pause
    /// of two more seconds and starts again at 2.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "012012")]
    [InlineData(true, 2, "210002")]
    public void An_image_loops_through_its_pictures(bool reverse, float pause, string eachSecond)
    {
        var image = thing.Add(new Image());
        thing.Add(new AnimationText { img = image, sprites = pictures, await = 1, newLoopAwait = pause, reverse = reverse });
        Assert.Equal(eachSecond, Watch(6, () => image.Sprite));
    }

    [Fact]
    public void A_sprite_loop_ends_with_the_pass_in_which_its_renderer_is_off_and_restarts_when_enabled()
    {
        var renderer = thing.Add(new SpriteRenderer());
        var animation = thing.Add(new SpriteAnimation { sprites = pictures, frameTime = 1 });
        Assert.Equal("01201", Watch(5, () => renderer.sprite));
        // Watch stopped at 4.5 seconds, on picture 1. The next change falls due while the renderer
        // is off, which ends the loop, so switching the renderer on again leaves picture 1
        // standing.
        renderer.Enabled = false;
        run.Seconds(2);
        renderer.Enabled = true;
        Assert.Equal("111", Watch(3, () => renderer.sprite));
        (animation.Enabled, animation.Enabled) = (false, true);
        // Switching the animation itself off and on starts it again from picture 0.
        Assert.Equal("01", Watch(2, () => renderer.sprite));
    }

    [Fact]
    public void Every_activation_gets_a_whole_life()
    {
        thing.Add(new LifeTime());
        run.Seconds(3);
        thing.Active = false;
        thing.Active = true;
        // Had the first three seconds counted, the thing would be gone two seconds into this wait;
        // a life of five starts over instead.
        run.Seconds(4.9f);
        Assert.True(thing.Active);
        run.Seconds(0.2f);
        Assert.False(thing.Active);
    }

    [Fact]
    public void Scenery_rises_twinkles_and_rolls_and_is_put_back_when_switched_off()
    {
        var stars = new Material();
        var renderer = thing.Add(new SpriteRenderer { sprite = pictures[0], material = stars });
        thing.Add(new LightsRotation { rotCurve = Curve.Linear, verSpeed = 10, maxY = 5 });
        thing.Add(new StarsMaterialAnimator { mat = [stars], curve = Curve.Linear, timeMod = [0.1f], delay = [0] });
        thing.Add(new TextureOffset { speed = 0.25f });
        // The wait for a height above 4 comes first, because a light that has not yet moved would
        // pass the wait for 0.
        run.Until(() => thing.Transform.Position.Y > 4);
        run.Until(() => thing.Transform.Position.Y == 0);
        Assert.Equal(Time.Now * 0.1f, stars.color.A, 3);
        Assert.Equal(Time.Now * 0.25f, renderer.scroll, 0.02f);

        thing.Active = false;
        Assert.Equal((Color.White, 0), (stars.color, renderer.scroll));
    }

    [Fact]
    public void A_rising_light_leaves_the_gameplay_draws_as_they_were()
    {
        using var plain = new HeadlessRun();
        plain.Open(() => { });
        var expected = Rng.Value;

        // The plain run became the current one when it was made. Both runs must begin with the
        // same random sequence, so an equal next value proves that the light drew nothing from it.
        run.Runtime.MakeCurrent();
        thing.Add(new SpriteRenderer { sprite = pictures[0] });
        thing.Add(new LightsRotation { rotCurve = Curve.Linear, verSpeed = 10, maxY = 5 });
        run.Until(() => thing.Transform.Position.Y > 4);
        run.Until(() => thing.Transform.Position.Y == 0);
        Assert.Equal(expected, Rng.Value);
    }

    [Fact]
    public void A_wrapper_hands_over_its_animator_and_then_its_child()
    {
        var (root, child) = (thing.Parent, new SceneObject("Child", thing));
        thing.Transform.Position = new(3, 4);
        thing.Add(new Animator());
        thing.Add(new ComponentShifter());
        run.Frames();
        Assert.Same(child, thing.GetInChildren<Animator>()?.Owner);

        // This works at once, without a frame: the child moves up to Root and takes the place
        // where its destroyed parent stood.
        thing.Add(new ParentDestroyer { use = true });
        Assert.Equal((true, root, new Vector2(3, 4)), (thing.IsDestroyed, child.Parent, child.Transform.Position));
    }

    /// <summary>The index of the picture shown in the middle of each second.</summary>
    private string Watch(int seconds, Func<Sprite?> shown)
    {
        var seen = "";
        for (var i = 0; i < seconds; i++)
        {
            // Sampling in mid-second keeps clear of the changes, which fall on whole seconds. No
            // half second follows the last sample, so a watch of 5 ends at 4.5.
            run.Seconds(0.5f);
            seen += Array.IndexOf(pictures, shown());
            run.Seconds(i < seconds - 1 ? 0.5f : 0);
        }
        return seen;
    }
}
