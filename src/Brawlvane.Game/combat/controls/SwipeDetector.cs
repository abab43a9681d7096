/*
 * Recomputes its flags from the current pointers on every frame, so nothing carries over. The
 * control scheme and pointer count are refreshed even before gpBools.startSpawn is set, but
 * rightSidePressed can turn true only after it.
 */
namespace Brawlvane.Combat;

/// <summary>Notes, while the fight runs, whether a finger is on the right half of the screen.</summary>
public sealed class SwipeDetector : Component
{
    public int touchId = -1;
    public bool detectSwipeOnlyAfterRelease;
    public float minDistYSwipeJump = 20;
    public float minMagnMoveJump;
    public float buttonWidthPart;
    public bool swipedUp;
    public bool leftPressed;
    public bool rightPressed;
    public bool rightSidePressed;
    public Vector2 swipeDir;
    public int touches;
    public InputType type;
    public GameplayBools gpBools = new();

    public void Construct(GameplayBools bools) => gpBools = bools;

    protected override void OnFrame()
    {
        type = (InputType)Core.PlayerGlobalSettings.Instance.ControlsType;
        (swipedUp, leftPressed, rightPressed, rightSidePressed, swipeDir) = (false, false, false, false, default);
        touches = Input.Pointers.Length;
        if (!gpBools.startSpawn)
            return;
        foreach (var pointer in Input.Pointers)
        {
            // Both bounds are exclusive: at a width of 1920, X of 960 or 1920 does not count.
            // Mouse pointers count too.
            if (pointer.Position.X > Screen.Width / 2f && pointer.Position.X < Screen.Width)
                rightSidePressed = true;
        }
    }
}
