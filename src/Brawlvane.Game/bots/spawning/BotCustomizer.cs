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
        for (var i = 0; i < StaticSettings.botCount && i < points.Length; i++)
        {
            if (GetBot() is not { } template)
                continue;
            var made = template.Build();
            made.Transform.Position = points[i].Position;
            if (i > 0)
                Brawlvane.Combat.HeroRig.SetLayer(made, i == 1 ? layers.secondEnemyBodyLayer : layers.secondBodyLayer);
            made.Wake();
            bot = made.Get<Bot>();
            if (StaticSettings.botCount > 1)
                BotSkinManager.SetRandomBotObject();
        }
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
        {
            var hero = level.enemyTypesOnThisLevel[i];
            if (allBots.FindIndex(entry => entry.heroType == hero) is var found and >= 0)
                allBots[found].botPrefab.Instantiate(points[i].Position);
        }
    }

    /// <summary>The template of the saved bot hero; with none saved yet, the plain man, as the versus screen shows him.</summary>
    public Template? GetBot()
    {
        var hero = BotSkinManager.GetBotObject().currentBot;
        if (hero == HeroType.None)
            hero = HeroType.Man;
        var found = allBots.FindIndex(entry => entry.heroType == hero);
        return found >= 0 ? allBots[found].botPrefab : null;
    }
}
