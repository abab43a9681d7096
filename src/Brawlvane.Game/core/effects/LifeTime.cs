namespace Brawlvane.Core;

/// <summary>Switches its object off a while after each activation.</summary>
public sealed class LifeTime : Component
{
    /// <summary>In scaled seconds.</summary>
    public float lifeTime = 5;

    protected override void OnEnable() => CallAfter(lifeTime, () => Owner.Active = false);

    protected override void OnDisable() => CancelCalls();
}
