using Brawlvane.Core;
using Brawlvane.Engine.Physics;

namespace Brawlvane.Combat;

/// <summary>
/// Runvald's bubble: a solid shell that swallows every bullet for a fixed time, then goes inert until it is put away.
/// </summary>
// TODO: the hero specials raise it from SpecialSetup.runvaldShieldPrefab, and the damage rule spares the fighter while
// its shape is on.
public sealed class RunvaldShield : HeroBubble
{
    public ParticleEmitter? hitPS;

    protected override void OnEnable()
    {
        base.OnEnable();
        CallAfter(LevelSettings.Current.specials.runvaldShieldTime, DisableShield);
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (hitPS is not null)
        {
            hitPS.Stop();
            hitPS.Play();
        }
        contact.Other.Get<BulletDestroy>()?.ObjectControlDelay();
    }
}
