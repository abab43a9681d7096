using System.Runtime.InteropServices;

namespace Brawlvane.Engine;

/// <summary>
/// Queues what the host reports and applies it at the start of a frame. A press and its release never land in the
/// same frame, so a click shorter than a frame is still seen.
/// </summary>
public sealed class InputState
{
    private readonly Queue<Report> reports = new();
    private readonly List<Pointer> pointers = [];
    private int heldKeys, changedKeys;
    private bool focusChanged;

    private enum Kind { KeyDown, KeyUp, PointerDown, PointerMove, PointerUp, Wheel, FocusGained, FocusLost }

    private readonly record struct Report(Kind Kind, int Id = 0, Vector2 Value = default);

    internal bool HasFocus { get; private set; } = true;
    internal Vector2 MousePosition { get; private set; } = new(-1, -1);
    internal float Wheel { get; private set; }
    internal ReadOnlySpan<Pointer> Pointers => CollectionsMarshal.AsSpan(pointers);

    public void KeyDown(Key key) => reports.Enqueue(new(Kind.KeyDown, Bit(key)));

    public void KeyUp(Key key) => reports.Enqueue(new(Kind.KeyUp, Bit(key)));

    public void PointerDown(int id, Vector2 position) => reports.Enqueue(new(Kind.PointerDown, id, position));

    /// <summary>Moves a pointer. The mouse may also move while its button is up.</summary>
    public void PointerMove(int id, Vector2 position) => reports.Enqueue(new(Kind.PointerMove, id, position));

    public void PointerUp(int id, Vector2 position) => reports.Enqueue(new(Kind.PointerUp, id, position));

    public void TurnWheel(float notches) => reports.Enqueue(new(Kind.Wheel, Value: new(0, notches)));

    /// <summary>Losing focus releases every key, since its release would go to another window.</summary>
    public void SetFocus(bool focus) => reports.Enqueue(new(focus ? Kind.FocusGained : Kind.FocusLost));

    internal bool IsHeld(Key key) => (heldKeys & Bit(key)) != 0;

    internal bool WasPressed(Key key) => (heldKeys & changedKeys & Bit(key)) != 0;

    /// <returns>Whether the focus changed.</returns>
    internal bool BeginFrame()
    {
        (changedKeys, focusChanged, Wheel) = (0, false, 0);
        pointers.RemoveAll(static pointer => pointer.Phase == PointerPhase.Ended);
        foreach (ref var pointer in CollectionsMarshal.AsSpan(pointers))
            pointer = pointer with { Phase = PointerPhase.Held, Delta = Vector2.Zero };
        while (reports.TryPeek(out var report) && TryApply(report))
            reports.Dequeue();
        return focusChanged;
    }

    private static int Bit(Key key) => 1 << (int)key;

    /// <returns>False when the report would undo something of this frame and has to wait for the next.</returns>
    private bool TryApply(Report report)
    {
        switch (report.Kind)
        {
            case Kind.KeyDown or Kind.KeyUp:
                if ((changedKeys & report.Id) != 0)
                    return false;
                var keys = report.Kind == Kind.KeyDown ? heldKeys | report.Id : heldKeys & ~report.Id;
                changedKeys |= keys ^ heldKeys;
                heldKeys = keys;
                return true;
            case Kind.Wheel:
                Wheel += report.Value.Y;
                return true;
            case Kind.FocusGained or Kind.FocusLost:
                if (focusChanged)
                    return false;
                focusChanged = HasFocus != (report.Kind == Kind.FocusGained);
                HasFocus = report.Kind == Kind.FocusGained;
                if (!HasFocus)
                    heldKeys = 0;
                return true;
            default:
                return TryApplyPointer(report);
        }
    }

    private bool TryApplyPointer(Report report)
    {
        var index = pointers.Count - 1;
        while (index >= 0 && pointers[index].Id != report.Id)
            index--;
        if (index >= 0)
        {
            var pointer = pointers[index];
            if (pointer.Phase != PointerPhase.Held)
                return false;
            var phase = report.Kind == Kind.PointerUp ? PointerPhase.Ended : PointerPhase.Held;
            pointers[index] = new(report.Id, phase, report.Value, pointer.Delta + report.Value - pointer.Position);
        }
        else if (report.Kind == Kind.PointerDown)
        {
            pointers.Add(new(report.Id, PointerPhase.Began, report.Value, Vector2.Zero));
        }
        if (report.Id == Pointer.MouseId)
            MousePosition = report.Value;
        return true;
    }
}
