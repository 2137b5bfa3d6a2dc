/*
 * Ties each affix's life to its holder. AddAffix resolves the class, spawns an instance from the
 * pool, stores it in the holder's Affixes and registers the holder; the update methods then walk
 * the affixes of active holders. RemoveAffix reverses this, and drops the holder along with its
 * last affix.
 */
namespace GameLogic;

/// <summary>Creates the heroes' affixes from the class names of their rows, ticks them and pools them again.</summary>
public sealed class AffixMgr : SingletonBehaviour<AffixMgr>
{
    private readonly HolderList<IAffixHolder> _holders;

    public AffixMgr() => _holders = new HolderList<IAffixHolder>(RemoveAffixes);

    public void AddAffix(IAffixHolder holder, AffixData affixData)
    {
        // Comes first, so a holder is not registered when creation throws.
        CreateAffix(holder, affixData);
        _holders.Add(holder);
    }

    public void RemoveAffix(IAffixHolder holder, int affixId)
    {
        // A holder that is not registered is ignored.
        if (!_holders.Contains(holder))
        {
            return;
        }

        var affix = holder.Affixes[affixId];
        // Runs while the affix still has its owner and data and is still listed; only afterwards
        // does it go back to the pool, where it may be reused.
        affix.OnRemove();
        holder.Affixes.Remove(affixId);
        ClassObjectPoolMgr.Instance.Recycle(affix);
        if (holder.Affixes.Count == 0)
        {
            _holders.Remove(holder);
        }
    }

    public void RemoveAffixes(IAffixHolder holder, IEnumerable<int> affixIds)
    {
        foreach (int affixId in affixIds)
        {
            RemoveAffix(holder, affixId);
        }
    }

    /// <summary>
    /// The keys are copied first, because RemoveAffix takes entries out of the same collection.
    /// </summary>
    public void RemoveAffixes(IAffixHolder holder) => RemoveAffixes(holder, [.. holder.Affixes.Keys]);

    protected override void OnUpdate() => _holders.ForEachActive(static holder => Walk(holder, static affix => affix.OnUpdate()));

    protected override void OnFixedUpdate() =>
        _holders.ForEachActive(static holder => Walk(holder, static affix => affix.OnFixedUpdate()));

    protected override void OnLateUpdate() =>
        _holders.ForEachActive(static holder => Walk(holder, static affix => affix.OnLateUpdate()));

    private static void Walk(IAffixHolder holder, Action<AffixBase> step)
    {
        // Goes by index and reads Count anew each turn, since a step may add or remove affixes of
        // this holder.
        for (int i = 0; i < holder.Affixes.Count; i++)
        {
            step(holder.Affixes.GetAt(i).Value);
        }
    }

    private static void CreateAffix(IAffixHolder holder, AffixData affixData)
    {
        // A null holder or a null collection throws here, before anything is spawned.
        var affixes = (holder ?? throw Failure("holder is null")).Affixes ?? throw Failure("Affixes is null");
        if (affixes.ContainsKey(affixData.Id))
        {
            throw Failure("词条{0}已创建", affixData.Id);
        }

        var type = CodeTypeMgr.Instance.GetType(affixData.ClassFullName)
            ?? throw Failure("词条{0}类型{1}不存在", affixData.Id, affixData.ClassFullName);
        // Checked before spawning, so a wrong class name takes nothing from the pool. AffixBase
        // itself is refused too.
        if (type.IsAbstract || !type.IsSubclassOf(typeof(AffixBase)))
        {
            throw Failure("词条{0}类型{1}不是AffixeBase类型", affixData.Id, affixData.ClassFullName);
        }

        var affix = (AffixBase)ClassObjectPoolMgr.Instance.Spawn(type);
        // Owner and data must be set before OnAdd, whose overrides may read the wearer or Params.
        // The affix is also listed by then, so OnAdd can find it in the holder.
        affix.Owner = holder;
        affix.AffixData = affixData;
        affixes.Add(affixData.Id, affix);
        affix.OnAdd();
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw inside a ??
    /// expression. The placeholders are filled with the affix id and then the class name.
    /// </summary>
    private static InvalidOperationException Failure(string format, params object?[] args) => new(string.Format(format, args));
}
