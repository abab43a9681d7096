using Brawlvane.Combat;
using Flopnik.HealthSystem;
using Flopnik.Targets;

namespace Brawlvane.Game.Tests;

/// <summary>
/// A fighter cut down to what punching needs, jointed as the hero rig is: a chest held in the air, and two arms of an upper
/// arm and a forearm on hinges, the elbow on the upper arm.
/// </summary>
public static class Boxer
{
    public const float UpperArm = 0.95f, Forearm = 0.9f;

    public static MeleeCon Build(Vector2 at, int layer = Layers.Body, bool wake = true)
    {
        var chest = new SceneObject("Boxer") { Layer = layer, Transform = { Position = at } };
        var body = chest.Add(new RigidBody { Mass = 4, GravityScale = 0, FreezeRotation = true });
        chest.Add(new CapsuleShape { Size = new(1.3f, 2.2f) });
        chest.Add(new Target { type = TargetType.Player });
        chest.Add(new GunPosition());
        chest.Add(new Health());
        foreach (var (side, x) in new[] { ("Front", 0.42f), ("Back", -0.42f) })
        {
            var arm = Limb(chest, side + "Arm", new(x, 0.62f), UpperArm, layer);
            arm.Owner.Add(new HingeJoint { Connected = body });
            var fist = Limb(arm.Owner, side + "Fist", new(0, -UpperArm), Forearm, layer);
            arm.Owner.Add(new HingeJoint { Connected = fist, Anchor = new(0, -UpperArm) }).SetLimits(-150, 0);
        }
        var melee = MeleeCon.Install(chest, new(0, -Forearm));
        if (wake)
            chest.Wake();
        return melee;
    }

    private static RigidBody Limb(SceneObject parent, string name, Vector2 at, float length, int layer)
    {
        var limb = new SceneObject(name, parent) { Layer = layer, Transform = { LocalPosition = at } };
        limb.Add(new CapsuleShape { Size = new(0.5f, length + 0.5f), Offset = new(0, -length / 2) });
        return limb.Add(new RigidBody { Mass = 0.45f, GravityScale = 5 });
    }
}
