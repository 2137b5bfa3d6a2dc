namespace GameLogic;

/// <summary>One number or word over a fighter, which goes back to the pool when its animation ends.</summary>
public sealed class FloatingTextItem : Component
{
    private const float FadeSeconds = 0.5f;
    private const float IconSize = 84;

    /// <summary>How far a number has risen before it is too faint to be in the way.</summary>
    private const float VisibleRise = 70;

    private static readonly Color Ink = WorldUIParts.Ink;
    private static readonly Color Cream = Color.FromRgb(0xFFF3D6);

    // The two reds would sink into an ink outline.
    private static readonly Dictionary<FloatingTextType, (Color Fill, Color Outline, float FontSize)> Styles = new()
    {
        [FloatingTextType.NormalDamage] = (Color.White, Ink, 50),
        [FloatingTextType.CriticalDamage] = (Color.FromRgb(0xE00004), Cream, 60),
        [FloatingTextType.Heal] = (Color.FromRgb(0x85F852), Ink, 50),
        [FloatingTextType.ReleaseSkill] = (Color.FromRgb(0xFCD14B), Ink, 36),
        [FloatingTextType.Buff] = (Color.FromRgb(0x85F852), Ink, 32),
        [FloatingTextType.Debuff] = (Color.FromRgb(0xB63418), Cream, 32),
    };

    // The pop and the step aside are the picture's; the item itself stays on its spot.
    private RectTransform _picture = null!;
    private Image _icon = null!;
    private Text _text = null!;
    private CanvasGroup _canvasGroup = null!;
    private Vector2 _originalScale;
    private Vector2 _inkSize;
    private float _headroom;
    private Tween? _animation;

    public string Content => _text.Content;

    /// <summary>What the text covers and is about to rise through, in the units of the world interface.</summary>
    public Rect Bounds =>
        new(Transform.LocalPosition.XY() + _picture.AnchoredPosition - _inkSize / 2, _inkSize + Vector2.UnitY * _headroom);

    public float Opacity => _canvasGroup.Alpha;

    [NotCopied]
    public bool IsDrawn
    {
        get => _picture.Node.ActiveSelf;
        set => _picture.Node.SetActive(value);
    }

    /// <param name="yOffset">In world units.</param>
    public void Initialize(FloatingTextData data, float yOffset)
    {
        _picture.LocalScale = _originalScale;
        DrawAside(Vector2.Zero);
        Transform.Position = data.WorldPosition + Vector3.UnitY * yOffset;
        _canvasGroup.Alpha = 1;
        _text.Content = data.Content;
        ApplyStyle(data.TextType);
        _headroom = data.AnimationType == FloatingTextAnimationType.ScaleAndMove ? VisibleRise : 0;

        var animation = data.AnimationType switch
        {
            FloatingTextAnimationType.ScaleAndMove => ScaleAndMove(),
            FloatingTextAnimationType.Parabola => Parabola(),
            _ => new Sequence().AppendInterval(1).Append(FadeOut()),
        };
        _animation = animation.OnComplete(() => FloatingTextMgr.Instance.Recycle(this));
    }

    /// <summary>Shifts the picture alone, by that many units of the world interface.</summary>
    public void DrawAside(Vector2 shift) => _picture.AnchoredPosition = shift;

    protected override void OnCreate()
    {
        _picture = Node.Find("Picture")!.RectTransform;
        _icon = Node.Find("Picture/_icon")!.GetComponent<Image>()!;
        _text = Node.Find("Picture/_text")!.GetComponent<Text>()!;
        _canvasGroup = Node.GetComponent<CanvasGroup>()!;
        _originalScale = _picture.LocalScale;
    }

    // A text that was taken back early must not be moved by its old animation once it is shown again.
    protected override void OnDisable() => _animation?.Kill();

    [Template(nameof(FloatingTextItem))]
    private static Node Build()
    {
        var text = Node.Rect("_text").With<Text>(label =>
        {
            label.Bold = true;
            label.Wrap = false;
            label.ReadsTags = false;
        });
        text.RectTransform.Size = new Vector2(600, 90);

        return Node.Rect(nameof(FloatingTextItem)).With<CanvasGroup>().With<FloatingTextItem>()
            .Add(Node.Rect("Picture").Add(WorldUIParts.Picture("_icon", "battle_critical").Sized(IconSize, IconSize), text));
    }

    private void ApplyStyle(FloatingTextType type)
    {
        if (!Styles.TryGetValue(type, out var style))
        {
            return;
        }

        (_text.Color, _text.OutlineColor, _text.FontSize) = style;
        _text.OutlineWidth = style.FontSize / 10;
        _icon.Node.SetActive(type == FloatingTextType.CriticalDamage);
        _inkSize = new Vector2(_text.PreferredWidth + 2 * _text.OutlineWidth, style.FontSize);
        if (_icon.Node.ActiveSelf)
        {
            _inkSize.X += IconSize;
            _icon.RectTransform.AnchoredPosition = new Vector2(-_text.PreferredWidth / 2 - IconSize / 4, 0);
        }
    }

    private Sequence ScaleAndMove() => new Sequence()
        .Append(_picture.TweenScale(_originalScale * 1.5f, 0.1f).SetLoops(2, yoyo: true))
        .AppendInterval(0.35f)
        .Append(Transform.TweenLocalMoveBy(Vector3.UnitY * 200, FadeSeconds))
        .Join(FadeOut());

    private Sequence Parabola()
    {
        // From the rules' own generator: these three draws are part of every battle's sequence.
        var random = MersenneTwister.Instance;
        float side = random.NextDouble() > 0.5 ? 1 : -1;
        float distance = float.Lerp(25, 100, (float)random.NextDouble());
        float height = float.Lerp(25, 80, (float)random.NextDouble());

        var landing = Transform.LocalPosition with { X = Transform.LocalPosition.X + side * distance, Z = 0 };
        var hop = new Sequence().Append(Transform.TweenLocalJump(landing, height, 0.8f)).AppendInterval(0.5f);
        return new Sequence().Append(hop.SetEase(Ease.OutQuad)).Append(FadeOut());
    }

    private Tween FadeOut() => _canvasGroup.TweenAlpha(0, FadeSeconds);
}
