using Brawlvane.Combat;
using Brawlvane.Engine.Network;
using Brawlvane.Match;
using Flopnik.HealthSystem;
using Flopnik.Settings;
using Flopnik.Targets;

namespace Managers;

/// <summary>The referee of a fight: the fighters, their damage records, the bars and who won.</summary>
public sealed partial class HealthDamageManager : Component
{
    /// <summary>The number a dead fighter's bar shows.</summary>
    public const string zero = "0";

    /// <summary>How long a hit still credits its dealer with a hazard's damage, in game seconds.</summary>
    public const float lastHitMemory = 5;

    /// <summary>The tutorial's fight: no tally, no win icons and no win for an empty field.</summary>
    public bool tutorial;

    public Target? currentPlayerTarg;

    /// <summary>Every registered fighter, in the order they registered.</summary>
    public readonly OrderedDictionary<Target, HealthStruct> healthDict = [];
    public readonly Dictionary<Target, DamageStruct> damageAmount = [];

    /// <summary>The registered bots still alive.</summary>
    public readonly List<Target> bots = [];

    /// <summary>Those among whom damage without a dealer is shared; a dead player leaves, dead bots stay.</summary>
    public readonly List<Target> damageAmountKeys = [];
    public bool finished;
    public bool firstBlood;
    public bool allTargets;
    public ResultsHandler? results;
    public CameraGroupSetup? camSetup;
    public TwoPlayerGunFix? twoPlayerGunFix;
    public Settings? set;
    public int playerCount;
    public Health[]? otherTargets;

    public void Construct(ResultsHandler results, CameraGroupSetup camSetup, TwoPlayerGunFix twoPlayerGunFix, Settings set) =>
        (this.results, this.camSetup, this.twoPlayerGunFix, this.set) = (results, camSetup, twoPlayerGunFix, set);

    /// <summary>The local fighter's health; -1 when it is not registered.</summary>
    public float GetCurrentPlayerHealth()
    {
        RefillCurrentPlayer();
        return currentPlayerTarg is { IsDestroyed: false } local && healthDict.TryGetValue(local, out var entry)
            ? entry.heathClass!.health
            : -1;
    }

    /// <summary>What the local fighter has dealt; -1 when it has no record.</summary>
    public float GetCurrentPlayerDamage()
    {
        RefillCurrentPlayer();
        return currentPlayerTarg is { IsDestroyed: false } local && damageAmount.TryGetValue(local, out var record)
            ? record.damageDealt
            : -1;
    }

    /// <summary>The fight's points for the results screen: damage dealt, scaled up the less health it cost.</summary>
    public int GetCurrentPoints()
    {
        if (Scenes.ActiveName.StartsWith("Tutorial", StringComparison.Ordinal))
            return 520;
        // Health is held to 100 here: above 125 the divisor would reach nothing and turn negative.
        var health = MathF.Min(GetCurrentPlayerHealth(), 100);
        var points = GetCurrentPlayerDamage() / (100 - health + 25) * 65;
        return points < 30 ? 30 : (int)MathF.Round(points, MidpointRounding.ToEven);
    }

    /// <summary>The local fighter's opponents, worked out once, at the first call.</summary>
    public Health[] FindOtherTarget() => otherTargets ??=
    [
        .. healthDict.Where(entry => entry.Key != currentPlayerTarg).Select(entry => entry.Value.heathClass!),
    ];

    protected override void OnStart() => playerCount = GetPlayerCount();

    protected override void OnFrame()
    {
        if (healthDict.Count >= playerCount && !allTargets)
            AllRegistered();
        RefreshBars();
    }

    protected override void OnDisable()
    {
        leftHealth?.hpS?.Cancel();
        foreach (var bar in rightHealths)
            bar.hpS?.Cancel();
    }

    /// <summary>How many fighters this fight waits for before it hands out the opponents.</summary>
    private int GetPlayerCount()
    {
        if (Net.IsConnected)
            return Net.Actors.Count;
        return SaveFile.Instance.sessionSettings.sessionType switch
        {
            GameSessionType.PVEOneVSOne => StaticSettings.botCount + 1,
            GameSessionType.StoryMode1 => (set ?? Settings.Current).storyModeSettings.story
                .Find(level => level.LevelName == Scenes.ActiveName) is { } level ? level.enemyTypesOnThisLevel.Count + 1 : 2,
            _ => 2,
        };
    }

    private void AllRegistered()
    {
        allTargets = true;
        currentPlayerTarg = Person.Player.LocalPlayerInstance is { IsDestroyed: false } local ? local.Get<Target>() : null;
        camSetup?.SetOtherTarget();
        List<GunPosition> holders = [.. healthDict.Keys.Where(fighter => !fighter.IsDestroyed)
            .Select(fighter => fighter.Owner.Get<GunPosition>()).OfType<GunPosition>()];
        twoPlayerGunFix?.SetGuns(holders);
        holders.ForEach(hands => hands.SetOtherTarget());
        if (Scenes.ActiveName == "Tutorial_3.2" && currentPlayerTarg is { IsDestroyed: false } player)
        {
            AnimateHP(player);
            healthDict[player].heathClass!.startHealth = 100;
        }
    }

    private void RefillCurrentPlayer()
    {
        if (currentPlayerTarg is null or { IsDestroyed: true } && Person.Player.LocalPlayerInstance is { IsDestroyed: false } local)
            currentPlayerTarg = local.Get<Target>();
    }
}
