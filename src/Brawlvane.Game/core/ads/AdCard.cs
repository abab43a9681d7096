using System.Globalization;
using Brawlvane.Engine.UI;

namespace Brawlvane.Core;

/// <summary>
/// One advert on screen: a card with a game tip over everything, which counts down on real time, so that it runs
/// while the game is paused, and holds while the window is away. It swallows Escape, as a phone's advert does.
/// </summary>
public sealed class AdCard : Component
{
    /// <summary>In front of every screen and popup but the save-error notice.</summary>
    public const int SortOrder = 900;

    /// <summary>Real seconds that an interstitial and a video run, and before either can be closed.</summary>
    public const float InterstitialSeconds = 4, VideoSeconds = 6, ClosableAfter = 1.5f;

    public required Label tip, countdown;
    public required Button close;

    /// <summary>The provider holds the advert, as the game went to the background.</summary>
    public bool paused;

    private Action<bool>? ended;
    private float left, shown, heldScale;
    private bool video;

    public bool IsShowing => Owner.Active;

    public static AdCard Build(SceneObject parent)
    {
        var tip = Kit.Text("", 44).Sized(860, 230);
        var countdown = Kit.Caption("", 36, Palette.Gold).Sized(600, 52);
        var close = Kit.Button("CloseAd", "CLOSE", Look.Danger, Icon.Close).Sized(320, 104);
        var panel = Kit.Panel("AdCard", Kit.Row(Tag(60), Kit.Title("GAME TIP")), Kit.Logo(620), tip, countdown, close);
        var canvas = Canvas.Create("Advert", SortOrder).With(Kit.Popup("AdShade", panel));
        canvas.IsHud = false;
        canvas.Owner.SetParent(parent);
        var card = canvas.Owner.Add(new AdCard { tip = tip, countdown = countdown, close = close });
        canvas.Owner.Add(new EscapeListener { Order = -SortOrder, Swallows = true });
        close.Clicked += () => card.End(rewarded: false);
        canvas.Owner.Active = false;
        return card;
    }

    /// <summary>The gold tag that marks an advert as one, <paramref name="height"/> canvas units high.</summary>
    public static Image Tag(float height)
    {
        var text = Kit.Caption("AD", height * 0.6f, Palette.Ink).Sized(height * 1.6f, height);
        text.OutlineWidth = 0;
        var tag = Image.Create("AdTag", color: Palette.Gold).Sized(height * 1.8f, height).With(text);
        tag.CatchesPointer = false;
        return tag;
    }

    /// <summary>Shows a tip; <paramref name="done"/> says whether a video ran to its end.</summary>
    public void Show(string text, bool isVideo, Action<bool> done)
    {
        (tip.Text, video, ended) = (text, isVideo, done);
        (left, shown) = (isVideo ? VideoSeconds : InterstitialSeconds, 0);
        // The game stands still behind an advert, as it would on a phone, and goes on as it was.
        heldScale = Time.Scale;
        Time.Scale = 0;
        Owner.Active = true;
        Refresh();
    }

    protected override void OnFrame()
    {
        if (paused || !App.HasFocus)
            return;
        shown += Time.RealDelta;
        left -= Time.RealDelta;
        if (left <= 0)
            End(rewarded: video);
        else
            Refresh();
    }

    private void Refresh()
    {
        var seconds = ((int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
        countdown.Text = video ? $"REWARD IN {seconds}" : $"CLOSES IN {seconds}";
        close.Interactable = shown >= ClosableAfter;
    }

    private void End(bool rewarded)
    {
        if (!Owner.Active)
            return;
        Owner.Active = false;
        Time.Scale = heldScale;
        var done = ended;
        ended = null;
        done?.Invoke(rewarded);
    }
}
