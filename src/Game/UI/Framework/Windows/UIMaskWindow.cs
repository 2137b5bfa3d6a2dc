namespace GameLogic;

/// <summary>A popup: a window that dims, and if asked blurs, what lies behind it.</summary>
/// <remarks>Overrides of <see cref="OnRefresh"/>, <see cref="OnSetVisible"/> and <see cref="OnDestroy"/> call the base.</remarks>
public abstract class UIMaskWindow : UIWindow
{
    private const float DimOpacity = 0.7f;
    private const float FadeInSeconds = 0.1f;

    private RawImage? _rimgBlurBg;
    private RenderTexture? _rtBlurBg;
    private Image? _imgTranslucentBg;
    private CanvasGroup? _translucentBgCanvasGroup;
    private Tween? _fadeIn;

    protected virtual bool IsShowBlurBg => false;

    protected virtual bool IsShowTranslucentBg => true;

    protected override void OnRefresh()
    {
        base.OnRefresh();
        CreateBlurBg();
        CreateTranslucentBg();
        StartFadeInAnimation();
    }

    // Only a show fades the dim layer in, so a popup that is merely uncovered again stays undimmed.
    protected override void OnSetVisible(bool visible)
    {
        if (!visible)
            ClearBackground();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ClearBackground();
    }

    private void CreateBlurBg()
    {
        if (!IsShowBlurBg || _rtBlurBg != null)
            return;

        // The popup must not be part of its own background.
        Canvas!.Enabled = false;
        _rimgBlurBg ??= Node.AddStretchedChild("BlurBg", siblingIndex: 0).AddComponent<RawImage>();
        CameraBlurEffect.OfInterface.EnableBlurRender(SetBlurImage);
    }

    private void SetBlurImage(RenderTexture texture)
    {
        if (IsDestroyed)
        {
            texture.ReleaseTemporary();
            return;
        }

        _rimgBlurBg!.Texture = _rtBlurBg = texture;
        Canvas!.Enabled = true;
    }

    private void CreateTranslucentBg()
    {
        if (!IsShowTranslucentBg || _imgTranslucentBg != null)
            return;

        var layer = Node.AddStretchedChild("TranslucentBg", siblingIndex: IsShowBlurBg ? 1 : 0);
        _imgTranslucentBg = layer.AddComponent<Image>();
        _imgTranslucentBg.Color = Color.Black.WithAlpha(DimOpacity);
        _translucentBgCanvasGroup = layer.AddComponent<CanvasGroup>();
        _translucentBgCanvasGroup.Alpha = 0;
    }

    private void StartFadeInAnimation()
    {
        _fadeIn?.Kill();
        _fadeIn = _translucentBgCanvasGroup?.TweenAlpha(1, FadeInSeconds).SetUnscaled();
    }

    private void ClearBackground()
    {
        _fadeIn?.Kill();
        _translucentBgCanvasGroup?.Alpha = 0;
        _rimgBlurBg?.Texture = null;
        _rtBlurBg?.ReleaseTemporary();
        _rtBlurBg = null;
    }
}
