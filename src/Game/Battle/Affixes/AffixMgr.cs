namespace GameLogic;

// TODO(#9): the manager.

/// <summary>Adds, ticks and removes the heroes' affixes.</summary>
public sealed class AffixMgr : SingletonBehaviour<AffixMgr>
{
    public void AddAffix(IAffixHolder holder, AffixData affixData)
    {
    }

    public void RemoveAffixes(IAffixHolder holder)
    {
    }
}
