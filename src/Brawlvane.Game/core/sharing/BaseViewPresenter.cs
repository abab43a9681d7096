using Brawlvane.Engine.Audio;

namespace Brawlvane.Core;

/// <summary>
/// What the result screens can do toward outside pages: the studio's other games, rating this game and the privacy
/// page; and a throw-away sound, and a marker that says whether this run has dropped it.
/// </summary>
public class BaseViewPresenter : Component
{
    public const string AnchorName = "Anchor";

    public virtual void PressMoreGames() => App.OpenAddress(Content.Config<string>("moreGamesAddress"));

    /// <summary>The game's details page in the store.</summary>
    public virtual void RateThisGame() => App.OpenAddress(LevelSettings.Current.facebookPostLink);

    public virtual void PressInfo() => App.OpenAddress(Content.Config<string>("privacyPolicyAddress"));

    /// <summary>The results screen asks the ads controller for its adverts itself.</summary>
    public virtual void PressForInterstitial()
    {
    }

    /// <summary>Leaves one marker that outlives scene loads, however often this is called.</summary>
    public virtual void DropAnchor()
    {
        if (IsAnchorExists())
            return;
        var anchor = new SceneObject(AnchorName);
        anchor.KeepAcrossScenes();
        // Awake at once, so that a second call in the same frame finds it.
        anchor.Wake();
    }

    public virtual bool IsAnchorExists() => Scenes.FindByName(AnchorName) is not null;

    /// <summary>Plays a clip on an object of its own, which goes when the clip's length has passed.</summary>
    public static void PlayTempSound(AudioClip clip)
    {
        var holder = new SceneObject("TempSound");
        var source = holder.Add(new AudioSource { Clip = clip, Loop = false });
        holder.Add(new Expiry { seconds = clip.Length });
        holder.Wake();
        source.Play();
    }

    /// <summary>Destroys its object after scaled seconds, heard or not.</summary>
    private sealed class Expiry : Component
    {
        public float seconds;

        protected override void OnStart() => CallAfter(seconds, Owner.Destroy);
    }
}
