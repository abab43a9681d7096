namespace Brawlvane.Combat;

/// <summary>Valkora's bubble: it swallows the next hit, and a few shots that meet it wear it out.</summary>
public sealed class ValkorShield : HeroBubble
{
    public int hitsToDisable = 3;
    public int hitCounter;

    /// <summary>The one contact of this raise that is not counted has happened.</summary>
    public bool returned;

    protected override void OnEnable()
    {
        base.OnEnable();
        (returned, hitCounter) = (false, 0);
    }

    protected override void OnTriggerEnter(Shape other)
    {
        if (!IsUp || (Owner.Parent is { } fighter && other.Owner.IsUnder(fighter)))
            return;
        var bullet = other.Owner.GetInParent<BulletDestroy>();
        PlayHit();
        if ((bullet is null || bullet.type == BulletDestroy.disableType.lifeTime) && !returned)
        {
            returned = true;
            return;
        }
        if (++hitCounter >= hitsToDisable)
            DisableShield();
    }
}
