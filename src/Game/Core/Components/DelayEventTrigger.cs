namespace GameLogic;

/// <summary>Raises an event some game time after each enabling, unless it is disabled first.</summary>
public sealed class DelayEventTrigger : Component
{
    private int _timerId;

    public event Action? Action;

    /// <summary>In seconds.</summary>
    public float Delay { get; set; }

    protected override void OnEnable() => _timerId = GameModule.Timer.AddTimer(() => Action?.Invoke(), Delay);

    protected override void OnDisable() => GameModule.Timer.RemoveTimer(_timerId);
}
