using Brawlvane.Combat;
using Brawlvane.Core;
using Brawlvane.Engine.Physics;
using Flopnik.Targets;
using Managers;

namespace Brawlvane.Match;

/// <summary>Puts the fighters into the arena and starts the match.</summary>
public sealed class MultiplayerManager : Component
{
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
    public void StartGame() => gpBools.startSpawn = gpBools.gunSpawnerStart = true;

    // TODO: online, spawn through the room at the left point for the master and the right one for the other client;
    // the start countdown before StartGame; bots in place of the practice target.
    protected override void OnStart()
    {
        var local = Spawn("Player", points.leftSpawn.Position, Layers.Body, TargetType.Player);
        Person.Player.LocalPlayerInstance = local.Owner;
        selector?.pl = local;
        SpawnTarget(points.rightSpawn.Position);
        instantiatingListeners.Value?.Invoke();
        StartGame();
    }

    /// <summary>A fighter that stands still to be practised on; it counts as the opposing side.</summary>
    public Person.Player SpawnTarget(Vector2 at)
    {
        var target = Spawn("Target", at, Layers.EnemyBody, TargetType.Bot);
        target.inputManager.disableControls = true;
        return target;
    }

    protected override void OnDestroy() => instantiatingListeners.Value = null;

    // TODO: build the chosen hero from its rig once there is one; until then a box stands in for the body.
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

    private static Person.Player Spawn(string name, Vector2 at, int layer, TargetType type)
    {
        var root = new SceneObject(name) { Transform = { Position = at + new Vector2(0, 4) }, Layer = layer };
        var body = root.Add(new RigidBody { Mass = 5, FreezeRotation = true });
        root.Add(new BoxShape { Size = new(1.6f, 6), Offset = new(0, -1), Friction = 0.6f });
        root.Add(new Target { type = type });
        var player = root.Add(new Person.Player
        {
            inputManager = root.Add(new InputManager()),
            gunPos = root.Add(new GunPosition()),
            iBalance = { chestRb = body },
        });
        AddMark(root, type);
        root.Wake();
        if (type == TargetType.Player)
            Scenes.Find<CameraGroupSetup>()?.SetCameraPosition(root.Transform);
        Scenes.Find<HealthDamageManager>()?.SetPlayerUI(root.Require<Target>());
        return player;
    }
}
