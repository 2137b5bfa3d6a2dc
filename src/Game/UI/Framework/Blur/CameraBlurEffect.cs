/*
 * Turns one camera picture into one blurred texture on request. EnableBlurRender stores a receiver
 * and enables the component, loading the settings first if none are held. The next OnRenderImage
 * passes the picture on unchanged, disables the component and hands the receiver a shrunken,
 * blurred copy. The material doubles as the sign that settings are loaded, so the asset is read
 * once per component.
 */
namespace GameLogic;

/// <summary>How strongly snapshots are blurred, as the JSON asset of this name says.</summary>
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

    private BlurMaterial? _blurMat;
    private float _blurSize;
    private int _blurIteration;
    private int _blurDownSample;
    private float _blurSpread;
    private Action<RenderTexture>? _blurCallback;

    /// <summary>The effect on the interface camera.</summary>
    public static CameraBlurEffect OfInterface => GameModule.UI.UICamera.Node.GetOrAddComponent<CameraBlurEffect>();

    /// <summary>The receiver owns the texture it gets. A second request before the snapshot replaces the first.</summary>
    public void EnableBlurRender(Action<RenderTexture> receiver)
    {
        if (_blurMat == null)
            LoadSettings();
        _blurCallback = receiver;
        Enabled = true;
    }

    public void DisableBlurRender() => Enabled = false;

    public void OnRenderImage(RenderTexture source, RenderTexture target)
    {
        RenderTexture.Blit(source, target);
        if (_blurMat == null)
            return;
        // The effect is disabled and the callback cleared before the receiver runs, so a receiver
        // that asks for another snapshot keeps its new request. With no receiver, the
        // null-conditional call skips Blur as well, so no temporary texture is taken that nobody
        // would release.
        DisableBlurRender();
        var receiver = _blurCallback;
        _blurCallback = null;
        receiver?.Invoke(Blur(source, _blurMat));
    }

    private void LoadSettings()
    {
        var settings = GameModule.Resource.LoadAsset<CameraBlurEffectData>(nameof(CameraBlurEffectData));
        _blurMat = settings.BlurMat;
        _blurSize = settings.BlurSize;
        _blurIteration = settings.BlurIteration;
        _blurDownSample = settings.BlurDownSample;
        _blurSpread = settings.BlurSpread;
    }

    private RenderTexture Blur(RenderTexture source, BlurMaterial material)
    {
        // Integer division: with a down-sample of 2, a 1920 by 1080 picture is blurred at 960 by
        // 540.
        var (width, height) = (source.Width / _blurDownSample, source.Height / _blurDownSample);
        var picture = RenderTexture.GetTemporary(width, height);
        var halfway = RenderTexture.GetTemporary(width, height);
        RenderTexture.Blit(source, picture);
        for (var i = 1; i <= _blurIteration; i++)
        {
            // The blur widens each round: with size 0.8, spread 1 and three rounds it is 1.6, 2.4,
            // then 3.2.
            material.SetFloat(BlurMaterial.BlurSizeProperty, _blurSize * (1 + _blurSpread * i));
            RenderTexture.Blit(picture, halfway, material, BlurHorPass);
            RenderTexture.Blit(halfway, picture, material, BlurVerPass);
        }

        // Each round ends in picture, so halfway can go back to the pool while picture passes to
        // the receiver.
        halfway.ReleaseTemporary();
        return picture;
    }
}
