/*
 * Holds a pressed flag set by the pointer handlers, from which the per-frame update derives a
 * one-frame press signal that callers poll.
 */
using Brawlvane.Engine.UI;

namespace ButtonCon;

/// <summary>A held on-screen button that also reports each press for exactly one frame.</summary>
public sealed class ButtonController : UiElement, IPressHandler
{
    public bool getButton;
    public bool getButtonDown;
    public bool frameDelay;

    public ButtonController() => CatchesPointer = true;

    public void DownState() => getButton = true;

    public void UpState() => getButton = getButtonDown = frameDelay = false;

    public bool GetButton() => getButton;

    public bool GetButtonDown() => getButtonDown;

    void IPressHandler.OnPointerDown(PointerEvent pointer) => DownState();

    void IPressHandler.OnPointerUp(PointerEvent pointer) => UpState();

    protected override void OnFrame()
    {
        if (!getButton)
            return;
        // The first frame of a hold gives true and sets frameDelay, so later frames give false
        // until UpState clears all three flags.
        getButtonDown = !frameDelay;
        frameDelay = true;
    }
}
