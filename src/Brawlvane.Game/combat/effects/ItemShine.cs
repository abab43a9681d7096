using Brawlvane.Engine.Animation;

namespace Brawlvane.Combat;

/// <summary>
/// The halo and twinkles that mark a gun or pickup lying free, so that it stands out from any scenery. Sizes are in world
/// units; the halo's particles take a size between the two of <see cref="HaloSize"/>.
/// </summary>
public readonly record struct ItemShine(Sprite Halo, Color Glow, Vector2 HaloSize, float HaloRate, Color Twinkle,
    float TwinkleRate, Vector2 TwinkleArea)
{
    /// <summary>Adds the shine at <paramref name="at"/> on <paramref name="item"/>; the returned halo stops when taken.</summary>
    /// <param name="order">The item's own drawing order: the halo goes behind it and the twinkles before it.</param>
    public ParticleEmitter On(SceneObject item, Vector2 at, int order)
    {
        var shine = new SceneObject("Glow", item) { Transform = { LocalPosition = at } };
        var halo = shine.Add(new ParticleEmitter
        {
            sprite = Halo,
            loops = true,
            followsObject = true,
            rate = HaloRate,
            burst = 2,
            lifetime = new(0.8f, 1.1f),
            size = new(HaloSize.X, HaloSize.Y),
            color = Glow,
            alphaOverLife = Curve.Through(0, 1, 0),
            sortingOrder = order - 1,
        });
        new SceneObject("Twinkles", shine).Add(new ParticleEmitter
        {
            sprite = Art.Get("guns/guns#twinkle"),
            loops = true,
            followsObject = true,
            rate = TwinkleRate,
            color = Twinkle,
            area = TwinkleArea,
            lifetime = new(0.4f, 0.7f),
            size = new(0.18f, 0.32f),
            spin = new(-90, 90),
            sizeOverLife = Curve.Through(0, 1, 0),
            sortingOrder = order + 1,
        });
        return halo;
    }
}
