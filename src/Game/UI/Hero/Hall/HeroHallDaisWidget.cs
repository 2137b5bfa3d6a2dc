/*
 * Puts a hero's figure on the dais through the base class, slides the dais sideways and plays the
 * burst for a gained level. The effects are bound and silenced in ScriptGenerator, which has to
 * run before PlayLevelUpEffect.
 */
namespace GameLogic;

/// <summary>The hall's moving dais, with the shown hero's figure on it and the burst of a level gained.</summary>
public sealed class HeroHallDaisWidget : HeroStandWidget
{
    private const float FigureScale = 0.5f;

    private ParticleSystem _psLevelUpEffect = null!;
    private Skeleton _levelUpLight = null!;
    private Tween? _heroMovementTween;

    protected override string SpotPath => "_rectHeroRoot";

    public void UpdateHeroGo(HeroData hero) => LoadHero(hero, isHostile: false, CharacterShadowType.Big, FigureScale);

    public void MoveTo(float x)
    {
        // Completing the running slide puts the dais at its old target first, so the new slide
        // starts from there and not from halfway.
        _heroMovementTween?.Kill(complete: true);
        _heroMovementTween = RectTransform.SlideTo(x);
    }

    public void PlayLevelUpEffect()
    {
        // Clearing first lets a quick second level restart the burst from nothing.
        _psLevelUpEffect.Stop(clear: true);
        _psLevelUpEffect.Play();
        _levelUpLight.PlayFirst(loop: false);
    }

    protected override void ScriptGenerator()
    {
        base.ScriptGenerator();
        _psLevelUpEffect = Bind<ParticleSystem>("_psLevelUpEffect");
        _psLevelUpEffect.PlayOnEnable = false;
        _psLevelUpEffect.Stop(clear: true);
        _levelUpLight = Bind<Skeleton>("LevelUpLight");
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _heroMovementTween?.Kill();
    }
}
