using Brawlvane.Combat;
using Brawlvane.Core;
using Brawlvane.Engine.Physics;
using Brawlvane.Progression;
using Person;

namespace Brawlvane.Workbench;

/// <summary>Every hero, in rows on floors, side by side, to tell them apart by.</summary>
internal static class HeroLineUp
{
    private const float Spacing = 6.2f, RowHeight = 9.5f;
    private const int RowLength = 8;

    /// <summary>The guns that the armed line-up holds, one to each hero in turn.</summary>
    private static readonly WeaponType[] arms = [WeaponType.Pistol, WeaponType.MachineGun, WeaponType.ShotGun, WeaponType.LaserGun];

    /// <summary>Each hero with a gun in hand, aimed a little upward to one side.</summary>
    public static void BuildArmed(bool left) => Build(fighter =>
    {
        var index = Array.IndexOf([.. HeroSkin.Drawn.Keys], fighter.Owner.Get<Poser>()!.hero);
        var gun = Guns.Build(arms[index % arms.Length]);
        gun.Transform.Position = fighter.Transform.Position + new Vector2(left ? -1 : 1, 0);
        gun.Wake();
        var hands = fighter.gunPos;
        hands.inputManager = null;
        hands.GetGun(gun.Require<RigidBody>());
        hands.BotJoystick(Vector2.Normalize(new(left ? -1 : 1, 0.25f)));
        if (left)
            fighter.MoveToTheLeft();
    });

    /// <summary>Each hero felled by a harder blow than the last, so that light blows knock limbs off and heavy ones more.</summary>
    public static void BuildFallen() => Build(fighter =>
    {
        var index = Array.IndexOf([.. HeroSkin.Drawn.Keys], fighter.Owner.Get<Poser>()!.hero);
        float[] blows = [8, 15, 35];
        var blow = blows[index % blows.Length];
        fighter.health = blow;
        Flopnik.HealthSystem.Health.DeliverHit(fighter.Owner.FindChild("Head")!, null, null, blow, deathForce: 30);
    });

    /// <summary>Builds the line-up; <paramref name="pose"/> steers each fighter once it stands.</summary>
    public static void Build(Action<Player>? pose = null)
    {
        Layers.Install(LayerTable.Current);
        var heroes = HeroSkin.Drawn.Keys.ToArray();
        var rows = (heroes.Length + RowLength - 1) / RowLength;
        new SceneObject("Camera") { Transform = { Position = new(0, 3.5f - (rows - 1) * RowHeight / 2) } }
            .Add(new Camera { size = rows * RowHeight / 2 });
        Kit.Screen("Backdrop").BehindWorld = true;
        for (var row = 0; row < rows; row++)
        {
            new SceneObject("Floor") { Transform = { Position = new(0, -1 - row * RowHeight) }, Layer = Layers.Ground }
                .Add(new BoxShape { Size = new(200, 2) });
        }

        for (var i = 0; i < heroes.Length; i++)
        {
            var fighter = HeroRig.Build(heroes[i]);
            var (row, column) = Math.DivRem(i, RowLength);
            fighter.Transform.Position = new((column - (RowLength - 1) / 2f) * Spacing, 4 - row * RowHeight);
            fighter.Require<Player>().inputManager.Enabled = false;
            fighter.Add(new Poser { pose = pose, hero = heroes[i] });
        }
    }

    private sealed class Poser : Component
    {
        public Action<Player>? pose;
        public HeroType hero;

        protected override void OnStart() => pose?.Invoke(Owner.Require<Player>());
    }
}
