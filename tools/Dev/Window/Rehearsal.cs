namespace Quorvane.Dev;

/// <summary>One click of a player's, as a headless run of the same game rehearsed it.</summary>
/// <param name="Name">What the click does, for the log.</param>
/// <param name="Patch">What the real window shows when the click can land, and where it lands.</param>
/// <param name="WindowsOpened">How many windows and pages the clicks before it opened, which the patch shows are up.</param>
/// <param name="IsAction">It plays the game, rather than only moving between windows.</param>
/// <param name="Clicks">False for a last look that only waits for the screen.</param>
public sealed record RehearsedClick(string Name, ScreenPatch Patch, int WindowsOpened, bool IsAction, bool Clicks = true)
{
    /// <summary>How long the real window may take to show it, where that is longer than a click takes: a battle's end.</summary>
    public TimeSpan? Patience { get; init; }

    /// <summary>Where in the real window the button is let go after it is pressed on the patch, for a drag.</summary>
    public (int X, int Y)? DragTo { get; init; }

    /// <summary>How many moves the drag makes on its way.</summary>
    public int DragSteps { get; init; } = ScreenPatch.DragSteps;

    public void PlayIn(VirtualDisplay display)
    {
        if (DragTo is { } to)
            Patch.DragIn(display, to, DragSteps);
        else
            Patch.Click(display);
    }
}

/// <summary>
/// Plays a route in a headless game, a tap at a time, and keeps for each tap what the screen showed just before it: the real
/// game in its window is then clicked at the same places, each as soon as it shows the same.
/// </summary>
public sealed class Rehearsal(Driver game)
{
    /// <summary>Long enough for a window's entrance and a button's press to have played out, so the patch stands still.</summary>
    private const double SettleSeconds = 1;

    /// <summary>Windows that come and go by themselves: the touch effect, toasts and the power change.</summary>
    private static readonly string[] Passing = [nameof(TouchEffectWindow), nameof(FlashTextWindow), nameof(CpChangeWindow)];

    private HashSet<string> _shown = [];

    public Driver Game => game;

    public List<RehearsedClick> Clicks { get; } = [];

    /// <summary>Every window and page that the clicks so far were made in, by their names.</summary>
    public HashSet<string> Visited { get; } = [];

    /// <summary>The size of the real window that the clicks from now on are to be seen in.</summary>
    public WindowView View { get; set; } = WindowView.Small;

    /// <summary>Moves between windows.</summary>
    /// <param name="seenBy">A part of the same window to know it by, where the control itself moves.</param>
    public void Tap(string window, string path, string? seenBy = null, double settle = SettleSeconds) =>
        Click($"{window}/{path}", () => ScreenPatch.Of(game, window, path, seenBy, View), isAction: false, settle);

    /// <summary>
    /// Waits up to that many seconds of play for a control that shows at the end of something, a battle or an ad, and then
    /// taps it.
    /// </summary>
    public void TapWhenShown(string window, string path, double seconds)
    {
        game.WaitUntil(() => game.IsShown(window, path), seconds, $"{window}/{path} is shown");
        Click($"{window}/{path}", () => ScreenPatch.Of(game, window, path, view: View), isAction: false, SettleSeconds);
        Clicks[^1] = Clicks[^1] with { Patience = TimeSpan.FromSeconds(seconds) };
    }

    /// <summary>
    /// Switches a window to another page, and waits for the tab to look chosen: the next tab shows alike before and after,
    /// so a click on it would not wait for this one to be taken.
    /// </summary>
    /// <param name="byCaption">Knows the tab by its caption alone, where its red dot comes with the time.</param>
    public void TapTab(string window, string tab, bool byCaption = false)
    {
        Tap(window, tab, byCaption ? $"{tab}/NoSelectNode/NoSelectText" : null);
        See(window, byCaption ? $"{tab}/SelectNode/SelectText" : tab);
    }

    /// <summary>Plays: spins, recruits, forges, upgrades, fights.</summary>
    public void Act(string name, string window, string path, string? seenBy = null, double settle = SettleSeconds) =>
        Click(name, () => ScreenPatch.Of(game, window, path, seenBy, View), isAction: true, settle);

    /// <summary>Taps a point of the scene, such as a building, once the control that marks it shows.</summary>
    public void TapScene(string name, Func<Vector2> point, Func<Node> seen, double settle = SettleSeconds) =>
        Click(name, () => ScreenPatch.Of(game, point(), seen(), View), isAction: false, settle);

    /// <summary>Drags across the screen, once the control that marks it shows.</summary>
    /// <param name="steps">How many moves the drag makes in the real window.</param>
    public void Drag(
        string name, string window, string seenBy, Vector2 from, Vector2 to, double settle = SettleSeconds,
        int steps = ScreenPatch.DragSteps)
    {
        var patch = ScreenPatch.Of(game, from, game.Find(window, seenBy), View);
        Clicks.Add(new RehearsedClick(name, patch, Opened(), IsAction: false) { DragTo = View.ToPixel(to), DragSteps = steps });
        game.Drag(from, to);
        game.Wait(settle);
    }

    /// <summary>
    /// Goes on from a screen that the real game has stood at since an earlier round: what it shows now was opened then, and
    /// is not counted again.
    /// </summary>
    public void Resume() => Opened();

    /// <summary>Waits, in the real window too, until the screen shows that control, without clicking it.</summary>
    public void See(string window, string path)
    {
        game.Wait(SettleSeconds);
        var patch = ScreenPatch.Of(game, window, path, view: View);
        Clicks.Add(new RehearsedClick($"{window}/{path} shown", patch, Opened(), IsAction: false, Clicks: false));
    }

    /// <summary>The windows and pages on screen now, by their names.</summary>
    private static HashSet<string> Screens()
    {
        var screens = new HashSet<string>();
        foreach (var window in GameModule.UI.Windows.Where(window => window.IsPrepare && Controls.IsShown(window.Node)))
        {
            var name = window.GetType().Name;
            if (Passing.Contains(name))
                continue;
            screens.Add(name);
            screens.UnionWith(window.ListChild.Where(child => child is ChildPageBase { Visible: true }).Select(page => $"{name}/{page.GetType().Name}"));
        }

        return screens;
    }

    private void Click(string name, Func<ScreenPatch> find, bool isAction, double settle)
    {
        var patch = find();
        Clicks.Add(new RehearsedClick(name, patch, Opened(), isAction));
        game.TapAt(patch.Tap);
        game.Wait(settle);
    }

    private int Opened()
    {
        var now = Screens();
        var opened = now.Except(_shown).Count();
        Visited.UnionWith(now);
        _shown = now;
        return opened;
    }
}
