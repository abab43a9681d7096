using Brawlvane.Engine.Animation;

namespace Brawlvane.Core;

/// <summary>Twinkles groups of stars, each of which shares a material. The three arrays run in parallel.</summary>
public sealed class StarsMaterialAnimator : Component
{
    public Material[] mat = [];
    /// <summary>Opacity over curve time.</summary>
    public required Curve curve;
    /// <summary>Curve time per second.</summary>
    public float[] timeMod = [];
    /// <summary>Seconds from the app's start until a group twinkles.</summary>
    public float[] delay = [];

    protected override void OnFrame()
    {
        for (var i = 0; i < mat.Length; i++)
        {
            if (Time.Now > delay[i])
                mat[i].color = Color.White.WithAlpha(curve.Evaluate((Time.Now - delay[i]) * timeMod[i]));
        }
    }

    protected override void OnDisable() => Array.ForEach(mat, material => material.color = Color.White);
}
