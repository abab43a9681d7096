/*
 * Build sets up the camera, a backdrop drawn behind the world, a jointed figure with a particle
 * fountain on either side, and last the widgets. The figure and both fountains take their place
 * from stage, so changing that one point moves them together.
 */
using Brawlvane.Core;
using Brawlvane.Engine.Animation;

namespace Brawlvane.Workbench;

/// <summary>The widget kit, particles and a jointed figure on one screen, to judge the engine's drawing by.</summary>
internal static class ShowcaseScene
{
    private static readonly Vector2 stage = new(7, -5);

    public static void Build()
    {
        new SceneObject("Camera").Add(new Camera { size = 9 });
        Kit.Screen("Backdrop").BehindWorld = true;
        JointedFigure.Build(stage);
        Fountain("star", Color.Hex("#FFD23F"), Blend.Normal, -2.2f);
        Fountain("glow", Color.Hex("#4FE3FF"), Blend.Additive, 2.2f);
        ShowcaseWidgets.Build();
    }

    /// <summary>
    /// Offset shifts only x: -2.2 and 2.2 put the emitters at x 4.8 and 9.2, both at y -5.
    /// </summary>
    private static void Fountain(string shape, Color color, Blend blend, float offset) =>
        new SceneObject("Fountain") { Transform = { Position = stage + new Vector2(offset, 0) } }.Add(new ParticleEmitter
        {
            sprite = Art.Get($"fx/particles#{shape}"),
            color = color,
            blend = blend,
            sortingLayer = -1,
            loops = true,
            rate = 18,
            direction = new(80, 100),
            speed = new(6, 9),
            acceleration = new(0, -7),
            size = new(0.4f, 0.9f),
            spin = new(-180, 180),
            alphaOverLife = Curve.Through(1, 1, 0),
        });
}
