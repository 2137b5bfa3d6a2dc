namespace GameLogic;

/// <summary>The hall's moving dais, with the shown hero's figure on it and the burst of a level gained.</summary>
public sealed class HeroHallDaisWidget : UIWidget
{
    private const float FigureScale = 0.5f;

    private Node _rectHeroRoot = null!;
    private ParticleSystem _psLevelUpEffect = null!;
    private Skeleton _levelUpLight = null!;
    private UIHero? _uiHero;
    private Tween? _heroMovementTween;

    public void UpdateHeroGo(HeroData hero) => WhileActive(() =>
    {
        if (_uiHero?.HeroData != hero)
        {
            UnloadHeroGo();
            var figure = SceneObjectPoolMgr.Instance.Spawn(hero.UiLocation, _rectHeroRoot);
            figure.Transform.LocalPosition = Vector3.Zero;
            _uiHero = figure.GetComponent<UIHero>();
        }

        _uiHero?.Init(hero, isHostile: false, CharacterShadowType.Big, FigureScale);
    });

    public void MoveTo(float x)
    {
        _heroMovementTween?.Kill(complete: true);
        _heroMovementTween = RectTransform.SlideTo(x);
    }

    public void PlayLevelUpEffect()
    {
        _psLevelUpEffect.Stop(clear: true);
        _psLevelUpEffect.Play();
        _levelUpLight.PlayFirst(loop: false);
    }

    protected override void ScriptGenerator()
    {
        _rectHeroRoot = BindNode("_rectHeroRoot");
        _psLevelUpEffect = Bind<ParticleSystem>("_psLevelUpEffect");
        _psLevelUpEffect.PlayOnEnable = false;
        _psLevelUpEffect.Stop(clear: true);
        _levelUpLight = Bind<Skeleton>("LevelUpLight");
    }

    protected override void OnDestroy()
    {
        _heroMovementTween?.Kill();
        if (SceneObjectPoolMgr.IsValid)
            WhileActive(UnloadHeroGo);
    }

    private void UnloadHeroGo()
    {
        SceneObjectPoolMgr.Instance.Recycle(_uiHero?.Node);
        _uiHero = null;
    }

    // The pool refuses a figure under an inactive parent, and the glyph tab hides the dais.
    private void WhileActive(Action step)
    {
        var wasActive = Node.ActiveSelf;
        Node.SetActive(true);
        step();
        Node.SetActive(wasActive);
    }
}
