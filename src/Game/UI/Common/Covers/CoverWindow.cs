namespace GameLogic;

/// <summary>A window over the whole screen that stays open for good: unseen it lets every touch through, seen it takes them all.</summary>
public abstract class CoverWindow : UIWindow
{
    private Tween? _tweener;

    protected CanvasGroup CanvasGroupBg { get; private set; } = null!;

    /// <summary>Brings the window to the top of its layer and acts on it as soon as it is ready.</summary>
    protected static async Task WithWindowAsync<T>(Action<T> act) where T : CoverWindow, new()
    {
        GameModule.UI.ShowUIAsync<T>();
        if (await GameModule.UI.GetUIAsyncAwait<T>() is { IsPrepare: true, IsDestroyed: false } window)
            act(window);
    }

    protected override void BindMemberProperty() => CanvasGroupBg = Bind<CanvasGroup>();

    protected override void OnCreate()
    {
        Interactable = false;
        CanvasGroupBg.Alpha = 0;
    }

    /// <summary>Runs a tween in place of the last, so that a show also stops a hide that is under way.</summary>
    protected Tween Run(Tween tween)
    {
        _tweener?.Kill();
        return _tweener = tween.SetUnscaled();
    }

    protected void FadeOut(float delay, float seconds) =>
        Run(CanvasGroupBg.TweenAlpha(0, seconds)).SetDelay(delay).OnComplete(() => Interactable = false);
}
