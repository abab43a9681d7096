using Brawlvane.Engine.Network;

namespace Brawlvane.Combat;

/// <summary>A projectile that shoves whatever it touches, a little off the contact's normal, and hurts everyone, its thrower too.</summary>
public sealed class NonBulletCon : CollisionEffectsController
{
    /// <summary>The size of the shove.</summary>
    public float nonBulletImpactForce;

    protected override void EnableVirtual() => noTarget = true;

    protected override void CollisionVirtual(Contact other)
    {
        ApplyNonBulletForce(other);
        if (canDamage)
            ApplyDamage(other);
        if (damageCooldown <= 0)
            canDamage = true;
    }

    public void ApplyNonBulletForce(Contact other)
    {
        if (effectsList is { damagebleType: DamagebleType.Traps, trapsType: TrapsType.Saw } && trapAudioData?.damageClip is { } clip)
            Core.AudioManager.instance?.PlayOneShotShootMixer(clip);
        var spread = other.Normal + InsideUnitCircle() / 2;
        // A copy of the room's pushes through the master; one of this client's own pushes here.
        if (Net.InRoom && netView is { Id: not 0 })
        {
            if (Net.IsMaster && other.Other.Get<NetworkView>() is { } touched)
                netView.Call(nameof(NonBulletForceNetwork), touched.Id, spread, other.Point);
            return;
        }
        other.Body?.AddImpulse(-spread * nonBulletImpactForce, other.Point);
    }

    [RemoteCall(SentBy.Master)]
    public void NonBulletForceNetwork(int id, Vector2 normal, Vector2 point)
    {
        if (NetworkView.Find(id)?.Owner.Get<RigidBody>() is { } body)
            body.AddImpulse(-normal * nonBulletImpactForce, point);
    }

    private static Vector2 InsideUnitCircle() => Maths.Direction(Rng.Value * 360) * MathF.Sqrt(Rng.Value);
}
