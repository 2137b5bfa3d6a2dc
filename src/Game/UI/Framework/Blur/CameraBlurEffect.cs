namespace GameLogic;

/// <summary>How strongly snapshots are blurred; the JSON asset of this name overrides the defaults.</summary>
public sealed record CameraBlurEffectData : IAsset<CameraBlurEffectData>
{
    public float BlurSize { get; init; } = 0.8f;

    public int BlurIteration { get; init; } = 3;

    public int BlurDownSample { get; init; } = 2;

    public float BlurSpread { get; init; } = 1;

    internal BlurMaterial BlurMat { get; } = new();

    public static CameraBlurEffectData Parse(AssetData data) =>
        ArchiveJsonHelper.ToObject<CameraBlurEffectData>(data.Text) ?? new();
}

/// <summary>Makes one blurred snapshot of the camera's next picture; the screen itself is never blurred.</summary>
public sealed class CameraBlurEffect : Component, ICameraPostStep
{
    private const int BlurHorPass = 0;
    private const int BlurVerPass = 1;

    private CameraBlurEffectData? _settings;
    private Action<RenderTexture>? _blurCallback;

    /// <summary>The effect on the interface camera.</summary>
    public static CameraBlurEffect OfInterface => GameModule.UI.UICamera.Node.GetOrAddComponent<CameraBlurEffect>();

    private CameraBlurEffectData Settings =>
        _settings ??= GameModule.Resource.TryLoadAsset<CameraBlurEffectData>(nameof(CameraBlurEffectData)) ?? new();

    /// <summary>The receiver owns the texture it gets. A second request before the snapshot replaces the first.</summary>
    public void EnableBlurRender(Action<RenderTexture> receiver)
    {
        _blurCallback = receiver;
        Enabled = true;
    }

    public void DisableBlurRender() => Enabled = false;

    public void OnRenderImage(RenderTexture source, RenderTexture target)
    {
        RenderTexture.Blit(source, target);
        DisableBlurRender();
        var receiver = _blurCallback;
        _blurCallback = null;
        receiver?.Invoke(Blur(source));
    }

    private RenderTexture Blur(RenderTexture source)
    {
        var (width, height) = (source.Width / Settings.BlurDownSample, source.Height / Settings.BlurDownSample);
        var picture = RenderTexture.GetTemporary(width, height);
        var halfway = RenderTexture.GetTemporary(width, height);
        RenderTexture.Blit(source, picture);
        for (var i = 1; i <= Settings.BlurIteration; i++)
        {
            Settings.BlurMat.SetFloat(BlurMaterial.BlurSizeProperty, Settings.BlurSize * (1 + Settings.BlurSpread * i));
            RenderTexture.Blit(picture, halfway, Settings.BlurMat, BlurHorPass);
            RenderTexture.Blit(halfway, picture, Settings.BlurMat, BlurVerPass);
        }

        halfway.ReleaseTemporary();
        return picture;
    }
}
