namespace Brawlvane.Combat;

/// <summary>A hint that goes for good once the local fighter first holds a gun.</summary>
public sealed class DisarmText : Component
{
    public Person.Player? pl;

    protected override void OnFrame()
    {
        if (pl is null or { IsDestroyed: true })
            pl = Person.Player.LocalPlayerInstance?.Get<Person.Player>();
        if (pl?.gunPos.gunRB is { IsDestroyed: false } && Owner.Active)
            Owner.Active = false;
    }
}
