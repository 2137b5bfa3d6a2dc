/*
 * Gives every shout a bubble and uses finished bubbles again. While a shout is showing, the
 * dictionary ties it to its bubble; Complete hides the bubble and queues it, and OnShout takes
 * from that queue before it clones the template. A shout ends through its OnCompleted callback or,
 * in OnUpdate, when its speaker is dead.
 */
namespace GameLogic;

/// <summary>The layer of the units' shouts; a bubble that is done waits hidden for the next one.</summary>
public sealed class SpeechBubblePanelWidget : UIWidget
{
    private readonly Dictionary<SpeechBubbleData, SpeechBubbleWidget> _speechBubbleWidgets = [];
    private readonly Queue<SpeechBubbleWidget> _cachedSpeechBubbleWidgets = [];
    private readonly List<SpeechBubbleData> _needRemoveDatas = [];
    private Node _itemSpeechBubbleWidget = null!;

    protected override void ScriptGenerator() => _itemSpeechBubbleWidget = BindNode("_itemSpeechBubbleWidget");

    protected override void RegisterEvent() => AddUIEvent(IBattleUnitLogicEvent_Event.OnBattleUnitShoutChanged, OnShout);

    protected override void OnUpdate()
    {
        foreach (var shout in _speechBubbleWidgets.Keys)
        {
            if (!shout.IsSpeakerAlive)
                _needRemoveDatas.Add(shout);
        }
        // Runs after the loop above because Complete removes entries from the dictionary whose
        // keys are being read there.
        foreach (var shout in _needRemoveDatas)
            Complete(shout);
        _needRemoveDatas.Clear();
    }

    private void OnShout(BattleUnit unit, string content)
    {
        if (string.IsNullOrEmpty(content))
            return;
        var shout = new SpeechBubbleData { BattleUnit = unit, Content = content, OnCompleted = Complete };
        if (!_cachedSpeechBubbleWidgets.TryDequeue(out var bubble))
            bubble = CreateWidgetByTemplate<SpeechBubbleWidget>(_itemSpeechBubbleWidget);
        bubble.Visible = true;
        bubble.SetItemData(shout);
        _speechBubbleWidgets.Add(shout, bubble);
    }

    private void Complete(SpeechBubbleData shout)
    {
        // A second call for the same shout stops here, so its bubble cannot be queued twice and
        // given to two shouts.
        if (!_speechBubbleWidgets.Remove(shout, out var bubble))
            return;
        bubble.Visible = false;
        _cachedSpeechBubbleWidgets.Enqueue(bubble);
    }
}
