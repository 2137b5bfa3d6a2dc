/*
 * Plays a queue of story lines letter by letter. Show collects the lines and opens the window,
 * OnCreate starts the first line, and each tap either completes the line being typed or takes the
 * next from the queue. Once the queue is empty, the callback runs and the window closes. The
 * typing flag decides what a tap does and whether the arrow blinks, so it is changed through
 * SetTyping, which updates both.
 */
using System.Text.RegularExpressions;

namespace GameLogic;

/// <summary>Types out the lines of one conversation; a tap finishes the line or goes on to the next.</summary>
public sealed class StoryDialogWindow : UIMaskWindow
{
    private const float DelayPerChar = 0.05f;
    private const float BlinkSeconds = 0.5f;
    /// <summary>
    /// Splits a line into tags and the text between them: "&lt;b&gt;Hi&lt;/b&gt;!" gives
    /// "&lt;b&gt;", "Hi", "&lt;/b&gt;" and "!".
    /// </summary>
    private static readonly Regex SegmentPattern = new("<[^>]+>|[^<]+");

    private Text _tmpStory = null!;
    private Image _imgArrow = null!;
    private Queue<DrStoryDialog> _storyDialogQueue = [];
    private List<TextSegment> _textSegments = [];
    private Action? _onComplete;
    private Tween? _arrowTween;
    private bool _isTyping;
    private bool _isCompleted;

    /// <summary>Tells the whole conversation that the row belongs to. Without such a row nothing happens, not even the callback.</summary>
    public static void Show(int id, Action? onCompleted = null)
    {
        var table = ConfigSystem.Instance.Tables.TbStoryDialog;
        if (table.GetOrDefault(id) is not { } asked)
            return;
        // Any row of a group starts it from the beginning: with rows 11, 12 and 13 in one group,
        // asking for 12 starts at 11.
        var lines = table.DataList.Where(row => row.GroudId == asked.GroudId).OrderBy(row => row.Id);
        GameModule.UI.ShowUIAsync<StoryDialogWindow>(new Queue<DrStoryDialog>(lines), onCompleted);
    }

    protected override void ScriptGenerator()
    {
        _tmpStory = Bind<Text>("Panel/_tmpStory");
        _imgArrow = Bind<Image>("Panel/_imgArrow");
        BindButton("_btnMask", OnClickMaskBtn);
    }

    protected override void BindMemberProperty() => _tmpStory.Content = "";

    protected override void OnCreate()
    {
        _storyDialogQueue = UserData as Queue<DrStoryDialog> ?? [];
        // The callback is the second argument that Show passes, hence index 1; the queue is the
        // first.
        _onComplete = UserDatas?.ElementAtOrDefault(1) as Action;
        UpdateArrowState();
        ShowNextDialogueAsync(GetCancellationTokenOnDestroy()).Forget();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The blink loops endlessly, so it has to be stopped along with the window.
        _arrowTween?.Kill();
    }

    private static List<TextSegment> ParseText(string text) =>
        [.. SegmentPattern.Matches(text).Select(match => new TextSegment(match.Value, match.Value is ['<', .., '>']))];

    private void OnClickMaskBtn()
    {
        // Taps are ignored once the end is reached, so the callback can't be run a second time.
        if (_isCompleted)
            return;
        if (_isTyping)
            ShowAllTextAsync();
        else
            ShowNextDialogueAsync(GetCancellationTokenOnDestroy()).Forget();
    }

    private async Task ShowNextDialogueAsync(CancellationToken token)
    {
        // A window opened without a queue also ends up here, and finishes at once.
        if (!_storyDialogQueue.TryDequeue(out var line))
        {
            ExecuteCompleteAndClose();
            return;
        }

        _textSegments = ParseText(line.Text);
        _tmpStory.Content = "";
        SetTyping(true);
        foreach (var segment in _textSegments)
        {
            if (segment.IsTag)
            {
                // A tag is added whole and without a delay, so it costs no typing time.
                _tmpStory.Content += segment.Text;
                continue;
            }
            foreach (var letter in segment.Text)
            {
                _tmpStory.Content += letter;
                // At 0.05 seconds a letter, 40 letters take about 2 seconds. The token lets a tap
                // or the window's end stop the typing here.
                await Tasks.DelayUnscaled(DelayPerChar, token);
            }
        }
        SetTyping(false);
    }

    private void ShowAllTextAsync()
    {
        // Typing is cancelled before the full text is set; a loop still running would add its
        // remaining letters after it. The typing flag is cleared here because the cancelled loop
        // doesn't reach its own reset.
        CancelCancellationToken();
        SetTyping(false);
        _tmpStory.Content = string.Concat(_textSegments.Select(segment => segment.Text));
    }

    private void ExecuteCompleteAndClose()
    {
        _isCompleted = true;
        // A callback that fails must not leave a window that ignores every tap.
        Log.Guard(_onComplete);
        Close();
    }

    private void SetTyping(bool isTyping)
    {
        _isTyping = isTyping;
        UpdateArrowState();
    }

    private void UpdateArrowState()
    {
        // The arrow shows only while the window waits for a tap. A blink that is already active is
        // left alone, so repeated calls don't stack tweens.
        _imgArrow.Node.SetActive(!_isTyping);
        if (_isTyping)
        {
            _arrowTween?.Kill();
        }
        else if (_arrowTween is not { IsActive: true })
        {
            // A blink that was killed may have left the arrow half faded, so each new one starts
            // from full.
            _imgArrow.Alpha = 1;
            _arrowTween = _imgArrow.TweenAlpha(0, BlinkSeconds).SetEase(Ease.InOutSine).SetLoops(Tween.Endless, yoyo: true);
        }
    }

    /// <summary>A run of letters, or one tag, which is never shown half typed.</summary>
    private readonly record struct TextSegment(string Text, bool IsTag);
}
