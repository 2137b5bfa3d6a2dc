namespace GameLogic;

/// <summary>Reports the clicks of the button beside it to whoever plays click sounds; with no one listening it is silent.</summary>
public sealed class UIButtonSound : Component
{
    private static Action<int>? _playSoundAction;

    public int ClickSound { get; set; } = 2;

    public static void AddPlaySoundAction(Action<int> listener)
    {
        _playSoundAction += listener;
        Runtime.OnStop(() => _playSoundAction -= listener);
    }

    protected override void OnCreate() => GetComponent<Button>()?.Clicked += () => _playSoundAction?.Invoke(ClickSound);
}
