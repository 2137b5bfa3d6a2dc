/*
 * Draws random unit ids from the monster and hero tables, passing over rows without a skill and,
 * for monsters, those outside an id range. Minion and hero draws share one path: candidates are
 * split by role, AdjustRoleCounts settles how many each role gives, and RandomSelectUnits draws
 * them without repeats. Dark portal minions come one per call from a cached id list, whatever
 * their role, so successive calls may repeat an id.
 */
namespace GameLogic;

/// <summary>Draws the ids of generated enemies, with a balance of attackers, defenders and supporters.</summary>
public static class BattleUnitGenerator
{
    private const int LastOrdinaryMinionId = 10132;
    private const int LastDarkPortalMinionId = 10162;

    private const double LeastAttackShare = 0.4;
    private const double MostAttackShare = 0.8;
    private const double MostDefenseShare = 0.4;
    private const double MostSupportShare = 0.2;

    private static List<int>? _darkPortalMinionIds;

    private static Tables Tables => ConfigSystem.Instance.Tables;
    private static MersenneTwister Random => MersenneTwister.Instance;

    public static List<int> GenerateMinionIds(int totalCount)
    {
        var minions = Tables.TbMonster.DataList
            .Where(row => row is { Id: <= LastOrdinaryMinionId, MonsterType: MonsterType.Minion, SkillIds.Count: > 0 });
        return GenerateUnitIds(minions, totalCount, row => row.RoleType, row => row.Id);
    }

    public static List<int> GenerateHeroIds(int totalCount) =>
        GenerateUnitIds(Tables.TbHero.DataList.Where(row => row.SkillIds.Count > 0), totalCount, row => row.RoleType, row => row.Id);

    public static int GenerateDarkPortalMinionId()
    {
        if (_darkPortalMinionIds == null)
        {
            var minions = Tables.TbMonster.DataList
                .Where(row => row is { Id: > LastOrdinaryMinionId and <= LastDarkPortalMinionId, SkillIds.Count: > 0 });
            _darkPortalMinionIds = [.. minions.Select(row => row.Id)];
            // The cache lasts until the runtime stops; the first call after that reads the table
            // again.
            Runtime.OnStop(() => _darkPortalMinionIds = null);
        }

        return _darkPortalMinionIds[Random.Next(_darkPortalMinionIds.Count)];
    }

    /// <summary>Distinct ids, attackers first and supporters last; none at all when there are too few candidates.</summary>
    public static List<int> GenerateUnitIds<T>(IEnumerable<T> units, int totalCount, Func<T, RoleType> getRole, Func<T, int> getId)
    {
        // A role without candidates gives an empty group, and rows of any other role are left out.
        // The groups are copied into lists because drawing removes items from them.
        var byRole = units.ToLookup(getRole);
        List<T> attackers = [.. byRole[RoleType.Attack]];
        List<T> defenders = [.. byRole[RoleType.Defense]];
        List<T> supporters = [.. byRole[RoleType.Support]];

        var counts = AdjustRoleCounts(totalCount, attackers.Count, defenders.Count, supporters.Count);
        List<T> drawn =
        [
            .. RandomSelectUnits(attackers, counts.Attack),
            .. RandomSelectUnits(defenders, counts.Defense),
            .. RandomSelectUnits(supporters, counts.Support),
        ];
        return [.. drawn.Select(getId)];
    }

    public static (int Attack, int Defense, int Support) AdjustRoleCounts(int total, int attackers, int defenders, int supporters)
    {
        // Having enough candidates overall is what lets the fill loop below end: while the sum is
        // short, some role still has one to spare.
        if (total <= 0 || attackers + defenders + supporters < total)
        {
            return (0, 0, 0);
        }

        // The upper bounds of the draws are exclusive, hence the + 1. For a total of 10 with ample
        // candidates, attack is 4 to 8; after 4 attackers defence is 0 to 4, after 8 only 0 or 1;
        // support is at most 2.
        int leastAttack = Math.Max(1, (int)(total * LeastAttackShare));
        int attackLimit = Math.Min(total, Math.Min(attackers, (int)(total * MostAttackShare)) + 1);
        // With few attackers the limit can fall below the minimum; the inner Max keeps the range
        // valid, and the outer Min cuts the result back to the attackers there are.
        int attack = Math.Min(Random.Next(leastAttack, Math.Max(leastAttack, attackLimit)), attackers);
        int defense = Random.Next(0, Math.Min(total - attack, Math.Min(defenders, (int)(total * MostDefenseShare)) + 1));
        int support = Math.Min(Random.Next(0, Math.Min(total - attack - defense, (int)(total * MostSupportShare)) + 1), supporters);

        // The draws never pass the total; any role with candidates left fills the rest, whatever its share.
        int[] counts = [attack, defense, support];
        int[] available = [attackers, defenders, supporters];
        while (counts.Sum() < total)
        {
            int[] openRoles = [.. Enumerable.Range(0, counts.Length).Where(role => counts[role] < available[role])];
            counts[openRoles[Random.Next(openRoles.Length)]]++;
        }

        return (counts[0], counts[1], counts[2]);
    }

    /// <summary>Takes up to that many random items out of the list.</summary>
    public static List<T> RandomSelectUnits<T>(List<T> source, int count)
    {
        var selected = new List<T>();
        // A count above the list's size empties the list, and one of zero or less draws nothing.
        while (selected.Count < count && source.Count > 0)
        {
            int index = Random.Next(source.Count);
            selected.Add(source[index]);
            source.RemoveAt(index);
        }

        return selected;
    }
}
