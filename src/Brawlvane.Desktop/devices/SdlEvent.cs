using System.Runtime.InteropServices;

namespace Brawlvane.Desktop;

/// <summary>The parts of SDL's event union that the game reads. Which fields hold depends on <see cref="Type"/>.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal readonly struct SdlEvent
{
    public const byte FocusGained = 12;
    public const byte FocusLost = 13;
    public const byte LeftButton = 1;

    [FieldOffset(0)] public readonly SdlEventType Type;

    [FieldOffset(12)] public readonly byte WindowChange;

    [FieldOffset(13)] public readonly byte KeyRepeat;

    /// <summary>The key's place on the keyboard, whatever is printed on it.</summary>
    [FieldOffset(16)] public readonly int Scancode;

    [FieldOffset(16)] public readonly byte MouseButton;

    /// <summary>Pixels from the window's top left.</summary>
    [FieldOffset(20)] public readonly int MouseX;
    [FieldOffset(24)] public readonly int MouseY;

    /// <summary>Notches away from the player.</summary>
    [FieldOffset(32)] public readonly float WheelY;

    [FieldOffset(16)] public readonly long FingerId;

    /// <summary>0 to 1 from the window's top left.</summary>
    [FieldOffset(24)] public readonly float FingerX;
    [FieldOffset(28)] public readonly float FingerY;
}

internal enum SdlEventType : uint
{
    Window = 0x200,
    KeyDown = 0x300,
    KeyUp = 0x301,
    MouseMove = 0x400,
    MouseDown = 0x401,
    MouseUp = 0x402,
    Wheel = 0x403,
    FingerDown = 0x700,
    FingerUp = 0x701,
    FingerMove = 0x702,
}
