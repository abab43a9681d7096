using Brawlvane.Engine.UI;
using Managers;

namespace Brawlvane.Combat;

/// <summary>The fight's HUD: the local side's bar at the top left and three opponents' bars down the top right.</summary>
public sealed class FightHud
{
    public required Canvas canvas;
    public required HealthUI left;
    public required List<HealthUI> right;

    /// <summary>The gold frame round the left bar of a premium player.</summary>
    public required Image vipFrame;

    /// <summary>The round's verdict, hidden until it is decided.</summary>
    public required Label verdict;

    /// <summary>Share of the screen's height, from its top, that the bars and their win stars take: the fight stays below.</summary>
    public const float TopShare = (BarTop + BarHeight + StarsBelow) / Canvas.ReferenceHeight;

    private const float BarTop = 30, BarHeight = 104, StarsBelow = 10;

    public static FightHud Build()
    {
        var canvas = Canvas.Create("Hud", sortOrder: 10);
        var left = Bar("LeftHealth", mirrored: false);
        var leftFrame = left.fillGBImage.Owner.Parent!.Get<UiRect>()!.At(Anchor.TopLeft, 36, -BarTop).In(canvas);
        var vipFrame = Kit.Picture("VipFrame", "hud/hud#vip-frame").Fill(-12).In(leftFrame);
        vipFrame.Owner.SiblingIndex = 0;
        vipFrame.Owner.Active = false;
        var right = new List<HealthUI>();
        for (var i = 0; i < 3; i++)
        {
            var bar = Bar($"RightHealth{i + 1}", mirrored: true);
            var scale = i == 0 ? 1 : 0.8f;
            var frame = bar.fillGBImage.Owner.Parent!.Get<UiRect>()!;
            frame.Transform.LocalScale = new(scale, scale);
            frame.At(Anchor.TopRight, -36, -BarTop - i * 112).In(canvas);
            right.Add(bar);
        }
        var verdict = Kit.Caption("", 150, Palette.Gold).Sized(1100, 200).At(0, 80).In(canvas);
        verdict.Owner.Active = false;
        return new FightHud { canvas = canvas, left = left, right = right, verdict = verdict, vipFrame = vipFrame };
    }

    /// <summary>Icon, gauge and number; an opponent's bar reads from the right.</summary>
    private static HealthUI Bar(string name, bool mirrored)
    {
        var side = mirrored ? Anchor.Right : Anchor.Left;
        var root = UiRect.Create(name).Sized(560, BarHeight).Pivoted(mirrored ? Anchor.TopRight : Anchor.TopLeft);
        var gauge = Kit.Picture("Background", "hud/hud#bar").Sized(440, 58).At(side, mirrored ? -96 : 96, -6).In(root);
        var fill = Kit.Picture("Fill", "hud/hud#bar-fill").Fill(8, 8, 8, 8).In(gauge);
        (fill.FillMode, fill.Color) = (mirrored ? FillMode.FromRight : FillMode.FromLeft, Palette.Green);
        var more = Kit.Picture("Extra", "hud/hud#bar-fill").Fill(8, 8, 8, 8).In(gauge);
        (more.FillMode, more.Color, more.FillAmount) = (fill.FillMode, Palette.Gold, 0);
        var number = Kit.Caption("100", 40).Sized(120, 52).At(mirrored ? Anchor.Left : Anchor.Right, mirrored ? 70 : -70, 0).In(gauge);
        var tween = number.Owner.Add(new LayoutTween());
        var frame = Kit.Picture("IconFrame", "hud/hud#icon-frame").Sized(104, 104).At(side).In(root);
        var icon = Kit.Picture("Icon", "hud/hud#icon").Sized(80, 80).At(0, -2).In(frame);
        icon.KeepAspect = true;
        // Opponents look across at the local side.
        icon.Transform.LocalScale = new(mirrored ? -1 : 1, 1);
        var stars = Kit.Row().At(side, mirrored ? -110 : 110, -40).In(root);
        var win1 = Kit.Picture("Win1", "hud/hud#no-win").Sized(40, 40).In(stars);
        var win2 = Kit.Picture("Win2", "hud/hud#no-win").Sized(40, 40).In(stars);
        win1.Owner.Active = win2.Owner.Active = fill.Owner.Active = icon.Owner.Active = root.Owner.Active = false;
        return new HealthUI
        {
            fillImage = fill,
            fillImageMore = more,
            fillGBImage = gauge,
            healthIcon = icon,
            win1Icon = win1,
            win2Icon = win2,
            hp = number,
            hpS = tween,
            frame = root.Owner,
        };
    }
}
