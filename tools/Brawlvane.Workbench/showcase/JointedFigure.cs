/*
 * Builds the figure as a tree of scene objects: head, scarf and upper limbs are children of the
 * chest, and each fist or boot is a child of its own upper limb. Each body part gets a picture, a
 * rigid body and the shared layer, and all but the chest are hinged to their parent with a
 * FigureMuscle driving the motor. The chest has no hinge; FigureBalance holds it up by forces.
 */
using Brawlvane.Engine.Physics;

namespace Brawlvane.Workbench;

/// <summary>A cartoon figure of hinged parts, about 6 units tall, that balances on a platform of its own.</summary>
internal static class JointedFigure
{
    private const int Layer = 29;
    private const float ChestHeight = 2.9f;

    /// <summary>Builds figure and platform; <paramref name="position"/> is the middle of the platform's top.</summary>
    public static SceneObject Build(Vector2 position)
    {
        // Neighbouring parts overlap at their joints, so without this their shapes would push each
        // other apart. It changes the current layer table, not just this figure.
        LayerTable.Current.SetMeet(Layer, Layer, false);
        var root = new SceneObject("Figure") { Transform = { Position = position } };
        // The box is 1 tall and centred 0.5 down, which puts its top edge at the root's origin.
        Picture(root, "platform", default, order: 0).Add(new BoxShape { Size = new(6, 1), Offset = new(0, -0.5f) });

        var chest = Part(root, "chest", new(0, ChestHeight), order: 15, mass: 4);
        chest.Owner.Add(new CapsuleShape { Size = new(1.2f, 1.9f), Offset = new(0, -0.2f) });
        // The balance ray starts inside the figure, so its mask leaves out the parts' layer;
        // otherwise it could take the figure itself for ground.
        chest.Owner.Add(new FigureBalance { chest = chest, height = ChestHeight, ground = LayerMask.Of(0) });

        var head = Part(chest.Owner, "head", new(0, 0.72f), order: 16, mass: 0.6f);
        head.Owner.Add(new CircleShape { Radius = 0.9f, Offset = new(0, 0.9f) });
        Hinge(head, chest, rest: 0, sway: 3);

        var scarf = Part(chest.Owner, "scarf", new(-0.5f, 0.7f), order: 14, mass: 0.2f);
        scarf.Owner.Add(new BoxShape { Size = new(0.7f, 0.3f), Offset = new(-0.35f, 0) });
        Hinge(scarf, chest, rest: 5, sway: 14);

        Arm(chest, x: 0.42f, order: 10, shoulder: 48, elbow: 72);
        Leg(chest, x: 0.26f, order: 10, hip: 26, knee: -23);
        Leg(chest, x: -0.26f, order: 12, hip: -14, knee: 14);
        Arm(chest, x: -0.46f, order: 17, shoulder: -28, elbow: 98);
        return root;
    }

    private static void Arm(RigidBody chest, float x, int order, float shoulder, float elbow)
    {
        var arm = Limb(chest, "arm", new(x, 0.25f), length: 0.8f, order);
        Hinge(arm, chest, shoulder, sway: 6);
        Hinge(Limb(arm, "fist", new(0, -0.62f), length: 1.05f, order + 1), arm, elbow, sway: 8);
    }

    /// <summary>
    /// With the leg straight, the boot's tip starts at 2.9 - 1.02 - 0.72 - 1.14 = 0.02, just above
    /// the platform.
    /// </summary>
    private static void Leg(RigidBody chest, float x, int order, float hip, float knee)
    {
        var thigh = Limb(chest, "thigh", new(x, -1.02f), length: 0.9f, order);
        Hinge(thigh, chest, hip, sway: 0);
        Hinge(Limb(thigh, "boot", new(0, -0.72f), length: 1.14f, order + 1), thigh, knee, sway: 0);
    }

    private static RigidBody Limb(RigidBody parent, string name, Vector2 at, float length, int order)
    {
        var limb = Part(parent.Owner, name, at, order, mass: 0.5f);
        // The capsule hangs from the limb's origin: a length of 0.8 spans 0 down to -0.8.
        limb.Owner.Add(new CapsuleShape { Size = new(0.5f, length), Offset = new(0, -length / 2), Friction = 0 });
        return limb;
    }

    private static void Hinge(RigidBody part, RigidBody parent, float rest, float sway)
    {
        var hinge = part.Owner.Add(new HingeJoint { Connected = parent, UseMotor = true, MotorTorque = 40 });
        part.Owner.Add(new FigureMuscle { hinge = hinge, rest = rest, sway = sway });
    }

    private static RigidBody Part(SceneObject parent, string name, Vector2 at, int order, float mass)
    {
        var part = Picture(parent, name, at, order);
        part.Layer = Layer;
        return part.Add(new RigidBody { Mass = mass });
    }

    private static SceneObject Picture(SceneObject parent, string name, Vector2 at, int order)
    {
        var picture = new SceneObject(name, parent) { Transform = { LocalPosition = at } };
        picture.Add(new SpriteRenderer { sprite = Art.Get($"showcase/figure#{name}"), sortingOrder = order });
        return picture;
    }
}
