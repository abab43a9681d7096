using Brawlvane.Engine.UI;

namespace Brawlvane.Core;

/// <summary>
/// The notice of a saved share, on an object that outlives scene loads. Dismissing it hands the focus back, as
/// closing a share sheet does, and the share is done when the game has it again.
/// </summary>
public sealed class ShareNotice : Component
{
    public required Label where;
    public required SceneObject popup;

    private Action? done;
    private bool away;

    public bool IsShowing => popup.Active;

    public static ShareNotice Build()
    {
        var where = Kit.Text("", 36).Sized(820, 170);
        var ok = Kit.Button("DismissShare", "OK", Look.Primary).Sized(300, 112);
        var panel = Kit.Panel("SharePanel", Kit.Title("SHARED"), Kit.Picture(Icon.Check, 120), where, ok);
        var canvas = Canvas.Create("Share", LocalShare.SortOrder).With(Kit.Popup("ShareShade", panel));
        canvas.IsHud = false;
        var root = new SceneObject("Sharing");
        root.KeepAcrossScenes();
        canvas.Owner.SetParent(root);
        var notice = root.Add(new ShareNotice { where = where, popup = canvas.Owner });
        canvas.Owner.Add(new EscapeListener { Order = -LocalShare.SortOrder, Swallows = true }).Pressed += notice.Dismiss;
        ok.Clicked += notice.Dismiss;
        canvas.Owner.Active = false;
        return notice;
    }

    public void Show(string text, Action whenDone)
    {
        // A share still open is done with, as the new one takes its place.
        var earlier = done;
        (where.Text, done, away) = (text, whenDone, false);
        popup.Active = true;
        earlier?.Invoke();
    }

    public void Dismiss()
    {
        if (!popup.Active)
            return;
        popup.Active = false;
        away = true;
        // The game was away at the share: it loses the focus for a frame and regains it.
        Runtime.Current.Input.SetFocus(false);
        Runtime.Current.Input.SetFocus(true);
    }

    protected override void OnFocus(bool focus)
    {
        if (!focus || !away)
            return;
        away = false;
        var finished = done;
        done = null;
        finished?.Invoke();
    }
}
