/*
 * Opens made-up windows and checks what they own and give back: child widgets, bound buttons and
 * texts, event subscriptions, timers, scroll views and tab pages. Most tests read the fixture's
 * Calls list, to which the nested widgets and pages report their hooks, and clear it first to drop
 * the calls of the set-up. Leaks are found by comparing a Census from before a series of windows
 * with one after it. Busy and its Listening widget are the window used for this, with a button, an
 * event and a repeating timer.
 */
namespace Quorvane.Tests;

/// <summary>What a window owns: widgets, bindings, subscriptions, loops and pages.</summary>
public sealed class WidgetTests : UIFrameworkFixture
{
    [Fact]
    public void AWidgetIsDestroyedBeforeItsChildrenAndAWindowAfterItsWidgets()
    {
        using var game = Start();
        var window = Open<First>(Square("Outer").Add(Square("Inner")));
        window.CreateWidget<Idle>("Outer")!.CreateWidget<Ticking>("Inner");
        Calls.Clear();
        window.Close();
        // The order runs from the outer widget to the inner one, with the window last, so a
        // widget's OnDestroy can still count on its window.
        Assert.Equal(["Idle.OnDestroy", "Ticking.OnDestroy", "First.OnDestroy"], Calls);
    }

    [Fact]
    public void TickingSurvivesWidgetsComingAndGoingDuringTheWalk()
    {
        using var game = Start();
        var window = Open<First>(Square("Outer"), Square("Template"));
        var outer = window.CreateWidget<Idle>("Outer")!;
        // Two frames pass with no ticking widget in the window, so the one added afterwards has to
        // be noticed by the walk.
        Engine.Step(2);
        var template = window.FindChild("Template")!;
        // Each tick removes its own widget and adds a successor to the same parent while the
        // parent's children are being walked.
        Hooks["Ticking.OnUpdate"] = widget =>
        {
            ((UIWidget)widget).Destroy();
            outer.CreateWidgetByTemplate<Ticking>(template, visible: false);
        };
        outer.CreateWidgetByTemplate<Ticking>(template);

        Engine.Step(3);
        window.Hide();
        Engine.Step(3);
        // Three frames give three ticks: a successor waits for the next frame, and ticks although
        // it is not visible. The three frames after the window is hidden add none.
        Assert.Equal(3, Calls.Count(call => call == "Ticking.OnUpdate"));
        Assert.Single(outer.ListChild);
    }

    [Fact]
    public void AButtonActsAFrameLaterAndNotAtAllOnceItsWindowIsGone()
    {
        using var game = Start();
        // The button node has no Button here, which must be reported once and must not stop the
        // window from opening.
        var window = Open<Busy>(Square("_btnBuy"), Square("_tmpTitle", x: 300).With<Text>());
        Assert.Equal(new BindingFailure(nameof(Busy), "_btnBuy", nameof(Button)), Assert.Single(BindingFailures.All));
        Engine.Errors.Clear();
        window.Close();

        window = OpenBusy();
        Tap(window.FindChild("_btnBuy")!);
        // Tap already runs a frame each for press and release, yet the action comes one frame
        // later still.
        Assert.DoesNotContain("bought", Calls);
        Engine.Step();
        Tap(window.FindChild("_btnBuy")!);
        // Closes the window between the tap and the frame in which its action would run, so that
        // action must be dropped.
        window.Close();
        Engine.Step();
        Assert.Single(Calls, "bought");
    }

    [Fact]
    public void OpeningAndClosingManyTimesLeavesNothingBehind()
    {
        using var game = Start();
        var before = Census();
        for (var i = 0; i < 50; i++)
        {
            var window = OpenBusy();
            Engine.Step();
            // Half of the windows are hidden before they are closed, because hiding starts a wait
            // of its own that closing has to end.
            if (i % 2 == 0)
                window.Hide();
            window.Close();
        }

        Engine.Step();
        // Listening does not call the base OnDestroy, so equal counts also show that its event and
        // timer are released without that call.
        Assert.Equal(before, Census());
    }

    [Fact]
    public void TheCommonWindowsLeaveNothingBehindWhenClosedInMidAnimation()
    {
        using var game = Start();
        game.LoadArchives();
        List<ItemData> items = [ItemUtility.CreateItem(ItemID.Diamond, 5)!];
        void OpenAndCloseAll()
        {
            FlashTextWindow.Show("toast");
            UI.ShowUIAsync<CpChangeWindow>(new CpChangeParams { ChangeValue = 900 });
            AlertDialogWindow.Show(new AlertDialogParams());
            UI.ShowUIAsync<InputDialogWindow>(new InputDialogParams());
            UI.ShowUIAsync<WatchAdWindow>(new WatchAdParams());
            RewardWindow.Show(new RewardParams { Items = items });
            UI.ShowUIAsync<RewardItemsWindow>(new RewardItemsParams { RewardItems = items });
            StoryDialogWindow.Show(10000);
            FadeScreenWindow.ShowAsync();
            LoadingScreenWindow.ShowAsync();
            // Long enough for the windows to be ready, as the next check demands, and short enough
            // to catch animations under way.
            Engine.Run(0.4);
            Assert.All(UI.Windows, window => Assert.True(window.IsPrepare));
            UI.CloseAll();
            Engine.Step(2);
        }

        // Lets the waits of the start-up end.
        Engine.Run(10);
        var before = Census();
        for (var i = 0; i < 5; i++)
            OpenAndCloseAll();
        // Compares with the state before the first round, so something kept just once counts as
        // left behind too.
        Assert.Equal(before, Census());
    }

    [Fact]
    public void AnInnerScrollViewDragsItsOuterOneAlong()
    {
        using var game = Start();
        var outer = ScrollView.AddTo<ScrollView>(Square("Outer", 800));
        var inner = ScrollView.AddTo<TScrollRect>(Square("Inner", 400));
        outer.Content.SetSize(Axis.Vertical, 3000);
        inner.Content.SetSize(Axis.Vertical, 3000);
        // The null and the repeated entry check that the list of parents may hold either.
        inner.ParentScrollRectList = [outer, null, outer];
        var window = Open<First>(Node.Rect("Page").Add(outer.Node, inner.Node));
        // The window holds copies of the nodes made above, so the views are fetched from it: first
        // the outer, then the inner, in the order they were added.
        var views = window.Node.GetComponentsInChildren<ScrollView>();
        ((TScrollRect)views[1]).AddEndDragListener(() => Calls.Add("end"));

        var from = views[1].RectTransform.ScreenRect.Center;
        Send(InputEvent.Down(from));
        Send(InputEvent.Move(from + new Vector2(0, 60)));
        Send(InputEvent.Move(from + new Vector2(0, 160)));
        Send(InputEvent.Up(from + new Vector2(0, 160)));
        // A view at its start stands at 1, so a smaller value in both shows that one drag on the
        // inner view moved the outer one too.
        Assert.All(views, view => Assert.True(view.NormalizedPosition < 1));
        Assert.Single(Calls, "end");
    }

    [Fact]
    public void TabsBuildEachPageOnceAndEveryPageHearsOfASwitch()
    {
        using var game = Start();
        static Node Tab(float x) => Square("Tab", x: x).Add(Node.Rect("SelectNode"), Node.Rect("NoSelectNode"));
        Templates.Register(nameof(Shop), () => Node.Rect("Page"));
        Templates.Register(nameof(Bank), () => Node.Rect("Page"));
        var window = Open<First>(Node.Rect("Tabs").Add(Tab(-200), Tab(200)), Node.Rect("Pages"));
        var tabs = new SwitchPageMgr(window.FindChild("Tabs")!, window.FindChild("Pages")!, window);
        tabs.AddSwitchAction((from, to) => Calls.Add($"{from}>{to}"));
        Calls.Clear();

        // Binding shows the first page at once, and the switch reports -100 as the page before it.
        tabs.AutoBindChildPages(typeof(Shop), typeof(Bank));
        Tap(tabs.GetTabItem(1)!.Node);
        Tap(tabs.GetTabItem(1)!.Node);
        // Turns down page 0, so the tap that follows must leave no trace in the calls.
        tabs.SetSwitchCondition(id => id != 0);
        Tap(tabs.GetTabItem(0)!.Node);

        // Both pages hear of a switch, even Bank before its OnCreate, which waits until it is
        // first shown. Tapping the current tab reports 1>1 to the action but tells the pages
        // nothing.
        Assert.Equal(
            "Shop.OnCreate Shop.OnPageShowed Bank.OnPageShowed -100>0 Bank.OnCreate Shop.OnPageShowed Bank.OnPageShowed 0>1 1>1",
            string.Join(' ', Calls));
        Assert.Equal((false, true), (tabs.GetChildPage<Shop>()!.Visible, tabs.GetChildPage<Bank>()!.Visible));
        Assert.Equal((false, true), (tabs.GetTabItem(0)!.SelectNode.ActiveSelf, tabs.GetTabItem(1)!.SelectNode.ActiveSelf));
    }

    [Fact]
    public void ACurrencyBarFollowsItsCurrency()
    {
        using var game = Start();
        game.LoadArchives();
        var window = Open<First>(Node.Rect("Bar").Add(Node.Rect("_tmpAmount").With<Text>()));
        var bar = window.CreateWidget<VoucherBarWidget>("Bar")!;
        // Adds just what is missing to 15000, which the bar writes in units of ten thousand as
        // 1.5. No frame runs in between, so the text must follow at once.
        game.Data.Inventory.AddItem(ItemUtility.CreateItem(ItemID.Voucher, 15000 - game.Data.Resource.Voucher)!);
        Assert.Equal("1.5万", bar.FindChildComponent<Text>("_tmpAmount")!.Content);
    }

    /// <summary>
    /// Counts what a closed window could leave behind. The tuple compares by value, so a failed
    /// check shows which count has moved.
    /// </summary>
    private static (int Nodes, int Listeners, int Timers, int Tasks, int Tweens) Census() => (
        Scene.NodeCount, GameModule.Event.Dispatcher.ListenerCount, GameModule.Timer.Count, Tasks.WaitingCount,
        GameModule.Get<TweenModule>().Count);

    private static Busy OpenBusy() => Open<Busy>(Square("_btnBuy").With<Button>(), Square("_tmpTitle", x: 300).With<Text>());

    private sealed class Idle : UIWidget
    {
        protected override void OnDestroy() => Record(this);
    }

    private sealed class Ticking : UIWidget
    {
        protected override void OnUpdate() => Record(this);

        protected override void OnDestroy() => Record(this);
    }

    private sealed class Listening : UIWidget
    {
        protected override void RegisterEvent() => AddUIEvent(ICampLogicEvent_Event.OnCampLevelUp, _ => Record(this));

        protected override void OnCreate() => EverySecond(() => Record(this));

        // Forgets the base call.
        protected override void OnDestroy() => Record(this);
    }

    private sealed class Busy : UIMaskWindow
    {
        protected override void ScriptGenerator()
        {
            BindButton("_btnBuy", () => Calls.Add("bought"));
            Bind<Text>("_tmpTitle").Content = "商店";
            BindWidget<Listening>("_tmpTitle");
        }

        /// <summary>
        /// Any change of the inventory closes the window, so a test that adds items cannot expect
        /// it to stay open.
        /// </summary>
        protected override void RegisterEvent() => AddUIEvent(IInventoryLogicEvent_Event.OnInventoryChanged, Close);
    }

    private abstract class Page : ChildPageBase
    {
        /// <summary>
        /// Tells the page's type but not the two numbers, which the switch action in the test
        /// reports.
        /// </summary>
        public override void OnPageShowed(int oldShowType, int newShowType) => Record(this);

        protected override void OnCreate() => Record(this);
    }

    private sealed class Shop : Page;

    private sealed class Bank : Page;
}
