using Brawlvane.Combat;
using Brawlvane.Engine.UI;
using Brawlvane.Match;
using static Brawlvane.Match.LessonHints;

namespace Brawlvane.Game;

/// <summary>
/// The last lesson: pass the portal through the wall, choose how the pads lie on the screen, and beat the opponent
/// on the far side; on the results the first upgrade is bought with the coins the chest has just paid.
/// </summary>
public static class Tutorial32Scene
{
    public const string Name = "Tutorial_3.2";

    private static readonly Vector2 portalAt = new(-16, 0), opponentAt = new(26, 0);

    public static void Build() => ArenaBuilder.Scene(Name, Lesson32)();

    private static void Lesson32(ArenaScene arena)
    {
        var canvas = Lesson.Prepare(arena, skipToMenu: true);
        // The scheme is chosen on the far side of the portal, before the fight.
        var controls = TutorControls.Build(delay: 0);
        controls.anim.useTrigger = true;
        var portal = Card(canvas, "PortalHint", "Walk into the portal with A or D to pass the wall", Device.Finger, "A", "D");
        var beat = Card(canvas, "BeatHint", "Beat them! Hold the left mouse button on them to punch, or drag the right pad",
            Device.Mouse);
        beat.Owner.Active = false;

        var views = new SceneObject("LessonViews");
        var group = arena.rig.group;
        var near = LessonView.Build(views, "PortalCam", group, 1.5f, (new(-44, 6), 1), (portalAt + new Vector2(4, 6), 1));
        var far = LessonView.Build(views, "FightCam", group, 1.5f, (new(8, 6), 1), (opponentAt + new Vector2(10, 6), 1));
        Arrow("PortalArrow", portalAt + new Vector2(0, 6.5f)).SetParent(near.Owner);
        var opponentArrow = Arrow("OpponentArrow", opponentAt + new Vector2(0, 8.5f));
        opponentArrow.SetParent(far.Owner);
        near.Owner.Active = true;

        // The wall that only the portal passes.
        Lesson.Block("Divide", new(-3, 0), new(2, arena.file.wallHeight));
        var farSide = Lesson.Zone("FarSide", new(12, 0), new(24, 14), out _);
        farSide.Add(new GunPickUpTutor2
        {
            cam = far.Owner,
            thisArrow = portal.Owner,
            nextArrow = beat.Owner,
        });
        farSide.Add(new PanelZone { box = controls.anim });
        Thorns(arena.file.width / 2);

        views.Add(new LessonVictim
        {
            health = 30,
            dress = opponent =>
            {
                opponentArrow.Add(new ArrowOverFighter { fighter = opponent });
                opponent.Owner.Add(new TutorialEnd { health = opponent });
                Scenes.Find<Skyboing>()?.Owner.Add(new TeleportAnalityc());
            },
        });
        Results(arena.results);
    }

    /// <summary>Thorns along the far wall, which throw back whoever runs into them.</summary>
    private static void Thorns(float wall)
    {
        var thorns = new SceneObject("Thorns") { Transform = { Position = new(wall - 0.3f, 0) }, Layer = Layers.Hazard };
        thorns.Add(new BoxShape { Size = new(0.6f, 8), Offset = new(0, 4) });
        thorns.Add(new ThornsTutor { blood = Effects.BodyHit, forceDir = new(-1, 0.5f), velocity = 40 });
        var look = new SceneObject("Picture", thorns) { Transform = { LocalPosition = new(-0.3f, 8), LocalScale = new(-1.4f, 8) } };
        look.Add(new SpriteRenderer { sprite = Art.Get("ui/tutorial#thorns"), sortingOrder = 3 });
    }

    /// <summary>
    /// The results of the lesson keep their buttons shut, with an arrow at the upgrades, until the upgrade screen has
    /// been seen through; the home button's press is the lesson's last step.
    /// </summary>
    private static void Results(ResultsHandler results)
    {
        results.nextButton?.Interactable = false;
        results.mainBut?.Interactable = false;
        var upgrades = results.gameOverCanvas!.Owner.GetAllInChildren<Button>(includeInactive: true)
            .First(button => button.Owner.Name == "Upgrades");
        ScreenArrow(upgrades, Anchor.Top, 0, -20).Owner.Name = "LessonArrow";
        results.Owner.Add(new Tutor32End());
    }
}
