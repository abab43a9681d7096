using System.Runtime.InteropServices;
using SolverContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Brawlvane.Engine.Physics;

/// <summary>
/// Keeps one record for each pair of shapes in touch, however many pieces they have and however often they are rebuilt,
/// and turns the changes into component hooks after the step.
/// </summary>
internal sealed class TouchBook(ShapeIndex index)
{
    private readonly List<Touch> touches = [];
    private readonly Dictionary<Key, int> places = [];
    private readonly List<Component> listeners = [];

    private readonly record struct Key(int IdOfA, int LifeOfA, int IdOfB, int LifeOfB, bool IsTrigger);

    /// <summary>Called inside the step, so that a hit is on record even if the bodies have bounced apart by its end.</summary>
    public bool NoteImpact(SolverContact contact)
    {
        var first = (Shape)contact.FixtureA.Tag;
        ref var touch = ref Find(first, (Shape)contact.FixtureB.Tag, false, out var isNew);
        if (!isNew)
            return true;

        contact.GetWorldManifold(out var normal, out var points);
        var point = contact.Manifold.PointCount == 2 ? (points[0] + points[1]) * 0.5f : points[0];
        var velocity = contact.FixtureB.Body.LinearVelocity - contact.FixtureA.Body.LinearVelocity;
        var sign = touch.A == first ? 1 : -1;
        (touch.Point, touch.Normal) = (point.ToWorld(), new Vector2(normal.X, normal.Y) * sign);
        touch.VelocityOfBToA = velocity.ToWorld() * sign;
        return true;
    }

    public void NoteStillTouching(SolverContact contact) =>
        Find((Shape)contact.FixtureA.Tag, (Shape)contact.FixtureB.Tag, false, out _).SeenStep = index.Step;

    /// <summary>
    /// Only shapes that moved or changed look around, a solid one among the triggers only; an overlap between still shapes
    /// simply lasts.
    /// </summary>
    public void FindOverlaps()
    {
        foreach (var shape in index.Stirred)
        {
            if (shape.Proxy < 0)
                continue;
            foreach (var other in shape.IsTrigger ? index.Near(shape.Min, shape.Max) : index.TriggersNear(shape.Min, shape.Max))
            {
                var seenFromOtherSide = other.StirredStep == index.Step && other.Id <= shape.Id;
                if (!seenFromOtherSide && Senses(shape, other) && Overlap(shape, other))
                    Find(shape, other, true, out _).SeenStep = index.Step;
            }
        }

        foreach (ref var touch in CollectionsMarshal.AsSpan(touches))
        {
            if (touch.IsTrigger && touch.A.StirredStep != index.Step && touch.B.StirredStep != index.Step)
                touch.SeenStep = index.Step;
        }
    }

    /// <summary>Runs the hooks. Old touches come first, so a foot that changes floors ends on a beginning.</summary>
    public void Deliver(long step)
    {
        var all = CollectionsMarshal.AsSpan(touches);
        var kept = 0;
        for (var i = 0; i < all.Length; i++)
        {
            ref var touch = ref all[i];
            if (!Advance(ref touch, step))
            {
                places.Remove(KeyOf(touch));
                continue;
            }

            if (kept != i)
                (all[kept], places[KeyOf(touch)]) = (touch, kept);
            kept++;
        }

        touches.RemoveRange(kept, all.Length - kept);
    }

    private static bool Senses(Shape a, Shape b) =>
        (a.IsTrigger || b.IsTrigger) && a.Carrier != b.Carrier && (CanMove(a) || CanMove(b)) && a.Meets(b);

    private static bool CanMove(Shape shape) => shape.Carrier is { Kind: not BodyKind.Static };

    private static bool Overlap(Shape a, Shape b)
    {
        if (a.Min.X > b.Max.X || b.Min.X > a.Max.X || a.Min.Y > b.Max.Y || b.Min.Y > a.Max.Y)
            return false;
        foreach (var piece in a.Pieces)
        {
            if (Sense.Overlaps(b, piece))
                return true;
        }

        return false;
    }

    private static Key KeyOf(in Touch touch) => new(touch.A.Id, touch.LifeOfA, touch.B.Id, touch.LifeOfB, touch.IsTrigger);

    private ref Touch Find(Shape a, Shape b, bool isTrigger, out bool isNew)
    {
        if (a.Id > b.Id)
            (a, b) = (b, a);
        var touch = new Touch { A = a, B = b, LifeOfA = a.Life, LifeOfB = b.Life, IsTrigger = isTrigger, SeenStep = -1 };
        ref var place = ref CollectionsMarshal.GetValueRefOrAddDefault(places, KeyOf(touch), out var known);
        isNew = !known;
        if (isNew)
        {
            place = touches.Count;
            touches.Add(touch);
        }

        return ref CollectionsMarshal.AsSpan(touches)[place];
    }

    /// <summary>Tells both sides what became of a touch in this step, and whether it goes on.</summary>
    private bool Advance(ref Touch touch, long step)
    {
        if (!touch.Announced)
        {
            // A bullet that an earlier hook switched off must not hit a second target.
            if (!touch.IsIntact)
                return false;
            touch.Announced = true;
            Tell(ref touch, touch.IsTrigger ? TouchEvent.TriggerEnter : TouchEvent.ContactBegin);
            return true;
        }

        if (touch.SeenStep != step || !touch.IsIntact)
        {
            Tell(ref touch, touch.IsTrigger ? TouchEvent.TriggerExit : TouchEvent.ContactEnd);
            return false;
        }

        if (touch.Stays)
            Tell(ref touch, TouchEvent.TriggerStay);
        return true;
    }

    /// <summary>The listeners are gathered first: the second side hears of a hit even if the first one's hook ends it.</summary>
    private void Tell(ref Touch touch, TouchEvent what)
    {
        Gather(touch.A);
        var ofA = listeners.Count;
        Gather(touch.B);
        var forA = new Contact(touch.B, touch.A, touch.Point, -touch.Normal, touch.VelocityOfBToA);
        var forB = new Contact(touch.A, touch.B, touch.Point, touch.Normal, -touch.VelocityOfBToA);
        for (var i = 0; i < listeners.Count; i++)
        {
            touch.Stays |= what == TouchEvent.TriggerEnter && listeners[i].HearsTriggerStay;
            Log.Guard(
                (listener: listeners[i], what, contact: i < ofA ? forA : forB),
                static call => call.listener.Hear(call.what, call.contact));
        }

        listeners.Clear();
    }

    private void Gather(Shape shape)
    {
        Gather(shape.Owner);
        if (shape.Body is { } body && body.Owner != shape.Owner)
            Gather(body.Owner);
    }

    private void Gather(SceneObject owner)
    {
        foreach (var component in owner.Components)
        {
            if (component is { IsRunning: true } and not (Shape or RigidBody or Joint))
                listeners.Add(component);
        }
    }
}
