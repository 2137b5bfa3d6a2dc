/*
 * The result is already decided when the window opens: the parameters say which animation to play
 * and which callback follows it. OnRefresh starts the animation and fades the mask in, events
 * inside the animation trigger the sounds, and its completion runs the callback and hides the
 * window. As the window is hidden and not closed between forges, the handlers are attached once in
 * OnCreate and stay until OnDestroy.
 */
namespace GameLogic;

/// <summary>Which ending the forge animation has, and what follows it.</summary>
public sealed class EquipForgeEffectParams
{
    public bool IsSuccess { get; init; }
    public Action? OnSuccess { get; init; }
    public Action? OnFail { get; init; }
}

/// <summary>Plays the hammer blows of one forge, reports their end and hides until the next.</summary>
[Window(hideTimeToClose: WindowAttribute.NeverClose)]
public sealed class EquipForgeEffectWindow : UIWindow
{
    private const float FadeSeconds = 0.6f;
    private const int StrikeSoundId = 20005;
    private const int SuccessSoundId = 20006;
    private const int FailSoundId = 20007;

    private CanvasGroup _canvasGroupMask = null!;
    private Skeleton _forgeAnimation = null!;
    private EquipForgeEffectParams? _params;
    private Tween? _tweener;

    protected override void ScriptGenerator()
    {
        _canvasGroupMask = Bind<CanvasGroup>("_canvasGroupMask");
        _forgeAnimation = Bind<Skeleton>("Fx_Enchant");
    }

    protected override void OnCreate()
    {
        _forgeAnimation.Completed += OnAnimationCompleted;
        _forgeAnimation.AnimationEvent += OnAnimationEvent;
    }

    protected override void OnRefresh()
    {
        _params = UserData as EquipForgeEffectParams;
        if (_params != null)
            ShowEffect(_params.IsSuccess);
    }

    protected override void OnDestroy()
    {
        _forgeAnimation.Completed -= OnAnimationCompleted;
        _forgeAnimation.AnimationEvent -= OnAnimationEvent;
        _tweener?.Kill();
    }

    private static void OnAnimationEvent(string name)
    {
        // The cases are event names inside the animation. A name not listed gives null and plays
        // no sound.
        int? sound = name switch
        {
            "kwang" => StrikeSoundId,
            "success" => SuccessSoundId,
            "fail" => FailSoundId,
            _ => null,
        };
        if (sound is { } id)
            AudioUtility.PlayUISound(id);
    }

    private void ShowEffect(bool isSuccess)
    {
        _forgeAnimation.Play(isSuccess ? "success" : "fail", loop: false);
        _canvasGroupMask.Alpha = 0;
        // A fade left from an earlier showing is stopped first, so that two tweens never drive the
        // same alpha.
        _tweener?.Kill();
        _tweener = _canvasGroupMask.TweenAlpha(1, FadeSeconds).SetUnscaled();
    }

    private void OnAnimationCompleted(SkeletonClip clip)
    {
        // The callback is picked before _params is cleared, and cleared before it runs, so a
        // second completion finds nothing to call. A success without OnSuccess calls nothing; it
        // does not fall back to OnFail.
        var completion = _params is { IsSuccess: true } ? _params.OnSuccess : _params?.OnFail;
        _params = null;

        // The window blocks the whole screen, so it goes even if the completion fails.
        if (completion != null)
            Log.Guard(completion);
        _canvasGroupMask.Alpha = 0;
        Hide();
    }
}
