using Brawlvane.Engine.Animation;
using Brawlvane.Engine.UI;

namespace Brawlvane.Progression;

/// <summary>Builds the balances of a screen: coins and souls, each counter with its wallet and its plate's sparkle.</summary>
public static class WalletBar
{
    /// <summary>Canvas units to a unit of the sparkles, which are tuned in world units.</summary>
    private const float SparkleScale = 60;

    public static RowLayout Build(out CoinsHandler coins, out SoulsHandler souls)
    {
        var coinAmount = Kit.Amount(Icon.Coin, out var coinText);
        var soulAmount = Kit.Amount(Icon.Soul, out var soulText);
        coins = coinAmount.Owner.Add(new CoinsHandler { text = coinText, plateEffect = Sparkle(coinAmount, Palette.Gold) });
        souls = soulAmount.Owner.Add(new SoulsHandler { text = soulText, plateEffect = Sparkle(soulAmount, Palette.Cyan) });
        return Kit.Row(coinAmount, soulAmount);
    }

    /// <summary>The burst of stars that a plate gives when its amount grows.</summary>
    public static ParticleEmitter Sparkle(UiRect plate, Color color)
    {
        var holder = new SceneObject("Sparkle", plate.Owner) { Transform = { LocalScale = new(SparkleScale) } };
        return holder.Add(new ParticleEmitter
        {
            sprite = Art.Get("fx/particles#star"),
            playOnEnable = false,
            realTime = true,
            duration = 0.1f,
            burst = 14,
            area = new(3, 0.6f),
            speed = new(1.5f, 4),
            lifetime = new(0.4f, 0.8f),
            size = new(0.25f, 0.5f),
            spin = new(-360, 360),
            drag = 2,
            color = color,
            alphaOverLife = Curve.Through(1, 1, 0),
        });
    }
}
