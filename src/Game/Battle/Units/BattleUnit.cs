namespace GameLogic;

/// <summary>One fighter on the battle map.</summary>
public class BattleUnit : Component
{
    // TODO(#9): the unit.
}
