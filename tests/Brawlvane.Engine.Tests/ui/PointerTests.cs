/*
 * Sends presses, moves, wheel turns and keys through the runtime's input and checks which element
 * responds. Handlers write to one shared list, so a test can compare what was heard, and in what
 * order, with what it expects. Frames are run between inputs because layout, dragging and gliding
 * advance with them.
 */
using Brawlvane.Engine.UI;

namespace Brawlvane.Engine.Tests;

public sealed class PointerTests : UiFixture
{
    private readonly List<string> heard = [];

    [Theory]
    [InlineData("free", true)]
    [InlineData("under a label", true)]
    [InlineData("under a canvas without input", true)]
    [InlineData("under a canvas", false)]
    [InlineData("in a locked group", false)]
    [InlineData("clipped away", false)]
    [InlineData("scaled to nothing", false)]
    public void A_button_answers_only_when_a_player_can_reach_it(string situation, bool answers)
    {
        // The group is just 10 wide while the box in its button is 100. The click 30 off the
        // middle therefore lands on the box but outside the group, which is what lets a clip on
        // the group cut it away.
        var group = Make(new UiGroup { Interactable = situation != "in a locked group" }).Sized(10, 10).In(Root);
        NewButton("Play").With(Box(100, 100)).In(group);
        if (situation == "under a label")
            Label.Create("Text", "PLAY").In(Root);
        // Both canvas cases put a filled canvas above the root; they differ in whether it takes
        // input.
        if (situation.StartsWith("under a canvas"))
            Canvas.Create("Cover", 1).With(Box(0, 0).Fill()).TakesInput = situation == "under a canvas";
        if (situation == "clipped away")
            group.Owner.Add(new Clip());
        if (situation == "scaled to nothing")
            group.Transform.LocalScale = Vector2.Zero;
        Run.Frames();

        Run.Click(Middle + new Vector2(30));
        Assert.Equal(answers, heard.Count == 1);
    }

    [Fact]
    public void Two_fingers_keep_their_own_captures_and_a_press_released_elsewhere_is_no_click()
    {
        var pad = Make(new Pad(heard)).At(-400, 0).In(Root);
        var jump = NewButton("Jump").In(Root);
        var input = Run.Runtime.Input;
        input.PointerDown(0, pad.Transform.Position);
        input.PointerDown(1, Middle);
        Run.Frames();
        Assert.Equal(jump.PressedLook, jump.Look);

        // The fingers trade places: finger 0 moves onto the button and finger 1 leaves it. The pad
        // must still get the drag and release of finger 0, and the button must take neither
        // release as a click.
        input.PointerMove(0, Middle);
        input.PointerMove(1, Vector2.Zero);
        Run.Frames();
        input.PointerUp(1, Vector2.Zero);
        input.PointerUp(0, Middle);
        Run.Frames();
        Assert.Equal(["down 0", "drag 0", "up 0"], heard);
        Assert.Equal(jump.NormalLook, jump.Look);
    }

    [Fact]
    public void The_mouse_lights_a_toggle_and_a_click_flips_it()
    {
        var mark = Box(10, 10);
        var toggle = Make(new Toggle { OnMark = mark.Owner }).With(mark).In(Root);
        toggle.Changed += on => heard.Add($"{on}");
        // The toggle starts off and has already hidden its mark, before any click.
        Assert.False(mark.Owner.Active);
        Run.Click(Middle);
        Assert.True(mark.Owner.Active && toggle.IsHovered);
        Assert.Equal(["True"], heard);
    }

    [Fact]
    public void A_list_scrolls_by_drag_glide_and_wheel_without_clicking_and_stays_within_its_ends()
    {
        var view = ScrollView.Create("List").Sized(400, 400).In(Root);
        // A content of 2000 in a view of 400 can scroll by 1600, the upper bound checked below.
        view.Content.Sized(0, 2000).With(NewButton("Card").Fill());
        view.DragEnded += () => heard.Add("dragged");
        Run.Frames();

        Drag(Middle, new(0, 150));
        var released = view.Content.AnchoredPosition.Y;
        Run.Seconds(3);
        // At least 100 more than at the release shows that the list glided on by itself.
        Assert.InRange(view.Content.AnchoredPosition.Y, released + 100, 1600);

        // This pulls far beyond the start, so the list has to come back and settle at exactly
        // zero.
        Drag(Middle, new(0, -1500));
        Run.Seconds(2);
        Assert.Equal(Vector2.Zero, view.Content.AnchoredPosition);

        // Four pixels are too few to count as a drag, so this press ends as a click on the card.
        Drag(Middle, new(0, 4));
        // The pointer is put over the list first, so that the wheel has something to turn.
        Run.Runtime.Input.PointerMove(Pointer.MouseId, Middle);
        Run.Runtime.Input.TurnWheel(-100);
        Run.Frames();
        Assert.Equal(1, view.Progress.Y);
        Assert.Equal(["dragged", "dragged", "Card"], heard);
    }

    [Fact]
    public void Escape_reaches_listeners_in_order_but_not_one_it_has_just_opened()
    {
        EscapeListener Listen(string name, EscapeListener listener)
        {
            listener.Pressed += () => heard.Add(name);
            return Root.Owner.Add(listener);
        }
        var opened = Listen("opened", new() { Order = 9, Enabled = false });
        // This handler is added after the one that notes the name, so "second" is heard before the
        // later listener is enabled in the middle of the press.
        Listen("second", new()).Pressed += () => opened.Enabled = true;
        Listen("third", new());
        Listen("first", new() { Order = -1 });
        Run.Press(Key.Escape);
        // With order -9 this one comes first and swallows the key, so the second press reaches
        // none of the others, including the one now enabled.
        Listen("advert", new() { Order = -9, Swallows = true });
        Run.Press(Key.Escape);
        // "second" and "third" share the default order and are heard as they were added.
        Assert.Equal(["first", "second", "third", "advert"], heard);
    }

    private Button NewButton(string name)
    {
        var button = Make(new Button());
        button.Clicked += () => heard.Add(name);
        return button;
    }

    /// <summary>
    /// Records the id with each callback, which shows whether a finger that has moved away still
    /// belongs to the element it pressed.
    /// </summary>
    private sealed class Pad : UiElement, IPressHandler, IDragHandler
    {
        private readonly List<string> heard;

        public Pad(List<string> heard) => (this.heard, CatchesPointer) = (heard, true);

        public void OnPointerDown(PointerEvent pointer) => heard.Add($"down {pointer.Id}");

        public void OnDrag(PointerEvent pointer) => heard.Add($"drag {pointer.Id}");

        public void OnPointerUp(PointerEvent pointer) => heard.Add($"up {pointer.Id}");
    }
}
