namespace GameLogic;

// TODO(#9): the manager.

/// <summary>Adds, ticks and removes the units' buffs.</summary>
public sealed class BuffMgr : SingletonBehaviour<BuffMgr>
{
    public BuffBase? AddBuff(IBuffHolder addable, BuffID buffId, float duration, params object?[] buffParams) => null;

    public void RemoveBuff(IBuffHolder addable, List<BuffBase> buffs)
    {
    }
}
