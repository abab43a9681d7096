using Brawlvane.Combat;
using Brawlvane.Core;
using Brawlvane.Engine.Physics;
using Brawlvane.Progression;
using Person;

namespace Brawlvane.Workbench;

/// <summary>The heroes that have their own look, side by side on a floor, to judge them by at fight size.</summary>
internal static class HeroLineUp
{
    private const float Spacing = 7.5f;

    /// <summary>Builds the line-up; <paramref name="pose"/> steers each fighter once it stands.</summary>
    public static void Build(Action<Player>? pose = null)
    {
        Layers.Install(LayerTable.Current);
        new SceneObject("Camera") { Transform = { Position = new(0, 5) } }.Add(new Camera { size = 9 });
        Kit.Screen("Backdrop").BehindWorld = true;
        new SceneObject("Floor") { Transform = { Position = new(0, -1) }, Layer = Layers.Ground }
            .Add(new BoxShape { Size = new(200, 2) });

        var heroes = HeroSkin.Drawn.Keys.ToArray();
        for (var i = 0; i < heroes.Length; i++)
        {
            var fighter = HeroRig.Build(heroes[i]);
            fighter.Transform.Position = new((i - (heroes.Length - 1) / 2f) * Spacing, 4);
            fighter.Require<Player>().inputManager.Enabled = false;
            fighter.Add(new Poser { pose = pose });
        }
    }

    private sealed class Poser : Component
    {
        public Action<Player>? pose;

        protected override void OnStart() => pose?.Invoke(Owner.Require<Player>());
    }
}
