using Brawlvane.Combat;
using Brawlvane.Engine.Animation;
using Brawlvane.Engine.UI;
using Brawlvane.Match;
using static Brawlvane.Match.LessonHints;

namespace Brawlvane.Game;

/// <summary>
/// The third lesson, which the menu starts: an opponent stands with a gun, and the player learns to punch it out of
/// their hands and beat them bare-handed. The player cannot fall here.
/// </summary>
public static class Tutorial31Scene
{
    public const string Name = "Tutorial_3.1";

    private static readonly Vector2 opponentAt = new(8, 0);

    public static void Build() => ArenaBuilder.Scene(Name, Lesson31)();

    private static void Lesson31(ArenaScene arena)
    {
        var canvas = Lesson.Prepare(arena, skipToMenu: true);
        var fist = Kit.Picture("Fist", "hud/hud#fist").Sized(120, 120);
        var gun = Kit.Picture("Gun", "guns/guns#pistol").Sized(150, 80);
        gun.KeepAspect = true;
        var show = UiRect.Create("PunchShow").Sized(420, 130).With(fist.At(-130, 0), gun.At(90, 0));
        var punchClip = new AnimationClip("Punch", 1.2f) { Loops = true }
            .Track(Curve.EaseInOut, t =>
            {
                // The fist shoots out and back, and the gun flies up when it is struck.
                var reach = t < 0.4f ? t / 0.4f : MathF.Max(0, 1 - (t - 0.4f) / 0.3f);
                fist.Rect.AnchoredPosition = new(-130 + 120 * reach, 0);
                gun.Rect.AnchoredPosition = t < 0.35f ? new(90, 0) : new(90 + 90 * (t - 0.35f), 140 * (t - 0.35f) * (1 - (t - 0.35f)));
                gun.Transform.LocalRotation = t < 0.35f ? 0 : 300 * (t - 0.35f);
            });
        var animator = show.Owner.Add(new Animator { realTime = true }).Add(punchClip, BoxAnimReset.Start);
        var panel = BoxAnim.Build("DISARM THEM!",
            "A fighter with a gun is beaten by one who knocks it away. Walk up close and punch the gun out of their hands.",
            delay: 0, show);
        panel.Owner.Add(new BoxAnimReset { animators = [animator] });
        var punch = Card(canvas, "PunchHint", "Walk up close and hold the left mouse button on them to punch, or drag the right pad",
            Device.Mouse, "A", "D");
        var finish = Card(canvas, "FinishHint", "The gun is out of their hands! Finish them with your fists, or take the gun", Device.Mouse);
        finish.Owner.Active = false;

        // The opponent stands left of the screen's middle, clear of the pads and the jump button in the lower right.
        var views = new SceneObject("LessonViews");
        var fight = LessonView.Build(views, "FightCam", arena.rig.group, 1.5f, (new(-10, 4), 1), (opponentAt + new Vector2(16, 4), 1));
        fight.Owner.Active = true;
        var fallen = LessonView.Build(views, "FallenCam", arena.rig.group, 0.5f, (opponentAt + new Vector2(0, 4), 2));
        var aim = new SceneObject("PunchStep");
        var opponentArrow = Arrow("OpponentArrow", opponentAt + new Vector2(0, 8.5f));
        opponentArrow.SetParent(aim);

        views.Add(new LessonVictim
        {
            health = 40,
            dress = opponent =>
            {
                opponentArrow.Add(new ArrowOverFighter { fighter = opponent });
                var gun = Guns.Template(WeaponType.Pistol).Build();
                gun.Transform.Position = opponent.Transform.Position;
                gun.Require<GunController>().disableAfterSpawn = false;
                gun.Add(new AfterPunchDrop());
                gun.Add(new PunchHints { before = [punch.Owner, aim], after = finish.Owner });
                gun.Wake();
                opponent.Owner.Add(new HealthTutor2 { player = opponent, cam = fallen.Owner });
                opponent.Owner.Add(new TutorialEnd { health = opponent });
                // The bomb waits out of sight, then drops in behind a player who walks up and shows what a fuse does,
                // in the open between the pads and out of reach of the spot where the player starts.
                if (Scenes.Find<Bomb>() is { } bomb)
                    bomb.Owner.Add(new TutorBomb { rb = bomb.Owner.Require<RigidBody>(), bomb = bomb, delay = 4 });
            },
        });
    }
}
