using Brawlvane.Engine.Animation;
using Brawlvane.Engine.UI;
using Brawlvane.Match;
using Managers;

namespace Brawlvane.Combat;

/// <summary>Builds every arena from its file: scenery, solid ground, the fight's referee, camera, pools and HUD.</summary>
public static class ArenaBuilder
{
    /// <summary>The tag of walls that a fighter can jump off.</summary>
    public const string WallTag = Person.Helpers.ChildCollision.platSide;

    public const float WallThickness = 4;

    /// <summary>World units by which the walls reach past the top of the tallest view of the whole arena.</summary>
    private const float WallAboveView = 4;
    private const float FloorDepth = 8;
    private const float TrimHeight = 1.2f;

    /// <summary>How a floating prop swings: once to each side and back, over and over.</summary>
    private static readonly Curve Sway =
        new(new(0, 0, MathF.Tau), new(0.25f, 1), new(0.5f, 0, -MathF.Tau), new(0.75f, -1), new(1, 0, MathF.Tau)) { Loops = true };

    /// <summary>The scene builder of the arena whose file is named after <paramref name="scene"/>.</summary>
    public static Action Scene(string scene) => () => Build(ArenaFile.Read(FileName(scene)), scene);

    /// <summary>The same, with <paramref name="extra"/> adding the scene's own pieces to what every fight needs.</summary>
    public static Action Scene(string scene, Action<ArenaScene> extra) => () => extra(Build(ArenaFile.Read(FileName(scene)), scene));

    /// <summary>A scene under a name of its own, built on the layout of the arena called <paramref name="layout"/>.</summary>
    public static ArenaScene Build(string scene, string layout)
    {
        if (!scene.StartsWith(layout.Split(' ')[0], StringComparison.Ordinal))
            throw new ContentException(Content.Path($"arenas/{FileName(layout)}.json"), $"scene \"{scene}\" must start with the layout's theme");
        return Build(ArenaFile.Read(FileName(layout)), layout);
    }

    /// <summary>"City Rooftops" is in content/arenas/city-rooftops.json.</summary>
    public static string FileName(string scene) => scene.ToLowerInvariant().Replace(' ', '-');

    public static ArenaScene Build(ArenaFile arena, string scene)
    {
        if (arena.scene != scene)
            throw new ContentException(Content.Path($"arenas/{FileName(scene)}.json"), $"key \"scene\" should be \"{scene}\"");
        var bounds = new Rect(-arena.width / 2 - WallThickness / 2, arena.bounds.bottom,
            arena.width + WallThickness, arena.bounds.top - arena.bounds.bottom);
        var marks = new SceneObject("Bounds");
        marks.Add(new ArenaBounds { area = bounds });
        // The theme counts toward the achievement of playing in every world.
        marks.Add(new LevelSettingInfo { levelSetting = Enum.Parse<LevelSetting>(arena.theme) });

        var rig = FightCameraRig.Build(arena, bounds);
        Sky(arena);
        Backdrops(arena);
        Ground(arena);
        Props(arena);
        Hazards.Build(arena);
        var points = Points(arena);
        Pools();
        var hud = FightHud.Build();
        EmotePanel.Build(hud.canvas);
        var controls = TouchControls.Build();
        var (results, referee, spawner) = Referee(rig, hud, controls, points, arena);
        Bots.BotArena.Build(arena, points);
        Meta.SidePanels.BuildInArena();
        return new ArenaScene(arena, rig, hud, controls, points, results, referee, spawner);
    }

    private static void Sky(ArenaFile arena)
    {
        var sky = Kit.Picture("Sky", $"arenas/{arena.theme}#sky");
        sky.Owner.Add(new CoverScreen { pictureSize = sky.Rect.Size });
        var canvas = Canvas.Create("Sky", sortOrder: -100).With(sky);
        (canvas.BehindWorld, canvas.TakesInput) = (true, false);
    }

    /// <summary>Each backdrop repeats across a little more than the widest view, so that its ends never show.</summary>
    private static void Backdrops(ArenaFile arena)
    {
        var root = new SceneObject("Backdrops");
        for (var i = 0; i < arena.backdrops.Count; i++)
        {
            var backdrop = arena.backdrops[i];
            var sprite = Art.Get($"arenas/{arena.theme}#{backdrop.art}");
            var layer = new SceneObject(backdrop.art, root) { Transform = { LocalPosition = new(0, backdrop.y) } };
            var width = sprite.Bounds.Width / Sprite.UnitsPerWorldUnit;
            layer.Add(new Parallax { depth = backdrop.depth, drift = backdrop.drift, repeat = width });
            var tint = Color.Lerp(Color.White, arena.sky, backdrop.haze);
            var reach = arena.width * 1.5f;
            for (var x = -reach - width; x < reach; x += width)
            {
                new SceneObject("Tile", layer) { Transform = { LocalPosition = new(x, 0) } }
                    .Add(new SpriteRenderer { sprite = sprite, color = tint, sortingLayer = -20 + i });
            }
        }
    }

    private static void Ground(ArenaFile arena)
    {
        var root = new SceneObject("Ground");
        var half = arena.width / 2;
        Solid(root, "Floor", new(0, -FloorDepth / 2), new(arena.width + 2 * WallThickness, FloorDepth), "");
        // The roof runs on past the walls, so that no view of any shape sees it end.
        Tiles(root, arena.theme, "floor", -arena.width, arena.width, 0, order: 2);
        // The walls stand their height and then run on up out of the highest view, the whole arena at 4:3 with the HUD's
        // strip above it, so that the arena's sides never stop short against the sky.
        var height = MathF.Max(arena.wallHeight, arena.bounds.bottom + (arena.width + WallThickness) * 0.75f + WallAboveView);
        foreach (var side in (int[])[-1, 1])
        {
            var x = side * (half + WallThickness / 2);
            var wall = Solid(root, side < 0 ? "WallLeft" : "WallRight", new(x, height / 2), new(WallThickness, height), WallTag);
            Column(wall, arena.theme, height, side);
        }
        foreach (var platform in arena.platforms)
        {
            var ledge = Solid(root, "Platform", new(platform.x, platform.y - TrimHeight / 2), new(platform.width, TrimHeight), "");
            Tiles(ledge, arena.theme, "ledge", -platform.width / 2, platform.width / 2, TrimHeight / 2, order: 1);
        }
    }

    private static SceneObject Solid(SceneObject parent, string name, Vector2 centre, Vector2 size, string tag)
    {
        var solid = new SceneObject(name, parent) { Transform = { Position = centre }, Tag = tag, Layer = Layers.Ground };
        solid.Add(new BoxShape { Size = size });
        return solid;
    }

    /// <summary>Lays a theme's trim from <paramref name="left"/> to <paramref name="right"/>: caps at the ends, tiles between.</summary>
    private static void Tiles(SceneObject parent, string theme, string trim, float left, float right, float top, int order)
    {
        var middle = Art.Get($"arenas/{theme}#{trim}");
        var cap = Art.Get($"arenas/{theme}#{trim}-end");
        var tile = middle.Bounds.Width / Sprite.UnitsPerWorldUnit;
        var capWidth = cap.Bounds.Width / Sprite.UnitsPerWorldUnit;
        var inner = right - left - 2 * capWidth;
        var count = Math.Max(1, (int)MathF.Round(inner / tile));
        var stretch = inner / (count * tile);
        for (var i = 0; i < count; i++)
        {
            var x = left + capWidth + (i + 0.5f) * tile * stretch;
            Trim(parent, middle, new(x, top), new(stretch, 1), order);
        }
        Trim(parent, cap, new(left + capWidth / 2, top), new(1, 1), order + 1);
        Trim(parent, cap, new(right - capWidth / 2, top), new(-1, 1), order + 1);
    }

    private static void Trim(SceneObject parent, Sprite sprite, Vector2 at, Vector2 scale, int order)
    {
        var piece = new SceneObject("Trim", parent);
        piece.Transform.LocalPosition = at;
        piece.Transform.LocalScale = scale;
        piece.Add(new SpriteRenderer { sprite = sprite, sortingOrder = order });
    }

    /// <summary>A wall drawn as stacked blocks from the floor up, facing into the arena.</summary>
    private static void Column(SceneObject wall, string theme, float height, int side)
    {
        var block = Art.Get($"arenas/{theme}#wall");
        var step = block.Bounds.Height / Sprite.UnitsPerWorldUnit;
        for (var y = 0f; y < height; y += step)
            Trim(wall, block, new(0, y - height / 2), new(-side, 1), order: 3);
    }

    private static void Props(ArenaFile arena)
    {
        var root = new SceneObject("Props");
        foreach (var prop in arena.props)
        {
            var piece = new SceneObject(prop.art, root) { Transform = { Position = new(prop.x, prop.y) } };
            piece.Transform.LocalScale = new(prop.mirrored ? -1 : 1, 1);
            // A floating prop drifts through the scenery, in front of the backdrops and behind what can be touched.
            var layer = prop.rise > 0 ? -16 : prop.inFront ? 5 : -1;
            piece.Add(new SpriteRenderer { sprite = Art.Get($"arenas/{arena.theme}#{prop.art}"), sortingLayer = layer });
            if (prop.rise > 0)
                piece.Add(new LightsRotation
                {
                    rotCurve = Sway,
                    timeMod = 0.25f,
                    curveMod = 8,
                    horCurveMod = 0.7f,
                    verSpeed = 1.1f,
                    maxY = prop.rise,
                });
            if (prop.spin == 0)
                continue;
            var part = new SceneObject("Spin", piece) { Transform = { LocalPosition = prop.spinAt } };
            part.Add(new SpriteRenderer { sprite = Art.Get($"arenas/{arena.theme}#{prop.art}-spin"), sortingLayer = layer, sortingOrder = 1 });
            part.Add(new Rotator { rotSpeed = prop.spin });
        }
    }

    private static ArenaPoints Points(ArenaFile arena)
    {
        var root = new SceneObject("Points");
        var left = new SceneObject("SpawnLeft", root) { Transform = { Position = arena.spawns.left } };
        var right = new SceneObject("SpawnRight", root) { Transform = { Position = arena.spawns.right } };
        var points = root.Add(new ArenaPoints { leftSpawn = left.Transform, rightSpawn = right.Transform });
        foreach (var drop in arena.items)
        {
            var spawner = ItemSpawners.Build("ItemSpawner", new(drop.x, drop.y), drop.width > 0 ? new(drop.width, 1) : default);
            spawner.SetParent(root);
            points.items.Add(spawner.Transform);
        }
        return points;
    }

    private static void Pools()
    {
        var root = new SceneObject("Pools");
        var pool = root.Add(new ObjectPooler
        {
            pooledObjectParent = new SceneObject("Objects", root),
            BulletParent = new SceneObject("Bullets", root),
        });
        var (bullets, effects) = Projectiles.PoolRows();
        var (hazardShots, hazardThings) = Hazards.PoolRows();
        // The guns and the kits are the room's online, and the pool fills no row after the first of those.
        pool.itemsToPool.AddRange([.. effects, .. hazardThings, .. Pickups.LocalRows(), .. Guns.PoolRows(), .. Pickups.RoomRows()]);
        pool.BulletsToPool.AddRange([.. bullets, .. hazardShots]);
    }

    private static (ResultsHandler, HealthDamageManager, MultiplayerManager) Referee(FightCameraRig rig, FightHud hud,
        TouchControls controls, ArenaPoints points, ArenaFile arena)
    {
        var fight = new SceneObject("Fight");
        fight.Add(new SettingsInstaller());
        // The master's tally of each hit reaches every client through the referee's view.
        fight.Add(new Brawlvane.Engine.Network.NetworkView());
        var referee = fight.Add(new HealthDamageManager
        {
            leftHealth = hud.left,
            rightHealths = hud.right,
            winImage = Art.Get("hud/hud#win"),
            premiumWinImage = Art.Get("hud/hud#win-vip"),
            notWinImage = Art.Get("hud/hud#no-win"),
            premiumNoWinImage = Art.Get("hud/hud#no-win"),
            fillImg = Art.Get("hud/hud#bar-fill"),
            fillBGImg = Art.Get("hud/hud#bar"),
            vipFill = Art.Get("hud/hud#bar-fill"),
            vipFillBG = Art.Get("hud/hud#bar-vip"),
            VipFrameLeft = hud.vipFrame,
            thisMark = Art.Get("hud/hud#mark-local"),
        });
        var results = fight.Add(new ResultsHandler
        {
            hud = hud.canvas,
            controls = controls.canvas,
            verdict = hud.verdict,
            deathCam = rig.death,
        });
        var spawner = fight.Add(new MultiplayerManager { points = points, inputBlocker = new SceneObject("InputBlocker", fight) });
        spawner.inputBlocker.Active = false;
        ResultsScreen.Build(results, spawner, hud, arena);
        if (arena.suddenDeath == "bombs")
        {
            foreach (var spikes in results.suddenDeath)
                spikes.Destroy();
            results.suddenDeath = [Hazards.BombRain(arena)];
        }
        var guard = fight.Add(new TwoPlayerGunFix());
        fight.Add(new ArenaInstaller
        {
            resultsHandler = results,
            healthDamageManager = referee,
            multiplayerManager = spawner,
            faderToLevel = Fader.Build(),
            inputSelector = controls.selector,
            camSetup = rig.group,
            twoPlayerGunFix = guard,
        });
        return (results, referee, spawner);
    }
}

/// <summary>What <see cref="ArenaBuilder"/> made of an arena's file, for scenes that add pieces of their own.</summary>
public sealed record ArenaScene(
    ArenaFile file,
    FightCameraRig rig,
    FightHud hud,
    TouchControls controls,
    ArenaPoints points,
    ResultsHandler results,
    HealthDamageManager referee,
    MultiplayerManager spawner);
