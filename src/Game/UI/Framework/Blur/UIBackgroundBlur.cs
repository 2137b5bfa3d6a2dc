/*
 * Requests a snapshot on creation, with the node switched off, and switches it on when the texture
 * arrives. The picture and the dimming mask become its first two children, and the texture is
 * released with the component.
 */
namespace GameLogic;

/// <summary>Gives its node a blurred, half-dimmed snapshot of the screen, and keeps the node hidden until that arrives.</summary>
public sealed class UIBackgroundBlur : Component
{
    private const float DimOpacity = 0.5f;

    private RawImage _bgRaw = null!;
    private RenderTexture? _blurBgRT;

    protected override void OnCreate()
    {
        Node.SetActive(false);
        _bgRaw = Node.AddStretchedChild("BgBlur", siblingIndex: 0).AddComponent<RawImage>();
        CameraBlurEffect.OfInterface.EnableBlurRender(SetBlurImage);
        Node.AddStretchedChild("BgMask", siblingIndex: 1).AddComponent<Image>().Color = Color.Black.WithAlpha(DimOpacity);
    }

    protected override void OnDestroy() => _blurBgRT?.ReleaseTemporary();

    private void SetBlurImage(RenderTexture texture)
    {
        // OnDestroy has already run by then, so a late texture must be released here.
        if (IsDestroyed)
        {
            texture.ReleaseTemporary();
            return;
        }

        _bgRaw.Texture = _blurBgRT = texture;
        Node.SetActive(true);
    }
}
