/*
 * Swings a single spring bone of length 1 under a manager and checks where its tip comes to rest.
 * The constructor builds a skeleton holding the bone, one ball collider and the manager that
 * drives them; each test changes a setting and runs the clock. Tests read the tip from the bone's
 * rotation through `Tip`, or from the simulated point `currTipPos`.
 */
using SpringChain;

namespace Brawlvane.Game.Tests.Combat;

public sealed class SpringBoneTests : IDisposable
{
    private readonly HeadlessRun run = new();
    private SpringManager manager = null!;
    private SpringBone bone = null!;
    private SpringCollider ball = null!;

    public SpringBoneTests() => run.Open(() =>
    {
        var root = new SceneObject("Skeleton");
        bone = new SceneObject("Tail", root).Add(new SpringBone { springLength = 1, springForce = new(0, -0.01f) });
        // The ball starts far beyond the bone's reach of 1, so it matters only to the test that
        // moves it.
        ball = new SceneObject("Ball", root) { Transform = { LocalPosition = new(5, 5) } }.Add(new SpringCollider { radius = 0.3f });
        bone.colliders = [ball];
        manager = root.Add(new SpringManager { stiffnessForce = 0.005f, dragForce = 0.2f, springBones = [bone] });
    });

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The bone lies along its local x axis, so the point (1, 0) must match `springLength`.
    /// </summary>
    private Vector2 Tip => bone.Transform.TransformPoint(new(1, 0));

    [Fact]
    public void A_bone_droops_under_its_own_pull_and_settles_the_other_way_when_its_stiffness_flips()
    {
        run.Seconds(2);
        Assert.True(Tip.Y < -0.2f && Tip.X > 0.3f, $"tip at {Tip}");

        manager.stiffnessForce = -manager.stiffnessForce;
        // The new value is written to the manager first, then this call hands it on.
        manager.UpdateStiffnessForce();
        run.Seconds(3);
        Assert.True(Tip.X < -0.3f, $"tip at {Tip}");
        Assert.Equal(1, Vector2.Distance(bone.currTipPos, bone.Transform.Position), 3);
    }

    [Fact]
    public void A_tip_that_meets_a_ball_is_put_on_its_surface_at_the_bone_length()
    {
        // The ball's centre is now about 0.92 from the bone's root, within reach of the tip.
        ball.Transform.LocalPosition = new(0.9f, -0.2f);
        run.Seconds(1);
        var gap = Vector2.Distance(bone.currTipPos, ball.Transform.Position);
        // Held to its length again after the push, the tip may sink back a hair.
        Assert.True(gap >= ball.radius + bone.radius - 0.01f, $"tip {gap} from the ball");
        Assert.Equal(1, Vector2.Distance(bone.currTipPos, bone.Transform.Position), 3);
    }

    [Theory]
    [InlineData(0.005f, 1)]
    [InlineData(1, 0)]
    public void Nothing_moves_below_the_threshold_or_in_a_frame_that_takes_no_time(float ratio, float timeScale)
    {
        // One case runs time normally with a tiny ratio, the other uses a full ratio with time
        // stopped. The NaN check catches a division by a frame time of zero.
        manager.dynamicRatio = ratio;
        Time.Scale = timeScale;
        run.Seconds(1);
        Assert.Equal(0, bone.Transform.Rotation, 3);
        Assert.False(float.IsNaN(bone.currTipPos.X));
    }
}
