namespace GameLogic;

/// <summary>Answers every touch of the screen with a ring, the click sound and the touch event.</summary>
[Window(UILayer.TouchEffect)]
public sealed class TouchEffectWindow : UIWindow
{
    public const string RingEffect = "Fx_Touch_Ring";

    private const float RingSeconds = 0.9336f;

    private readonly InputModule _input = GameModule.Get<InputModule>();

    // Built once before the first touch, whose ring would otherwise build its figure first and keep its click waiting.
    protected override void OnCreate() => SceneObjectPoolMgr.Instance.PreloadAsync(RingEffect).Forget();

    protected override void OnUpdate() => HandleTouchInput();

    private void HandleTouchInput()
    {
        if (_input.PressedThisFrame is { } screenPos)
            ShowEffect(screenPos);
    }

    private void ShowEffect(Vector2 screenPos)
    {
        GameEvent.Get<ITouchEffectUIEvent>().OnTouchScreen(screenPos);
        var position = ScreenPoints.ToWorld(screenPos, GameModule.UI.UICamera).WithZ();
        var ring = EffectMgr.Instance.ShowEffect(RingEffect, Node, position, RingSeconds, autoDestroy: true);
        EffectMgr.Instance.TryPlayFirstSkeletonAnimation(ring);
        AudioUtility.PlayUISound_Click();
    }
}
