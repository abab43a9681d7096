using SpringChain;

namespace Brawlvane.Combat;

public static partial class HeroRig
{
    /// <summary>The spring bones' pull toward their rest direction, their drag, and the tips' reach, in world units.</summary>
    private const float GearStiffness = 0.02f, GearDrag = 0.2f, TipRadius = 0.1f;

    /// <summary>
    /// Hangs the headgear on the head under one node, which mirrors when the fighter turns, and gives its loose pieces
    /// to a spring manager that keeps their tips out of the head.
    /// </summary>
    private static SpringManager Gear(RigidBody head, HeroSkin skin)
    {
        var gear = new SceneObject("Gear", head.Owner);
        var skull = new SceneObject("Skull", gear).Add(new SpringCollider { radius = HeadRadius * 0.8f });
        skull.Transform.LocalPosition = new(0, HeadRadius * 0.85f);
        foreach (var piece in skin.pieces)
            Picture(gear, piece.picture, piece.at, HeadOrder + piece.order, skin);

        List<SpringBone> bones = [];
        foreach (var chain in skin.chains)
        {
            var (parent, at, angle) = (gear, chain.at, chain.angle);
            foreach (var picture in chain.pictures)
            {
                var bone = Picture(parent, picture, at, HeadOrder + chain.order, skin);
                bone.Transform.LocalRotation = angle;
                bones.Add(bone.Add(new SpringBone
                {
                    springLength = chain.length,
                    radius = TipRadius,
                    springForce = new(0, -chain.droop),
                    colliders = [skull],
                }));
                (parent, at, angle) = (bone, new(chain.length, 0), 0);
            }
        }
        return gear.Add(new SpringManager { stiffnessForce = GearStiffness, dragForce = GearDrag, springBones = [.. bones] });
    }

    private static SceneObject Picture(SceneObject parent, string picture, Vector2 at, int order, HeroSkin skin)
    {
        var node = new SceneObject(picture, parent) { Transform = { LocalPosition = at } };
        node.Add(new SpriteRenderer { sprite = Art.Get($"heroes/{skin.sheet}#{picture}"), sortingOrder = order });
        return node;
    }
}
