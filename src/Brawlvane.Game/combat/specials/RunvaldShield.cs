namespace Brawlvane.Combat;

/// <summary>Runvald's bubble: it blocks every hit for a while after each pickup and swallows the shots that meet it.</summary>
public sealed class RunvaldShield : HeroBubble
{
    protected override void OnEnable()
    {
        base.OnEnable();
        CallAfter(LevelSettings.Current.specials.runvaldShieldTime, DisableShield);
    }

    protected override void OnTriggerEnter(Shape other)
    {
        if (!IsUp || other.Owner.GetInParent<BulletDestroy>() is not { } bullet || (Owner.Parent is { } fighter && other.Owner.IsUnder(fighter)))
            return;
        PlayHit();
        bullet.ObjectControlDelay();
    }
}
