using Brawlvane.Combat;
using Brawlvane.Core;
using Brawlvane.Engine.Physics;

namespace Brawlvane.Workbench;

/// <summary>The ten guns lying free and glowing, and beneath them the same guns turned left and flashing.</summary>
internal static class GunSheet
{
    public static void Build()
    {
        new SceneObject("Camera") { Transform = { Position = new(0, -2.2f) } }.Add(new Camera { size = 9, background = Color.Hex("#2C1659") });
        for (var i = 0; i < Guns.All.Length; i++)
        {
            var (column, row) = (i % 5, i / 5);
            var place = new Vector2(-11 + column * 5, 4.5f - row * 3.2f);
            Place(Guns.Build(Guns.All[i]), place, facingLeft: false);
            Place(Guns.Build(Guns.All[i]), place + new Vector2(1.6f, -6.8f), facingLeft: true);
        }
    }

    private static SceneObject Place(SceneObject gun, Vector2 place, bool facingLeft)
    {
        gun.Transform.Position = place;
        gun.Transform.LocalScale = new(facingLeft ? -1 : 1, 1);
        gun.Add(new Pinned { scale = gun.Transform.LocalScale });
        return gun;
    }

    /// <summary>Holds a gun in place for its picture, after the gun has made itself free.</summary>
    private sealed class Pinned : Component
    {
        public Vector2 scale;

        protected override void OnStart()
        {
            Owner.Require<RigidBody>().IsKinematic = true;
            Transform.LocalScale = scale;
        }
    }
}
