namespace Brawlvane.Combat;

/// <summary>
/// A platform that carries what lands on it by taking it as a child: a fighter, or the object that a touched part belongs
/// to, rides along until it leaves. No arena uses it: our fighters' limbs hang from one another, so it would take a thigh
/// out of its fighter, and a lift's friction carries its riders anyway.
/// </summary>
public sealed class MovingPlatform : Component
{
    /// <summary>A fighter's root carries its identity; its body parts hang directly under it.</summary>
    private static bool IsFighter(SceneObject? thing) => thing is not null && thing.Get<Flopnik.Targets.Target>() is not null;

    protected override void OnContactBegin(Contact contact)
    {
        var o = contact.Other;
        var p = o.Parent;
        var g = p?.Parent;
        if (IsFighter(o))
        {
            if (p != Owner)
                o.SetParent(Owner);
        }
        else if (p is not null && IsFighter(p))
        {
            if (g != Owner)
                p.SetParent(Owner);
        }
        else if (p is not null)
        {
            if (g != Owner)
                p.SetParent(Owner);
            else if (p != Owner)
                o.SetParent(Owner);
        }
        else
        {
            o.SetParent(Owner);
        }
    }

    protected override void OnContactEnd(Contact contact)
    {
        var o = contact.Other;
        if (o.IsDestroyed)
            return;
        var p = o.Parent;
        if (IsFighter(o))
        {
            if (p is not null)
                o.SetParent(null);
        }
        else if (p is not null && IsFighter(p))
        {
            if (p.Parent is not null)
                p.SetParent(null);
        }
        else if (p is not null)
        {
            if (p != Owner && p.Parent is not null)
                p.SetParent(null);
            else
                o.SetParent(null);
        }
    }
}
