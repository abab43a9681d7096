using Brawlvane.Engine.Network;
using Brawlvane.Engine.UI;
using Brawlvane.Meta;

namespace Brawlvane.Match;

/// <summary>
/// The emote panel of the fight's HUD. A pressed emote pops up in a bubble over its sender's side on both clients: the
/// master's fighter stands on the left, the other on the right. Offline the bubble is always the player's, on the left.
/// </summary>
public sealed class Emotes : Component
{
    public List<EmoteButton> buttons = [];
    public required SceneObject emoteLeft, emoteRight;
    public required SpriteRenderer leftRend, rightRend;
    public required EmoteIcon iconLeft, iconRight;

    /// <summary>From a fighter to its bubble, in world units.</summary>
    public Vector2 bodyOffset = new(0, 5.6f);

    /// <summary>Real seconds of the panel's opening; it closes in half of that.</summary>
    public float animTime = 0.3f;

    /// <summary>The panel's background, which grows down from under the opener, and its lower edge.</summary>
    public required LayoutTween center, down;

    /// <summary>How far the panel opens, in canvas units.</summary>
    public float height = 330;
    public float centerStartY, downStartY;

    public NetworkView? netView;

    /// <summary>Whether the panel stands open.</summary>
    public bool IsOpen { get; private set; }

    protected override void OnCreate()
    {
        netView ??= Owner.Get<NetworkView>();
        (centerStartY, downStartY) = (center.Y, down.Y);
    }

    /// <summary>The opener's press: opens a closed panel and closes an open one.</summary>
    public void Toggle()
    {
        // The opener is a plain trigger, not one of the kit's buttons, so it gives their click itself.
        AudioManager.instance?.Click();
        if (IsOpen)
            CloseAll();
        else
            OpenAll();
    }

    public void OpenAll()
    {
        IsOpen = true;
        center.Cancel();
        down.Cancel();
        center.Animate(animTime, () => (center.Y, center.Height, center.Color) = (centerStartY - height, height + 1, Color.White));
        down.Animate(animTime, () => (down.Y, down.Color) = (downStartY - height, Color.White));
        foreach (var button in buttons)
        {
            button.sl.Cancel();
            button.sl.Animate(animTime, () => button.sl.Color = Color.White);
            button.im.CatchesPointer = true;
        }
    }

    public void CloseAll()
    {
        IsOpen = false;
        center.Cancel();
        down.Cancel();
        // The panel's last line and its lip go with it, so that a closed panel leaves no bar under the opener.
        center.Animate(animTime, () => (center.Y, center.Height, center.Color) = (centerStartY, 1, Color.White.WithAlpha(0)));
        down.Animate(animTime, () => (down.Y, down.Color) = (downStartY, Color.White.WithAlpha(0)));
        foreach (var button in buttons)
        {
            button.sl.Cancel();
            button.sl.Animate(animTime * 0.5f, () => button.sl.Color = Color.White.WithAlpha(0));
            button.im.CatchesPointer = false;
        }
    }

    /// <summary>Makes a button send its emote; until this has run for it, it sends nothing.</summary>
    public void AddButton(EmoteButton button, int i)
    {
        button.sl.Color = Color.White.WithAlpha(0);
        button.im.CatchesPointer = false;
        button.index = i;
        button.trigger.Pressed += () => CallEmote(Net.IsMaster, button.index);
    }

    /// <summary>Shows an emote on every client; online it counts toward the taunting achievement and the daily quest.</summary>
    public void CallEmote(bool isMaster, int index)
    {
        if (Net.InRoom && netView is not null)
        {
            BackendStats.instance?.IncrementLocalStat(StatName.taunt, 1, true);
            DailyQuestData.Instance.AddStatistic(DailyStatName.useTaunt, 1);
            netView.Call(nameof(CallEmoteRPC), isMaster, index);
        }
        else
        {
            CallEmoteRPC(isMaster, index);
        }
        CloseAll();
    }

    /// <summary>The side is the sender's as the room knows it; what the message says of it is only the sender's word.</summary>
    [RemoteCall(SentBy.Anyone)]
    public void CallEmoteRPC(bool isMaster, int index)
    {
        if (!Net.InRoom || Net.Sender == Net.MasterActor)
            SetLeftIcon(index);
        else
            SetRightIcon(index);
    }

    public void SetLeftIcon(int index) => Show(index, emoteLeft, iconLeft, leftRend);

    public void SetRightIcon(int index) => Show(index, emoteRight, iconRight, rightRend);

    /// <summary>Online each bubble follows the fighter of its side, once that fighter has come.</summary>
    public void UpdatePlayers()
    {
        foreach (var fighter in Scenes.FindAll<Person.Player>())
        {
            if (fighter.Owner.Get<NetworkView>() is not { } view)
                continue;
            (view.OwnerActor == Net.MasterActor ? iconLeft : iconRight).player = fighter.Transform;
        }
        iconLeft.offset = iconRight.offset = bodyOffset;
    }

    /// <summary>Offline the left bubble is the player's.</summary>
    public void SetLocalPlayer(Transform target) => (iconLeft.player, iconLeft.offset) = (target, bodyOffset);

    protected override void OnFrame()
    {
        // A fighter can come a little after the other's, or be made anew; the bubbles look for theirs until they have it.
        if (Net.InRoom && (iconLeft.player is not { IsDestroyed: false } || iconRight.player is not { IsDestroyed: false }))
            UpdatePlayers();
        else if (!Net.InRoom && iconLeft.player is not { IsDestroyed: false } && Person.Player.LocalPlayerInstance is { } local)
            SetLocalPlayer(local.Transform);
    }

    private void Show(int index, SceneObject bubble, EmoteIcon icon, SpriteRenderer picture)
    {
        if (buttons.Find(button => button.index == index) is not { } button)
            return;
        bubble.Active = false;
        icon.Enabled = false;
        picture.sprite = button.icon;
        bubble.Active = true;
        icon.Enabled = true;
    }
}
