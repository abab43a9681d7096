/*
 * Carrying works through the scene tree: a beginning contact makes the touching object, or its
 * parent, a child of the platform, and an ending contact leaves it with no parent rather than
 * restoring the earlier one.
 */
using Brawlvane.Engine.Physics;

namespace Brawlvane.Combat;

/// <summary>A platform that carries what lands on it: a fighter, or the object that a touched part belongs to, rides along until it leaves.</summary>
public sealed class MovingPlatform : Component
{
    private const string PlayerTag = "Player";

    protected override void OnContactBegin(Contact contact)
    {
        var o = contact.Other;
        var p = o.Parent;
        var g = p?.Parent;
        if (o.Tag == PlayerTag)
        {
            if (p != Owner)
                o.SetParent(Owner);
        }
        else if (p is not null && p.Tag == PlayerTag)
        {
            // The parent moves rather than the touched part, so the fighter stays in one piece.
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
        // A contact can end because the object was destroyed, which leaves nothing to release.
        if (o.IsDestroyed)
            return;
        var p = o.Parent;
        if (o.Tag == PlayerTag)
        {
            if (p is not null)
                o.SetParent(null);
        }
        else if (p is not null && p.Tag == PlayerTag)
        {
            if (p.Parent is not null)
                p.SetParent(null);
        }
        else if (p is not null)
        {
            // For a direct child of the platform, p is the platform itself, so o is detached
            // instead.
            if (p != Owner && p.Parent is not null)
                p.SetParent(null);
            else
                o.SetParent(null);
        }
    }
}
