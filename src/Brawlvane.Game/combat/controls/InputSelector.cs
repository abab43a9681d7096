using Brawlvane.Engine.UI;

namespace Brawlvane.Combat;

/// <summary>Lays out the on-screen controls for the scheme the player chose, and shows a fist or a sight on the aim pad.</summary>
public sealed class InputSelector : Component
{
    public required InputImages images;
    public required DualJoystickTouchContoller dualController;
    public required LeftJoystick leftJoystick;
    public required RightJoystick rightJoystick;

    /// <summary>The jump button, which only the scheme with both pads fixed in place shows.</summary>
    public required SceneObject jumpButton;

    /// <summary>Highest share of the screen's height at which a touch may start the move pad.</summary>
    public float touchHeightMax = 0.6f;

    /// <summary>How opaque the pads are.</summary>
    public float filledAlpha = 0.6f;
    public InputType inputType;
    public Vector2 leftStartPos;
    public Vector2 rightStartPos;
    public List<Image> leftJoyImages = [];
    public List<Image> rightJoyImages = [];
    public List<Image> sideButImages = [];

    /// <summary>The local fighter, set when it is spawned.</summary>
    public Person.Player? pl;

    /// <summary>Applies the scheme stored in the profile.</summary>
    public void SetInput()
    {
        inputType = (InputType)PlayerGlobalSettings.Instance.ControlsType;
        switch (inputType)
        {
            case InputType.fixedJoysticks:
                SetFixedJoysticks();
                break;
            case InputType.floatJoysticks:
                SetFloatJoystick();
                break;
            default:
                SetJoystJump();
                break;
        }
        leftJoystick.Owner.Active = rightJoystick.Owner.Active = true;
        SetJoystFilled();
        dualController.SetJoystickVisible();
    }

    /// <summary>Both pads where the layout put them, shown at all times, with the jump button.</summary>
    public void SetFixedJoysticks()
    {
        leftJoystick.bgImage.Rect.AnchoredPosition = leftStartPos;
        rightJoystick.bgImage.Rect.AnchoredPosition = rightStartPos;
        jumpButton.Active = true;
        Configure(alwaysVisible: true, leftFixed: false, leftUnder: false, rightFixed: false, rightUnder: true);
    }

    /// <summary>Each pad appears under the finger that needs it; pushing the move pad up jumps.</summary>
    public void SetFloatJoystick()
    {
        jumpButton.Active = false;
        Configure(alwaysVisible: false, leftFixed: false, leftUnder: true, rightFixed: false, rightUnder: true);
    }

    /// <summary>Both pads stay put and shown; pushing the move pad up jumps.</summary>
    public void SetJoystJump()
    {
        jumpButton.Active = false;
        var release = new PointerEvent(0, default, default, default);
        leftJoystick.OnPointerUp(release);
        rightJoystick.OnPointerUp(release);
        Configure(alwaysVisible: true, leftFixed: true, leftUnder: true, rightFixed: true, rightUnder: true);
    }

    public void SetJoystFilled()
    {
        if (Scenes.ActiveName.StartsWith("Tutorial ", StringComparison.Ordinal))
            return;
        foreach (var image in leftJoyImages.Concat(rightJoyImages).Concat(sideButImages))
            image.Alpha = filledAlpha;
    }

    public void SetFist() => rightJoystick.joystickKnobImage.Sprite = images.fist;

    public void SetAim() => rightJoystick.joystickKnobImage.Sprite = images.aim;

    protected override void OnCreate()
    {
        // The knob turns from fist to aim as a gun is first taken: both pictures are made before.
        rightJoystick.joystickKnobImage.Alternatives = [images.fist, images.aim];
        leftStartPos = leftJoystick.bgImage.Rect.AnchoredPosition;
        rightStartPos = rightJoystick.bgImage.Rect.AnchoredPosition;
    }

    protected override void OnStart() => StartRoutine(Settle());

    protected override void OnFrame()
    {
        if (pl is null || pl.IsDestroyed)
            return;
        var armed = pl.gunPos.gunRB is { IsDestroyed: false };
        if (rightJoystick.joystickKnobImage.Sprite != (armed ? images.aim : images.fist))
        {
            if (armed)
                SetAim();
            else
                SetFist();
        }
    }

    private IEnumerable<Wait> Settle()
    {
        leftJoyImages = leftJoystick.Owner.GetAllInChildren<Image>(includeInactive: true);
        rightJoyImages = rightJoystick.Owner.GetAllInChildren<Image>(includeInactive: true);
        sideButImages = jumpButton.GetAllInChildren<Image>(includeInactive: true);
        dualController.maxHeight = touchHeightMax;
        yield return Wait.Frame;
        yield return Wait.Frame;
        SetInput();
    }

    private void Configure(bool alwaysVisible, bool leftFixed, bool leftUnder, bool rightFixed, bool rightUnder)
    {
        dualController.leftJoystickAlwaysVisible = dualController.rightJoystickAlwaysVisible = alwaysVisible;
        (leftJoystick.joystickStaysInFixedPosition, leftJoystick.joystickStaysUnderPointer) = (leftFixed, leftUnder);
        (rightJoystick.joystickStaysInFixedPosition, rightJoystick.joystickStaysUnderPointer) = (rightFixed, rightUnder);
    }
}
