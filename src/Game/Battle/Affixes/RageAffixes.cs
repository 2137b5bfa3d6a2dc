namespace GameLogic;

/// <summary>An active skill may give some of its rage back.</summary>
public sealed class Affix_10001 : AffixBase
{
    public void TryAngerRefundOnReleaseSkill(float maxRage)
    {
        if (BattleUtility.Roll(Params[0]))
        {
            BattleUnit.TryAddRage(Params[1] * maxRage);
            Shout();
        }
    }
}

/// <summary>Taking a critical hit gives extra rage.</summary>
public sealed class Affix_10029 : AffixBase
{
    public void RestoreExtraRage()
    {
        BattleUnit.TryAddRage(Params[0]);
        Shout();
    }
}
