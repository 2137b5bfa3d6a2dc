/*
 * Builds the wave list of a main-line level: three waves of minions, then one that carries only an
 * elite. MainLineRep picks GenerateHostileWaves or GenerateDefaultWaves by whether the chapter has
 * a row in the place table, and stores the result. Both entry points share MinionWaves and differ
 * in the draw they pass to it. DrawAnyElite is the fallback here and also gives MysticRealmRep its
 * elite.
 */
namespace GameLogic;

/// <summary>Draws the monsters of a main-line level.</summary>
internal static class HostileWaves
{
    public const int MinionsPerWave = 5;

    private const int MinionWaveCount = 3;
    private const int MaxAttackers = 2;

    private static MersenneTwister Dice => MersenneTwister.Instance;

    public static List<MainLineWaveData> GenerateHostileWaves(DrMainLineBattle place)
    {
        var waves = MinionWaves(() => DrawMinions(place));
        var elites = place.EliteIds;
        // The place's own elites come first, then any elite of the monster table; EliteId is 0
        // when both are empty.
        waves.Add(new MainLineWaveData { EliteId = elites.Count > 0 ? elites[Dice.Next(elites.Count)] : DrawAnyElite() ?? 0 });
        return waves;
    }

    /// <summary>For a chapter that has no place of its own in the table.</summary>
    public static List<MainLineWaveData> GenerateDefaultWaves()
    {
        var waves = MinionWaves(() => BattleUnitGenerator.GenerateMinionIds(MinionsPerWave));
        waves.Add(new MainLineWaveData { EliteId = DrawAnyElite() ?? 0 });
        return waves;
    }

    public static int? DrawAnyElite()
    {
        var elites = ConfigSystem.Instance.Tables.TbMonster.DataList.Where(row => row.MonsterType == MonsterType.Elite).ToList();
        return elites.Count > 0 ? elites[Dice.Next(elites.Count)].Id : null;
    }

    private static List<MainLineWaveData> MinionWaves(Func<List<int>> drawMinions) =>
        [.. Enumerable.Range(0, MinionWaveCount).Select(_ => new MainLineWaveData { HostileIds = drawMinions() })];

    /// <summary>One or two attackers, at most half of the rest defenders, then supporters; the others fill any gap.</summary>
    private static List<int> DrawMinions(DrMainLineBattle place)
    {
        // Copies, because drawing removes ids and the table rows must keep theirs.
        List<int> attackers = [.. place.AttackHostileIds];
        List<int> defenders = [.. place.DefenseHostileIds];
        List<int> supporters = [.. place.SupportHostileIds];
        var attackerCount = Dice.Next(1, MaxAttackers + 1);
        // The upper bound is exclusive: one attacker allows 0 to 2 defenders, two allow 0 or 1, so
        // supporters are asked for 2 to 4 places.
        var defenderCount = Dice.Next(0, (MinionsPerWave - attackerCount) / 2 + 1);

        var wave = new List<int>();
        MoveSome(attackers, attackerCount, wave);
        MoveSome(defenders, defenderCount, wave);
        MoveSome(supporters, MinionsPerWave - attackerCount - defenderCount, wave);

        while (wave.Count < MinionsPerWave)
        {
            List<int> pool = [.. attackers, .. defenders, .. supporters];
            // With nothing left to draw, the wave stays shorter than five; without this exit the
            // loop would not end.
            if (pool.Count == 0)
                break;
            var id = pool[Dice.Next(pool.Count)];
            wave.Add(id);
            attackers.Remove(id);
            defenders.Remove(id);
            supporters.Remove(id);
        }

        return wave;
    }

    private static void MoveSome(List<int> pool, int count, List<int> wave)
    {
        for (var i = 0; i < count && pool.Count > 0; i++)
        {
            var index = Dice.Next(pool.Count);
            wave.Add(pool[index]);
            pool.RemoveAt(index);
        }
    }
}
