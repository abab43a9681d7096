using Brawlvane.Engine.UI;
using Brawlvane.Meta;

namespace Brawlvane.Core;

/// <summary>Puts the login into the menu, with the wins counter on the online button that it keeps shut.</summary>
public static class BackendLoginBuilder
{
    public static BackendLogin AddTo(SceneObject context, MenuLayout layout)
    {
        var online = layout.body.Owner.FindChild("Online")?.Get<Button>();
        return context.Add(new BackendLogin
        {
            mpButton = online,
            mpText = online is null ? null : WinsCounter(online),
            achievementList = AchievementPopupBuilder.AddTo(context.Add(new AchievementList()), layout.panels),
        });
    }

    /// <summary>The wins counted towards online play, on a tag at the button's corner.</summary>
    private static Label WinsCounter(Button online)
    {
        var count = Kit.Caption("", 34, Palette.Gold).Fill(70, 6, 16, 6);
        var tag = Kit.Picture("WinsCounter", "ui/frames#pill").Sized(190, 64).At(Anchor.Right, 225, 0)
            .With(Kit.Picture(Icon.Trophy, 64).At(Anchor.Left), count);
        online.With(tag);
        return count;
    }
}
