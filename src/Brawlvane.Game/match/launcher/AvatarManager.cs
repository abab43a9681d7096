using Brawlvane.Engine.Animation;
using Brawlvane.Engine.Network;
using Brawlvane.Engine.UI;
using Brawlvane.Progression;

namespace Brawlvane.Match;

/// <summary>The versus screen of "Load": the player's hero on the left, the opponent's on the right once there is one.</summary>
public sealed class AvatarManager : Component
{
    /// <summary>Real seconds of a side's entrance.</summary>
    public const float EntranceTime = 0.35f;

    public required Image avatarPlayer, avatarEnemy;
    public required UiRect playerPremiumVS, enemyPremiumVS;
    public List<Avatar> all = [];
    public HeroType PlayerChar;
    public required SceneObject playerAvatarEffect, enemyAvatarEffect;
    public required SceneObject TextSearch;

    /// <summary>Plays a side's entrance, as the "Enable" trigger of its animator would.</summary>
    public required LayoutTween animatorPlayer, animatorEnemy;

    public Settings settings = Settings.Current;

    /// <summary>The members whose heroes are shown.</summary>
    private readonly HashSet<int> shown = [];

    /// <summary>The box that an avatar and its headgear fit in, in canvas units.</summary>
    public float portraitSize = 240;

    public void Construct(Settings settings) => this.settings = settings;

    protected override void OnCreate()
    {
        playerAvatarEffect.Active = enemyAvatarEffect.Active = false;
        TextSearch.Active = true;
    }

    /// <summary>The player's side is never empty, also while the search is handed over and under way.</summary>
    protected override void OnStart() => ShowOwn(GetHeroType());

    /// <summary>Shows a member's hero, once for each member of the room; a hero that the game doesn't know is not shown.</summary>
    [RemoteCall(SentBy.Anyone)]
    public void SetAvatar(int id, string name)
    {
        var sender = Net.InRoom ? Net.Sender : id;
        if (StringToCharacterType(name) == HeroType.None || !shown.Add(sender))
        {
            Log.Warning($"Actor {sender} named the hero \"{name}\" again or unknown; it is not shown.");
            return;
        }
        SetIcon(sender, name);
    }

    /// <summary>This player stands on the left, as offline; the opponent on the right.</summary>
    public void SetIcon(int id, string name)
    {
        var hero = StringToCharacterType(name);
        if (id == (Net.InRoom ? Net.LocalActor : 1))
        {
            ShowOwn(hero);
            return;
        }
        // Nothing tells this client whether the opponent has premium.
        enemyPremiumVS.Owner.Active = false;
        Show(avatarEnemy, hero, SpriteOf(hero), animatorEnemy, enemyAvatarEffect);
        TextSearch.Active = false;
    }

    /// <summary>The player's own hero on the left, from the moment the search begins; it enters only once.</summary>
    public void ShowOwn(HeroType hero)
    {
        playerPremiumVS.Owner.Active = PlayerGlobalSettings.Instance.premium;
        if (SpriteOf(hero) is { } sprite && (avatarPlayer.Sprite != sprite || !avatarPlayer.Owner.Active))
            Show(avatarPlayer, hero, sprite, animatorPlayer, playerAvatarEffect);
    }

    /// <summary>Offline: the selected hero against the bot, or against the next story level's picture.</summary>
    public void SetLevelID()
    {
        PlayerChar = SaveFile.Instance.heroSaveSettings.selectedHero;
        playerPremiumVS.Owner.Active = PlayerGlobalSettings.Instance.premium;
        Show(avatarPlayer, PlayerChar, SpriteOf(PlayerChar), animatorPlayer, playerAvatarEffect);

        var next = SaveFile.Instance.storySaveSettings.lastPlayedStory.Count;
        var levels = settings.storyModeSettings.story;
        if (SaveFile.Instance.sessionSettings.sessionType == GameSessionType.StoryMode1 && next < levels.Count
            && levels[next].levelSprite is { } level)
        {
            Show(avatarEnemy, null, Art.Get(level), animatorEnemy, enemyAvatarEffect);
        }
        else
        {
            var bot = BotSkinManager.GetBotObject().currentBot;
            var shown = bot == HeroType.None ? HeroType.Man : bot;
            Show(avatarEnemy, shown, SpriteOf(shown), animatorEnemy, enemyAvatarEffect);
        }
        TextSearch.Active = false;
    }

    /// <summary>The opponent has gone: their side empties and the search shows again, while this player's own stays.</summary>
    public void DisableAvatars()
    {
        shown.Clear();
        avatarEnemy.Sprite = null;
        avatarEnemy.Owner.Active = enemyAvatarEffect.Active = false;
        TextSearch.Active = true;
    }

    /// <summary>The selected hero, as the room is told of it.</summary>
    public HeroType GetHeroType() =>
        all.Find(avatar => avatar.GetCharacterType() == SaveFile.Instance.heroSaveSettings.selectedHero)?.GetCharacterType()
        ?? HeroType.Man;

    public static HeroType StringToCharacterType(string name) =>
        Enum.TryParse<HeroType>(name, ignoreCase: false, out var hero) && Enum.IsDefined(hero) ? hero : HeroType.None;

    private Sprite? SpriteOf(HeroType hero) => all.Find(avatar => avatar.GetCharacterType() == hero)?.GetSprite();

    private void Show(Image avatar, HeroType? hero, Sprite? sprite, LayoutTween entrance, SceneObject effect)
    {
        avatar.Sprite = sprite;
        HeroPortrait.Fit(avatar, new(portraitSize), hero);
        avatar.Owner.Active = sprite is not null;
        effect.Active = true;
        entrance.Scale = 0.6f;
        entrance.Alpha = 0;
        entrance.Animate(EntranceTime, () => (entrance.Scale, entrance.Alpha) = (1, 1), curve: Curve.Overshoot);
    }

    /// <summary>A hero and its picture on the versus screen.</summary>
    public sealed class Avatar(HeroType type, Sprite sprite)
    {
        public HeroType type = type;
        public Sprite sprite = sprite;

        public HeroType GetCharacterType() => type;

        public Sprite GetSprite() => sprite;
    }
}
