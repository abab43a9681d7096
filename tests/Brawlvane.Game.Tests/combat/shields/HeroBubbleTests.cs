/*
 * Flings small bodies at a static bubble of radius 1 and checks when its collider gives way. The
 * test makes the scene, then calls `Fling` once per touch, and each call removes its body before
 * the next, so touches come one at a time.
 */
using Brawlvane.Combat;
using Brawlvane.Engine.Physics;

namespace Brawlvane.Game.Tests.Combat;

public sealed class HeroBubbleTests
{
    /// <summary>Something flung at the bubble from the left: a plain box, or a bullet that goes away as <paramref name="type"/> says.</summary>
    private static void Fling(HeadlessRun run, BulletDestroy.disableType? type)
    {
        var thing = new SceneObject("Thing") { Transform = { Position = new(-3, 0) } };
        var body = thing.Add(new RigidBody { GravityScale = 0 });
        thing.Add(new BoxShape { Size = new(0.3f, 0.3f) });
        if (type is { } kind)
            thing.Add(new BulletDestroy { type = kind, lifeTime = 5 });
        thing.Wake();
        body.Velocity = new(12, 0);
        // At 12 units a second the thing could cover 4.8 units, well past the bubble's edge, which
        // is 2 units from its start.
        run.Seconds(0.4f);
        thing.Destroy();
        run.Frames();
    }

    [Fact]
    public void Valkoras_bubble_lets_the_first_touch_go_and_falls_at_its_third_counted_hit()
    {
        using var run = new HeadlessRun();
        ValkorShield? bubble = null;
        run.Open(() =>
        {
            var shell = new SceneObject("Valkora");
            shell.Add(new RigidBody { Kind = BodyKind.Static });
            shell.Add(new CircleShape { Radius = 1 });
            bubble = shell.Add(new ValkorShield { hitsToDisable = 3 });
        });
        Fling(run, null);
        Assert.Equal((true, 0), (bubble!.returned, bubble.hitCounter));
        Fling(run, BulletDestroy.disableType.lifeTime);
        Fling(run, BulletDestroy.disableType.withDelay);
        Assert.True(bubble.col!.Enabled);
        // With `hitsToDisable` at 3, the collider survives two flings after the free first touch
        // and goes at the third. Only the collider is switched off; the object stays active.
        Fling(run, BulletDestroy.disableType.withDelay);
        Assert.False(bubble.col.Enabled);
        Assert.True(bubble.Owner.Active);
    }
}
