namespace GameLogic;

/// <summary>Tells a player who keeps tapping the <see cref="ExButton"/> beside it that the button can be held.</summary>
public sealed class ConsecutiveClickTips : Component
{
    private const int RequiredClicks = 10;

    private ExButton? _exButton;
    private int _clickCount;
    private double _firstClickTime;
    private double _lastClickTime;

    /// <summary>The longest pause, in real seconds, between two taps of one series.</summary>
    public float MaxInterval { get; set; } = 0.5f;

    protected override void OnCreate() => _exButton = GetComponent<ExButton>();

    protected override void OnEnable()
    {
        _clickCount = 0;
        _exButton?.Clicked += OnClick;
    }

    protected override void OnDisable() => _exButton?.Clicked -= OnClick;

    private void OnClick()
    {
        var now = Time.RealtimeSinceStartup;

        // The first tap after a long pause only ends the old series; it does not count for the next.
        if (_clickCount > 0 && now - _firstClickTime > MaxInterval * (RequiredClicks + 1))
        {
            _clickCount = 0;
            return;
        }

        if (_clickCount == 0 || now - _lastClickTime > MaxInterval)
        {
            _clickCount = 0;
            _firstClickTime = now;
        }

        _lastClickTime = now;
        if (++_clickCount < RequiredClicks)
            return;
        _clickCount = 0;
        FlashTextWindow.Show("长按可连续点击", 1);
    }
}
