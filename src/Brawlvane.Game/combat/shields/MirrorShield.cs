using Brawlvane.Combat;
using Flopnik.Boosts;
using Flopnik.Upgrades;

namespace Flopnik.HealthSystem;

/// <summary>
/// A mirror bubble: bullets of the other sides bounce off it, hurt the host through the bubble, and fly on as the host's
/// own, so that they can hit their former shooter.
/// </summary>
public sealed class MirrorShield : Shield
{
    public LayerMask mask;

    /// <summary>The bubble's own kinematic body, which follows the host so that the solid shell does not weigh on its chest.</summary>
    public RigidBody? rb;
    public Health? hashedHealth;

    public override void ActivateShield(BoostData data, ShieldUpgradeData? upgradeData, Health health, float workTime)
    {
        base.ActivateShield(data, upgradeData, health, workTime);
        hashedHealth = health;
        rb = Owner.Get<RigidBody>() ?? health.Owner.GetInParent<RigidBody>();
        mask = Reflected(health.Owner.Layer);
    }

    /// <summary>The bullet layers of every side but the host's; never the turrets'.</summary>
    public static LayerMask Reflected(int hostLayer)
    {
        var own = BulletLayerOf(hostLayer);
        if (own is null)
            return default;
        int[] all = [Layers.PlayerBullet, Layers.EnemyBullet, Layers.SecondPlayerBullet, Layers.SecondEnemyBullet];
        return LayerMask.Of([.. all.Where(layer => layer != own)]);
    }

    /// <summary>The bullet layer of the side whose body is on <paramref name="bodyLayer"/>, or none.</summary>
    public static int? BulletLayerOf(int bodyLayer) => bodyLayer switch
    {
        Layers.Body => Layers.PlayerBullet,
        Layers.EnemyBody => Layers.EnemyBullet,
        Layers.SecondBody => Layers.SecondPlayerBullet,
        Layers.SecondEnemyBody => Layers.SecondEnemyBullet,
        _ => null,
    };

    protected override void OnPhysicsStep()
    {
        if (rb is { Kind: BodyKind.Kinematic } own && Owner.Parent is { } host)
            own.MoveTo(host.Transform.Position + Vector2.Transform(Transform.LocalPosition, Matrix3x2.CreateRotation(host.Transform.Rotation * MathF.PI / 180)));
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (!mask.Contains(contact.Other.Layer) || contact.Body is null || hashedHealth is not { IsDestroyed: false } host)
            return;
        if (contact.Other.Get<CollisionEffectsController>() is not { } bullet)
            return;
        if (host.Owner.Get<RigidBody>() is { } hostBody)
            bullet.ApplyDamageMirror(hostBody);
        bullet.shootedUnit = host.CurrentHealthUser();
        // The hit on the host spent the bullet; sent back, it hurts again whoever it meets.
        bullet.canDamage = true;
        ChangeLayer(bullet.Owner);
        PlayAttack();
    }

    private void ChangeLayer(SceneObject go)
    {
        if (Owner.Parent is { } parent && BulletLayerOf(parent.Layer) is { } layer)
            go.Layer = layer;
    }
}
