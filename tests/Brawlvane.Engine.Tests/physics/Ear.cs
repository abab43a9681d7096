/*
 * Keeps a log of the contact and trigger hooks on its object, for tests to compare. Begins, ends,
 * enters and exits go into Heard in order of arrival, while stays are only counted because they
 * come at each step.
 */
using Brawlvane.Engine.Physics;

namespace Brawlvane.Engine.Tests.Physics;

/// <summary>Notes the contact hooks that reach its object.</summary>
internal sealed class Ear : Component
{
    public List<string> Heard { get; } = [];
    public int Stays { get; private set; }
    public Contact First { get; private set; }
    public Action? OnBegin { get; set; }

    protected override void OnContactBegin(Contact contact)
    {
        // Only the opening entry of the log sets First, so later contacts do not overwrite it.
        if (Heard.Count == 0)
            First = contact;
        Heard.Add("begin");
        // Runs after the note is made, so an end caused by the action comes behind its "begin" in
        // the list.
        OnBegin?.Invoke();
    }

    protected override void OnContactEnd(Contact contact) => Heard.Add("end");

    protected override void OnTriggerEnter(Shape other) => Heard.Add("enter");

    protected override void OnTriggerStay(Shape other) => Stays++;

    protected override void OnTriggerExit(Shape other) => Heard.Add("exit");
}
