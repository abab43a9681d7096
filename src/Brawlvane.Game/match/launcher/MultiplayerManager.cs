using Brawlvane.Combat;
using Brawlvane.Core;
using Brawlvane.Engine.Network;
using Brawlvane.Engine.UI;
using Brawlvane.Meta;
using Brawlvane.Progression;
using Flopnik.Settings;
using Flopnik.Targets;

namespace Brawlvane.Match;

/// <summary>Puts the fighters into the arena, counts down 3-2-1 and starts the fight.</summary>
public sealed class MultiplayerManager : Component, INetCallbacks
{
    /// <summary>How high a standing fighter's chest is above its feet.</summary>
    public const float ChestHeight = 4;

    /// <summary>Who stands across the arena to be practised on, outside a bot match.</summary>
    public const HeroType PracticeHero = HeroType.Robot;

    /// <summary>A round trip above this many milliseconds shows the high-ping warning.</summary>
    public const int HighPingMs = 300;

    /// <summary>The arena in which the player starts weakened, as that lesson asks.</summary>
    public const string WeakStartScene = "Tutorial_3.2";

    private static readonly RunLocal<Action> instantiatingListeners = new();

    public required ArenaPoints points;

    /// <summary>While it is active in the scene the touch controls ignore every touch.</summary>
    public required SceneObject inputBlocker;

    /// <summary>The high-ping warning.</summary>
    public SceneObject? ping;

    /// <summary>Real seconds that the arena waits for the opponent's fighter to stand.</summary>
    public const float LoadPatience = 30;

    /// <summary>The countdown's digits, and the round clock that hides while they show.</summary>
    public Label? counter;
    public SceneObject? clock;

    /// <summary>The fight starts at once, with no countdown.</summary>
    public bool skipCounter;

    public ResultsHandler? results;

    /// <summary>"Loaded" has come from the first actor, and from the other one.</summary>
    public bool p1Loaded, p2Loaded;

    public InputSelector? selector;
    public GameplayBools gpBools = new();

    private NetworkView? view;
    private bool countingDown, opponentMissed;
    private float arrivedAt;

    /// <summary>Raised once the local fighter exists, at the end of the arena's start.</summary>
    public static event Action instantiating
    {
        add => instantiatingListeners.Value += value;
        remove => instantiatingListeners.Value -= value;
    }

    public void Construct(InputSelector selector, GameplayBools bools) => (this.selector, gpBools) = (selector, bools);

    public void Construct(ResultsHandler results) => this.results = results;

    protected override void OnCreate() => view = Owner.Get<NetworkView>();

    protected override void OnStart()
    {
        var profile = PlayerGlobalSettings.Instance;
        profile.LoadSelectedCharacter();
        var hero = profile.GetCurrentType();
        counter?.Owner.Active = false;
        arrivedAt = Time.RealNow;
        if (Net.InRoom)
        {
            AudioManager.instance?.PlayOneShotUiMixer(AudioManager.instance.audioFiles.waitCharacters);
            inputBlocker.Active = true;
            if (Person.Player.LocalPlayerInstance is null)
            {
                DailyQuestData.Instance.AddStatistic(DailyStatName.charPlayed, hero.ToString());
                SpawnPlayerNetwork(Net.IsMaster ? points.leftSpawn.Position : points.rightSpawn.Position, hero);
            }
            OnPlayerInstantiated();
        }
        else
        {
            StaticSettings.IsGameStarted = false;
            var bodies = Scenes.FindAll<Person.Player>().ToList();
            if (bodies.Count == 0 || (bodies.Count == 1 && bodies[0].Owner.Get<Target>() is { type: TargetType.Bot }))
            {
                var local = Spawn(hero, points.leftSpawn.Position, Layers.Body, TargetType.Player);
                DailyQuestData.Instance.AddStatistic(DailyStatName.charPlayed, hero.ToString());
                Person.Player.LocalPlayerInstance = local.Owner;
                selector?.pl = local;
            }
            if (Scenes.ActiveName == WeakStartScene && Person.Player.LocalPlayerInstance?.Get<Person.Player>() is { } weak)
                weak.health = 10;
            // In a bot match the arena's bot spawner brings the opponents.
            if (!StaticSettings.IsThisGameThisBot)
                SpawnTarget(points.rightSpawn.Position);
            OnPlayerInstantiated();
            if (!skipCounter && !StaticSettings.IsGameStarted)
                inputBlocker.Active = true;
        }
        instantiatingListeners.Value?.Invoke();
    }

    /// <summary>The local fighter made on every client of the room, by its hero's name.</summary>
    public void SpawnPlayerNetwork(Vector2 at, HeroType hero)
    {
        RegisterHeroes();
        if (Net.Instantiate(hero.ToString(), at + new Vector2(0, ChestHeight)) is not { } made)
            return;
        Person.Player.LocalPlayerInstance = made;
        selector?.pl = made.Require<Person.Player>();
    }

    /// <summary>
    /// What may be made on this client in the room: by a member, one fighter of its own (see <see cref="MayMakeFighter"/>);
    /// by the master for the room (actor 0), only what the arena's pool shares with the room, and only so many of each.
    /// </summary>
    public static bool MayMake(int actor, string template) =>
        actor == 0 ? ObjectPooler.instance?.TakesRoomCopy(template) == true : MayMakeFighter(actor, template);

    /// <summary>
    /// What a member may make of its own in the room: one fighter of a hero that the game knows in each arena, as
    /// <see cref="SpawnPlayerNetwork"/> does; everything else the room makes is the master's.
    /// </summary>
    public static bool MayMakeFighter(int actor, string template) =>
        AvatarManager.StringToCharacterType(template) != HeroType.None
        && !Scenes.FindAll<Person.Player>(includeInactive: true)
            .Any(fighter => fighter.Owner.Get<NetworkView>() is { IsDestroyed: false } view && view.OwnerActor == actor);

    public void OnPlayerInstantiated()
    {
        if (Net.InRoom)
            view?.Call(nameof(Loaded), Net.LocalActor);
        else
            StartRoutine(Countdown());
    }

    /// <summary>A member's fighter stands: the master's is the first side, the other member's the second.</summary>
    [RemoteCall(SentBy.Anyone)]
    public void Loaded(int actorID)
    {
        var sender = Net.InRoom ? Net.Sender : actorID;
        GameDebug.Log($"{sender} loaded", true);
        if (sender == (Net.InRoom ? Net.MasterActor : 1))
            p1Loaded = true;
        else
            p2Loaded = true;
        CheckAllPlayers();
    }

    /// <summary>Counts down once, when both sides first stand.</summary>
    public void CheckAllPlayers()
    {
        if (p1Loaded && p2Loaded && !countingDown)
        {
            countingDown = true;
            StartRoutine(Countdown());
        }
    }

    /// <summary>The fight begins on this client: the controls open, the clock runs, hazards move and items drop.</summary>
    [RemoteCall(SentBy.Master)]
    public void StartGame()
    {
        inputBlocker.Active = false;
        results?.Timer();
        gpBools.startSpawn = gpBools.gunSpawnerStart = true;
        if (!Net.InRoom)
            StaticSettings.IsGameStarted = true;
        else
            Flopnik.Roulette.RouletteModManager.Instance?.OnPlayWithPeople();
    }

    /// <summary>A fighter that stands still to be practised on; it counts as the opposing side.</summary>
    public Person.Player SpawnTarget(Vector2 at)
    {
        var target = Spawn(PracticeHero, at, Layers.EnemyBody, TargetType.Bot);
        target.inputManager.disableControls = true;
        return target;
    }

    protected override void OnFrame()
    {
        // An opponent who left while this arena was loading can no longer say that they stand, so nobody would start
        // the countdown: the arena counts them as gone.
        if (Net.InRoom && !opponentMissed && Net.Actors.Count < 2 && results is { gameOver: false })
        {
            opponentMissed = true;
            ((INetCallbacks)this).OnPlayerLeft(0);
        }
        // One who stays in the room but never stands, such as a game that hangs, counts as gone too, and this player
        // leaves them the room rather than wait for ever.
        else if (Net.InRoom && !opponentMissed && !countingDown && results is { gameOver: false }
            && Time.RealNow - arrivedAt > LoadPatience)
        {
            opponentMissed = true;
            Log.Warning($"The opponent did not stand within {LoadPatience} s, so they count as gone.");
            ((INetCallbacks)this).OnPlayerLeft(0);
            Net.CloseRoom();
            Net.LeaveRoom();
        }
        var slow = Net.IsConnected && Net.Ping > HighPingMs;
        if (ping is not null && ping.Active != slow)
            ping.Active = slow;
    }

    void INetCallbacks.OnPlayerLeft(int actor)
    {
        GameDebug.Log($"Player {actor} left the room", true);
        if (Person.Player.LocalPlayerInstance is { } local)
            results?.UpdateDeathCamTarget(local);
        results?.YouWin(true);
    }

    void INetCallbacks.OnLeftRoom()
    {
        if (results is null || results.gameOver)
            return;
        if (Person.Player.LocalPlayerInstance is { } local)
            results.UpdateDeathCamTarget(local);
        results.YouLose(true);
    }

    void INetCallbacks.OnDisconnected(DisconnectCause cause)
    {
        if (results is null || results.showingAds)
            return;
        Time.Scale = 1;
        results.FaderToMenu();
    }

    protected override void OnDestroy() => instantiatingListeners.Value = null;

    /// <summary>
    /// Counts in real time, so that a slow ending left over from the last round does not stretch it. Each client counts on
    /// its own; online only the master's word starts the fight.
    /// </summary>
    private IEnumerable<Wait> Countdown()
    {
        clock?.Active = false;
        var sounds = AudioManager.instance;
        if (!skipCounter)
        {
            counter?.Owner.Active = true;
            for (var i = 3; i > 0; i--)
            {
                sounds?.PlayOneShotUiMixer(sounds.audioFiles.startTimerSecond);
                counter?.Text = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                yield return Wait.RealSeconds(1);
            }
            counter?.Owner.Active = false;
            sounds?.PlayOneShotUiMixer(sounds.audioFiles.startTimerEnd);
            if (PlayerGlobalSettings.Instance.vibro)
                AndroidVibration.Vibrate([0, 100, 100, 100], -1);
        }
        clock?.Active = true;
        if (Net.InRoom)
        {
            if (Net.IsMaster)
                view?.Call(nameof(StartGame), CallTarget.AllViaServer);
        }
        else
        {
            StartGame();
        }
    }

    /// <summary>Every hero's fighter can be made by name over the room, on this client and from the other.</summary>
    private static void RegisterHeroes()
    {
        var catalog = Catalog.Current;
        foreach (var hero in Enum.GetValues<HeroType>().Where(hero => hero != HeroType.None))
        {
            if (catalog.FindTemplate(hero.ToString()) is null)
                catalog.AddTemplate(new Template(hero.ToString(), () => AddMark(HeroRig.Build(hero), TargetType.Player)));
        }
    }

    /// <summary>
    /// Gives the fighter its marker over the head, also the fighters made over the room; a bot's stays hidden. The
    /// referee gives the local fighter's its own look, and online hides the opponent's.
    /// </summary>
    private static SceneObject AddMark(SceneObject fighter, TargetType type)
    {
        if (fighter.GetInChildren<Mark>(includeInactive: true) is not null)
            return fighter;
        // Big enough to find at a glance in a scramble, and clear of the tallest headgear.
        var marker = new SceneObject("Mark", fighter) { Transform = { LocalScale = new(1.6f) } };
        var look = marker.Add(new SpriteRenderer { sprite = Art.Get("hud/hud#mark"), sortingLayer = 4 });
        marker.Add(new Mark { target = fighter.Transform, look = look, yOffset = 3.6f });
        marker.Active = type != TargetType.Bot;
        return fighter;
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
        player.UIImage ??= HeroRig.Picture(hero, HeroPicture.Avatar);
        root.Wake();
        return player;
    }
}
