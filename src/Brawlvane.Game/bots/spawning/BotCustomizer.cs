using ArtificialIntelligence.Data;
using Brawlvane.Bots;
using Brawlvane.Match;
using Brawlvane.Progression;
using Flopnik.Settings;

namespace ArtificialIntelligence;

/// <summary>
/// Brings the bots into a bot arena once the player stands: in a bot match one to three wearing the saved bot hero, in a
/// story level those that the level lists, in a test set-up those ticked here.
/// </summary>
public sealed class BotCustomizer : Component
{
    /// <summary>The most bots that a match brings.</summary>
    public const int MaxBots = 3;

    public bool IsOverrideBotInstantiatingAsset;
    public bool IsSelectBotsToTest;
    public List<BotStruct> allBots = [];

    /// <summary>Where the bots' chests go, one point a bot, in order.</summary>
    public Transform[] points = [];
    public Bot? bot;
    public Settings? settings;

    /// <summary>After the arena's start, which places the player.</summary>
    public BotCustomizer() => Order = 10;

    public void Inject(Settings settings) => this.settings = settings;

    /// <summary>Every hero as a bot, on the arena's points.</summary>
    public static BotCustomizer For(SceneObject owner, Transform[] points) => owner.Add(new BotCustomizer
    {
        points = points,
        allBots = [.. Enum.GetValues<HeroType>().Where(hero => hero != HeroType.None).Select(hero => new BotStruct(hero, BotRig.Template(hero)))],
    });

    protected override void OnStart()
    {
        // Every bot's commander counts the game in the bots' record as it wakes: one write for them all.
        using var _ = BotAssetManager.Batched();
        if (!IsOverrideBotInstantiatingAsset)
            CreateMatchBots();
        else if (IsSelectBotsToTest)
            CreateTicked();
        else
            CreateStoryBots();
    }

    private void CreateMatchBots()
    {
        if (!StaticSettings.IsThisGameThisBot)
            return;
        StaticSettings.botCount = Math.Min(StaticSettings.botCount, MaxBots);
        var layers = LevelSettings.Current.layerMask;
        // Each further bot wears a hero drawn after the one before; the record is written once, with the last drawn,
        // for the next round's first bot and the versus screen.
        var hero = SavedHero();
        var drawn = false;
        for (var i = 0; i < StaticSettings.botCount && i < points.Length; i++)
        {
            if (Find(hero) is not { } template)
                continue;
            var made = template.Build();
            made.Transform.Position = points[i].Position;
            if (i > 0)
                Brawlvane.Combat.HeroRig.SetLayer(made, i == 1 ? layers.secondEnemyBodyLayer : layers.secondBodyLayer);
            made.Wake();
            bot = made.Get<Bot>();
            if (StaticSettings.botCount > 1)
                (hero, drawn) = (BotSkinManager.RandomHero(), true);
        }
        if (drawn)
            BotSkinManager.Keep(hero);
    }

    private void CreateTicked()
    {
        var i = 0;
        foreach (var entry in allBots.Where(entry => entry.useThisBot))
        {
            if (i < points.Length)
                entry.botPrefab.Instantiate(points[i].Position);
            i++;
        }
    }

    private void CreateStoryBots()
    {
        var story = (settings ?? Settings.Current).storyModeSettings.story;
        if (story.Find(level => level.LevelName == Scenes.ActiveName) is not { } level)
            return;
        for (var i = 0; i < level.enemyTypesOnThisLevel.Count && i < points.Length; i++)
            Find(level.enemyTypesOnThisLevel[i])?.Instantiate(points[i].Position);
    }

    /// <summary>The saved bot hero; with none saved yet, the plain man, as the versus screen shows him.</summary>
    private static HeroType SavedHero() => BotSkinManager.GetBotObject().currentBot is var hero and not HeroType.None ? hero : HeroType.Man;

    private Template? Find(HeroType hero)
    {
        var found = allBots.FindIndex(entry => entry.heroType == hero);
        return found >= 0 ? allBots[found].botPrefab : null;
    }
}
