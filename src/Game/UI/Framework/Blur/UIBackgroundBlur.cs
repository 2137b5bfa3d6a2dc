namespace GameLogic;

/// <summary>Gives its node a blurred, half-dimmed snapshot of the screen, and keeps the node hidden until that arrives.</summary>
public sealed class UIBackgroundBlur : Component
{
    private const float DimOpacity = 0.5f;

    private RawImage _bgRaw = null!;

    protected override void OnCreate()
    {
        Node.SetActive(false);
        _bgRaw = Node.AddStretchedChild("BgBlur", siblingIndex: 0).AddComponent<RawImage>();
        CameraBlurEffect.OfInterface.EnableBlurRender(SetBlurImage);
        Node.AddStretchedChild("BgMask", siblingIndex: 1).AddComponent<Image>().Color = Color.Black.WithAlpha(DimOpacity);
    }

    protected override void OnDestroy() => _bgRaw.Texture?.ReleaseTemporary();

    private void SetBlurImage(RenderTexture texture)
    {
        if (IsDestroyed)
        {
            texture.ReleaseTemporary();
            return;
        }

        _bgRaw.Texture = texture;
        Node.SetActive(true);
    }
}
