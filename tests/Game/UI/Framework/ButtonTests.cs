/*
 * Sends raw presses to a button in the middle of the screen and compares the order of the
 * callbacks. Handlers append a word to the shared Calls list, which is cleared after a window
 * opens and between phases so that each comparison sees only its own events. The engine is run by
 * hand, so holds and pauses have exact lengths.
 */
namespace Quorvane.Tests;

/// <summary>Buttons that do more than click.</summary>
public sealed class ButtonTests : UIFrameworkFixture
{
    private static readonly Vector2 Centre = Screen.Size / 2;

    /// <summary>
    /// Counts only since the list was last cleared.
    /// </summary>
    private static int Repeats => Calls.Count(call => call == "repeat");

    [Fact]
    public void ATapClicksAndAHoldRepeatsFasterAndFaster()
    {
        using var game = Start();
        // Frames of 2 ms keep the repeat intervals from being rounded to coarse steps.
        Engine.FramesPerSecond = 500;
        Tap(OpenHoldButton().Node);
        Assert.Equal(["click"], Calls);

        Calls.Clear();
        Send(InputEvent.Down(Centre));
        // Long enough for the hold to begin, but too short for its first repeat.
        Engine.Run(0.55);
        Assert.Equal(["begin"], Calls);
        Engine.Run(1);
        Assert.InRange(Repeats, 9, 10);
        // Lets the rate climb from about ten repeats a second to about twenty.
        Engine.Run(6);

        Calls.Clear();
        Engine.Run(1);
        Assert.InRange(Repeats, 19, 22);
        Send(InputEvent.Up(Centre));
        // Releasing a hold reports its end and no click.
        Assert.Equal(["end"], Calls.Where(call => call != "repeat"));
    }

    [Theory]
    [InlineData(true, "begin repeat end")]
    [InlineData(false, "begin repeat")]
    public void StoppingEndsAHoldOnceAndDraggingAwayEndsItSilently(bool isStopped, string expected)
    {
        using var game = Start();
        var button = OpenHoldButton();
        Send(InputEvent.Down(Centre));
        // Stops at the very first repeat, so the expected text holds exactly one.
        Engine.RunUntil(() => Repeats == 1);
        if (isStopped)
            button.StopLongPress();
        else
            Send(InputEvent.Move(Centre + new Vector2(51, 0)));

        // Time and a release after the end must add neither repeats nor a second end.
        Engine.Run(1);
        Send(InputEvent.Up(Centre));
        Assert.Equal(expected, string.Join(' ', Calls));
    }

    /// <summary>
    /// Without a pause the tenth tap brings the hint. After one second the count starts again with
    /// the fourth tap, so 3 + 10 = 13. After six seconds it takes one tap more.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 13)]
    [InlineData(6, 14)]
    public void TenQuickTapsSuggestHolding(int pauseAfterThirdTap, int tapsUntilHint)
    {
        using var game = Start();
        var button = OpenHoldButton();
        var taps = 0;
        UI.ShowRequested += (_, data) => Calls.Add($"{data[0]} after {taps}");
        while (taps < tapsUntilHint)
        {
            // The old value is compared, so the pause falls between the third and fourth tap. The
            // number is raised before the tap, so the recorded count includes it.
            Engine.Run(taps++ == 3 ? pauseAfterThirdTap : 0.1);
            Tap(button.Node);
        }

        Assert.Equal([$"长按可连续点击 after {tapsUntilHint}"], Calls.Where(call => call != "click"));
    }

    [Fact]
    public void ASuperButtonTellsClicksDoubleClicksAndLongPressesApart()
    {
        using var game = Start();
        var template = Square("Button").With<UIButtonSuper>(button =>
            button.m_CanDoubleClick = button.m_CanLongPress = button.m_ResponseOnceByPress = true);
        var button = Open<First>(template).FindChildComponent<UIButtonSuper>("Button")!;
        Calls.Clear();
        button.Clicked += () => Calls.Add("click");
        button.onDoubleClick += () => Calls.Add("double");
        button.onPress += () => Calls.Add("long");

        Tap(button.Node);
        // A single click is only reported once no second one has followed, so the pause lets it
        // through before the double click.
        Engine.Run(0.2);
        Tap(button.Node);
        Tap(button.Node);
        Engine.Run(0.2);
        Send(InputEvent.Down(Centre));
        Engine.Run(1.5);
        Send(InputEvent.Up(Centre));
        // Gives a late click the chance to appear: neither the double click nor the long press may
        // bring one.
        Engine.Run(0.2);
        Assert.Equal(["click", "double", "long"], Calls);
    }

    [Fact]
    public void BindingAgainOnlySwapsTheAction()
    {
        using var game = Start();
        var item = Open<First>(Square("Item")).CreateWidget<Item>("Item")!;
        Calls.Clear();
        // Without an action a tap must simply do nothing.
        item.BindClickEvent(null);
        Tap(item.Node);
        item.BindClickEvent(_ => Calls.Add("old"));
        // Replaces the first action instead of joining it, and the 7 reaches the action as the
        // item's parameter.
        item.BindClickEvent(clicked => Calls.Add($"new {clicked.EventParam1}"), 7);
        Tap(item.Node);
        Assert.Equal(["new 7"], Calls);
    }

    private static ExButton OpenHoldButton()
    {
        var window = Open<First>(Square("Button").With<ExButton>().With<ConsecutiveClickTips>());
        var button = window.FindChildComponent<ExButton>("Button")!;
        // Drops whatever opening the window recorded.
        Calls.Clear();
        button.OnClickEx += () => Calls.Add("click");
        button.OnPressBeginEx += () => Calls.Add("begin");
        button.OnPressEx += () => Calls.Add("repeat");
        button.OnPressEndEx += () => Calls.Add("end");
        return button;
    }

    /// <summary>
    /// Adds nothing to its base and serves as a concrete widget to create and bind.
    /// </summary>
    private sealed class Item : UIEventItem<Item>;
}
