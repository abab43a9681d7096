using System.Globalization;
using System.Xml.Linq;
using Brawlvane.Progression;

namespace Brawlvane.Combat;

/// <summary>The still pictures of a hero: avatar, store cards and the poses of the results, drawn from its fight art.</summary>
public enum HeroPicture
{
    /// <summary>The head with its headgear, its pivot at the neck.</summary>
    Avatar,
    /// <summary>The same with the knocked-out face.</summary>
    KnockedOut,
    /// <summary>Standing at ease: the card of an owned hero.</summary>
    Card,
    /// <summary>The standing figure as one dark shape: the card of a locked hero.</summary>
    Locked,
    /// <summary>Arms thrown up, feet apart.</summary>
    Win,
    /// <summary>Slumped, head hung, knocked out.</summary>
    Lose,
}

public static partial class HeroRig
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>The far limbs are darkened as on the fighter, so that the figure reads in depth.</summary>
    private static readonly string FarShade = FormattableString.Invariant(
        $"{BackShade.R} 0 0 0 0 0 {BackShade.G} 0 0 0 0 0 {BackShade.B} 0 0 0 0 0 1 0");

    /// <summary>The colour of a locked hero's shape, darker than any panel that it stands on.</summary>
    private const string LockedShade = "#140A2E";

    /// <summary>Limb angles of a still pose, in degrees, counter-clockwise from hanging straight down.</summary>
    private sealed record Pose(float Tilt, float Head, float FrontArm, float FrontElbow, float BackArm, float BackElbow,
        float FrontThigh, float FrontKnee, float BackThigh, float BackKnee, bool KnockedOut = false);

    private static readonly Pose Standing = new(0, 0, 8, -12, -8, -12, 4, -2, -4, -2);
    private static readonly Pose Cheering = new(0, 6, 155, -25, -125, -30, 16, -4, -16, -4);
    private static readonly Pose Slumped = new(-12, -18, 14, -30, 6, -30, 28, -40, 12, -30, KnockedOut: true);

    /// <summary>A still picture of <paramref name="hero"/>, made once and kept.</summary>
    public static Sprite Picture(HeroType hero, HeroPicture picture)
    {
        var skin = HeroSkin.Of(hero);
        return Art.Compose($"heroes/{skin.sheet}#still-{picture.ToString().ToLowerInvariant()}", () => picture switch
        {
            HeroPicture.Avatar => Draw(skin, Head(skin, Matrix3x2.Identity, knockedOut: false)),
            HeroPicture.KnockedOut => Draw(skin, Head(skin, Matrix3x2.Identity, knockedOut: true)),
            HeroPicture.Card => Draw(skin, Figure(skin, Standing)),
            HeroPicture.Locked => Silhouette(Draw(skin, Figure(skin, Standing))),
            HeroPicture.Win => Draw(skin, Figure(skin, Cheering)),
            _ => Draw(skin, Figure(skin, Slumped)),
        });
    }

    /// <summary>A still picture in world units, its chest (or, for the avatar, its neck) at the origin: for a stage.</summary>
    public static SceneObject Still(HeroType hero, HeroPicture picture)
    {
        var still = new SceneObject($"{hero}{picture}");
        still.Add(new SpriteRenderer { sprite = Picture(hero, picture) });
        return still;
    }

    private readonly record struct Placed(string Picture, Matrix3x2 At, int Order);

    private static List<Placed> Figure(HeroSkin skin, Pose pose)
    {
        var chest = Turn(pose.Tilt, default);
        List<Placed> parts = [new("chest", chest, ChestOrder)];
        void Limb(string upper, string lower, Vector2 joint, float length, float angle, float bend, int order)
        {
            var top = Turn(angle, joint) * chest;
            parts.Add(new(upper, top, order));
            parts.Add(new(lower, Turn(bend, new(0, -length)) * top, order + 1));
        }
        Limb("arm", "fist", BackShoulder, UpperArm, pose.BackArm, pose.BackElbow, BackOrder);
        Limb("thigh", "shin", BackHip, Thigh, pose.BackThigh, pose.BackKnee, BackOrder);
        Limb("thigh", "shin", FrontHip, Thigh, pose.FrontThigh, pose.FrontKnee, FrontOrder);
        Limb("arm", "fist", FrontShoulder, UpperArm, pose.FrontArm, pose.FrontElbow, FrontOrder);
        parts.AddRange(Head(skin, Turn(pose.Head, Neck) * chest, pose.KnockedOut));
        return parts;
    }

    /// <summary>How far each bone of a chain bends under its droop, in degrees for each unit of droop.</summary>
    private const float DroopBend = 3000;

    /// <summary>The head and its gear, the loose pieces hanging as their droop bends them.</summary>
    private static List<Placed> Head(HeroSkin skin, Matrix3x2 head, bool knockedOut)
    {
        List<Placed> parts = [new(knockedOut ? "head-ko" : "head", head, HeadOrder)];
        parts.AddRange(skin.pieces.Select(piece => new Placed(piece.picture, Turn(0, piece.at) * head, HeadOrder + piece.order)));
        foreach (var chain in skin.chains)
        {
            var bone = Matrix3x2.CreateRotation(chain.angle * MathF.PI / 180) * Matrix3x2.CreateTranslation(chain.at) * head;
            foreach (var picture in chain.pictures)
            {
                parts.Add(new(picture, bone, HeadOrder + chain.order));
                var along = Vector2.TransformNormal(Vector2.UnitX, bone);
                var bend = -MathF.Sign(along.X) * MathF.Min(chain.droop * DroopBend, 25) * MathF.PI / 180;
                bone = Matrix3x2.CreateRotation(bend) * Matrix3x2.CreateTranslation(chain.length, 0) * bone;
            }
        }
        return parts;
    }

    /// <summary>A turn about a joint at <paramref name="at"/>, which hangs the part straight down at 0.</summary>
    private static Matrix3x2 Turn(float degrees, Vector2 at) =>
        Matrix3x2.CreateRotation(degrees * MathF.PI / 180) * Matrix3x2.CreateTranslation(at);

    /// <summary>
    /// One svg of the parts in drawing order. Each part keeps its own picture's coordinates, placed by its matrix turned
    /// from world units, y up, to art units, y down.
    /// </summary>
    private static XElement Draw(HeroSkin skin, List<Placed> parts)
    {
        var flip = Matrix3x2.CreateScale(1, -1);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var pictures = new List<XElement>();
        foreach (var part in parts.OrderBy(part => part.Order))
        {
            var sprite = Art.Get($"heroes/{skin.sheet}#{part.Picture}");
            var at = Matrix3x2.CreateScale(1 / Sprite.UnitsPerWorldUnit) * part.At * Matrix3x2.CreateScale(Sprite.UnitsPerWorldUnit);
            var bounds = sprite.Bounds;
            foreach (var corner in (Vector2[])[bounds.Min, bounds.Max, new(bounds.X, bounds.Max.Y), new(bounds.Max.X, bounds.Y)])
            {
                var point = Vector2.Transform(corner, at);
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
            var m = flip * at * flip;
            var nested = XElement.Parse(sprite.ToSvg());
            nested.SetAttributeValue("x", Number(bounds.X));
            nested.SetAttributeValue("y", Number(-bounds.Max.Y));
            pictures.Add(new XElement(Svg + "g",
                new XAttribute("transform", $"matrix({string.Join(' ', new[] { m.M11, m.M12, m.M21, m.M22, m.M31, m.M32 }.Select(Number))})"),
                part.Order < ChestOrder ? new XAttribute("filter", "url(#far)") : null,
                nested));
        }
        const float Margin = 6;
        var (width, height) = (max.X - min.X + 2 * Margin, max.Y - min.Y + 2 * Margin);
        return new XElement(Svg + "svg",
            new XAttribute("viewBox", string.Join(' ', new[] { min.X - Margin, -max.Y - Margin, width, height }.Select(Number))),
            new XElement(Svg + "defs", new XElement(Svg + "filter", new XAttribute("id", "far"),
                new XElement(Svg + "feColorMatrix", new XAttribute("type", "matrix"), new XAttribute("values", FarShade)))),
            pictures);
    }

    /// <summary>Paints every filled and stroked shape in one dark colour, so that only the outline of the hero shows.</summary>
    private static XElement Silhouette(XElement picture)
    {
        foreach (var element in picture.DescendantsAndSelf())
        {
            foreach (var name in (string[])["fill", "stroke"])
            {
                if ((string?)element.Attribute(name) is { } paint && paint != "none")
                    element.SetAttributeValue(name, LockedShade);
            }
            element.Attribute("stroke-opacity")?.Remove();
            element.Attribute("fill-opacity")?.Remove();
        }
        return picture;
    }

    private static string Number(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
