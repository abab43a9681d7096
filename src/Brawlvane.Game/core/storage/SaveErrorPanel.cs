using Brawlvane.Engine.UI;

namespace Brawlvane.Core;

/// <summary>Builds the notice of a failed save, which can come up over any scene.</summary>
public static class SaveErrorPanel
{
    /// <summary>In front of every screen and popup.</summary>
    public const int SortOrder = 1000;

    /// <returns>The notice on a canvas of its own, switched off.</returns>
    public static SceneObject Build()
    {
        var message = Kit.Text("Your progress could not be saved. Check that the disk has room and that the game's "
            + "folder can be written to. You can keep playing.", 38).Sized(700, 200);
        var dismiss = Kit.Button("DismissSaveError", "OK", Look.Primary);
        var panel = Kit.Panel("Panel", Kit.Title("SAVE FAILED"), Kit.Row(Kit.Picture(Icon.Warning, 150), message), dismiss);
        var notice = Canvas.Create("SaveError", SortOrder).With(Kit.Popup("Shade", panel)).Owner;

        dismiss.Clicked += Dismiss;
        notice.Add(new EscapeListener { Order = -SortOrder, Swallows = true }).Pressed += Dismiss;
        Dismiss();
        return notice;

        void Dismiss() => notice.Active = false;
    }
}
