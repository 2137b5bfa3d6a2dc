namespace GameLogic;

/// <summary>A spot on which one hero's figure stands, borrowed from the pool for as long as it is shown.</summary>
public abstract class HeroStandWidget : UIWidget
{
    private Node _rectPos = null!;
    private UIHero? _uiHero;

    /// <summary>The path of the node that the figure stands on.</summary>
    protected virtual string SpotPath => "_rectPos";

    protected override void ScriptGenerator() => _rectPos = BindNode(SpotPath);

    protected override void OnDestroy() => UnloadHero();

    protected void LoadHero(HeroData heroData, bool isHostile, CharacterShadowType shadow, float scale)
    {
        if (_uiHero == null || _uiHero.HeroData != heroData)
        {
            UnloadHero();
            var figure = SceneObjectPoolMgr.Instance.Spawn(heroData.UiLocation, _rectPos);
            figure.Transform.LocalPosition = Vector3.Zero;
            figure.Transform.LocalScale = Vector2.One;
            _uiHero = figure.GetOrAddComponent<UIHero>();
        }

        // Also for the hero already here, whose skin changes with a new grade.
        _uiHero.Init(heroData, isHostile, shadow, scale);
    }

    protected void UnloadHero()
    {
        if (_uiHero is { Node.IsDestroyed: false } && SceneObjectPoolMgr.IsValid)
        {
            // The pool refuses what hangs under an inactive node, and this stand may be hidden by now.
            _uiHero.Node.SetParent(SceneObjectPoolMgr.Instance.Node);
            SceneObjectPoolMgr.Instance.Recycle(_uiHero.Node);
        }
        _uiHero = null;
    }
}
