using Brawlvane.Engine.Physics;

namespace Brawlvane.Combat;

/// <summary>
/// Valkora's bubble: it lasts a number of hits. The first touch of an activation by something that is no bullet, or by
/// a bullet that lives out its time, is not counted.
/// </summary>
// TODO: the hero specials raise it from SpecialSetup.valkoraShield, and the damage rule switches it off when it swallows
// a hit.
public sealed class ValkorShield : HeroBubble
{
    public int hitsToDisable = 3;
    public int hitCounter;
    public bool returned;

    protected override void OnEnable()
    {
        base.OnEnable();
        (returned, hitCounter) = (false, 0);
    }

    protected override void OnContactBegin(Contact contact)
    {
        var bullet = contact.Other.Get<BulletDestroy>();
        if ((bullet is null || bullet.type == BulletDestroy.disableType.lifeTime) && !returned)
        {
            returned = true;
            return;
        }
        if (++hitCounter >= hitsToDisable)
            DisableShield();
    }
}
