/*
 * Drives the window module through showing, hiding and closing and checks the hooks that run, the
 * order and visibility of the stack, and the dimmed or blurred background of popups. Open shows a
 * window at once, while ShowUIAsync leaves it loading until the next Engine.Step, which gives the
 * tests room to act in between. Hooks lets a test close or open windows from inside another
 * window's hook. The last tests render the screen and read its pixels through AssertLight.
 */
using SkiaSharp;

namespace Quorvane.Tests;

/// <summary>Opening, ordering, hiding and closing windows.</summary>
public sealed class WindowStackTests : UIFrameworkFixture
{
    [Fact]
    public void CreationHooksRunOnceAndEveryShowRefreshesWithTheLatestParameters()
    {
        using var game = Start();
        var seen = new List<object?>();
        Hooks["First.OnRefresh"] = window => seen.Add(window.UserData);
        UI.ShowUIAsync<First>("dropped");
        // A second show during loading replaces the parameters of the first, so one refresh
        // follows and not two.
        UI.ShowUIAsync<First>("while loading");
        Assert.True(UI.IsAnyLoading());
        Engine.Step();
        // The window exists by now, so this show only refreshes it, and without parameters its
        // UserData becomes null.
        UI.ShowUIAsync<First>();

        string[] hooks = ["ScriptGenerator", "BindMemberProperty", "RegisterEvent", "OnCreate", "OnRefresh", "OnRefresh"];
        Assert.Equal(hooks.Select(hook => $"First.{hook}"), Calls);
        Assert.Equal(["while loading", null], seen);
    }

    [Fact]
    public void WindowsAreOrderedByLayerThenByShowing()
    {
        using var game = Start();
        var tip = Open<Tip>();
        var first = Open<First>(Node.Rect("Inner").With<Canvas>());
        var second = Open<Second>();
        var popup = Open<Popup>();
        // A layer starts at its own base, 2000 here and 6000 for tips, and each further window in
        // it adds 100. The tip stays on top although it was opened first.
        Assert.Equal([2000, 2100, 2200, 6000], [first.Depth, second.Depth, popup.Depth, tip.Depth]);

        UI.ShowUI<First>();
        second.Close();
        Assert.Equal([popup, first, tip], UI.Windows);
        // Showing First again moved it above the popup, and closing Second closed the gap, so the
        // popup drops from 2200 to 2000. The inner canvas keeps 5 above its window: 2100 + 5.
        Assert.Equal([2000, 2100, 2105], [popup.Depth, first.Depth, first.FindChildComponent<Canvas>("Inner")!.SortingOrder]);
    }

    [Fact]
    public void AFullScreenWindowCoversWhatIsBelowUntilItHides()
    {
        using var game = Start();
        var below = Open<First>();
        var cover = Open<Cover>();
        var above = Open<Second>();
        Assert.Equal((false, false, true, true), (below.Visible, below.Interactable, cover.Visible, above.Visible));

        cover.Hide();
        Assert.Equal((true, true, false), (below.Visible, below.Interactable, cover.Visible));
    }

    [Fact]
    public void AHiddenWindowClosesAfterTenSecondsOfGameTimeUnlessShownAgain()
    {
        using var game = Start();
        Open<First>().Hide();
        Open<Second>().Hide();
        Time.TimeScale = 0;
        // Eleven seconds at time scale 0 would be past the limit if real time counted.
        Engine.Run(11);
        Time.TimeScale = 1;
        Engine.Run(9);
        Assert.True(UI.HasWindow<First>());

        UI.ShowUI<Second>();
        // Brings the game time to 9 + 2 = 11 seconds. First is closed, while the new show has
        // ended the wait of Second.
        Engine.Run(2);
        Assert.True(Assert.IsType<Second>(Assert.Single(UI.Windows)).Visible);
    }

    [Fact]
    public void AWindowClosedWhileLoadingRunsNoHookAndOneHiddenWhileLoadingStaysHidden()
    {
        using var game = Start();
        UI.ShowUIAsync<First>();
        UI.CloseUI<First>();
        Engine.Step();
        Assert.Empty(Calls);
        // Closing during the load must also leave no node of the window under the root.
        Assert.Empty(UIModule.UIRoot.Children);

        UI.ShowUIAsync<First>();
        UI.HideUI<First>();
        Engine.Step();
        // Loading goes on to its end, so the window is ready for a later show, but it neither
        // appears nor takes input.
        Assert.True(UI.GetWindow<First>() is { IsPrepare: true, Visible: false, Interactable: false });
    }

    [Fact]
    public void AWindowThatFailsToLoadDoesNotBlockTheButtonsBelowIt()
    {
        using var game = Start();
        var shop = Open<Shop>(Square("_btnBuy").With<Button>());
        // Open registers a window's template and is not called for Second here, so this load fails
        // with one error.
        UI.ShowUIAsync<Second>();
        Engine.Step();
        Assert.Single(Engine.Errors);
        Engine.Errors.Clear();

        Tap(shop.FindChild("_btnBuy")!);
        // A button acts one frame after its tap.
        Engine.Step();
        Assert.Contains("bought", Calls);
    }

    [Fact]
    public void AWindowThatClosesItselfWhileBeingCreatedRunsNoFurtherHook()
    {
        using var game = Start();
        Hooks["First.BindMemberProperty"] = window => ((UIWindow)window).Close();
        Open<First>();
        // OnDestroy still runs for a window that was never fully created, so it must cope with
        // what the skipped hooks would have set up.
        Assert.Equal(["First.ScriptGenerator", "First.BindMemberProperty", "First.OnDestroy"], Calls);
        Assert.Empty(UI.Windows);
    }

    [Fact]
    public void DestroyHooksMayOpenAndCloseWindowsButNotOpenAnyAtShutdown()
    {
        using var game = Start();
        // Opening the tip once registers its template, which the ShowUI in the hook below needs.
        Open<Tip>().Close();
        // Runs in the middle of CloseAll and closes the window being destroyed, then one that may
        // be next in line, then opens a new one.
        Hooks["First.OnDestroy"] = _ =>
        {
            UI.CloseUI<First>();
            UI.CloseUI<Second>();
            UI.ShowUI<Tip>();
        };
        Open<First>();
        Open<Second>();
        UI.CloseAll();
        Assert.IsType<Tip>(Assert.Single(UI.Windows));
        // Second is closed both by the hook and by CloseAll, yet its own hook must run once.
        Assert.Single(Calls, "Second.OnDestroy");

        Open<First>();
        // The hook on First is still set and asks for the tip again, but at shutdown no window may
        // appear.
        UI.CloseAll(isShutDown: true);
        Assert.Empty(UI.Windows);
    }

    [Fact]
    public void APopupFadesItsOneDimLayerInOnEveryShowEvenWhilePaused()
    {
        using var game = Start();
        Time.TimeScale = 0;
        var popup = Open<Popup>(Square("Panel"));
        var dim = popup.FindChildComponent<CanvasGroup>("TranslucentBg")!;
        // The fade has to finish while the time scale is 0, so it cannot depend on game time.
        Engine.Run(0.15);
        Assert.Equal(1, dim.Alpha);

        popup.Hide();
        Assert.Equal(0, dim.Alpha);
        UI.ShowUI<Popup>();
        Engine.Run(0.15);
        Assert.Equal(1, dim.Alpha);
        // Showing again must reuse the one dim layer, which stays first among the children and so
        // behind the panel.
        Assert.Equal(["TranslucentBg", "Panel"], popup.Node.Children.Select(child => child.Name));
    }

    [Fact]
    public void APopupDarkensTheScreenAroundItsPanelAndAPopupOnTopDarkensItAgain()
    {
        using var game = Start();
        Open<First>(Paint("Screen"));
        var popup = Open<Popup>(Paint("Panel", size: 400));
        Engine.Run(0.15);
        // One dim layer lets 0.3 of the white through. The panel at the centre lies above it and
        // keeps the full 1.
        AssertLight((10, 10, 0.3), (540, 960, 1));

        Open<Over>(Paint("Note", size: 100, x: 300));
        Engine.Run(0.15);
        // Two layers multiply to 0.3 x 0.3 = 0.09 in the corner, and the first panel is now under
        // one. The note is centred at 540 + 300 = 840, outside the panel, which ends at 740.
        AssertLight((10, 10, 0.09), (540, 960, 0.3), (840, 960, 1));

        // Uncovered again only by the visibility pass, the popup stays clear until its next show.
        UI.CloseUI<Over>();
        Open<Cover>().Close();
        Engine.Run(0.15);
        Assert.True(popup.Visible);
        AssertLight((10, 10, 1));
        UI.ShowUI<Popup>();
        Engine.Run(0.15);
        AssertLight((10, 10, 0.3));
    }

    [Fact]
    public void ABlurredPopupWaitsForAHalfSizeSnapshotOfWhatIsBehindIt()
    {
        using var game = Start();
        var popup = Open<Blurred>();
        var background = popup.FindChildComponent<RawImage>("BlurBg")!;
        // The canvas stays off until the snapshot is taken, since the popup would otherwise be in
        // its own background.
        Assert.False(popup.Canvas!.Enabled);

        Engine.Picture(540).Dispose();
        // Half of a picture 540 wide and 960 high is 270 by 480.
        Assert.Equal((true, 270, 480), (popup.Canvas.Enabled, background.Texture?.Width, background.Texture?.Height));
        popup.Hide();
        // Hiding lets go of the snapshot, so a hidden popup keeps no texture.
        Assert.Null(background.Texture);
    }

    /// <summary>A white square that far right of the screen's centre, or without a size a white screen.</summary>
    private static Node Paint(string name, float? size = null, float x = 0)
    {
        var node = Node.Rect(name).With<Image>();
        if (size is { } side)
            (node.RectTransform.Size, node.RectTransform.AnchoredPosition) = (new Vector2(side), new Vector2(x, 0));
        else
            node.RectTransform.Stretch();
        return node;
    }

    /// <summary>How much of the white gets through at points of the screen, from its top left.</summary>
    private void AssertLight(params (int X, int Y, double Light)[] points)
    {
        using var picture = Engine.Picture(540);
        using var bitmap = SKBitmap.FromImage(picture);
        // Points are given for a screen 1080 wide and halved for the picture of 540. White under a
        // dark layer is grey, so red alone tells the light, and 0.01 allows for rounding to 255
        // steps.
        Assert.All(points, point => Assert.Equal(point.Light, bitmap.GetPixel(point.X / 2, point.Y / 2).Red / 255.0, 0.01));
    }

    private sealed class Second : Recording;

    private sealed class Shop : UIWindow
    {
        protected override void ScriptGenerator() => BindButton("_btnBuy", () => Calls.Add("bought"));
    }

    [Window(UILayer.Tips)]
    private sealed class Tip : UIWindow;

    [Window(fullScreen: true)]
    private sealed class Cover : UIWindow;

    private sealed class Popup : UIMaskWindow;

    /// <summary>
    /// A second type of popup is needed because showing Popup again would bring up the same window,
    /// not stack another one.
    /// </summary>
    private sealed class Over : UIMaskWindow;

    private sealed class Blurred : UIMaskWindow
    {
        protected override bool IsShowBlurBg => true;
    }
}
