/*
 * Checks which node a pointer event reaches, when a press becomes a click or a drag, and how long
 * input edges last. Button and Listen add handlers that write to the shared list of events, so a
 * test can compare what happened and in which order. Windows get explicit sorting orders, and the
 * two fixed points lie inside and outside the 200 unit controls that most tests build.
 */
namespace Quorvane.Tests;

public sealed class PointerTests : CanvasTest
{
    private static readonly Vector2 Inside = new(100, 100);
    private static readonly Vector2 Outside = new(900, 900);

    private readonly List<string> _events = [];

    [Theory]
    [InlineData("transparent", true)]
    [InlineData("faded", true)]
    [InlineData("no target", false)]
    [InlineData("image off", false)]
    [InlineData("input off", false)]
    [InlineData("canvas off", false)]
    [InlineData("scaled to nothing", false)]
    [InlineData("clipped", false)]
    [InlineData("closing", false)]
    public void What_can_be_hit(string state, bool isHit)
    {
        // Takes the hit whenever the window above lets the pointer through, so a miss is told
        // apart from finding nothing.
        var below = Window(2000).AddComponent<HitArea>();
        var window = Window(2100);
        // The image reaches beyond this frame, and the tested point (100, 100) is on the image but
        // outside the frame's 50 units. A mask on the frame therefore cuts it off.
        var frame = Box(window, 0, 0, 50, 50);
        var image = Fill(Box(frame, 0, 0, 200, 200), Color.White);
        Action change = state switch
        {
            "transparent" => () => image.Color = Color.Clear,
            "faded" => () => window.AddComponent<CanvasGroup>().Alpha = 0,
            "no target" => () => image.IsHitTarget = false,
            "image off" => () => image.Enabled = false,
            "input off" => () => window.GetComponent<PointerInput>()!.Enabled = false,
            "canvas off" => () => window.GetComponent<Canvas>()!.Enabled = false,
            "scaled to nothing" => () => frame.Transform.LocalScale = Vector2.Zero,
            "clipped" => () => frame.AddComponent<RectMask>(),
            _ => window.Destroy,
        };
        // No frame runs between the change and the test, so a hit test must go by the present
        // state, even for a window whose destruction has only been asked for.
        change();

        Assert.Same(isHit ? image : below, Input.HitTest(Inside));
    }

    [Fact]
    public void Each_kind_goes_to_the_nearest_ancestor_that_handles_it_and_up_reaches_a_hidden_window()
    {
        var window = Listen(Window(2000), "window", PointerEventKind.Down, PointerEventKind.Up, PointerEventKind.Click);
        var panel = Box(window, 0, 0, 200, 200);
        Listen(panel, "panel", PointerEventKind.Click, PointerEventKind.Enter, PointerEventKind.Exit);
        Fill(Box(panel, 0, 0, 200, 200), Color.White);

        Tap(Inside);
        // The panel has no handler for Down and Up, so these climb on to the window, while Click
        // stops at the panel although the window listens for it as well.
        Assert.Equal(["panel Enter", "window Down", "window Up", "panel Click"], _events);

        _events.Clear();
        Send(InputEvent.Down(Inside));
        // Hiding the window takes the panel from under the pointer: it gets Exit and no Click. Up
        // still goes to the window, because that received the Down.
        window.Layer = Layers.Hidden;
        Send(InputEvent.Up(Inside));
        Assert.Equal(["window Down", "panel Exit", "window Up"], _events);
    }

    [Fact]
    public void A_click_needs_a_usable_button_under_both_ends_of_the_press_and_a_window_in_view()
    {
        var button = Button(Root);
        // Neither drag clicks, as one ends and the other begins off the button.
        Drag(Inside, Outside);
        Drag(Outside, Inside);

        // Losing the focus or pausing must drop the press at once, so the Up that follows finds
        // nothing to click.
        foreach (var goAway in new Action[] { () => Engine.Runtime.SetFocused(false), () => Engine.Runtime.SetPaused(true) })
        {
            Send(InputEvent.Down(Inside));
            Assert.True(button.IsPressed);
            goAway();
            Assert.False(button.IsPressed);
            Send(InputEvent.Up(Inside));
            Engine.Runtime.SetPaused(false);
        }

        button.Interactable = false;
        Tap(Inside);
        Assert.Empty(_events);

        button.Interactable = true;
        // The handler destroys the button during its own click, which must not raise an error. The
        // drag of 50 stays on the button and so still counts as a click.
        button.Clicked += button.Node.DestroyNow;
        Drag(Inside, Inside + new Vector2(50));
        Assert.Equal(["click"], _events);
    }

    [Fact]
    public void A_double_click_in_one_frame_confirms_once_when_the_handler_closes_its_window_a_frame_later()
    {
        var window = Window(2000);
        Button(window).Clicked += () => CloseSoon().Forget();
        // Both presses are queued before the first click is handled, and the handler closes the
        // window only a frame later, so handling them all at once would click twice.
        Send(InputEvent.Down(Inside), InputEvent.Up(Inside), InputEvent.Down(Inside), InputEvent.Up(Inside));
        Engine.Step(3);

        Assert.Equal(["click"], _events);
        // The second press must be used up, not left waiting in the queue.
        Assert.False(Engine.Host.HasInput);

        async Task CloseSoon()
        {
            await Tasks.NextFrame();
            window.Destroy();
        }
    }

    [Fact]
    public void A_scroll_view_takes_a_drag_from_a_button_unless_that_handles_drags_itself()
    {
        var view = ScrollView.AddTo<ScrollView>(Box(Root, 0, 0, 600, 200));
        view.Content.SetSize(Axis.Vertical, 1000);
        var button = Button(view.Content.Node);
        button.RectTransform.Stretch();

        // One unit short of the threshold, the movement is still a click and does not scroll.
        Drag(Inside, Inside + new Vector2(0, InputModule.DragThreshold - 1));
        Assert.Equal(0, view.Offset, 0.1f);
        // Past the threshold the view takes over the press, and the button gets no click. The hold
        // removes the speed, so the offset rests at 50.
        Drag(Inside, Inside + new Vector2(0, 50), holdSeconds: 1);
        Assert.Equal(50, view.Offset, 0.1f);
        Assert.Equal(["click"], _events);

        // Listening for the end of a drag is enough to make the button the drag's owner: the view
        // stays at 50, and the button gets its click as well.
        Listen(button.Node, "button", PointerEventKind.EndDrag);
        Drag(Inside, Inside + new Vector2(0, 50));
        Assert.Equal(50, view.Offset, 0.1f);
        Assert.Equal(["click", "click", "button EndDrag"], _events);
    }

    [Fact]
    public void Presses_reach_the_world_past_empty_windows_and_pan_areas_but_not_past_controls()
    {
        Listen(Node.CreateRoot("World").With<WorldPointerInput>(), "world", PointerEventKind.Down, PointerEventKind.Up);
        var window = Window(2000);
        Tap(Outside);
        Assert.False(Input.IsPointerOverUI);

        var panned = Vector2.Zero;
        // The area now covers the whole window, yet a tap on it still reaches the world, unlike a
        // tap on the button.
        window.With<HitArea>().AddComponent<PanRecognizer>().Recognized += pan => panned += pan.Delta;
        Button(window);
        Tap(Outside);
        Tap(Inside);
        Assert.Equal(["world Down", "world Up", "world Down", "world Up", "click"], _events);

        Drag(Outside, Outside + new Vector2(50, -25));
        // The deltas add up to the whole movement, including the part made before the pan was
        // recognised.
        Assert.Equal(new Vector2(50, -25), panned);
    }

    [Fact]
    public void Key_and_press_edges_last_one_frame()
    {
        Send(InputEvent.Pressed(Key.F6), InputEvent.Down(Inside), InputEvent.Up(Outside));
        // The release came in the same frame, but the position reported is that of the press.
        Assert.Equal((true, Inside), (Input.IsKeyDown(Key.F6), Input.PressedThisFrame));

        Engine.Step();
        Assert.Equal((false, null), (Input.IsKeyDown(Key.F6), Input.PressedThisFrame));
    }

    /// <summary>
    /// Its recording handler is added first, so "click" is noted before handlers that a test adds
    /// later.
    /// </summary>
    private Button Button(Node parent)
    {
        var button = Box(parent, 0, 0, 200, 200).With<Image>().AddComponent<Button>();
        button.Clicked += () => _events.Add("click");
        return button;
    }

    private Node Listen(Node node, string name, params PointerEventKind[] kinds)
    {
        foreach (var kind in kinds)
            node.GetOrAddComponent<EventTrigger>().AddListener(kind, _ => _events.Add($"{name} {kind}"));
        return node;
    }
}
