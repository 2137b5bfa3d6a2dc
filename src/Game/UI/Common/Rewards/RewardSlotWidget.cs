/*
 * Shows one reward and plays its entrance as a single tween sequence, with a sparkle that runs on
 * tweens of its own. SetItem comes first: it stores the item that decides on the sparkle and
 * shrinks the frame to nothing. PlayAnimation then brings the frame to full size, at once or
 * through the sequence. StopAnimation returns the slot to its shrunken state, so a slot can be
 * refilled or hidden in the middle of its animation.
 */
namespace GameLogic;

/// <summary>One item of the reward popup, which pops in with a sparkle in its quality's colour.</summary>
public sealed class RewardSlotWidget : UIWidget
{
    private const float HeroMargin = 10;
    private const float ItemMargin = 25;
    private const float CoverAlpha = 0.65f;
    private const float PopScale = 1.25f;
    private const float PopSeconds = 0.3f;
    private const float StepSeconds = 0.2f;
    private const float SparkleLingerSeconds = 0.5f;

    private Image _imgQualityImage = null!;
    private Image _imgItem = null!;
    private Image _imgCover = null!;
    private Node _goItemSlotGlow = null!;
    private Text _tmpCount = null!;
    private CanvasGroup _canvasGroupFxSpreadStar = null!;
    private ParticleSystem _psFx_Spread_Star04 = null!;
    private ParticleSystem _psFx_Star = null!;
    private ItemData? _itemData;
    private Sequence? _animationSequence;

    /// <summary>
    /// Also false while no item is set, so the sparkle callbacks then do nothing.
    /// </summary>
    private bool Sparkles => _itemData is { ItemQuality: not Quality.Common };

    /// <summary>The slot is invisible until <see cref="PlayAnimation"/>.</summary>
    public void SetItem(ItemData itemData)
    {
        _itemData = itemData;
        // A reused slot may still be animating its last item, and that sequence would go on
        // scaling the frame.
        StopAnimation();
        _tmpCount.Content = NumberFormatter.FormatBigNumber(itemData.Count);
        _imgQualityImage.SetSprite(QualityUtility.GetItemQualitySprite(itemData.ItemQuality));
        _imgItem.SetSprite(itemData.SpriteLocation);
        _imgItem.StretchImageToParentWithAnchors(itemData.ItemType == ItemType.Hero ? HeroMargin : ItemMargin);
        _goItemSlotGlow.SetActive(itemData.ItemQuality == Quality.Hongmeng);
        // A common item leaves the old colour in place, which does not show because StartSparkle
        // returns early for it.
        if (Sparkles)
            _psFx_Spread_Star04.StartColor = _psFx_Star.StartColor = QualityUtility.GetItemQualityColor(itemData.ItemQuality);
    }

    public void PlayAnimation(float delay, bool playFx, bool showAnimation)
    {
        var frame = _imgQualityImage.Transform;
        // SetItem left the frame at scale 0, so it must be enlarged even without an animation.
        // Either flag alone is enough to run the whole sequence.
        if (!playFx && !showAnimation)
        {
            frame.LocalScale = Vector2.One;
            return;
        }

        _imgCover.Alpha = CoverAlpha;
        KillTweens();
        // With a delay of 0.15 s the frame peaks at 0.45 s, settles at 0.65 s and loses its cover
        // at 0.85 s; the sparkle then lingers and is gone at 1.55 s.
        _animationSequence = new Sequence()
            .AppendInterval(delay)
            .Append(frame.TweenScale(PopScale, PopSeconds))
            .AppendCallback(StartSparkle)
            .Append(frame.TweenScale(1, StepSeconds))
            .Append(_imgCover.TweenAlpha(0, StepSeconds))
            .AppendCallback(EndSparkle);
    }

    public void StopAnimation()
    {
        // The tweens go first, so that none of them writes over the values that the reset puts
        // back.
        KillTweens();
        ResetStatus();
    }

    public void ResetStatus()
    {
        _imgQualityImage.Transform.LocalScale = Vector2.Zero;
        _psFx_Spread_Star04.Node.SetActive(false);
        _canvasGroupFxSpreadStar.Alpha = 0;
        _imgCover.Color = Color.White.WithAlpha(0);
    }

    protected override void ScriptGenerator()
    {
        _imgQualityImage = Bind<Image>("_imgQualityImage");
        _imgItem = Bind<Image>("_imgQualityImage/_imgItem");
        _goItemSlotGlow = BindNode("_imgQualityImage/_goItemSlotGlow");
        _tmpCount = Bind<Text>("_imgQualityImage/_tmpCount");
        _imgCover = Bind<Image>("_imgQualityImage/_imgCover");
        _canvasGroupFxSpreadStar = Bind<CanvasGroup>("_canvasGroupFxSpreadStar");
        _psFx_Spread_Star04 = Bind<ParticleSystem>("_canvasGroupFxSpreadStar/_psFx_Spread_Star04");
        _psFx_Star = Bind<ParticleSystem>("_canvasGroupFxSpreadStar/_psFx_Spread_Star04/_psFx_Star");
    }

    private void KillTweens()
    {
        // The sparkle's fades are started from callbacks and are not part of the sequence, so
        // killing the sequence alone would leave them running.
        _canvasGroupFxSpreadStar.KillTweens();
        _animationSequence?.Kill();
    }

    private void StartSparkle()
    {
        if (!Sparkles)
            return;
        _psFx_Spread_Star04.Node.SetActive(true);
        _canvasGroupFxSpreadStar.TweenAlpha(1, StepSeconds);
    }

    private void EndSparkle()
    {
        if (Sparkles)
        {
            // The node is switched off only once the fade is complete; earlier, the particles
            // would vanish abruptly.
            _canvasGroupFxSpreadStar.TweenAlpha(0, StepSeconds).SetDelay(SparkleLingerSeconds)
                .OnComplete(() => _psFx_Spread_Star04.Node.SetActive(false));
        }
    }
}
