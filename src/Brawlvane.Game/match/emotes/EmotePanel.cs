using Brawlvane.Engine.Network;
using Brawlvane.Engine.UI;

namespace Brawlvane.Match;

/// <summary>Builds the emote panel under the left health bar and the two bubbles that float over the fighters.</summary>
public static class EmotePanel
{
    /// <summary>The emotes, in the order of their numbers.</summary>
    public static readonly string[] Names = ["laugh", "tease", "cool", "love", "cry", "angry"];

    /// <summary>How much larger the bubble is than its art.</summary>
    private const float BubbleScale = 1.5f;

    private const float Cell = 100, Gap = 10, Columns = 2, Top = -150, Left = 40, OpenerSize = 96;

    /// <summary>How far from the screen's left edge the opener reaches, in canvas units; what shares its row stays clear.</summary>
    public const float OpenerRight = Left + OpenerSize;

    public static Emotes Build(Canvas hud)
    {
        var root = UiRect.Create("Emotes").Fill().In(hud);
        root.Owner.Add(new NetworkView());
        var rows = MathF.Ceiling(Names.Length / Columns);
        var (width, height) = (Columns * Cell + (Columns + 1) * Gap, rows * (Cell + Gap) + Gap);

        // The panel's background grows down from its top edge, under the opener, and its lip follows the bottom.
        var panelTop = Top - OpenerSize - Gap;
        var center = Kit.Picture("Center", "hud/hud#bar").Sized(width, 1).At(Anchor.TopLeft, Left, panelTop)
            .Pivoted(Anchor.BottomLeft).In(root).Owner.Add(new LayoutTween());
        var down = Kit.Picture("Down", "hud/hud#bar").Sized(width, 40).At(Anchor.TopLeft, Left, panelTop + 10)
            .In(root).Owner.Add(new LayoutTween());
        (center.Color, down.Color) = (Color.White.WithAlpha(0), Color.White.WithAlpha(0));

        var left = Bubble("EmoteLeft");
        var right = Bubble("EmoteRight");
        var emotes = root.Owner.Add(new Emotes
        {
            emoteLeft = left.Owner,
            emoteRight = right.Owner,
            leftRend = left.picture,
            rightRend = right.picture,
            iconLeft = left.icon,
            iconRight = right.icon,
            center = center,
            down = down,
            height = height,
        });

        for (var i = 0; i < Names.Length; i++)
        {
            var (column, row) = (i % (int)Columns, i / (int)Columns);
            var art = Art.Get($"hud/emotes#{Names[i]}");
            var image = Image.Create($"Emote {Names[i]}", art).Sized(Cell, Cell)
                .At(Anchor.TopLeft, Left + Gap + column * (Cell + Gap), panelTop - Gap - row * (Cell + Gap)).In(root);
            image.Rect.Pivot = Anchor.TopLeft;
            var trigger = image.Owner.Add(new PointerTrigger { CatchesPointer = false });
            var button = new EmoteButton { im = image, trigger = trigger, icon = art, sl = image.Owner.Add(new LayoutTween()) };
            emotes.buttons.Add(button);
            emotes.AddButton(button, i);
        }

        var opener = Kit.Picture("Emote", "hud/emotes#open").Sized(OpenerSize, OpenerSize).At(Anchor.TopLeft, Left, Top).In(root);
        opener.Rect.Pivot = Anchor.TopLeft;
        opener.Owner.Add(new PointerTrigger()).Pressed += emotes.Toggle;
        return emotes;
    }

    private static (SceneObject Owner, SpriteRenderer picture, EmoteIcon icon) Bubble(string name)
    {
        // The bubble's pieces are scaled up within it, since the bubble's own scale pops it in and out.
        var bubble = new SceneObject(name);
        var back = new SceneObject("Back", bubble);
        back.Add(new SpriteRenderer { sprite = Art.Get("hud/emotes#bubble"), sortingLayer = 4, sortingOrder = 10 });
        back.Transform.LocalScale = new(BubbleScale);
        var face = new SceneObject("Picture", bubble);
        (face.Transform.LocalPosition, face.Transform.LocalScale) = (new(0, 0.06f * BubbleScale), new(BubbleScale));
        var picture = face.Add(new SpriteRenderer { sortingLayer = 4, sortingOrder = 11 });
        var icon = bubble.Add(new EmoteIcon());
        icon.Enabled = false;
        bubble.Active = false;
        return (bubble, picture, icon);
    }
}
