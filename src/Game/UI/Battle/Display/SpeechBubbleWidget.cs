/*
 * Shows one unit's shout above its head for a limited time, then hands the data back through
 * OnCompleted. SetItemData fills the bubble, places it at once and starts the expiry wait;
 * OnUpdate keeps it on the head for as long as the speaker lives, and leaves it where it was
 * afterwards.
 */
namespace GameLogic;

/// <summary>One shout of one unit.</summary>
public sealed class SpeechBubbleData
{
    public required BattleUnit BattleUnit { get; init; }
    public required string Content { get; init; }

    /// <summary>Seconds of game time.</summary>
    public float Duration { get; init; } = 3;

    public Action<SpeechBubbleData>? OnCompleted { get; init; }

    public bool IsSpeakerAlive => BattleUnit is { Node.IsDestroyed: false, IsAlive: true };
}

/// <summary>A bubble that follows the head of the unit who shouted.</summary>
public sealed class SpeechBubbleWidget : UIWidget
{
    private Text _tmpContent = null!;
    private SpeechBubbleData? _data;

    public void SetItemData(SpeechBubbleData data)
    {
        _data = data;
        _tmpContent.Content = data.Content;
        Follow();
        // Ends the wait of the previous shout before a token is taken for the next one, so that an
        // old delay cannot cut the new shout short.
        CancelCancellationToken();
        ExpireAsync(data, GetCancellationTokenOnDestroy()).Forget();
    }

    protected override void ScriptGenerator() => _tmpContent = Bind<Text>("Bubble/_tmpContent");

    protected override void OnUpdate()
    {
        if (Visible)
            Follow();
    }

    private async Task ExpireAsync(SpeechBubbleData data, CancellationToken token)
    {
        await Tasks.Delay(data.Duration, token);
        // Cleared before the callback, so that a callback which gives this widget its next shout
        // does not lose it.
        _data = null;
        data.OnCompleted?.Invoke(data);
    }

    private void Follow()
    {
        if (_data is not { IsSpeakerAlive: true })
            return;
        var head = ScreenPoints.FromWorld(_data.BattleUnit.StatusUI.UIPosition.XY(), Camera.Main);
        if (Node.Parent!.RectTransform.TryScreenToLocal(head, GameModule.UI.UICamera, out var local))
            Transform.LocalPosition = new Vector3(local, 0);
    }
}
