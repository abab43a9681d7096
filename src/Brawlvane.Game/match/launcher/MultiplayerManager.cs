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

    /// <summary>Raised once the local fighter exists, at the end of the arena's start.</summary>
    public static event Action instantiating
    {
        add => instantiatingListeners.Value += value;
        remove => instantiatingListeners.Value -= value;
    }

    public void Construct(InputSelector selector) => this.selector = selector;

    // TODO: online, spawn through the room at the left point for the master and the right one for the other client;
    // the start countdown, StartGame and the match flags; bots in place of the practice target.
    protected override void OnStart()
    {
        var local = Spawn("Player", points.leftSpawn.Position, Layers.Body, TargetType.Player);
        Person.Player.LocalPlayerInstance = local.Owner;
        selector?.pl = local;
        var target = Spawn("Target", points.rightSpawn.Position, Layers.EnemyBody, TargetType.Bot);
        target.inputManager.disableControls = true;
        instantiatingListeners.Value?.Invoke();
    }

    protected override void OnDestroy() => instantiatingListeners.Value = null;

    // TODO: build the chosen hero from its rig once there is one; until then a box stands in for the body.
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
        root.Wake();
        if (type == TargetType.Player)
            Scenes.Find<CameraGroupSetup>()?.SetCameraPosition(root.Transform);
        Scenes.Find<HealthDamageManager>()?.SetPlayerUI(root.Require<Target>());
        return player;
    }
}
