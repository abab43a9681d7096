/*
 * Tests the laser beam: how far it reaches, which layers it passes and how it flashes, pushes and
 * fades. Fire takes a laser shot from the pool and draws its beam by hand, so the tests can read
 * the LineDrawer at once. Only the last test runs the range, to follow the beam through its
 * stages.
 */
using Brawlvane.Combat;

namespace Brawlvane.Game.Tests;

public sealed class BeamTests
{
    /// <summary>
    /// The layer and force are written before DrawLine, so the beam is drawn with them already in
    /// place.
    /// </summary>
    private static LineDrawer Fire(Vector2 from, Vector2 direction, int layer = Layers.PlayerBullet, float force = 0)
    {
        var (shot, _) = Range.Pool.GetPooledBullet(Projectiles.Bullet(WeaponType.LaserGun), from, direction.Angle());
        shot!.Owner.Active = true;
        shot.Owner.Layer = layer;
        var beam = shot.Owner.Require<LineDrawer>();
        beam.lineForce = force;
        beam.DrawLine(layer);
        return beam;
    }

    [Fact]
    public void A_beam_reaches_the_first_thing_in_its_way_in_even_segments_and_its_full_length_past_nothing()
    {
        using var range = new Range();
        var open = Fire(new(0, 3), -Vector2.UnitX);
        Assert.Equal(open.rayLenght, open.Length);
        // A line has one point more than it has segments: a length of 10 with segments of 2 gives
        // 5 segments and 6 points.
        Assert.Equal((int)MathF.Round(open.rayLenght / open.maxSegmentLenght) + 1, open.line!.Points.Count);

        var walled = Fire(new(0, 3), Vector2.UnitX);
        Assert.Equal(Range.WallX, walled.Length, 0.01f);
        Assert.Equal(new Vector2(Range.WallX, 3), walled.line!.Points[^1], new Vec(0.01f));

        // Only 0.4 of the way is left, so the beam is one segment with just its two ends.
        var close = Fire(new(Range.WallX - 0.4f, 3), Vector2.UnitX);
        Assert.Equal(2, close.line!.Points.Count);
    }

    [Theory]
    [InlineData(Layers.PlayerBullet, Layers.Body, Layers.EnemyBody)]
    [InlineData(Layers.EnemyBullet, Layers.EnemyBody, Layers.Body)]
    public void A_beam_passes_its_own_side_and_every_gun(int layer, int passed, int stopped)
    {
        using var range = new Range();
        var beam = Fire(new(0, 3), Vector2.UnitX, layer);
        Assert.Equal((false, false, true), (beam.newLayers.Contains(passed), beam.newLayers.Contains(Layers.Gun), beam.newLayers.Contains(stopped)));
    }

    [Fact]
    public void A_beam_flashes_thin_then_pushes_and_marks_the_fighter_it_lies_across_and_then_fades_away()
    {
        using var range = new Range();
        var dummy = Range.Dummy(new(5, 3));
        var beam = Fire(new(0, 3), Vector2.UnitX, force: 10);
        Assert.Equal(beam.thinWidth, beam.line!.startWidth);
        // Drawing alone does not push; the force waits until the thin stage is over.
        Assert.Equal(Vector2.Zero, dummy.Owner.Require<RigidBody>().Velocity);

        range.Run.Seconds(beam.thinTime + 0.05f);
        Assert.True(dummy.Owner.Require<RigidBody>().Velocity.X > 0);
        Assert.Single(Range.Showing(Effects.LaserBurn));
        // The 0.05 seconds already run past the thin stage serve as the margin that lets the fade
        // finish.
        range.Run.Seconds(beam.fadeTime);
        Assert.False(beam.Owner.ActiveInScene);
    }
}
