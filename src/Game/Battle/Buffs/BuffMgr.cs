/*
 * Runs the life of buffs, from the checks before one is added to its return to the pool. AddBuff
 * builds the data, asks whether the unit can take it, then either changes a carried buff of the
 * same id or spawns and attaches a new one. The update callbacks step through the buffs of the
 * active holders, and an expired buff comes back through RemoveBuff. The removal overloads all end
 * in the one for a single buff, which keeps the buff list, the holder list and a running walk in
 * step.
 */
namespace GameLogic;

/// <summary>Decides whether and how a buff joins a unit, ticks the buffs and removes them.</summary>
public sealed class BuffMgr : SingletonBehaviour<BuffMgr>
{
    /// <summary>
    /// Units that carry at least one buff; the updates visit no others.
    /// </summary>
    private readonly HolderList<IBuffHolder> _buffHolders;

    // A tick can kill its holder or break a shield, so removals keep the place of the running walk.
    private IBuffHolder? _walkedHolder;
    private int _nextBuff;

    public BuffMgr() => _buffHolders = new HolderList<IBuffHolder>(RemoveBuff);

    /// <summary>
    /// A null holder gives null, and one without matches an empty list.
    /// </summary>
    public static List<T>? GetBuffDatas<T>(IBuffHolder? addable) where T : BuffData =>
        addable?.Buffs.Select(buff => buff.BuffData).OfType<T>().ToList();

    public static List<T>? GetBuffDatasByType<T>(IBuffHolder? addable, BuffEffectType type) where T : BuffData =>
        GetBuffDatas<T>(addable)?.FindAll(data => data.EffectType == type);

    /// <summary>Returns the buff that now carries the effect, which may be an older one, or null if the unit refused it.</summary>
    /// <param name="duration">In seconds, or <see cref="BuffBase.Permanent"/>.</param>
    /// <param name="buffParams">What <see cref="BuffDataFactory"/> asks of that id.</param>
    public BuffBase? AddBuff(IBuffHolder addable, BuffID buffId, float duration, params object?[] buffParams)
    {
        if ((addable ?? throw new ArgumentException("可添加Buff的对象不能为空")) is
            Component { IsDestroyed: true } or Component { Node.ActiveInHierarchy: false })
        {
            return null;
        }

        var data = BuffDataFactory.GetBuffData(buffId, buffParams ?? throw new ArgumentException("效果参数不能为空"));
        var unit = addable as BattleUnit ?? throw new ArgumentException("可添加Buff的对象必须是BattleUnit");
        // CanCarry goes first, so resistance is consulted only for a buff that could land; it may
        // change the data and the duration by reference.
        if (!CanCarry(unit, data) || !ControlResistance.TryPass(unit, ref data, ref duration))
        {
            return null;
        }

        // Resolved before the replacement below removes anything, so a missing class throws
        // without costing the unit its older buff.
        var type = ClassOf(data);
        if (unit.Buffs.Find(buff => buff.BuffData.Id == data.Id) is { } first)
        {
            // Only the first buff of the same id is considered. A replace type not listed here
            // falls through, and both buffs then run side by side.
            switch (data.ReplaceType)
            {
                case BuffReplaceType.Instead:
                    RemoveBuff(unit, first);
                    break;
                case BuffReplaceType.Forbid:
                    return first;
                case BuffReplaceType.AddTime:
                    // Elapsed time is kept: a 5 second buff that has run for 2 and is given 5 more
                    // ends at 10.
                    first.Duration += duration;
                    return first;
                case BuffReplaceType.AddAttr:
                    first.BuffData.AddAttr(data);
                    return first;
            }
        }

        var added = (BuffBase)ClassObjectPoolMgr.Instance.Spawn(type);
        // Listed before Attach, because OnAdd may already remove the buff, and RemoveBuff must
        // then be able to unlist the unit.
        _buffHolders.Add(unit);
        added.Attach(unit, data, duration);
        GameEvent.Get<IBattleUnitLogicEvent>().OnBattleUnitBuffChanged(unit);
        return added;
    }

    /// <summary>Does nothing for a buff that the holder does not carry.</summary>
    public void RemoveBuff(IBuffHolder? addable, BuffBase? buff)
    {
        if (addable == null || buff == null || addable.Buffs.IndexOf(buff) is not (>= 0 and var index))
        {
            return;
        }

        var unit = addable as BattleUnit ?? throw new ArgumentException("可移除Buff的对象必须是BattleUnit");
        // Taken out before Detach, so a second removal from within OnRemove finds nothing and the
        // buff is not recycled twice.
        unit.Buffs.RemoveAt(index);
        if (addable == _walkedHolder && index < _nextBuff)
        {
            _nextBuff--;
        }

        // Detach has to precede Recycle, since a pooled buff no longer has the owner that OnRemove
        // may need.
        buff.Detach();
        // Counted after Detach, so a buff that OnRemove adds keeps the unit listed.
        if (unit.Buffs.Count == 0)
        {
            _buffHolders.Remove(unit);
        }

        ClassObjectPoolMgr.Instance.Recycle(buff);
        GameEvent.Get<IBattleUnitLogicEvent>().OnBattleUnitBuffChanged(unit);
    }

    public void RemoveBuff(IBuffHolder addable) => RemoveWhere(addable, static _ => true);

    public void RemoveBuff(IBuffHolder addable, List<BuffBase> buffs)
    {
        // Looping over the holder's own list would throw once a removal changed it; the other
        // overload works on a copy.
        if (buffs == addable.Buffs)
        {
            RemoveBuff(addable);
            return;
        }

        foreach (var buff in buffs)
        {
            RemoveBuff(addable, buff);
        }
    }

    /// <summary>Removes the buffs of exactly that class.</summary>
    public void RemoveBuff(IBuffHolder addable, Type type) => RemoveWhere(addable, buff => buff.GetType() == type);

    public void RemoveBuff(IBuffHolder addable, BuffID buffId) => RemoveWhere(addable, buff => buff.BuffData.Id == (int)buffId);

    public void RemoveBuff<T>(IBuffHolder addable) where T : BuffBase => RemoveWhere(addable, static buff => buff is T);

    protected override void OnUpdate() =>
        _buffHolders.ForEachActive(static holder => Instance.Walk(holder, static buff => buff.Tick()));

    protected override void OnFixedUpdate() =>
        _buffHolders.ForEachActive(static holder => Instance.Walk(holder, static buff => buff.FixedTick()));

    protected override void OnLateUpdate() =>
        _buffHolders.ForEachActive(static holder => Instance.Walk(holder, static buff => buff.LateTick()));

    private static bool CanCarry(BattleUnit unit, BuffData data) =>
        unit is { IsActivated: true, IsAlive: true } && !BattleMgr.Instance.IsBattleInactive
        && !(data.BuffType == BuffType.Debuff && unit.HasImmunityDebuffEffect());

    /// <summary>
    /// Throws for a class that is not found, is abstract or does not derive from BuffBase, so the
    /// cast after spawning holds.
    /// </summary>
    private static Type ClassOf(BuffData data)
    {
        var type = CodeTypeMgr.Instance.GetType(data.ClassFullName) ?? throw new InvalidOperationException("buff脚本类型不存在!");
        return !type.IsAbstract && type.IsSubclassOf(typeof(BuffBase)) ? type : throw new InvalidOperationException("buff创建失败!");
    }

    private void Walk(IBuffHolder holder, Action<BuffBase> step)
    {
        _walkedHolder = holder;
        for (_nextBuff = 0; _nextBuff < holder.Buffs.Count;)
        {
            // The index moves on before the step runs. Ticking B in A, B, C leaves it at 2; if B
            // removes itself, RemoveBuff lowers it to 1, where C now stands, so C is not skipped.
            // A buff added meanwhile lands at the end and is reached in the same walk.
            step(holder.Buffs[_nextBuff++]);
        }

        _walkedHolder = null;
    }

    // The newest goes first.
    private void RemoveWhere(IBuffHolder holder, Predicate<BuffBase> isRemoved)
    {
        // FindAll makes a new list, so the list overload goes through its loop and does not call
        // back into this method.
        var removed = holder.Buffs.FindAll(isRemoved);
        removed.Reverse();
        RemoveBuff(holder, removed);
    }
}
