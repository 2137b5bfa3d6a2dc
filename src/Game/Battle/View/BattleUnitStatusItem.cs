namespace GameLogic;

// TODO(#9): the bar and its template.

/// <summary>The health, rage and buffs over an enemy's head.</summary>
public sealed class BattleUnitStatusItem : Component
{
    public void Init(BattleUnit battleUnit)
    {
    }

    public void ShowUI()
    {
    }

    public void HideUI()
    {
    }

    public void Recycle()
    {
    }

    [Template(nameof(BattleUnitStatusItem))]
    private static Node Build() => Node.Rect(nameof(BattleUnitStatusItem)).With<BattleUnitStatusItem>();
}
