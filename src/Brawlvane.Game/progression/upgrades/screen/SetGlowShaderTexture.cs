using Brawlvane.Engine.UI;

namespace Brawlvane.Progression;

/// <summary>The glowing copy of an item's picture that pulses behind it on the item panel.</summary>
public sealed class SetGlowShaderTexture : UiElement
{
    /// <summary>Seconds of one pulse, and how much larger than the picture the glow grows.</summary>
    public float period = 1.6f, swell = 0.12f;

    public required Image im;

    public void SetTexture(Sprite? picture) => im.Sprite = picture;

    protected override void OnFrame() =>
        Transform.LocalScale = new(1 + swell * (0.5f + 0.5f * MathF.Sin(Time.RealNow * MathF.Tau / period)));
}
