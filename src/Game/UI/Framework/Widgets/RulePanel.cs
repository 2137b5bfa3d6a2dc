namespace GameLogic;

/// <summary>A panel that pops open from its button, and closes at the next tap anywhere.</summary>
public sealed class RulePanel
{
    private const float Seconds = 0.3f;

    private readonly Transform _panel;
    private readonly Node _topMask;

    /// <summary>Starts closed.</summary>
    public RulePanel(Node panel, Node topMask)
    {
        _panel = panel.Transform;
        _topMask = topMask;
        _panel.LocalScale = Vector2.Zero;
        _topMask.SetActive(false);
    }

    public void Toggle()
    {
        var opens = _panel.LocalScale == Vector2.Zero;
        _panel.KillTweens();
        _panel.TweenScale(opens ? 1 : 0, Seconds).SetEase(opens ? Ease.OutBack : Ease.InBack);
        _topMask.SetActive(opens);
    }
}
