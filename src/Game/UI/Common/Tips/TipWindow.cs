/*
 * Runs the life of a tip: each refresh calls the subclass's ShowAnimation, which fills in the
 * texts and hands Play a stay time and perhaps a tween of its own. Play builds one sequence that
 * fades in, waits, rises while fading out and then hides the window. The resting position is read
 * once at binding, so every run can start from it.
 */
namespace GameLogic;

/// <summary>A message that fades in over whatever is on screen, stays a moment and floats away. A new one replaces it.</summary>
public abstract class TipWindow : UIWindow
{
    private const float FadeSeconds = 0.28f;
    private const float InstantSeconds = 0.01f;
    private const float AlmostOpaque = 0.01f;
    private const float Rise = 100;

    private RectTransform _rectPanel = null!;
    private CanvasGroup _canvasGroup = null!;
    private Vector2 _bgOriginalPos;
    private Sequence? _sequence;

    public void CancelAllTweens()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    protected override void ScriptGenerator() => _rectPanel = BindRect("_rectPanel");

    protected override void BindMemberProperty()
    {
        _canvasGroup = Bind<CanvasGroup>();
        _bgOriginalPos = _rectPanel.AnchoredPosition;
    }

    protected override void OnCreate() => _canvasGroup.Alpha = 0;

    protected override void OnRefresh() => ShowAnimation();

    protected override void OnDestroy() => CancelAllTweens();

    protected abstract void ShowAnimation();

    /// <summary>Starts over from the present opacity; <paramref name="entrance"/> plays along with the fade.</summary>
    protected void Play(float staySeconds, Tween? entrance = null)
    {
        // Left running, the old sequence would go on fading the panel and hide the window during
        // the new message.
        CancelAllTweens();
        _rectPanel.AnchoredPosition = _bgOriginalPos;

        // Replacing a fully shown tip leaves a gap of 1 - 1 = 0, under 0.01, so the fade takes
        // 0.01 s; from opacity 0.4 it takes 0.28 s.
        var fadeIn = 1 - _canvasGroup.Alpha < AlmostOpaque ? InstantSeconds : FadeSeconds;
        _sequence = new Sequence().SetUnscaled().Append(_canvasGroup.TweenAlpha(1, fadeIn));
        if (entrance != null)
            _sequence.Join(entrance);
        _sequence.AppendInterval(staySeconds)
            .Append(_rectPanel.TweenAnchoredY(_bgOriginalPos.Y + Rise, FadeSeconds))
            .Join(_canvasGroup.TweenAlpha(0, FadeSeconds))
            .OnComplete(() =>
            {
                _rectPanel.AnchoredPosition = _bgOriginalPos;
                Hide();
            });
    }
}
