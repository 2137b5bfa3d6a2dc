/*
 * Opens the common dialogs with parameters whose callbacks write to _calls, taps or types as a
 * player would, and then compares the calls and the windows still open. The test framework creates
 * a new instance for each case, so _calls starts empty every time. The list keeps the order of the
 * calls, which shows a callback that ran twice, too early or not at all. The log window has no
 * callbacks and is checked by its text.
 */
namespace Quorvane.Tests;

/// <summary>The alert, the prompts, the story panel and the log window, as a player taps through them.</summary>
public sealed class DialogTests
{
    private const string Alert = nameof(AlertDialogWindow);
    private const string Story = nameof(StoryDialogWindow);
    /// <summary>
    /// The panel covers the middle of the mask, so a tap at the mask's centre would hit the panel
    /// instead.
    /// </summary>
    private static readonly Vector2 BesideThePanel = new(540, 1880);

    private readonly List<string> _calls = [];

    /// <summary>
    /// A closeable alert goes away on an answer, and its mask acts as the cancel button, provided
    /// that it is cancelable. Without closeable, confirm still calls back but the alert stays, and
    /// cancel does nothing.
    /// </summary>
    [Theory]
    [InlineData(true, true, "_btnConfirm", "confirm", false)]
    [InlineData(true, true, "_btnCancel", "cancel", false)]
    [InlineData(true, true, "_btnMask", "cancel", false)]
    [InlineData(true, true, "Panel", "", true)]
    [InlineData(true, false, "_btnMask", "", true)]
    [InlineData(false, true, "_btnConfirm", "confirm", true)]
    [InlineData(false, true, "_btnCancel", "", true)]
    public void AnAlertAnswersAsItsFlagsAllow(bool closeable, bool cancelable, string control, string call, bool stays)
    {
        using var game = Driver.Start(Saves.AtCampLevel(1));
        // The next call shows the same window again with new parameters, so this callback must not
        // run.
        AlertDialogWindow.Show(new AlertDialogParams { Message = "replaced", OnConfirm = () => _calls.Add("replaced") });
        game.Show<AlertDialogWindow>(new AlertDialogParams
        {
            Closeable = closeable,
            Cancelable = cancelable,
            OnConfirm = () => _calls.Add("confirm"),
            OnCancel = () => _calls.Add("cancel"),
        });
        Assert.Equal(cancelable, game.IsShown(Alert, "_btnCancel"));

        game.TapAt(control == "_btnMask" ? BesideThePanel : game.Find(Alert, control).RectTransform.ScreenRect.Center);

        Assert.Equal((call, stays), (string.Join(',', _calls), game.IsShown(Alert)));
    }

    [Fact]
    public void AnAlertsCallbackCanOpenTheNextAlert()
    {
        using var game = Driver.Start(Saves.AtCampLevel(1));
        // The callback shows the very window that is being closed, and the new message must
        // survive the closing of the first.
        game.Show<AlertDialogWindow>(new AlertDialogParams { OnConfirm = () => AlertDialogWindow.Show(new() { Message = "第二个" }) });
        game.Tap(Alert, "_btnConfirm");

        Assert.Equal("第二个", game.TextOf(Alert, "_tmpMessage"));
    }

    [Fact]
    public void TheInputDialogRefusesNothingAndPassesAnythingElseOnUntouched()
    {
        const string Input = nameof(InputDialogWindow);
        using var game = Driver.Start(Saves.AtCampLevel(1));
        game.Show<InputDialogWindow>(new InputDialogParams { PlaceholderText = "请输入您的礼包码", OnConfirm = _calls.Add });
        // An empty answer brings up the placeholder as a toast, makes no call and leaves the
        // dialog open for the typing below.
        game.Tap(Input, "_btnConfirm");
        Assert.Equal("请输入您的礼包码", game.LastToast);

        game.Tap(Input, "_tinputContent");
        game.Type(" VIP 888");
        game.Tap(Input, "_btnConfirm");

        // This time the field isn't tapped first, so the dialog must take the keys by itself, and
        // Enter must act as confirm.
        game.Show<InputDialogWindow>(new InputDialogParams { OnConfirm = _calls.Add });
        game.Type("keys only");
        game.Press(Key.Enter);

        Assert.Equal([" VIP 888", "keys only"], _calls);
        Assert.False(GameModule.UI.HasWindow<InputDialogWindow>());
    }

    [Fact]
    public void TheAdPromptOffersToSkipOnceTodaysAdsAreWatched()
    {
        const string Prompt = nameof(WatchAdWindow);
        using var game = Driver.Start(Saves.AtCampLevel(1));
        var offer = new WatchAdParams { OnConfirm = () => _calls.Add("confirm"), OnClosed = () => _calls.Add("closed") };
        var adsLeft = game.Data.Quest.GetAdWatchCountLeft();
        game.Show<WatchAdWindow>(offer);
        Assert.Equal($"今日再观看{adsLeft}次广告，可跳过所有广告", game.TextOf(Prompt, "_tmpSubMessage"));
        Assert.False(game.IsShown(Prompt, "_btnJump"));
        game.Tap(Prompt, "_btnClose");

        // Using up exactly the remaining count swaps the confirm button for the skip button, which
        // then runs the same OnConfirm.
        game.Data.Quest.UpdateQuestProgress(QuestConditionType.WatchAd, adsLeft);
        game.Show<WatchAdWindow>(offer);
        Assert.False(game.IsShown(Prompt, "_btnConfirm"));
        game.Tap(Prompt, "_btnJump");

        Assert.Equal(["closed", "confirm"], _calls);
    }

    /// <summary>
    /// With no parameters there are no callbacks to run, and confirm must still close the window.
    /// That includes the input dialog, although its answer is empty.
    /// </summary>
    [Fact]
    public void PromptsWithoutParametersCanStillBeLeft()
    {
        using var game = Driver.Start(Saves.AtCampLevel(1));
        foreach (var type in (Type[])[typeof(AlertDialogWindow), typeof(InputDialogWindow), typeof(WatchAdWindow)])
        {
            GameModule.UI.ShowUIAsync(type);
            game.Tap(type.Name, "_btnConfirm");
            Assert.False(game.IsShown(type.Name));
        }
    }

    [Fact]
    public void AStoryIsToldFromItsFirstLineWithWholeTagsAndEndsOnce()
    {
        using var game = Driver.Start(Saves.AtCampLevel(1));
        var lines = ConfigSystem.Instance.Tables.TbStoryDialog;
        // An unknown story must neither call back nor stand in the way of the real one that
        // follows.
        StoryDialogWindow.Show(-1, () => _calls.Add("no such story"));
        StoryDialogWindow.Show(10001, () => _calls.Add("done"));
        game.WaitFor(Story);
        var text = game.Find(Story, "_tmpStory").GetComponent<Text>()!;
        // The condition runs again and again while the text is being typed, so a tag cut in half
        // would be caught as a stray bracket.
        game.WaitUntil(() =>
        {
            Assert.DoesNotContain('<', text.PlainText);
            return game.IsShown(Story, "_imgArrow");
        });
        Assert.Equal(lines[10000].Text, text.Content);

        // The first tap moves on to the next line, which must start again from a few letters. The
        // second comes while that line is being typed and must complete it, not skip it. The third
        // ends the story and makes the one call.
        var panel = text.RectTransform.ScreenRect.Center;
        game.TapAt(panel);
        Assert.InRange(text.PlainText.Length, 1, 3);
        game.TapAt(panel);
        game.Wait(0.5);
        Assert.Equal(lines[10001].Text, text.Content);
        Assert.Empty(_calls);

        game.TapAt(panel);
        Assert.Equal(["done"], _calls);
        Assert.False(GameModule.UI.HasWindow<StoryDialogWindow>());
    }

    [Fact]
    public void TheLogWindowStepsBackThroughExceptionsAndIsOffByDefault()
    {
        using var game = Driver.Start(Saves.AtCampLevel(1));
        // The errors here are logged on purpose, so the driver has to be told to accept them.
        game.ToleratesErrors = true;
        Log.Exception(new InvalidOperationException("unseen"));
        Assert.False(GameModule.UI.HasWindow<LogUI>());

        // The setting is changed before the restart, so the new run starts with it.
        game.Host.Settings["Debugger:ShowErrors"] = "true";
        game.Restart();
        Log.Error("no exception");
        Log.Exception(new InvalidOperationException("first"));
        Log.Exception(new InvalidOperationException("second"));
        // The newest exception is seen twice: the first close brings it up again, the second steps
        // back to the older one, and the third closes the window. The plain error has no exception
        // and never appears.
        foreach (var expected in (string[])["second", "second", "first"])
        {
            Assert.Contains($"#内容#：---InvalidOperationException: {expected} ", game.TextOf(nameof(LogUI), "m_textError"));
            game.Tap(nameof(LogUI), "m_btnClose");
        }
        Assert.False(GameModule.UI.HasWindow<LogUI>());
    }
}
