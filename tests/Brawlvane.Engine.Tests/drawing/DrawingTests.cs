/*
 * Plays small scenes in a HeadlessRun and inspects the DrawList that each frame fills, with no
 * window needed. BusyScene supplies a load of sprites, trails, particles, routines and timers for
 * the determinism and allocation tests, while the others build scenes of their own. Play steps the
 * run and draws after each frame, so the list it returns holds the picture of the last one. The
 * sorting tests write a sprite's identity into the red channel and read it back from the drawn
 * quads.
 */
using Brawlvane.Engine.Animation;

namespace Brawlvane.Engine.Tests;

public sealed class DrawingTests
{
    private static readonly Sprite spark = Art.Get("fx/particles#spark");

    /// <summary>
    /// The comet's path comes from Rng, so the picture depends on the run's seed; the trail and the
    /// emitter then spread that over many items. The emitter loops, so particles keep being born
    /// and dying during the measured frames.
    /// </summary>
    private static void BusyScene()
    {
        new SceneObject("Camera").Add<Camera>();
        var comet = new SceneObject("Comet");
        comet.Add(new SpriteRenderer { sprite = spark });
        comet.Add(new TrailRenderer { sprite = spark });
        // One curve is shared by the live emitter and the spare one.
        var shrinking = Curve.Through(1, 0.4f);
        comet.Add(new ParticleEmitter { sprite = spark, loops = true, rate = 40, speed = new(1, 3), sizeOverLife = shrinking });
        // A pooled copy, switched off, whose picture is asked for ahead.
        var spare = new SceneObject("Spare comet") { Active = false };
        spare.Add(new ParticleEmitter { sprite = spark, sizeOverLife = shrinking });
        Renderer.PrepareAll(spare);
        var pilot = comet.Add(new Probe { stepped = () => comet.Transform.Position = new(Rng.Range(-5f, 5f), 0) });
        pilot.created = () =>
        {
            // The single wait made here is repeated, so the routine outlasts the test without
            // creating a new wait each time round.
            pilot.StartRoutine(Enumerable.Repeat(Wait.Seconds(0.05f), int.MaxValue));
            pilot.CallEvery(0, 0.1f, () => comet.Transform.Rotation += 5);
        };
    }

    /// <summary>
    /// Draws after each frame, not just after the last, so that drawing is part of what the
    /// allocation test measures. Passing the same list in again lets its storage be reused.
    /// </summary>
    private static DrawList Play(HeadlessRun run, int frames, DrawList list)
    {
        for (var i = 0; i < frames; i++)
        {
            run.Frames();
            run.Runtime.Draw(list);
        }
        return list;
    }

    [Fact]
    public void The_same_seed_gives_the_same_picture()
    {
        static DrawItem[] Picture(int seed)
        {
            using var run = new HeadlessRun(seed: seed);
            run.Open(BusyScene);
            return Play(run, 90, new()).Items.ToArray();
        }

        // The first check alone would pass if the seed were ignored; the second proves that it
        // reaches the picture.
        Assert.Equal(Picture(7), Picture(7));
        Assert.NotEqual(Picture(7), Picture(8));
    }

    [Fact]
    public void A_frame_in_which_nothing_is_created_allocates_nothing()
    {
        using var run = new HeadlessRun();
        run.Open(BusyScene);
        // The first 200 frames let pools, buffers and the list grow to their working size. The
        // measured frames then reuse this list; a new one would count as an allocation.
        var list = Play(run, 200, new());

        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(run, 200, list);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_switched_off_emitter_has_its_picture_asked_for_ahead_at_the_scale_that_it_is_drawn_at_for_a_few_seconds()
    {
        using var run = new HeadlessRun();
        ParticleEmitter emitter = null!;
        run.Open(() =>
        {
            new SceneObject("Camera").Add<Camera>();
            // The object's scale of 1.5 has to be reckoned into the picture asked for ahead,
            // although the object has not been active yet.
            var sparks = new SceneObject("Sparks") { Active = false, Transform = { LocalScale = new(1.5f) } };
            emitter = sparks.Add(new ParticleEmitter
            {
                sprite = spark,
                burst = 20,
                size = new(0.2f, 0.6f),
                sizeOverLife = Curve.Through(0.3f, 1.4f, 0.8f),
                lifetime = 1,
            });
            Renderer.PrepareAll(sparks);
        });
        var list = Play(run, 1, new());
        var ahead = Assert.Single(list.Prepared.ToArray());
        Assert.Equal(spark, ahead.Sprite);

        // Now the emitter really draws. Particles are born at sizes from 0.2 to 0.6 and the curve
        // scales them between 0.3 and 1.4, yet each must use the one pixel scale prepared above,
        // or the early request would have been for the wrong picture.
        emitter.Owner.Active = true;
        var drawn = new List<float>();
        for (var frame = 0; frame < 50; frame++)
            drawn.AddRange(Play(run, 1, list).Items.ToArray().Select(item => item.Quad.PixelsPerUnit));
        // Assert.All passes on an empty list, so this makes sure that something was drawn.
        Assert.NotEmpty(drawn);
        Assert.All(drawn, scale => Assert.Equal(ahead.PixelsPerUnit, scale, 0.001f));

        emitter.Owner.Active = false;
        // A request made ahead lapses: with the emitter off again, three seconds later the list
        // asks for nothing.
        run.Seconds(3);
        Assert.Empty(Play(run, 1, list).Prepared.ToArray());
    }

    [Fact]
    public void Sprites_are_drawn_by_layer_then_order_and_not_when_out_of_view()
    {
        using var run = new HeadlessRun();
        run.Open(() =>
        {
            new SceneObject("Camera").Add<Camera>();
            // Made out of order on purpose. The sprite at x = 500 has the lowest layer and order,
            // so it would come first with red 0.9 if it were not culled; the others must come out
            // as 0.1 (layer 0, order 1), 0.2 (layer 0, order 5) and 0.3 (layer 1).
            foreach (var (layer, order, x, red) in new[] { (1, 0, 0, 0.3f), (0, 5, 0, 0.2f), (0, 1, 0, 0.1f), (0, 0, 500, 0.9f) })
            {
                new SceneObject("Sprite") { Transform = { Position = new(x, 0) } }
                    .Add(new SpriteRenderer
                    {
                        sprite = spark,
                        sortingLayer = layer,
                        sortingOrder = order,
                        color = new(red, 0, 0),
                    });
            }
        });

        Assert.Equal([0.1f, 0.2f, 0.3f], Play(run, 1, new()).Items.ToArray().Select(item => item.Quad.A.Color.R));
    }

    [Fact]
    public void A_crowd_of_sprites_is_drawn_by_layer_then_order_and_alike_ones_in_the_order_they_were_made()
    {
        // Four layers times three orders give only 12 kinds for 600 sprites, so ties are plentiful
        // and an unstable sort would show. The fixed seed keeps the case the same on each run.
        var random = new Random(3);
        var sprites = Enumerable.Range(0, 600).Select(made => (Layer: random.Next(4), Order: random.Next(3), Made: made)).ToArray();
        using var run = new HeadlessRun();
        run.Open(() =>
        {
            new SceneObject("Camera").Add<Camera>();
            foreach (var (layer, order, made) in sprites)
            {
                new SceneObject("Sprite").Add(new SpriteRenderer
                {
                    sprite = spark,
                    sortingLayer = layer,
                    sortingOrder = order,
                    color = new(made / 1000f, 0, 0),
                });
            }
        });

        // Red holds the making number over 1000, so sprite 599 has 0.599; rounding removes the
        // float error before the cast. The expected order relies on OrderBy and ThenBy being
        // stable.
        var drawn = Play(run, 1, new()).Items.ToArray().Select(item => (int)MathF.Round(item.Quad.A.Color.R * 1000));
        Assert.Equal(sprites.OrderBy(each => each.Layer).ThenBy(each => each.Order).Select(each => each.Made), drawn);
    }
}
