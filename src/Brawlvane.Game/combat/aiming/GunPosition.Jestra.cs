using Brawlvane.Engine.Network;

namespace Brawlvane.Combat;

// Jestra's hammer: whenever she is over an opponent's head, it flies down at it.
public sealed partial class GunPosition
{
    public SceneObject? jestraHammer;
    public JestraHammer? jHammer;

    /// <summary>The cooldown since the last strike is over.</summary>
    public bool jestraCanHit = true;

    protected override void OnPhysicsStep()
    {
        if (specialType != SpecialType.Jestra || !jestraCanHit || jestraHammer is not { Active: false })
            return;
        if (Net.InRoom && netView is { IsMine: false })
            return;
        var mask = Owner.Layer == LevelSettings.Current.layerMask.bodyLayer ? LayerMask.Named("enemyBody") : LayerMask.Named("body");
        var reach = LevelSettings.Current.specials.raycastLength;
        if (!Sense.Ray(Transform.Position, -Vector2.UnitY, reach, mask, out var hit, triggers: false)
            || hit.Shape.Body?.Owner.Tag != JestraHammer.HeadTag)
            return;
        if (Net.InRoom && netView is not null)
            netView.Call(nameof(JestraHit), hit.Point);
        else
            JestraHit(hit.Point);
    }

    /// <summary>The strikes as they reach this client, which may come no faster than the hammer's cooldown allows.</summary>
    private readonly TriggerPace jestraStrikes = new();

    [RemoteCall(SentBy.Owner)]
    public void JestraHit(Vector2 point)
    {
        if (jestraHammer is null || jHammer is null || !jestraStrikes.Admit(LevelSettings.Current.specials.jestraHitCooldown))
            return;
        jestraCanHit = false;
        jHammer.target = point;
        jestraHammer.Active = true;
        CallAfter(LevelSettings.Current.specials.jestraHitCooldown, JestraCanHit);
    }

    public void JestraCanHit() => jestraCanHit = true;
}
