/*
 * Drives a running arena through raw pointer and key events and checks what the fighter's input
 * manager reports in answer. A test opens an ArenaGame, sends events to the runtime's input, steps
 * frames so that they are taken in, and then reads the inputManager or the touch pads. The static
 * helpers on ArenaGame look at the arena that is open, so the instance has to stay alive until the
 * last assertion. Events are held until their matching up event, which is why readings are often
 * taken before the release.
 */
using Brawlvane.Combat;

namespace Brawlvane.Game.Tests;

public sealed class ControlsTests
{
    /// <summary>
    /// Under scheme 1 the left pad stays disabled until a finger lands, then moves to that finger.
    /// The press at 0.3 of the width puts it under the left pad's control.
    /// </summary>
    [Fact]
    public void Floating_pads_appear_under_the_finger_and_go_when_it_lifts()
    {
        using var arena = new ArenaGame(scheme: 1);
        var (game, pad) = (arena.Game, ArenaGame.Touch.leftJoystickBackgroundImage);
        Assert.False(pad.Enabled);

        var finger = arena.At(0.3f, 0.3f);
        game.Runtime.Input.PointerDown(3, finger);
        game.Frames(2);
        Assert.True(pad.Enabled);
        Assert.True(Vector2.Distance(finger, pad.Transform.Position) < 0.5f);

        // The pad stays centred on the first touch, so dragging 60 to the right of that point is
        // what makes the push.
        game.Runtime.Input.PointerMove(3, finger + new Vector2(60, 0));
        game.Frames(2);
        Assert.True(ArenaGame.Local.inputManager.MoveToTheRight(out _));

        game.Runtime.Input.PointerUp(3, finger);
        game.Frames(2);
        Assert.False(pad.Enabled);
        Assert.False(ArenaGame.Local.inputManager.MoveToTheRight(out _));
        // Two readings part ways after the release: the movement answer drops back at once, while
        // GetInputDirNotReset still holds the last push, here more than 0.3 to the right.
        Assert.True(ArenaGame.Touch.leftJoystick!.GetInputDirNotReset().X > 0.3f);
    }

    [Fact]
    public void A_touch_on_the_jump_button_jumps_once_and_leaves_the_aim_pad_alone()
    {
        using var arena = new ArenaGame(scheme: 0);
        var (game, input) = (arena.Game, ArenaGame.Local.inputManager);
        // Taken before the touch, because a pad that wrongly followed the finger would have moved
        // by the time of the comparison.
        var aimPad = ArenaGame.Touch.rightJoystickBackgroundImage.Transform.Position;
        var jump = ArenaGame.Touch.jumpButton.Rect.ScreenPoint(Engine.UI.Anchor.Center);

        game.Runtime.Input.PointerDown(5, jump);
        var jumps = 0;
        // The finger stays down for all ten frames and Jump is asked once in each, so a sum of 1
        // shows that holding the button does not repeat the jump.
        for (var i = 0; i < 10; i++)
        {
            game.Frames();
            jumps += input.Jump() ? 1 : 0;
        }
        game.Runtime.Input.PointerUp(5, jump);
        game.Frames();

        Assert.Equal(1, jumps);
        Assert.Equal(aimPad, ArenaGame.Touch.rightJoystickBackgroundImage.Transform.Position);
        Assert.Equal(Vector2.Zero, input.GunJoystick());
    }

    /// <summary>
    /// Schemes 3 and 4 read a jump from the move pad. At the same height of 0.6, a sideways part of
    /// 0.3 jumps and 0.7 does not under scheme 4, so the push has to be steep as well as high.
    /// Scheme 0 has its own jump button and ignores the same push. The sideways part must come
    /// through unchanged in every row.
    /// </summary>
    [Theory]
    [InlineData(4, 0.3f, 0.6f, true)]
    [InlineData(4, 0.7f, 0.6f, false)]
    [InlineData(3, 0.3f, 0.6f, true)]
    [InlineData(0, 0.3f, 0.6f, false)]
    public void Pushing_the_move_pad_up_jumps_where_there_is_no_jump_button(int scheme, float x, float y, bool jumps)
    {
        using var arena = new ArenaGame(scheme);
        ArenaGame.Touch.leftJoystick!.Push(new(x, y));
        Assert.Equal(jumps, ArenaGame.Local.inputManager.Jump());
        Assert.Equal(x, ArenaGame.Local.inputManager.GetHorizontalMovement());
    }

    [Fact]
    public void The_keys_walk_and_the_held_mouse_aims_from_the_fighter_toward_the_cursor_at_once()
    {
        using var arena = new ArenaGame();
        var (game, input) = (arena.Game, ArenaGame.Local.inputManager);
        game.Runtime.MakeCurrent();
        var fighter = Camera.Main!.WorldToScreen(ArenaGame.Local.Transform.Position);
        // Equal offsets on both screen axes put the cursor on the diagonal, which is where the
        // expected 45 degrees comes from.
        var cursor = fighter + new Vector2(300, 300);

        game.Runtime.Input.KeyDown(Key.D);
        game.Runtime.Input.PointerDown(Pointer.MouseId, cursor);
        game.Frames(3);
        // Both answers are kept before the key and the button go up, since they fall back to zero
        // and false within the two frames after that.
        var aim = input.GunJoystick();
        var walking = input.MoveToTheRight(out _);
        game.Runtime.Input.PointerUp(Pointer.MouseId, cursor);
        game.Runtime.Input.KeyUp(Key.D);
        game.Frames(2);

        Assert.True(walking);
        Assert.Equal(45f, aim.Angle(), 2f);
        // The cursor is over 400 screen units away, yet the aim has length 1: the mouse gives a
        // direction, not a distance.
        Assert.Equal(1, aim.Length(), 0.01f);
        Assert.Equal(Vector2.Zero, input.GunJoystick());
        Assert.False(input.MoveToTheRight(out _));
    }

    /// <summary>
    /// The button goes down once, before the start, and is neither moved nor pressed again. The aim
    /// therefore has to come from a press that is still held when the fight begins, not from a new
    /// event.
    /// </summary>
    [Fact]
    public void The_mouse_held_on_the_opponent_through_the_countdown_aims_at_it_once_the_fight_starts()
    {
        using var arena = new ArenaGame(waitForStart: false);
        var (game, input) = (arena.Game, ArenaGame.Local.inputManager);
        Assert.False(Flopnik.Settings.StaticSettings.IsGameStarted);
        game.Runtime.MakeCurrent();
        var opponent = Camera.Main!.WorldToScreen(ArenaGame.Opponent.ChestRB().Position);
        game.Runtime.Input.PointerDown(Pointer.MouseId, opponent);
        game.Until(() => Flopnik.Settings.StaticSettings.IsGameStarted, seconds: 10);
        game.Frames(3);
        var aim = input.GunJoystick();
        game.Runtime.Input.PointerUp(Pointer.MouseId, opponent);
        game.Frames(2);

        // Measured chest to chest after the release, a few frames later than the aim was read. The
        // tolerance of 10 degrees leaves room for the fighters' movement in between.
        var toward = ArenaGame.Opponent.ChestRB().Position - ArenaGame.Local.ChestRB().Position;
        Assert.Equal(1, aim.Length(), 0.01f);
        Assert.Equal(toward.Angle(), aim.Angle(), 10f);
        Assert.Equal(Vector2.Zero, input.GunJoystick());
    }

    [Fact]
    public void Running_jumping_and_shooting_at_the_cursor_go_together()
    {
        using var arena = new ArenaGame();
        var (game, local) = (arena.Game, ArenaGame.Local);
        game.Runtime.MakeCurrent();
        // Spawning the pistol at the fighter's own position gets it picked up; the wait below ends
        // when gunRB is filled, and the rest of the test needs that gun.
        var gun = Core.ObjectPooler.instance!.GetPooledObject(Guns.Template(WeaponType.Pistol), local.Transform.Position)!;
        gun.Active = true;
        game.Until(() => local.gunPos.gunRB is not null, seconds: 2);
        game.Frames();
        Assert.Equal(Art.Get("hud/hud#aim"), ArenaGame.Touch.rightJoystick!.joystickKnobImage.Sprite);
        var start = local.Transform.Position;

        game.Runtime.MakeCurrent();
        // The cursor is a fixed screen point, set 10 to the right of the fighter and 6 above it at
        // this moment. It is not moved again while the fighter runs.
        var cursor = Camera.Main!.WorldToScreen(local.Transform.Position + new Vector2(10, 6));
        game.Runtime.Input.KeyDown(Key.D);
        game.Runtime.Input.PointerDown(Pointer.MouseId, cursor);
        game.Frames(20);
        game.Press(Key.Space);
        var highest = local.Transform.Position.Y;
        var (shots, aims) = (new List<float>(), new List<float>());
        for (var i = 0; i < 40; i++)
        {
            game.Frames();
            highest = MathF.Max(highest, local.Transform.Position.Y);
            // The world point under the cursor shifts with the camera and the fighter moves too,
            // so the wanted angle is worked out afresh in each frame.
            var toCursor = Camera.Main!.ScreenToWorld(cursor) - local.Transform.Position;
            aims.Add(toCursor.Angle());
            Assert.Equal(toCursor.Angle(), local.inputManager.GunJoystick().Angle(), 3f);
            // Gathers the flight angles of the shots now in the scene. Those at speed 1 or below
            // are left out, as a shot that has all but stopped has no useful direction.
            shots.AddRange(Scenes.FindAll<CollisionEffectsController>().Select(shot => shot.Owner.Get<Engine.Physics.RigidBody>()!.Velocity)
                .Where(speed => speed.Length() > 1).Select(speed => speed.Angle()));
        }
        game.Runtime.Input.PointerUp(Pointer.MouseId, cursor);
        game.Runtime.Input.KeyUp(Key.D);

        Assert.True(local.Transform.Position.X > start.X + 2, $"ran from {start} to {local.Transform.Position}");
        Assert.True(highest > start.Y + 1.5f, $"jumped only to {highest}");
        Assert.NotEmpty(shots);
        // A shot seen in one frame may have been fired several frames earlier at another angle. It
        // is therefore held against the whole span of aims, widened by 12 degrees on both sides,
        // and not against the aim of its own frame.
        Assert.All(shots, angle => Assert.InRange(angle, aims.Min() - 12, aims.Max() + 12));
    }

    [Fact]
    public void A_finger_on_the_right_half_is_noted_while_the_fight_runs()
    {
        using var arena = new ArenaGame();
        var swipes = Scenes.Find<SwipeDetector>()!;
        arena.Game.Runtime.Input.PointerDown(7, arena.At(0.7f, 0.8f));
        arena.Game.Frames();
        Assert.True(swipes.rightSidePressed);

        // The finger is still down here; clearing startSpawn alone has to make the detector drop
        // the press.
        swipes.gpBools.startSpawn = false;
        arena.Game.Frames();
        Assert.False(swipes.rightSidePressed);
    }

    /// <summary>
    /// Both fighters live in the same runtime and get the same key event, so the difference lies in
    /// the opponent's own input manager.
    /// </summary>
    [Fact]
    public void A_fighter_whose_controls_are_off_hears_nothing()
    {
        using var arena = new ArenaGame();
        arena.Game.Runtime.Input.KeyDown(Key.A);
        arena.Game.Frames(2);
        Assert.True(ArenaGame.Local.inputManager.MoveToTheLeft(out _));
        Assert.False(ArenaGame.Opponent.inputManager.MoveToTheLeft(out _));
    }
}
