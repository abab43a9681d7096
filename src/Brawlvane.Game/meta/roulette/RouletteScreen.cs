using Brawlvane.Engine.UI;
using Brawlvane.Meta;
using GiftsTransitions;

namespace Flopnik.Roulette;

/// <summary>
/// Builds the roulette in the menu's panels: a window on the strip of prize cards with the pointer over its middle,
/// and the prize banner that grows over it once the strip stops.
/// </summary>
public static class RouletteScreen
{
    /// <summary>Cards on the strip; the wheel stops on the second-to-last.</summary>
    public const int Cards = 32;

    private const float CardWidth = 200, Spacing = 224;

    private static readonly string[] TrailingFaces = ["ui/icons#energy", "ui/icons#soul", "ui/icons#coin"];

    public static GiftsUITransitions BuildInMenu(MenuLayout layout, Button button)
    {
        var table = RouletteTable.Read();
        var strip = UiRect.Create("Strip").Sized(CardWidth, 260);
        for (var i = 0; i < Cards; i++)
        {
            var face = Kit.Picture($"Face{i}", "ui/icons#coin").Sized(130, 130);
            table.allCards.Add(face);
            var card = Kit.Picture($"Card{i}", "ui/frames#card").Sized(CardWidth, 240).At(i * Spacing, 0).With(face);
            strip.With(card);
        }
        // Beyond the last card the window would stand half empty when the strip stops; a few more cards fill it. The
        // table paints only its own cards, so these keep their faces.
        foreach (var (face, i) in TrailingFaces.Select((face, i) => (face, Cards + i)))
            strip.With(Kit.Picture($"Card{i}", "ui/frames#card").Sized(CardWidth, 240).At(i * Spacing, 0).With(Kit.Picture($"Face{i}", face).Sized(130, 130)));
        var window = Image.Create("Window", Art.Get("ui/frames#well")).Sized(1320, 300).At(0, 40).With(strip);
        window.Owner.Add(new Clip());
        var pointer = Kit.Picture("Pointer", "ui/icons#play").Sized(72, 72).At(0, 222);
        pointer.Transform.Rotation = -90;
        var title = Kit.Title("LUCKY SPIN").At(Anchor.Top, 0, -90);

        // Behind the prize, rays that turn slowly while the prize shows.
        var rays = Kit.Picture("Wheel", "ui/results#aura-win").Sized(1300, 1300);
        var glow = Kit.Picture("WinEffect", "ui/store#glow").Sized(900, 900).At(0, 0);
        var effect = UiRect.Create("WinEffects").Sized(900, 900).With(rays, glow);
        rays.Owner.Add(new RouletteWheel { wheel = rays });
        var banner = Prize(out var coin1, out var coin2, out var souls, out var blood, out var hero, out var second, out var first, out var claim, out var claimTwice);
        var plane = Kit.Popup("Roulette", window).With(pointer, title, effect, banner);
        (plane.Owner.Active, banner.Owner.Active, effect.Owner.Active) = (false, false, false);
        layout.panels.With(plane);

        var roulette = plane.Owner.Add(new Roulette
        {
            table = table,
            strip = strip.Owner.Add(new LayoutTween()),
            cardSpacing = Spacing,
            winEffect = effect.Owner,
            winCharacter = hero.Owner.Add(new WinCharacter { parent = hero, height = 280 }),
            prizeBanner = banner.Owner.Add(new LayoutTween()),
            title = title.Owner,
            coin1 = coin1,
            coin2 = coin2,
            souls = souls,
            blood = blood,
            prizeAmountText = first,
            prizeAmountTextSecond = second,
            claimButton = claim,
            claimXTwoButton = claimTwice,
        });
        var wait = Kit.Caption("", 30).Sized(180, 44);
        var named = Kit.Caption("FREE SPIN", 26).Sized(180, 36).At(Anchor.Bottom, 0, -40);
        var holder = Kit.Picture("FreeSpinWait", "ui/frames#pill").Sized(180, 64).At(Anchor.Top, 0, -30).With(wait, named);
        holder.Owner.Active = false;
        var clock = Kit.Picture(Icon.Clock, 52);
        clock.Owner.Add(new Brawlvane.Combat.Pulse { amount = 0.1f, rate = 1 });
        var connecting = Kit.Caption("CONNECTING", 26).Sized(180, 36).At(Anchor.Bottom, 0, -40);
        var offline = Kit.Picture("FreeSpinOffline", "ui/frames#pill").Sized(180, 64).At(Anchor.Top, 0, -30).With(clock, connecting);
        offline.Owner.Active = false;
        button.Owner.Parent!.Require<UiRect>().With(holder, offline);
        var gifts = new SceneObject("FreeSpin", layout.panels.Owner).Add(new GiftsUITransitions
        {
            times = RouletteTimes.Read(),
            roulette = roulette,
            slidePlane = plane.Owner,
            rouletteButton = button,
            timer = wait,
            rouletteTimerHolder = holder.Owner,
            ConnectionAnimation = offline.Owner,
        });
        button.Owner.Active = false;
        roulette.transitions = gifts;
        return gifts;
    }

    private static Image Prize(out SceneObject coin1, out SceneObject coin2, out SceneObject souls, out SceneObject blood,
        out UiRect hero, out Label second, out Label first, out Button claim, out Button claimTwice)
    {
        var pictures = UiRect.Create("Prize").Sized(600, 300);
        hero = UiRect.Create("HeroFigure").Sized(220, 220).At(0, 30).In(pictures);
        coin1 = Kit.Picture("SmallCoins", "ui/icons#coin").Sized(180, 180).At(0, 40).In(pictures).Owner;
        coin2 = Kit.Picture("LargeCoins", "ui/icons#coin").Sized(240, 240).At(0, 30).In(pictures).Owner;
        souls = Kit.Picture("Souls", "ui/icons#soul").Sized(220, 220).At(0, 30).In(pictures).Owner;
        blood = Kit.Picture("Energy", "ui/icons#energy").Sized(220, 220).At(0, 30).In(pictures).Owner;
        // The amount stands on the foot of the prize's picture, so that a prize without one leaves no empty line.
        second = Kit.Caption("", 96, Palette.Gold).Sized(600, 110).At(Anchor.Bottom, 0, 0).In(pictures);
        first = Kit.Text("", 44).Sized(760, 60);
        claim = Kit.Button("Claim", "CLAIM", Look.Primary).Sized(300, 110);
        claimTwice = Kit.Button("ClaimTwice", "CLAIM x2", Look.Secondary, Icon.Play).Sized(340, 110);
        // The claim clicks as it pays.
        claim.Feedback = claimTwice.Feedback = null;
        return Kit.Panel("PrizeBanner", Kit.Title("YOU WON!"), pictures, first, Kit.Row(claimTwice, claim));
    }
}
