using Brawlvane.Engine.Animation;
using Brawlvane.Engine.UI;
using Flopnik.Upgrades;

namespace Brawlvane.Progression;

/// <summary>
/// The screen on which the player upgrades weapons, shields and boosts. It slides down over the scene; a strip of three
/// columns of cards moves under their title buttons, and a card slides in the item's panel with its tiers, stats and
/// prices. This file has the opening and closing, the strip and the titles.
/// </summary>
public sealed partial class UpgradesMenu : Component
{
    /// <summary>Real seconds of the screen's slide, of the strip's move and of the item panel's slide.</summary>
    public float menuOpenTime = 0.35f, moveTime = 0.3f, rpAnimTime = 0.3f;

    public required UpgradeSettings upgradeSettings;

    /// <summary>The whole screen, which slides down over the scene.</summary>
    public required LayoutTween menuS;

    /// <summary>The button that opened the screen; may be absent.</summary>
    public Button? upgradesButton;
    public required Button back;

    /// <summary>The strip of columns and the window onto it.</summary>
    public required Engine.UI.ScrollView viewPort;
    public required RowLayout horGroup;
    public required UpgradeMenuItem weapons, shields, bonuses;

    /// <summary>The wallets that purchases go through, on the screen's own bar.</summary>
    public required CoinsHandler coins;
    public required SoulsHandler souls;

    /// <summary>Index of the column whose title is lit; -1 until the first frame lights one.</summary>
    public int selectedIndex = -1;

    private readonly List<UpgradeMenuItem> allItems = [];
    private float menuSstartY;

    /// <summary>The cards in screen order, which is the order of their items' <c>index</c>.</summary>
    internal List<Button> Cards { get; } = [];

    public bool IsOpen => menuS.Owner.Active;

    private UiRect Content => viewPort.Content;

    protected override void OnCreate()
    {
        rpStartX = rightPanel.X;
        allItems.AddRange([weapons, shields, bonuses]);
        weapons.titleButton.Clicked += WeaponsButton;
        shields.titleButton.Clicked += ShieldButton;
        bonuses.titleButton.Clicked += BonusButton;
        close.RemoveListeners();
        close.Clicked += CloseRP;
        back.Clicked += CloseUpgrades;
        getNewTrigger.Clicked += SkipNewUpgrade;
        viewPort.DragBegan += () =>
        {
            StopAllRoutines();
            IsMoving = false;
        };
        // Escape reaches this before the scene's own listeners, and goes no further while the screen is open.
        menuS.Owner.Add(new EscapeListener { Order = EscapeOrder, Swallows = true }).Pressed += Escape;
        iconEffect.Owner.Active = finishedIconEffect.Owner.Active = false;
        bgGetNew.Owner.Active = false;
        menuS.Owner.Active = false;
        rightPanel.Owner.Active = false;
    }

    protected override void OnFrame()
    {
        if (!IsOpen)
            return;
        CentreStrip();
        HighlightTitle();
    }

    /// <summary>A strip that is shorter than its window, on a wide screen, sits in the window's middle.</summary>
    private void CentreStrip()
    {
        var columns = Width(weapons) + Width(shields) + Width(bonuses) + 2 * horGroup.Spacing;
        var side = MathF.Max(0, (viewPort.Rect.Width - columns) / 2);
        if (MathF.Abs(horGroup.Padding.Left - side) > 0.5f)
            horGroup.Padding = new(side, 0, side, 0);
    }

    /// <summary>Slides the screen down over the scene.</summary>
    public void OpenUpgrades()
    {
        AudioManager.instance?.Click();
        menuSstartY = menuS.Rect.Parent!.Height;
        menuS.Cancel();
        menuS.Y = menuSstartY;
        menuS.Owner.Active = true;
        coins.ShowBalance();
        souls.ShowBalance();
        MarkCard(lastSelected);
        menuS.Animate(menuOpenTime, () => menuS.Y = 0);
    }

    /// <summary>Slides the screen away, after the item panel, and brings the scene's own counters up to date.</summary>
    public void CloseUpgrades()
    {
        if (!IsOpen)
            return;
        CloseRP();
        AudioManager.instance?.BackButton();
        menuS.Cancel();
        menuS.Animate(menuOpenTime, () => menuS.Y = menuSstartY, () => menuS.Owner.Active = false);
        foreach (var wallet in Scenes.FindAll<Wallet>())
            wallet.ShowBalance();
        if (InLesson)
            LessonClosed();
    }

    /// <summary>Brings the weapons into view.</summary>
    public void WeaponsButton() => Move(0);

    /// <summary>Centres the shields in the window.</summary>
    public void ShieldButton() => Move(1);

    /// <summary>Lines the boosts up with the window's right edge.</summary>
    public void BonusButton() => Move(2);

    /// <summary>Lights the title of the column in view, or that of the pressed one when the window shows them all.</summary>
    public void SetTitleSprites(UpgradeMenuItem title)
    {
        foreach (var item in allItems)
            item.SetActiveSprite(item.titleImage == title.titleImage);
    }

    private void Move(int column)
    {
        StopAllRoutines();
        viewPort.Stop();
        Light(column);
        StartRoutine(MoveContent(Target(column)));
    }

    private float Target(int column) => Target(column, Slack);

    /// <summary>Where a column's title button puts the strip, kept within the strip's ends.</summary>
    private float Target(int column, float slack)
    {
        var (window, spacing) = (viewPort.Rect.Width, horGroup.Spacing);
        var (w, s, b) = (Width(weapons), Width(shields), Width(bonuses));
        var target = column switch
        {
            0 => 0,
            1 => window / 2 - (w + s / 2 + spacing),
            _ => window - (w + s + b + 2 * spacing),
        };
        return Math.Clamp(target, Math.Min(0, -slack), 0);
    }

    /// <summary>Canvas units that the strip is longer than its window; negative when it all fits.</summary>
    private float Slack
    {
        get
        {
            Content.LayOutNow();
            return Content.Width - viewPort.Rect.Width;
        }
    }

    private IEnumerable<Wait> MoveContent(float endPos)
    {
        AudioManager.instance?.Click();
        IsMoving = true;
        var start = Content.AnchoredPosition;
        for (var t = 0f; t < 1; t += Time.RealDelta / moveTime)
        {
            Content.AnchoredPosition = new(start.X + (endPos - start.X) * Curve.EaseInOut.Evaluate(t), start.Y);
            yield return Wait.Frame;
        }
        Content.AnchoredPosition = new(endPos, start.Y);
        IsMoving = false;
    }

    /// <summary>A title button's move is under way, and its title is lit already.</summary>
    private bool IsMoving { get; set; }

    /// <summary>Lights the title whose button would put the strip nearest to where it is, once it can move at all.</summary>
    private void HighlightTitle()
    {
        var slack = Slack;
        if (slack <= 0 || IsMoving)
        {
            if (selectedIndex < 0)
                Light(0);
            return;
        }
        var x = Content.AnchoredPosition.X;
        var (nearest, distance) = (0, float.MaxValue);
        for (var column = 0; column < allItems.Count; column++)
        {
            if (MathF.Abs(Target(column, slack) - x) is var away && away < distance)
                (nearest, distance) = (column, away);
        }
        // Near an end two titles can put the strip at the same place; the lit one stays lit.
        if (selectedIndex < 0 || distance < MathF.Abs(Target(selectedIndex, slack) - x) - 1)
            Light(nearest);
    }

    private void Light(int index)
    {
        if (selectedIndex == index)
            return;
        selectedIndex = index;
        SetTitleSprites(allItems[index]);
    }

    private static float Width(UpgradeMenuItem column) => column.groupRect.Width;

    /// <summary>A panel opened over this screen, such as the mini bank, takes Escape with a listener of a lower order.</summary>
    private void Escape()
    {
        if (bgGetNew.Owner.Active)
            SkipNewUpgrade();
        else if (rpOpened)
            CloseRP();
        else if (!InLesson)
            CloseUpgrades();
    }

    /// <summary>Ahead of the scene's own Escape listeners, which take the default order 0.</summary>
    private const int EscapeOrder = -40;
}
