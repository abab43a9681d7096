using Brawlvane.Engine.Physics;

namespace Brawlvane.Engine;

// These hooks run after the physics step, on the running components of a shape's object and of its body's object.
// Anything may be switched, moved or destroyed inside them.
public abstract partial class Component
{
    private bool? hearsTriggerStay;

    /// <summary>Two solid shapes began to touch.</summary>
    protected virtual void OnContactBegin(Contact contact) { }

    /// <summary>Two solid shapes parted, or one was switched off.</summary>
    protected virtual void OnContactEnd(Contact contact) { }

    /// <summary>Two shapes began to overlap, at least one a trigger and at least one on a body that can move.</summary>
    protected virtual void OnTriggerEnter(Shape other) { }

    /// <summary>Runs on every later step of an overlap, also while the bodies rest.</summary>
    protected virtual void OnTriggerStay(Shape other) { }

    /// <summary>An overlap ended, or one of its shapes was switched off.</summary>
    protected virtual void OnTriggerExit(Shape other) { }

    internal bool HearsTriggerStay =>
        hearsTriggerStay ??= ((Action<Shape>)OnTriggerStay).Method.DeclaringType != typeof(Component);

    /// <summary>The transform is being changed. It must not be read yet.</summary>
    private protected virtual void OnPlaced() { }

    internal void RaisePlaced()
    {
        if (IsRunning)
            OnPlaced();
    }

    internal void Hear(TouchEvent what, in Contact contact)
    {
        switch (what)
        {
            case TouchEvent.ContactBegin: OnContactBegin(contact); break;
            case TouchEvent.ContactEnd: OnContactEnd(contact); break;
            case TouchEvent.TriggerEnter: OnTriggerEnter(contact.Shape); break;
            case TouchEvent.TriggerStay: OnTriggerStay(contact.Shape); break;
            case TouchEvent.TriggerExit: OnTriggerExit(contact.Shape); break;
        }
    }
}
