namespace GameLogic;

/// <summary>Marks the spot above a unit's head where texts float, and owns an enemy's status bar.</summary>
public sealed class BattleUnitStatusUI : Component
{
    private const float StandardBarWidth = 138;

    private BattleUnit _battleUnit = null!;
    private BattleUnitStatusItem? _battleUnitStatusItem;

    public Vector3 UIPosition =>
        _battleUnit.Position + _battleUnit.Body.DrawOffset
        + Vector3.UnitY * (BattleUnitBody.StandardHeight * _battleUnit.Data.ScaleFactor);

    /// <summary>In the units of the world interface.</summary>
    public float UIWidth => StandardBarWidth * _battleUnit.Data.ScaleFactor;

    public void Init(BattleUnit battleUnit)
    {
        _battleUnit = battleUnit;
        CreateUI();
    }

    /// <summary>Allies and bosses get no bar: the battle display shows their health.</summary>
    public void CreateUI()
    {
        Recycle();
        if (!_battleUnit.IsHostile || _battleUnit.IsBoss)
        {
            return;
        }

        var bar = SceneObjectPoolMgr.Instance.Spawn(nameof(BattleUnitStatusItem), WorldUIMgr.Instance.RootRect.Node);
        _battleUnitStatusItem = bar.GetComponent<BattleUnitStatusItem>();
        _battleUnitStatusItem?.Init(_battleUnit);
        HideUI();
    }

    public void ShowUI() => _battleUnitStatusItem?.ShowUI();

    public void HideUI() => _battleUnitStatusItem?.HideUI();

    public void Recycle()
    {
        if (_battleUnitStatusItem == null)
        {
            return;
        }

        _battleUnitStatusItem.Recycle();
        SceneObjectPoolMgr.Instance.Recycle(_battleUnitStatusItem.Node);
        _battleUnitStatusItem = null;
    }
}
