using Brawlvane.Combat;
using Brawlvane.Engine.UI;
using Brawlvane.Progression;

namespace Brawlvane.Match;

/// <summary>Puts a hero's fixed headgear on a picture of its head, and fits the whole into a box.</summary>
public static class HeroPortrait
{
    private const string GearName = "Gear";

    /// <summary>Sizes <paramref name="face"/> for its sprite; a hero's hat, hair or helmet go on top of it.</summary>
    public static void Fit(Image face, Vector2 box, HeroType? hero)
    {
        foreach (var old in face.Owner.Children.ToArray().Where(child => child.Name == GearName))
            old.Destroy();
        if (face.Sprite is not { } head)
            return;

        var skin = hero is { } shown ? HeroSkin.Of(shown) : null;
        var pieces = skin?.pieces.Select(piece =>
        {
            var sprite = Art.Get($"heroes/{skin.sheet}#{piece.picture}");
            var bounds = sprite.Bounds;
            return (sprite, bounds: bounds with { X = bounds.X + piece.at.X * 100, Y = bounds.Y + piece.at.Y * 100 });
        }).ToArray() ?? [];

        var whole = pieces.Aggregate(head.Bounds, (all, piece) => Union(all, piece.bounds));
        var scale = MathF.Min(box.X / whole.Width, box.Y / whole.Height);
        var headCentre = (head.Bounds.Center - whole.Center) * scale;
        face.KeepAspect = false;
        face.Sized(head.Bounds.Width * scale, head.Bounds.Height * scale).At(headCentre.X, headCentre.Y);
        foreach (var (sprite, bounds) in pieces)
        {
            var at = (bounds.Center - head.Bounds.Center) * scale;
            var piece = Image.Create(GearName, sprite).Sized(bounds.Width * scale, bounds.Height * scale).At(at.X, at.Y);
            piece.CatchesPointer = false;
            piece.In(face);
        }
    }

    private static Rect Union(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
