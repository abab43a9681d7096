using Brawlvane.Combat;
using Brawlvane.Engine.UI;

namespace Brawlvane.Match;

/// <summary>
/// What every lesson adds to its arena: a fight that cannot be lost and has no clock, a canvas for its hints, its skip
/// button, and the pieces that the lessons place: guns, walls, zones and the practice fighter.
/// </summary>
public static class Lesson
{
    /// <summary>Makes the arena a lesson's and returns the canvas that its hints go on.</summary>
    public static Canvas Prepare(ArenaScene arena, bool skipToMenu, string next = "")
    {
        arena.referee.tutorial = true;
        arena.rig.group.lessonFraming = true;
        // A lesson runs no round clock, so sudden death never comes, and starts without the countdown.
        arena.results.useTimer = false;
        arena.results.timerText?.Owner.Destroy();
        arena.results.timerText = null;
        arena.spawner.clock = null;
        arena.spawner.skipCounter = true;
        var canvas = LessonHints.Canvas();
        // Over the lesson's panels, which pause the lesson but must not hold the player in it.
        var top = Canvas.Create("LessonSkip", sortOrder: 28);
        top.IsHud = false;
        SkipButton.Build(top, skipToMenu, next);
        return canvas;
    }

    /// <summary>A gun lying at <paramref name="at"/> that stays until it is taken, reporting the take.</summary>
    public static GunController Gun(WeaponType type, Vector2 at)
    {
        var gun = Guns.Template(type).Build();
        gun.Transform.Position = at;
        var controller = gun.Require<GunController>();
        controller.disableAfterSpawn = false;
        gun.Add(new TutorTakeGun());
        return controller;
    }

    /// <summary>A striped block standing on the floor from <paramref name="bottom"/> up, <paramref name="size"/> across and high.</summary>
    public static SceneObject Block(string name, Vector2 bottom, Vector2 size)
    {
        var block = new SceneObject(name) { Transform = { Position = bottom + new Vector2(0, size.Y / 2) }, Layer = Layers.Ground };
        block.Add(new BoxShape { Size = size });
        var picture = new SceneObject("Picture", block);
        // The block's picture is 2 by 1 units and stands on its bottom, which goes on the box's.
        picture.Transform.LocalPosition = new(0, -size.Y / 2);
        picture.Transform.LocalScale = new(size.X / 2, size.Y);
        // Behind the floor's trim, so that a wall sinks out of sight into the floor.
        picture.Add(new SpriteRenderer { sprite = Art.Get("ui/tutorial#wall"), sortingOrder = 1 });
        return block;
    }

    /// <summary>A wall that sinks into the floor when the lesson opens the way.</summary>
    public static TutorialWallAnim Wall(string name, float x, float height) =>
        Block(name, new(x, 0), new(2, height)).Add(new TutorialWallAnim { endPos = -height / 2 - 1, speed = 8 });

    /// <summary>A box-shaped trigger zone, from <paramref name="bottom"/> up.</summary>
    public static SceneObject Zone(string name, Vector2 bottom, Vector2 size, out BoxShape box)
    {
        var zone = new SceneObject(name) { Transform = { Position = bottom + new Vector2(0, size.Y / 2) }, Layer = Layers.Lesson };
        box = zone.Add(new BoxShape { Size = size, IsTrigger = true });
        return zone;
    }
}
