using ArtificialIntelligence.BotDatabase;
using ArtificialIntelligence.Data;
using Brawlvane.Combat;
using Brawlvane.Match;
using Flopnik.Settings;
using Flopnik.Targets;

namespace ArtificialIntelligence.Commands;

/// <summary>
/// The mind of one bot. Once a second it looks at the free pickups and its own state, and sends the bot to the nearest
/// gun while unarmed, to a shield, boost or first-aid kit when the record allows, and otherwise at its opponent: to a
/// point short of it when armed, onto it when not. It keeps going for the pickup it chose until someone takes it.
/// </summary>
public sealed partial class MainCommander : Component
{
    /// <summary>Seconds between two decisions.</summary>
    private const float DecisionSeconds = 1;

    public Command commandType = Command.WeaponSearch;
    public required Bot bot;
    public Database? db;

    /// <summary>Within this distance a player who takes the bot's gun is punched, in world units.</summary>
    public float distance = 5;

    /// <summary>How far an armed bot walks toward its target each decision, with an acid gun and with any other.</summary>
    public float DistanceForAcidGun = 5;
    public float anyOtherGunDistance = 10;

    public Target? targetForCombat;
    public SceneObject? targetForMovement;

    /// <summary>Scripted bots: both set, the bot fetches one gun and then only walks at the player; one alone stands still.</summary>
    public bool useCustomSetup, useCustomSecondSetup;

    public Ref<GunController> hashedGun;
    public Ref<Boost> hashedBoost;
    public Ref<Shield> hashedShield;
    public Ref<FirstAid> hashedFirstAidKit;
    public BotAssetManager assetManager = new();
    public Settings? settings;
    public bool isFindGunOneTime;
    public bool isBotLostGun;
    public bool isWalkFromPlayerOneTime;

    /// <summary>Seconds that the bot chases one pickup before it gives up on it, and how long it then leaves it be.</summary>
    private const float PickupPatience = 5, OutOfReachSeconds = 12;

    /// <summary>When each pickup that the bot is after was first chosen, and those given up on, since when.</summary>
    private readonly Dictionary<Component, float> chasedSince = [], outOfReach = [];

    public bool HasCustomSetup => useCustomSetup || useCustomSecondSetup;

    private AIEasy Record => assetManager.asset;

    private TargetingSystem Targeting => bot.targeting;

    public void Construct(Settings settings) => this.settings = settings;

    protected override void OnCreate()
    {
        assetManager.InitializeAsset();
        if (SaveFile.Instance.sessionSettings.sessionType == GameSessionType.StoryMode1)
            OverrideAsset();
        if (!HasCustomSetup)
            assetManager.SaveGame();
        MoreThenTenGames();
    }

    protected override void OnStart() => StartRoutine(StartCommander());

    protected override void OnDestroy() => bot.onPathFindFailureEvent -= FailureSetup;

    /// <summary>Waits for an opponent and the start of the match, then decides once a second.</summary>
    private IEnumerable<Wait> StartCommander()
    {
        yield return Wait.Until(() => Targeting.isStart && Targeting.GetTargetForShoot() is not null
            && (StaticSettings.IsGameStarted || HasCustomSetup));
        db = Targeting.db;
        targetForCombat = Targeting.GetTargetForShoot();
        targetForMovement = targetForCombat?.Owner;
        yield return Wait.Seconds(DecisionSeconds);
        if (useCustomSetup && useCustomSecondSetup)
            StartRoutine(UpdateCustomCommand());
        else if (!HasCustomSetup)
            StartRoutine(UpdateCommand());
        bot.onPathFindFailureEvent += FailureSetup;
    }

    private IEnumerable<Wait> UpdateCommand()
    {
        while (bot.alive)
        {
            CommandHandler();
            yield return Wait.Seconds(DecisionSeconds);
        }
    }

    /// <summary>One decision: the first of these that applies.</summary>
    public void CommandHandler()
    {
        if (!bot.alive || db is null)
            return;
        ForgetGonePickups();
        if (!bot.IsBotHasGun() && db.weapons.Count > 0)
            WeaponSearchBehaviour();
        else if (db.shields.Count > 0)
            ShieldSearchBehaviour();
        else if (db.boosts.Count > 0)
            BoostSearchBehaviour();
        else if (db.firstAidKits.Count > 0)
            FirstAidKitSearchBehaviour();
        else if (bot.IsBotHasGun())
            TargetSearchingForGun();
        else
            TargetSearchingMelee();
    }

    /// <summary>
    /// A pickup switched off without being taken, such as a gun that faded, is neither listed nor kept; one chased too long
    /// is given up for a while.
    /// </summary>
    private void ForgetGonePickups()
    {
        db!.Prune();
        Component?[] reserved = [hashedGun.Value, hashedBoost.Value, hashedShield.Value, hashedFirstAidKit.Value];
        foreach (var stale in chasedSince.Keys.Where(pickup => !reserved.Contains(pickup)).ToList())
            chasedSince.Remove(stale);
        GiveUpOnSlow(ref hashedGun);
        GiveUpOnSlow(ref hashedBoost);
        GiveUpOnSlow(ref hashedShield);
        GiveUpOnSlow(ref hashedFirstAidKit);
        if (Database.Gone(hashedGun.Value))
            hashedGun = null;
        if (Database.Gone(hashedBoost.Value))
            hashedBoost = null;
        if (Database.Gone(hashedShield.Value))
            hashedShield = null;
        if (Database.Gone(hashedFirstAidKit.Value))
            hashedFirstAidKit = null;
    }

    /// <summary>
    /// Whether the bot may make for a pickup: its cell is open, and the bot has not lately given up on it. The search knows
    /// no jump height, so a pickup on a high ledge can stay out of reach along an open route.
    /// </summary>
    private bool Walkable(Component pickup) =>
        bot.grid?.NodeFromWorldPoint(pickup.Transform.Position).walkable == true
        && !(outOfReach.TryGetValue(pickup, out var since) && Time.Now - since < OutOfReachSeconds);

    public void WeaponSearchBehaviour()
    {
        var guns = db!.weapons;
        var armed = bot.IsBotHasGun();
        if (guns.Count > 0 && !armed && hashedGun.Value is null)
        {
            var closest = Targeting.GetGun();
            if (Walkable(closest))
            {
                (commandType, hashedGun) = (Command.WeaponSearch, closest);
                bot.FindPathToPoint(closest.Transform.Position);
                return;
            }
        }
        else if (guns.Count > 0 && !armed && hashedGun.Value is { } reserved)
        {
            if (Walkable(reserved))
            {
                commandType = Command.WeaponSearch;
                bot.FindPathToPoint(reserved.Transform.Position);
                return;
            }
        }
        else if (guns.Count > 0 && armed && MoreThenTenGames())
        {
            BetterWeaponSearch();
            return;
        }
        TargetSearchingMelee();
    }

    public void ShieldSearchBehaviour() =>
        PickupSearch(db!.shields, ref hashedShield, Record.checkForShields, Command.ShieldSearch, Targeting.GetShield);

    public void BoostSearchBehaviour() =>
        PickupSearch(db!.boosts, ref hashedBoost, Record.checkForBoost, Command.BoostSearch, Targeting.GetBoost);

    public void FirstAidKitSearchBehaviour() => PickupSearch(db!.firstAidKits, ref hashedFirstAidKit, Record.checkForFirstAidKit,
        Command.FirstAidKitSearch, Targeting.GetFirstAidKit);

    /// <summary>Goes for the nearest of a kind that the record allows, or keeps going for the one reserved; else for a gun.</summary>
    private void PickupSearch<T>(List<T> listed, ref Ref<T> reserved, bool allowed, Command intention, Func<T> closest)
        where T : Component
    {
        if (listed.Count > 0 && reserved.Value is null)
        {
            var nearest = closest();
            if (Walkable(nearest) && allowed)
            {
                (commandType, reserved) = (intention, nearest);
                bot.FindPathToPoint(nearest.Transform.Position);
                return;
            }
        }
        else if (listed.Count > 0 && reserved.Value is { } kept && Walkable(kept) && allowed)
        {
            commandType = intention;
            bot.FindPathToPoint(kept.Transform.Position);
            return;
        }
        WeaponSearchBehaviour();
    }

    /// <summary>From 20 games on an armed bot trades up to a gun that hits harder.</summary>
    public void BetterWeaponSearch()
    {
        if (!bot.IsBotHasGun())
            return;
        if (db!.GetBetterGun(bot.botGun) is { } better && Walkable(better))
        {
            (commandType, hashedGun) = (Command.WeaponSearch, better);
            bot.FindPathToPoint(better.Transform.Position);
            return;
        }
        TargetSearchingForGun();
    }

    /// <summary>An armed bot closes in a step at a time and shoots from there.</summary>
    public void TargetSearchingForGun()
    {
        if (Targeting.GetTargetForShoot() is not { } target)
            return;
        var here = bot.Transform.Position;
        var toTarget = target.Transform.Position - here;
        var direction = toTarget == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(toTarget);
        var step = bot.botGun is { asset.weaponType: WeaponType.AcidGun } ? DistanceForAcidGun : anyOtherGunDistance;
        var to = here + direction * step;
        // A step that would end inside a wall ends at the target instead, which the search can reach.
        if (bot.grid?.NodeFromWorldPoint(to).walkable == false)
            to = target.Transform.Position;
        bot.FindPathToPoint(to);
    }

    /// <summary>An unarmed bot walks onto its target to punch it.</summary>
    public void TargetSearchingMelee()
    {
        commandType = Command.TargetSearch;
        if (Targeting.GetTargetForShoot() is not { } target)
            return;
        (targetForCombat, targetForMovement) = (target, target.Owner);
        bot.FindPathToPoint(target.Transform.Position);
    }

    /// <summary>No route: every reservation goes, and the bot makes for its target unless it already was.</summary>
    public void FailureSetup()
    {
        (hashedGun, hashedBoost, hashedShield, hashedFirstAidKit) = (null, null, null, null);
        if (commandType != Command.TargetSearch)
            TargetSearchingMelee();
    }

    /// <summary>A player took the gun the bot was after; one standing near with it gets punched.</summary>
    public void WeaponGopStop(Target target)
    {
        hashedGun = null;
        if (Vector2.Distance(target.Transform.Position, bot.Transform.Position) <= distance && target.HasGun() && !bot.IsBotHasGun())
            TargetSearchingMelee();
    }

    private void GiveUpOnSlow<T>(ref Ref<T> reserved) where T : Component
    {
        if (reserved.Value is not { } pickup)
            return;
        if (!chasedSince.TryGetValue(pickup, out var since))
        {
            chasedSince[pickup] = Time.Now;
            return;
        }
        if (Time.Now - since < PickupPatience)
            return;
        chasedSince.Remove(pickup);
        outOfReach[pickup] = Time.Now;
        reserved = null;
    }

    public void BoostGopStop() => hashedBoost = null;

    public void ShieldGopStop() => hashedShield = null;

    public void FirstAidKitGopStop() => hashedFirstAidKit = null;

    /// <summary>Whether the bots have played 20 games; from then on the record is set to the normal settings each time.</summary>
    public bool MoreThenTenGames()
    {
        if (Record.gameWithBotPlayed < 20)
            return false;
        assetManager.SetNormalSettings();
        return true;
    }
}
