namespace Brawlvane.Desktop;

/// <summary>
/// Passes keys, mouse, touches and focus to the game. It listens to the window's events and does not poll, since polling
/// loses a click that is shorter than a frame.
/// </summary>
internal sealed class Devices : IDisposable
{
    private readonly Runtime runtime;

    // Held here so that it is not collected while native code can call it.
    private readonly Sdl.EventWatch watch;

    public Devices(Runtime runtime)
    {
        this.runtime = runtime;
        watch = OnEvent;
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.SetHint("SDL_TOUCH_MOUSE_EVENTS", "0");
        Sdl.AddEventWatch(watch, 0);
    }

    public void Dispose() => Sdl.RemoveEventWatch(watch, 0);

    /// <summary>By place on the keyboard (USB usage numbers), so that WASD lies under the same fingers in any layout.</summary>
    private static Key? KeyAt(int scancode) => scancode switch
    {
        4 => Key.A,
        7 => Key.D,
        22 => Key.S,
        26 => Key.W,
        41 => Key.Escape,
        44 => Key.Space,
        79 => Key.Right,
        80 => Key.Left,
        81 => Key.Down,
        82 => Key.Up,
        _ => null,
    };

    /// <summary>Never negative, which would be the mouse.</summary>
    private static int Finger(in SdlEvent touch) => (int)(touch.FingerId & int.MaxValue);

    private int OnEvent(nint user, in SdlEvent happened)
    {
        var input = runtime.Input;
        switch (happened.Type)
        {
            case SdlEventType.KeyDown when happened.KeyRepeat == 0 && KeyAt(happened.Scancode) is { } key:
                input.KeyDown(key);
                break;
            case SdlEventType.KeyUp when KeyAt(happened.Scancode) is { } key:
                input.KeyUp(key);
                break;
            case SdlEventType.MouseDown when happened.MouseButton == SdlEvent.LeftButton:
                input.PointerDown(Pointer.MouseId, MousePosition(happened));
                break;
            case SdlEventType.MouseMove:
                input.PointerMove(Pointer.MouseId, MousePosition(happened));
                break;
            case SdlEventType.MouseUp when happened.MouseButton == SdlEvent.LeftButton:
                input.PointerUp(Pointer.MouseId, MousePosition(happened));
                break;
            case SdlEventType.Wheel:
                input.TurnWheel(happened.WheelY);
                break;
            case SdlEventType.FingerDown:
                input.PointerDown(Finger(happened), FingerPosition(happened));
                break;
            case SdlEventType.FingerMove:
                input.PointerMove(Finger(happened), FingerPosition(happened));
                break;
            case SdlEventType.FingerUp:
                input.PointerUp(Finger(happened), FingerPosition(happened));
                break;
            case SdlEventType.Window when happened.WindowChange is SdlEvent.FocusGained or SdlEvent.FocusLost:
                input.SetFocus(happened.WindowChange == SdlEvent.FocusGained);
                break;
        }

        return 0;
    }

    private Vector2 MousePosition(in SdlEvent mouse) => new(mouse.MouseX + 0.5f, runtime.ScreenSize.Y - mouse.MouseY - 0.5f);

    private Vector2 FingerPosition(in SdlEvent touch) => new Vector2(touch.FingerX, 1 - touch.FingerY) * runtime.ScreenSize;
}
