/*
 * Builds the control canvas in code and wires its components together. Pads and their sticks come
 * first, then the jump button, because the touch controller and selector take them as references.
 * The caller gets back the canvas and the selector, which applies the stored scheme a few frames
 * after it starts.
 */
using Brawlvane.Engine.UI;
using ButtonCon;

namespace Brawlvane.Combat;

/// <summary>The canvas of the on-screen controls: the move pad at the lower left, the aim pad and jump button at the right.</summary>
public sealed class TouchControls
{
    private const float PadSize = 270;

    public required Canvas canvas;
    public required InputSelector selector;

    public static TouchControls Build()
    {
        var canvas = Canvas.Create("Controls", sortOrder: 20);
        var left = Pad("LeftJoystick", Anchor.BottomLeft, 70, "hud/hud#knob", canvas);
        var right = Pad("RightJoystick", Anchor.BottomRight, -70, "hud/hud#fist", canvas);
        // Each stick must sit on its pad image's own object, because the touch controller looks it
        // up there when it starts.
        var leftStick = left.pad.Owner.Add(new LeftJoystick { bgImage = left.pad, joystickKnobImage = left.knob });
        var rightStick = right.pad.Owner.Add(new RightJoystick { bgImage = right.pad, joystickKnobImage = right.knob });

        var jump = Image.Create("Jump", Art.Get("hud/hud#jump")).Sized(180, 180).At(Anchor.BottomRight, -400, 80).In(canvas);
        // The ButtonController on the same object catches the pointer instead of the picture.
        jump.CatchesPointer = false;
        var button = jump.Owner.Add(new ButtonController());

        var dual = canvas.Owner.Add(new DualJoystickTouchContoller
        {
            jumpButton = button,
            leftJoystickBackgroundImage = left.pad,
            rightJoystickBackgroundImage = right.pad,
        });
        canvas.Owner.Add(new SwipeDetector());
        // It shares the canvas object with the touch controller, whose FighterAt finds it through
        // Owner.
        canvas.Owner.Add(new SeeThroughControls { controls = [left.pad.Rect, right.pad.Rect, jump.Rect] });
        var selector = canvas.Owner.Add(new InputSelector
        {
            images = new() { fist = Art.Get("hud/hud#fist"), aim = Art.Get("hud/hud#aim") },
            dualController = dual,
            leftJoystick = leftStick,
            rightJoystick = rightStick,
            jumpButton = jump.Owner,
        });
        return new TouchControls { canvas = canvas, selector = selector };
    }

    /// <summary>A round pad with its knob, centred a little in from its corner.</summary>
    private static (Image pad, Image knob) Pad(string name, Vector2 corner, float x, string knobArt, Canvas canvas)
    {
        // The offset is that of the pad's centre: x of 70 gives 70 + 135 = 205, -70 gives -205,
        // and the height is 60 + 135 = 195.
        var pad = Kit.Picture(name, "hud/hud#pad").Sized(PadSize, PadSize).At(corner, x + (x > 0 ? 1 : -1) * PadSize / 2, 60 + PadSize / 2);
        // With a central pivot, moving the pad to a touch point puts its middle under the finger.
        pad.Rect.Pivot = Anchor.Center;
        pad.In(canvas);
        var knob = Kit.Picture("Knob", knobArt).Sized(150, 150).In(pad);
        return (pad, knob);
    }
}
