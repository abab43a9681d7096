/*
 * Turns queued starts and ends of touches into pad ownership, and keys and mouse into pad pushes.
 * The physics step passes each queued pointer to Route; Begin gives the press to a button, the
 * mouse aim or a pad, and End undoes that by pointer id. Keys and MouseAim run each frame after
 * the drags are handed out. The two finger ids, mouseAims and keysPush record who drives each pad.
 */
using Brawlvane.Engine.UI;

namespace Brawlvane.Combat;

// Which pad a touch belongs to, and what the keys and mouse push.
public sealed partial class DualJoystickTouchContoller
{
    private void Route(Pointer pointer)
    {
        var touch = new PointerEvent(pointer.Id, pointer.Position, pointer.Delta, pointer.Position);
        if (pointer.Phase == PointerPhase.Began)
            Begin(pointer, touch);
        else
            End(pointer.Id, touch);
    }

    private void Begin(Pointer pointer, PointerEvent touch)
    {
        // A press that starts on a button is the button's, the jump button's included.
        if (HitTest.ClickTargetAt(pointer.Position) is not null)
            return;
        var point = pointer.Position;
        // The mouse aims unless it presses a pad; a pad faded by a fighter over it leaves the press to the fighter.
        var mouseAimsHere = pointer.IsMouse && (!OnVisiblePad(point) || FighterAt(point));
        // Without a live tutor nothing is locked; while locked, left-side touches can still reach
        // the move pad.
        var fireLocked = tutor is { IsDestroyed: false, CanFire: false };
        if (fireLocked && (point.X > Screen.Width / 2 || mouseAimsHere))
            return;
        if (mouseAimsHere)
        {
            mouseAims = true;
            return;
        }
        // At 1920 by 1080 with maxHeight 0.6, the move pad takes X below 960 with Y below 648; X
        // of exactly 960 takes neither pad.
        var half = Screen.Width / 2;
        if (point.X < half && point.Y < maxHeight * Screen.Height && leftJoystick is { } left)
            Take(left, leftJoystickBackgroundImage, leftJoystickHandleImage, point, touch, ref leftSideFingerID);
        else if (point.X > half && rightJoystick is { } right)
            Take(right, rightJoystickBackgroundImage, rightJoystickHandleImage, point, touch, ref rightSideFingerID);
    }

    private void Take(Joystick stick, Image pad, Image? knob, Vector2 point, PointerEvent touch, ref int finger)
    {
        // A fixed pad ignores presses outside its rectangle, while any other pad jumps to the
        // finger, and OnPointerUp later puts it back.
        if (stick.joystickStaysInFixedPosition)
        {
            if (!pad.Rect.Contains(point))
                return;
        }
        else
        {
            pad.Transform.Position = point;
        }
        // OnFrame and End match this id, so it links later drags and the lift to this pad.
        finger = touch.Id;
        if (!tutorial)
            Show(pad, knob, true);
        stick.OnPointerDown(touch);
    }

    /// <summary>
    /// An id that owns nothing, such as a press that began on a button, falls through without
    /// effect.
    /// </summary>
    private void End(int id, PointerEvent touch)
    {
        if (id == leftSideFingerID)
        {
            leftSideFingerID = NoFinger;
            leftJoystick?.OnPointerUp(touch);
            if (!tutorial)
                Show(leftJoystickBackgroundImage, leftJoystickHandleImage, leftJoystickAlwaysVisible);
        }
        else if (id == rightSideFingerID)
        {
            rightSideFingerID = NoFinger;
            rightJoystick?.OnPointerUp(touch);
            if (!tutorial)
                Show(rightJoystickBackgroundImage, rightJoystickHandleImage, rightJoystickAlwaysVisible);
        }
        else if (id == Pointer.MouseId && mouseAims)
        {
            mouseAims = false;
            // No finger was handed to the pad, so only its direction and knob are reset; Settle
            // restores its visibility once no pointers remain.
            rightJoystick?.Release();
        }
    }

    /// <summary>
    /// The local fighter is excepted, so standing over a pad does not turn the player's own press
    /// on it into mouse aiming.
    /// </summary>
    private bool FighterAt(Vector2 point) =>
        Owner.Get<SeeThroughControls>() is { } controls && controls.FighterAt(point, Person.Player.LocalPlayerInstance);

    private bool OnVisiblePad(Vector2 point) =>
        (leftJoystickBackgroundImage.Enabled && leftJoystickBackgroundImage.Rect.Contains(point))
        || (rightJoystickBackgroundImage.Enabled && rightJoystickBackgroundImage.Rect.Contains(point));

    /// <summary>A/D or the arrows and W/S push the move pad fully, while no finger holds it.</summary>
    private void Keys()
    {
        if (leftJoystick is null || leftSideFingerID != NoFinger)
            return;
        // Opposite keys cancel out: D with A gives 0. W with D gives (1, 1), normalized to about
        // (0.71, 0.71), so diagonals push no harder.
        var x = (Held(Key.D) || Held(Key.Right) ? 1 : 0) - (Held(Key.A) || Held(Key.Left) ? 1 : 0);
        var y = (Held(Key.W) || Held(Key.Up) ? 1 : 0) - (Held(Key.S) || Held(Key.Down) ? 1 : 0);
        if (x != 0 || y != 0)
        {
            keysPush = true;
            leftJoystick.Push(Vector2.Normalize(new(x, y)));
            if (!tutorial)
                Show(leftJoystickBackgroundImage, leftJoystickHandleImage, true);
        }
        else if (keysPush)
        {
            // The flag makes the release happen once after the last key is let go, and lets Settle
            // run again.
            keysPush = false;
            leftJoystick.Release();
        }
    }

    private static bool Held(Key key) => Input.IsHeld(key);

    /// <summary>Points the aim pad from the local fighter's chest toward the cursor, at full push.</summary>
    private void MouseAim()
    {
        if (!mouseAims || rightJoystick is null || Camera.Main is not { } camera
            || Person.Player.LocalPlayerInstance is not { IsDestroyed: false } fighter)
        {
            return;
        }
        var from = camera.WorldToScreen(fighter.Transform.Position);
        var toward = Input.MousePosition - from;
        // A cursor almost on the fighter keeps the last direction, since normalizing a zero vector
        // gives NaN.
        if (toward.LengthSquared() > 1)
            rightJoystick.Push(Vector2.Normalize(toward));
        if (!tutorial)
            Show(rightJoystickBackgroundImage, rightJoystickHandleImage, true);
    }
}
