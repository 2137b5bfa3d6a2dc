namespace GameLogic;

/// <summary>The heroes that the player sends into each kind of battle, in order.</summary>
public sealed class HeroFormationRep : Repository
{
    private const int TeamSize = 5;
    private const int DarkPortalSubstitutes = 5;

    public readonly Dictionary<BattleType, List<int>> FormationDic = [];

    public int GetUnlockedPositionCount(BattleType battleType) => battleType switch
    {
        BattleType.DarkPortal => TeamSize + DarkPortalSubstitutes,
        >= BattleType.Showcase and <= BattleType.BossChallenge => TeamSize,
        _ => 0,
    };

    /// <summary>The stored list itself: copy it before editing.</summary>
    public List<int> GetFormation(BattleType battleType)
    {
        if (!FormationDic.TryGetValue(battleType, out var formation))
            FormationDic[battleType] = formation = [];
        return formation;
    }

    public void SetFormation(BattleType battleType, IEnumerable<int> heroIds)
    {
        FormationDic[battleType] = [.. heroIds];
        GameEvent.Get<IHeroFormationLogicEvent>().OnHeroFormationChanged(battleType);
    }

    /// <summary>Orders the ids by role and drops those that name no hero.</summary>
    public static void SortHeroIds(List<int> heroIds)
    {
        var sorted = heroIds.Select(Tables.TbHero.GetOrDefault).OfType<DrHero>().OrderBy(row => row.RoleType).ToList();
        heroIds.Clear();
        heroIds.AddRange(sorted.Select(row => row.Id));
    }
}
