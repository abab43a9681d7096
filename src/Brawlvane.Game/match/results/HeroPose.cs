using Brawlvane.Combat;
using Brawlvane.Progression;

namespace Brawlvane.Match;

/// <summary>
/// The hero standing on the results screen, drawn from its fighter's pictures: fists up after a win, hanging after a
/// loss. It has no body, so nothing moves it but its own bob.
/// </summary>
public sealed class HeroPose : Component
{
    /// <summary>Canvas units to a world unit of the fighter's pictures.</summary>
    public const float Scale = 76;

    public bool win;

    private Transform? head;

    /// <summary>Builds the pose under <paramref name="parent"/>, in drawing order: far limbs, chest, near limbs, head
    /// with its headgear.</summary>
    public static HeroPose Build(SceneObject parent, HeroType hero, bool win)
    {
        var sheet = HeroSkin.Of(hero).sheet;
        var root = new SceneObject("HeroPose", parent) { Transform = { LocalScale = new(Scale), LocalPosition = new(0, 30) } };
        var shade = new Color(0.78f, 0.78f, 0.86f, 1);
        // Shoulder angles in degrees from hanging straight down; a win throws both fists up.
        var (front, back) = win ? (150f, -160f) : (12f, -8f);
        Arm(root, sheet, new(-0.5f, 0.62f), back, shade);
        Leg(root, sheet, new(-0.26f, -0.9f), win ? -12 : -4, shade);
        Piece(root, sheet, "chest", default, 0, Color.White);
        Leg(root, sheet, new(0.26f, -0.9f), win ? 10 : 4, Color.White);
        Arm(root, sheet, new(0.5f, 0.62f), front, Color.White);
        var head = new SceneObject("head", root) { Transform = { LocalPosition = new(0, 1), LocalRotation = win ? 0 : -16 } };
        head.Add(new SpriteRenderer { sprite = HeroRig.Picture(hero, win ? HeroPicture.Avatar : HeroPicture.KnockedOut) });
        var pose = root.Add(new HeroPose { win = win });
        pose.head = head.Transform;
        return pose;
    }

    protected override void OnFrame()
    {
        var t = Time.RealNow;
        Owner.Transform.LocalPosition = win ? new(0, 30 + MathF.Abs(MathF.Sin(t * 5)) * 26) : new(0, 24);
        Owner.Transform.LocalRotation = win ? MathF.Sin(t * 2.5f) * 5 : -6 + MathF.Sin(t * 1.2f) * 2;
        head?.LocalRotation = win ? MathF.Sin(t * 5) * 6 : -16;
    }

    private static void Arm(SceneObject root, string sheet, Vector2 shoulder, float angle, Color color)
    {
        var upper = Piece(root, sheet, "arm", shoulder, angle, color);
        Piece(upper, sheet, "fist", new(0, -0.95f), win(angle) ? 20 : 8, color);
        static bool win(float angle) => MathF.Abs(angle) > 90;
    }

    private static void Leg(SceneObject root, string sheet, Vector2 hip, float angle, Color color)
    {
        var thigh = Piece(root, sheet, "thigh", hip, angle, color);
        Piece(thigh, sheet, "shin", new(0, -1.4f), -angle * 0.5f, color);
    }

    private static SceneObject Piece(SceneObject parent, string sheet, string picture, Vector2 at, float angle, Color color)
    {
        var piece = new SceneObject(picture, parent) { Transform = { LocalPosition = at, LocalRotation = angle } };
        piece.Add(new SpriteRenderer { sprite = Art.Get($"heroes/{sheet}#{picture}"), color = color });
        return piece;
    }
}
