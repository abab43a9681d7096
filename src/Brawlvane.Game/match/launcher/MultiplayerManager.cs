using Brawlvane.Combat;
using Brawlvane.Core;
using Brawlvane.Progression;
using Flopnik.Settings;
using Flopnik.Targets;

namespace Brawlvane.Match;

/// <summary>Puts the fighters into the arena and starts the match.</summary>
public sealed class MultiplayerManager : Component
{
    /// <summary>How high a standing fighter's chest is above its feet.</summary>
    public const float ChestHeight = 4;

    /// <summary>Who stands across the arena to be practised on.</summary>
    public const HeroType PracticeHero = HeroType.Robot;

    private static readonly RunLocal<Action> instantiatingListeners = new();

    public required ArenaPoints points;

    /// <summary>While it is active in the scene the touch controls ignore every touch.</summary>
    public required SceneObject inputBlocker;

    public InputSelector? selector;
    public GameplayBools gpBools = new();

    /// <summary>Raised once the local fighter exists, at the end of the arena's start.</summary>
    public static event Action instantiating
    {
        add => instantiatingListeners.Value += value;
        remove => instantiatingListeners.Value -= value;
    }

    public void Construct(InputSelector selector, GameplayBools bools) => (this.selector, gpBools) = (selector, bools);

    /// <summary>The fight begins on this client: hazards move and items start to drop.</summary>
    public void StartGame()
    {
        gpBools.startSpawn = gpBools.gunSpawnerStart = true;
        StaticSettings.IsGameStarted = true;
    }

    // TODO: online, spawn through the room at the left point for the master and the right one for the other client;
    // the start countdown before StartGame; bots in place of the practice target.
    protected override void OnStart()
    {
        StaticSettings.IsGameStarted = false;
        var local = Spawn(PlayerGlobalSettings.Instance.GetCurrentType(), points.leftSpawn.Position, Layers.Body, TargetType.Player);
        Person.Player.LocalPlayerInstance = local.Owner;
        selector?.pl = local;
        // In a bot match the arena's bot spawner brings the opponents.
        if (!StaticSettings.IsThisGameThisBot)
            SpawnTarget(points.rightSpawn.Position);
        instantiatingListeners.Value?.Invoke();
        StartGame();
    }

    /// <summary>A fighter that stands still to be practised on; it counts as the opposing side.</summary>
    public Person.Player SpawnTarget(Vector2 at)
    {
        var target = Spawn(PracticeHero, at, Layers.EnemyBody, TargetType.Bot);
        target.inputManager.disableControls = true;
        return target;
    }

    protected override void OnDestroy() => instantiatingListeners.Value = null;

    /// <summary>The marker over the fighter's head; a bot's stays hidden.</summary>
    private static void AddMark(SceneObject fighter, TargetType type)
    {
        if (fighter.GetInChildren<Mark>(includeInactive: true) is not null)
            return;
        var marker = new SceneObject("Mark", fighter);
        var look = marker.Add(new SpriteRenderer { sprite = Art.Get("hud/hud#mark"), sortingLayer = 4 });
        marker.Add(new Mark { target = fighter.Transform, look = look });
        marker.Active = type != TargetType.Bot;
    }

    /// <summary>Builds a hero's fighter on a side of the fight, its chest a standing height above the point.</summary>
    private static Person.Player Spawn(HeroType hero, Vector2 at, int layer, TargetType type)
    {
        var root = HeroRig.Build(hero);
        root.Require<Target>().type = type;
        HeroRig.SetLayer(root, layer);
        root.Transform.Position = at + new Vector2(0, ChestHeight);
        AddMark(root, type);
        var player = root.Require<Person.Player>();
        player.UIImage ??= Art.Get($"heroes/{HeroSkin.Of(hero).sheet}#head");
        root.Wake();
        return player;
    }
}
