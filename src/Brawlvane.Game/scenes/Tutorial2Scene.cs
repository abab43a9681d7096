using Brawlvane.Combat;
using Brawlvane.Match;
using static Brawlvane.Match.LessonHints;

namespace Brawlvane.Game;

/// <summary>
/// The second lesson: take the gun, shoot the dummy behind the first wall, stand on the button that opens the second
/// wall, and ride the trampoline into the saw for a finale in slow motion. The first chest waits on its results.
/// </summary>
public static class Tutorial2Scene
{
    public const string Name = "Tutorial 2";

    private static readonly Vector2 gunAt = new(-36, 0.6f), dummyAt = new(-15, 8), buttonAt = new(13, 0), trampAt = new(30, 0),
        sawAt = new(50.5f, 7);

    public static void Build() => ArenaBuilder.Scene(Name, Lesson2)();

    private static void Lesson2(ArenaScene arena)
    {
        var canvas = Lesson.Prepare(arena, skipToMenu: true);
        var take = Card(canvas, "GunHint", "Walk to the gun with A or D and grab it", Device.Finger, "A", "D");
        var shoot = Card(canvas, "ShootHint", "Shoot the dummy: hold the left mouse button on it, or drag the right pad", Device.Mouse);
        var press = Card(canvas, "ButtonHint", "Walk on to the button and stand on it to open the last wall; jump with Space", Device.Finger, "D", "Space");
        var ride = Card(canvas, "TrampolineHint", "Run onto the trampoline!", Device.Finger, "D");
        foreach (var card in (Engine.UI.Image[])[shoot, press, ride])
            card.Owner.Active = false;

        // Each step of the lesson has its own framing, and the arrow at its goal hangs under it.
        var views = new SceneObject("LessonViews");
        var group = arena.rig.group;
        var start = LessonView.Build(views, "StartCam", group, 1.5f, (new(-52, 6), 1), (new(-24, 6), 1));
        // The dummy stands left of the screen's middle, clear of the pads and the jump button in the lower right.
        var gunView = LessonView.Build(views, "GunCam", group, 1, (gunAt + new Vector2(-6, 6), 1), (dummyAt + new Vector2(10, 0), 1));
        // The button, too, lies just past the middle, where the jump button doesn't hide it.
        var buttonView = LessonView.Build(views, "ButtonCam", group, 1.5f, (new(dummyAt.X + 5, 6), 1), (new(34, 6), 1));
        var finale = LessonView.Build(views, "FinaleCam", group, 1.5f, (new(16, 6), 1), (sawAt + new Vector2(4, 0), 1));
        var saw = LessonView.Build(views, "SawCam", group, 0.5f, (sawAt + new Vector2(0, -4), 2));
        Arrow("GunArrow", gunAt + new Vector2(0, 3)).SetParent(start.Owner);
        Arrow("DummyArrow", dummyAt + new Vector2(0, 8.5f)).SetParent(gunView.Owner);
        Arrow("ButtonArrow", buttonAt + new Vector2(0, 2)).SetParent(buttonView.Owner);
        Arrow("TrampolineArrow", trampAt + new Vector2(0, 3)).SetParent(finale.Owner);
        start.Owner.Active = true;

        var first = Lesson.Wall("FirstWall", -24, 14);
        var second = Lesson.Wall("SecondWall", 4, 14);
        var last = Lesson.Wall("LastWall", 21, 14);
        Lesson.Gun(WeaponType.Pistol, gunAt);
        // Narrower than the gun's reach, so that a body that gets here has taken the gun.
        Lesson.Zone("GunZone", gunAt - new Vector2(0, 0.6f), new(0.5f, 8), out _).Add(new GunPickUpTutor2
        {
            cam = gunView.Owner,
            thisArrow = take.Owner,
            nextArrow = shoot.Owner,
            wallAnim = first,
        });
        // Only as high as the legs, so that the wall waits for a player who jumps over the button instead of onto it.
        var onButton = Lesson.Zone("ButtonZone", buttonAt, new(2.4f, 1), out _);
        onButton.Add(new GunPickUpTutor2
        {
            cam = finale.Owner,
            thisArrow = press.Owner,
            nextArrow = ride.Owner,
            wallAnim = last,
        });
        onButton.Add(new TutorButtonPressed());

        Trampoline(ride.Owner);
        Saw(saw.Owner);
        views.Add(new LessonVictim
        {
            health = 60,
            dress = dummy => dummy.Owner.Add(new HealthTutor
            {
                player = dummy,
                thisArrow = shoot.Owner,
                nextArrow = press.Owner,
                followCam = gunView.Owner,
                deathCam = buttonView.Owner,
                wall = second,
            }),
        });
    }

    private static void Trampoline(SceneObject hint)
    {
        var pad = new SceneObject("LessonTrampoline") { Transform = { Position = trampAt }, Layer = Layers.Default };
        pad.Add(new BoxShape { Size = new(4, 0.5f), Offset = new(0, 0.75f) });
        pad.Add(new SpriteRenderer { sprite = Art.Get("hazards/hazards#trampoline") });
        new SceneObject("Pad", pad) { Transform = { LocalPosition = new(0, 0.75f) } }
            .Add(new SpriteRenderer { sprite = Art.Get("hazards/hazards#trampoline-pad"), sortingOrder = 1 });
        pad.Add(new TrampTutor { forceDir = new(1, 0.5f), velocity = 90, endTimeScale = 0.4f, changeTime = 0.5f, toDisable = hint, multipleCollision = true });
    }

    /// <summary>The spinning saw over a pool of water in the corner, which catches the flying player.</summary>
    private static void Saw(SceneObject endCam)
    {
        var water = new SceneObject("Water") { Transform = { Position = new(47, 0) }, Layer = Layers.Lesson };
        water.Add(new BoxShape { Size = new(16, 5), Offset = new(0, 2.5f), IsTrigger = true });
        var waterLook = new SceneObject("Picture", water) { Transform = { LocalPosition = new(0, 0.6f), LocalScale = new(16, 1) } }
            .Add(new SpriteRenderer { sprite = Art.Get("ui/tutorial#water"), sortingLayer = 5 });
        var effector = water.Add(new Buoyancy { Enabled = false });

        var saw = new SceneObject("Saw") { Transform = { Position = sawAt }, Layer = Layers.Hazard };
        saw.Add(new CircleShape { Radius = 4 });
        var blade = new SceneObject("Blade", saw) { Transform = { LocalScale = new(8.4f) } };
        var bladeLook = blade.Add(new SpriteRenderer { sprite = Art.Get("ui/tutorial#saw"), sortingOrder = 2 });
        blade.Add(new Spin { degreesPerSecond = -540 });
        saw.Add(new TutorialSawEnd { effector = effector, waterSprite = waterLook, sawSprites = [bladeLook], endCam = endCam });
    }
}
