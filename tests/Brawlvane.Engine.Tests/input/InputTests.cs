/*
 * Sends raw device events to the runtime's input between frames and checks what the static Input
 * shows after each frame. Events that arrive together must be spread over frames so that a short
 * press is not lost.
 */
namespace Brawlvane.Engine.Tests;

public sealed class InputTests
{
    [Fact]
    public void A_click_and_a_key_tap_shorter_than_a_frame_are_both_seen()
    {
        using var run = new HeadlessRun();
        var devices = run.Runtime.Input;
        devices.PointerDown(Pointer.MouseId, new(10, 10));
        devices.KeyDown(Key.Space);
        devices.PointerUp(Pointer.MouseId, new(12, 10));
        devices.KeyUp(Key.Space);

        run.Frames();
        // Down and up both came before this frame, but only the beginning shows; the release waits
        // for the next frame.
        Assert.Equal(PointerPhase.Began, Input.Pointers[0].Phase);
        Assert.True(Input.WasPressed(Key.Space));
        run.Frames();
        // The last value is the movement since the pointer began: (12, 10) - (10, 10) = (2, 0).
        // The ended pointer stays for this one frame.
        Assert.Equal(new Pointer(Pointer.MouseId, PointerPhase.Ended, new(12, 10), new(2, 0)), Input.Pointers[0]);
        Assert.False(Input.IsHeld(Key.Space));
        run.Frames();
        Assert.True(Input.Pointers.IsEmpty);
    }

    [Fact]
    public void Losing_focus_lets_go_of_held_keys()
    {
        using var run = new HeadlessRun();
        run.Runtime.Input.KeyDown(Key.D);
        run.Frames();
        // No KeyUp is sent, so only the loss of focus can release the key.
        run.Runtime.Input.SetFocus(false);
        run.Frames();
        Assert.False(Input.IsHeld(Key.D));
    }
}
