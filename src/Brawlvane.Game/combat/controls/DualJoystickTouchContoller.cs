using Brawlvane.Engine.UI;
using Brawlvane.Match;
using ButtonCon;

namespace Brawlvane.Combat;

/// <summary>
/// Decides at the start of each touch whether it moves or aims, and hands it to that pad. The keys push the move pad,
/// and the mouse held away from the pads and buttons pushes the aim pad from the fighter toward the cursor.
/// </summary>
public sealed partial class DualJoystickTouchContoller : Component
{
    private const int NoFinger = int.MinValue;
    private static readonly RunLocal<DualJoystickTouchContoller> instance = new();

    /// <summary>The pads' visibility is left to a lesson.</summary>
    public bool tutorial;

    /// <summary>The first lesson's control hints; until they show the fire hint, nothing aims or fires.</summary>
    public Match.TutorialJoystick? tutor;
    public required ButtonController jumpButton;
    public required Image leftJoystickBackgroundImage;
    public required Image rightJoystickBackgroundImage;
    public bool leftJoystickAlwaysVisible = true;
    public bool rightJoystickAlwaysVisible = true;
    public Image? leftJoystickHandleImage;
    public Image? rightJoystickHandleImage;
    public LeftJoystick? leftJoystick;
    public RightJoystick? rightJoystick;
    public int leftSideFingerID = NoFinger;
    public int rightSideFingerID = NoFinger;

    /// <summary>Highest share of the screen's height at which a touch may take the move pad.</summary>
    public float maxHeight = 0.6f;
    public SceneObject? blocker;
    public MultiplayerManager? mm;

    /// <summary>Touches wait here for the next physics step, which may come a frame late or twice in one frame.</summary>
    private readonly Queue<Pointer> queued = [];
    private int queuedFrame = -1;
    private bool mouseAims;
    private bool heldThroughBlock;
    private bool keysPush;

    /// <summary>The controller of the arena that is loaded; null elsewhere.</summary>
    public static DualJoystickTouchContoller? Instance => instance.Value is { IsDestroyed: false } live ? live : null;

    public void Construct(MultiplayerManager mm) => this.mm = mm;

    /// <summary>Whether the match holds every control, as it does through the start countdown.</summary>
    public bool Blocked => blocker is { ActiveInScene: true };

    /// <summary>Shows each pad and its knob as its always-visible flag says.</summary>
    public void SetJoystickVisible()
    {
        if (tutorial)
            return;
        Show(leftJoystickBackgroundImage, leftJoystickHandleImage, leftJoystickAlwaysVisible);
        Show(rightJoystickBackgroundImage, rightJoystickHandleImage, rightJoystickAlwaysVisible);
    }

    protected override void OnCreate() => instance.Value = this;

    protected override void OnStart()
    {
        blocker = mm?.inputBlocker;
        leftJoystick = leftJoystickBackgroundImage.Owner.Get<LeftJoystick>();
        rightJoystick = rightJoystickBackgroundImage.Owner.Get<RightJoystick>();
        if (leftJoystick is null)
            Log.Error("There is no LeftJoystick script attached to the Left Joystick game object.");
        if (rightJoystick is null)
            Log.Error("There is no RightJoystick script attached to Right Joystick game object.");
        leftJoystickHandleImage = leftJoystick?.joystickKnobImage;
        rightJoystickHandleImage = rightJoystick?.joystickKnobImage;
        SetJoystickVisible();
    }

    protected override void OnPhysicsStep()
    {
        Capture();
        if (Blocked)
        {
            queued.Clear();
            heldThroughBlock = true;
            return;
        }
        if (heldThroughBlock)
            TakeHeldPresses();
        while (queued.TryDequeue(out var pointer))
            Route(pointer);
        if (Input.Pointers.IsEmpty && !keysPush && !tutorial)
            Settle();
    }

    protected override void OnFrame()
    {
        Capture();
        foreach (var pointer in Input.Pointers)
        {
            if (pointer.Phase != PointerPhase.Held || pointer.Delta == default)
                continue;
            var touch = new PointerEvent(pointer.Id, pointer.Position, pointer.Delta, pointer.Position);
            if (pointer.Id == leftSideFingerID)
                leftJoystick?.OnDrag(touch);
            else if (pointer.Id == rightSideFingerID)
                rightJoystick?.OnDrag(touch);
        }
        Keys();
        MouseAim();
    }

    /// <summary>
    /// The block is over: a finger or the mouse button held down through it, as a newcomer holds the mouse on the
    /// opponent through the countdown, acts from now on as a press that starts here.
    /// </summary>
    private void TakeHeldPresses()
    {
        heldThroughBlock = false;
        foreach (var pointer in Input.Pointers)
        {
            if (pointer.Phase == PointerPhase.Held && pointer.Id != leftSideFingerID && pointer.Id != rightSideFingerID
                && !(pointer.IsMouse && mouseAims))
            {
                Begin(pointer, new PointerEvent(pointer.Id, pointer.Position, pointer.Delta, pointer.Position));
            }
        }
    }

    /// <summary>Queues this frame's starts and ends of touches, once.</summary>
    private void Capture()
    {
        if (queuedFrame == Time.FrameCount)
            return;
        queuedFrame = Time.FrameCount;
        foreach (var pointer in Input.Pointers)
        {
            if (pointer.Phase != PointerPhase.Held)
                queued.Enqueue(pointer);
        }
    }

    private static void Show(Image pad, Image? knob, bool visible)
    {
        pad.Enabled = visible;
        knob?.Enabled = visible;
    }

    private void Settle()
    {
        if (leftJoystickBackgroundImage.Enabled != leftJoystickAlwaysVisible)
            Show(leftJoystickBackgroundImage, leftJoystickHandleImage, leftJoystickAlwaysVisible);
        if (rightJoystickBackgroundImage.Enabled != rightJoystickAlwaysVisible && !mouseAims)
            Show(rightJoystickBackgroundImage, rightJoystickHandleImage, rightJoystickAlwaysVisible);
    }
}
