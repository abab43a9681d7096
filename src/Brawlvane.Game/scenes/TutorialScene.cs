using Brawlvane.Combat;
using Brawlvane.Match;
using static Brawlvane.Match.LessonHints;

namespace Brawlvane.Game;

/// <summary>
/// The first lesson: walk to the right, jump over a block, take the gun that lies beyond it and shoot the dummy. The
/// hints come one after the other, each with its keys and the pad or button that does the same.
/// </summary>
public static class TutorialScene
{
    public const string Name = "Tutorial 1";

    private static readonly Vector2 gunAt = new(-14, 0.6f), fireAt = new(-6, 0), dummyAt = new(12, 0);

    public static void Build() => ArenaBuilder.Scene(Name, Lesson1)();

    private static void Lesson1(ArenaScene arena)
    {
        var canvas = Lesson.Prepare(arena, skipToMenu: false, next: Tutorial2Scene.Name);
        var touch = arena.controls.canvas.Owner.Require<DualJoystickTouchContoller>();
        touch.tutorial = true;
        var selector = arena.controls.selector;

        var move = Card(canvas, "MoveHint", "Walk: hold A or D, or the arrow keys, or drag the left pad", Device.Finger, "A", "D");
        var jump = Card(canvas, "JumpHint", "Jump over the block with Space, or tap the jump button", Device.Finger, "Space");
        var carry = Card(canvas, "CarryHint", "Walk over the gun to take it", Device.Finger, "D");
        var carried = Card(canvas, "CarriedHint", "Now carry the gun on to the arrow", Device.Finger, "D");
        var fire = Card(canvas, "FireHint", "Hold the left mouse button on the dummy to aim and fire, or drag the right pad", Device.Mouse);
        var done = Note(canvas, "DoneHint", "Great shot! The next lesson is coming up...");
        done.Owner.Active = false;
        // Over a fighter's head, so that on a narrow screen it stands clear of the jump button below it.
        var fireArrow = Arrow("FireArrow", fireAt + new Vector2(0, 7.5f));
        var dummyArrow = Arrow("DummyArrow", dummyAt + new Vector2(0, 8.5f));

        var hints = canvas.Owner.Add(new TutorialJoystick
        {
            moveAnim = move.Owner,
            jumpText = jump.Owner,
            jumpAnim = fireArrow,
            carryText = carry.Owner,
            carriedText = carried.Owner,
            gun = Lesson.Gun(WeaponType.Pistol, gunAt),
            fireText = fire.Owner,
            fireAnim = dummyArrow,
            moveJoyst = [selector.leftJoystick.bgImage, selector.leftJoystick.joystickKnobImage],
            fireJoyst = [selector.rightJoystick.bgImage, selector.rightJoystick.joystickKnobImage],
            jumpBut = [.. selector.jumpButton.GetAllInChildren<Engine.UI.Image>(includeInactive: true)],
        });
        touch.tutor = hints;
        var finger = HandleAnimFollow.Build(canvas, selector.leftJoystick.bgImage.Rect);
        finger.thisImage.Owner.Add(new ShownWith { group = move.Owner });
        canvas.Owner.Add(new TutorJoystDisable { type = TutorJoystDisable.TutorType.move, animObject = move.Owner, tutorCon = hints, pad = selector.leftJoystick.bgImage });
        canvas.Owner.Add(new TutorJoystDisable { type = TutorJoystDisable.TutorType.jump, animObject = jump.Owner, tutorCon = hints, pad = (Engine.UI.Image)selector.jumpButton.Require<Engine.UI.Image>() });

        Lesson.Block("Block", new(-26, 0), new(3, 2.6f));
        var zone = Lesson.Zone("FireHere", fireAt, new(4, 12), out _);
        zone.Add(new TutorJoystEnable { tutorCon = hints });

        // The view keeps the player and the next goal in sight: first the block and the gun, then the dummy, and once
        // the dummy falls it closes on it.
        var views = new SceneObject("LessonViews");
        var group = arena.rig.group;
        var start = LessonView.Build(views, "StartCam", group, 1.5f, (new(-40, 4), 1), (fireAt + new Vector2(2, 4), 1));
        // The dummy stands left of the screen's middle, clear of the pads and the jump button in the lower right.
        var follow = LessonView.Build(views, "FollowCam", group, 0, (fireAt + new Vector2(-2, 4), 1), (dummyAt + new Vector2(8, 4), 1));
        var fallen = LessonView.Build(views, "DeathCam", group, 1, (dummyAt + new Vector2(0, 4), 2));
        start.Owner.Active = true;
        zone.Add(new GunPickUpTutor2 { cam = follow.Owner });
        // The arrow at the dummy goes with the view that shows it standing.
        dummyArrow.SetParent(follow.Owner);

        var end = Lesson.Zone("DummyZone", dummyAt + new Vector2(0, -1), new(16, 10), out var box);
        var skip = end.Add(new SkipTrigger { colToEnable = box, fixedTimeToSkip = 1 });
        views.Add(new LessonVictim
        {
            health = 60,
            dress = dummy =>
            {
                skip.health = dummy;
                dummy.Owner.Add(new HealthTutor
                {
                    player = dummy,
                    thisArrow = fire.Owner,
                    nextArrow = done.Owner,
                    followCam = follow.Owner,
                    deathCam = fallen.Owner,
                });
            },
        });
    }
}
