using Brawlvane.Combat;
using Brawlvane.Engine.UI;

namespace Brawlvane.Match;

/// <summary>
/// A control hint that is answered by doing what it says: walking with the keys or the move pad, or jumping with Space,
/// the jump button or the pad. Its card goes, and the hints move on. The pads' colours are held as they were, so that
/// nothing else tints a hint.
/// </summary>
public sealed class TutorJoystDisable : Component
{
    public enum TutorType
    {
        fire = 0,
        jump = 1,
        move = 2,
    }

    public TutorType type;

    /// <summary>The hint's card.</summary>
    public required SceneObject animObject;
    public required TutorialJoystick tutorCon;

    /// <summary>The pad or button that a touch answers the hint on.</summary>
    public Image? pad;
    public bool used;

    private readonly List<Image> images = [];
    private readonly List<Color> colors = [];

    protected override void OnStart()
    {
        if (pad is null)
            return;
        images.AddRange(pad.Owner.GetAllInChildren<Image>(includeInactive: true));
        colors.AddRange(images.Select(image => image.Color));
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < images.Count; i++)
        {
            if (images[i].Color != colors[i])
                images[i].Color = colors[i];
        }
        if (!used && animObject.ActiveInScene && Answered())
            PointerDown();
    }

    public void PointerDown()
    {
        if (used)
            return;
        animObject.Active = false;
        if (type == TutorType.jump)
        {
            EventsController.instance?.LogTutorialStep(2);
            tutorCon.Jumped();
        }
        else if (type == TutorType.move)
            tutorCon.AfterMove();
        used = true;
    }

    private bool Answered()
    {
        foreach (var pointer in Input.Pointers)
        {
            if (pointer.Phase == PointerPhase.Began && pad is { Enabled: true } && pad.Rect.Contains(pointer.Position))
                return true;
        }
        var touch = DualJoystickTouchContoller.Instance;
        return type switch
        {
            TutorType.move => touch?.leftJoystick?.GetInputDirection().X is < -0.3f or > 0.3f,
            TutorType.jump => Input.WasPressed(Key.Space) || touch?.jumpButton.GetButtonDown() == true
                || touch?.leftJoystick?.GetInputDirection().Y > 0.4f,
            _ => false,
        };
    }
}
