using Brawlvane.Combat;
using Flopnik.HealthSystem;

namespace Brawlvane.Match;

/// <summary>
/// The hazard of sudden death: a band of spikes that rises from the floor and keeps hurting whoever it reaches, so that
/// a round that the clock gave up on still ends.
/// </summary>
public sealed class SuddenDeath : Component
{
    /// <summary>Rise in world units a second, and the highest that the spikes' tips reach.</summary>
    public float speed = 0.45f;
    public float top = 14;

    /// <summary>Damage of each bite, and seconds between the bites that one fighter takes.</summary>
    public float damage = 12;
    public float biteInterval = 0.5f;

    /// <summary>How much bigger than its art the band is drawn, so that the spikes read at fight size.</summary>
    private const float Scale = 1.6f;

    /// <summary>Height of the band's spiked top over its own origin.</summary>
    public const float TipHeight = 0.5f * Scale;

    private readonly Dictionary<FighterBody, float> lastBite = [];

    public static SceneObject Build(ArenaFile arena)
    {
        var root = new SceneObject("SuddenDeath") { Transform = { Position = new(0, -TipHeight) } };
        var sprite = Art.Get("ui/results#doom");
        var tile = sprite.Bounds.Width / Sprite.UnitsPerWorldUnit * Scale;
        var rows = (int)MathF.Ceiling(arena.wallHeight / (0.8f * Scale));
        for (var x = -arena.width / 2 - tile; x < arena.width / 2 + tile; x += tile)
        {
            new SceneObject("Spikes", root) { Transform = { LocalPosition = new(x, 0), LocalScale = new(Scale) } }
                .Add(new SpriteRenderer { sprite = sprite, sortingLayer = 6 });
            for (var row = 1; row < rows; row++)
            {
                var at = new Vector2(x, -(0.2f + row * 0.8f) * Scale);
                new SceneObject("Fill", root) { Transform = { LocalPosition = at, LocalScale = new(Scale * 1.01f) } }
                    .Add(new SpriteRenderer { sprite = Art.Get("ui/results#doom-fill"), sortingLayer = 6 });
            }
        }
        root.Add(new SuddenDeath { top = Math.Min(arena.wallHeight * 0.5f, 14) });
        root.Active = false;
        return root;
    }

    protected override void OnEnable() => Owner.Transform.Position = new(0, -TipHeight);

    protected override void OnPhysicsStep()
    {
        var y = Math.Min(Owner.Transform.Position.Y + speed * Time.StepLength, top);
        Owner.Transform.Position = new(0, y);
        var reach = y + TipHeight * 0.5f;
        foreach (var fighter in Scenes.FindAll<FighterBody>())
        {
            if (fighter.health <= 0 || fighter.Owner.Transform.Position.Y - MultiplayerManager.ChestHeight > reach)
                continue;
            if (lastBite.TryGetValue(fighter, out var last) && Time.Now - last < biteInterval)
                continue;
            lastBite[fighter] = Time.Now;
            Health.DeliverHit(fighter.Owner, null, null, damage, 0);
        }
    }
}
