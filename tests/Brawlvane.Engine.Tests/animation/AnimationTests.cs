/*
 * Plays animation clips and a particle burst in a headless run, advancing it by set spans and
 * checking values and callback counts after each.
 */
using Brawlvane.Engine.Animation;

namespace Brawlvane.Engine.Tests;

public sealed class AnimationTests
{
    [Fact]
    public void A_triggered_clip_raises_each_event_once_and_hands_over_to_the_next()
    {
        using var run = new HeadlessRun();
        var (reach, hits, breaths) = (0f, 0, 0);
        // Punch takes 0.5 of the 1.5 seconds, leaving Idle one second: 1 / 0.004 = 250 breaths,
        // give or take one. The hit sits on Punch's last instant, so the handover must not skip
        // it.
        var animator = new Animator()
            .Add(new AnimationClip("Idle", 0.004f) { Loops = true }.Event(0.002f, () => breaths++))
            .Add(new AnimationClip("Punch", 0.5f) { Next = "Idle" }
                .Track(Curve.Through(0, 2, 1), value => reach = value)
                .Event(0.5f, () => hits++), trigger: "Go");
        run.Open(() => new SceneObject("Fist").Add(animator));

        animator.Trigger("Go");
        run.Seconds(0.25f);
        Assert.Equal(2, reach, 2);
        run.Seconds(1.25f);
        Assert.Equal((1f, 1, "Idle"), (reach, hits, animator.Current!.Name));
        Assert.InRange(breaths, 249, 251);
    }

    [Fact]
    public void An_effect_reports_its_end_once_its_last_particle_is_gone_though_nothing_is_drawn()
    {
        using var run = new HeadlessRun();
        var stops = 0;
        var sparks = new ParticleEmitter { sprite = Art.Get("fx/particles#spark"), burst = 5, duration = 0.1f, lifetime = 0.5f };
        sparks.Stopped += () => stops++;
        run.Open(() => new SceneObject("Sparks").Add(sparks));

        // The 0.1 s duration is over by now, but particles live 0.5 s, so all five remain and no
        // stop may be reported yet.
        run.Seconds(0.4f);
        Assert.Equal((5, 0), (sparks.Count, stops));
        run.Seconds(1);
        Assert.Equal((0, 1), (sparks.Count, stops));
    }
}
