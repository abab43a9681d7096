namespace Brawlvane.Workbench;

/// <summary>A player's hands on the keys and the mouse: one walking key held at a time, and the button held or not.</summary>
internal sealed class Hands(HeadlessRun run)
{
    private Key? held;

    /// <summary>Whether the mouse button is held.</summary>
    public bool Aiming { get; private set; }

    /// <summary>Whether a walking key is held.</summary>
    public bool Walking => held is not null;

    /// <summary>Holds <paramref name="key"/> alone, or no key.</summary>
    public void Walk(Key? key)
    {
        if (held == key)
            return;
        if (held is { } old)
            run.Runtime.Input.KeyUp(old);
        if (key is { } now)
            run.Runtime.Input.KeyDown(now);
        held = key;
    }

    /// <summary>Holds the mouse button with the cursor at a point of the screen, pressing it first if need be.</summary>
    public void Aim(Vector2 screen)
    {
        if (Aiming)
            run.Runtime.Input.PointerMove(Pointer.MouseId, screen);
        else
            run.Runtime.Input.PointerDown(Pointer.MouseId, screen);
        Aiming = true;
    }

    public void StopAiming()
    {
        if (Aiming)
            run.Runtime.Input.PointerUp(Pointer.MouseId, Input.MousePosition);
        Aiming = false;
    }

    /// <summary>Lets go of every key and the mouse.</summary>
    public void Release()
    {
        Walk(null);
        StopAiming();
    }
}
