/*
 * Checks how enemy teams are drawn: the split into roles, and the ids picked for minions. The
 * rules run without a battle, and each check is repeated because a single draw could pass by luck.
 */
namespace Quorvane.Tests;

public sealed class BattleUnitGeneratorTests : IDisposable
{
    private readonly RulesOnlyGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Three candidates short of nothing give a full five, as 1 + 2 + 2 does; 2 + 1 + 1 makes only
    /// four, and then the team is empty rather than partial.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 10, 5)]
    [InlineData(10, 0, 0, 5)]
    [InlineData(1, 2, 2, 5)]
    [InlineData(0, 5, 1, 5)]
    [InlineData(2, 1, 1, 0)]
    public void ATeamIsFullWheneverThereAreEnoughCandidates(int attackers, int defenders, int supporters, int size)
    {
        for (int i = 0; i < 200; i++)
        {
            var (attack, defense, support) = BattleUnitGenerator.AdjustRoleCounts(5, attackers, defenders, supporters);
            Assert.Equal(size, attack + defense + support);
            // At least two attackers are required, fewer if fewer exist or the team is empty.
            Assert.InRange(attack, Math.Min(Math.Min(2, attackers), size), attackers);
            Assert.True(defense <= defenders && support <= supporters);
        }
    }

    [Fact]
    public void MinionsAreDistinctOrderedByRoleAndOfTheirOwnRange()
    {
        var monsters = ConfigSystem.Instance.Tables.TbMonster;
        for (int i = 0; i < 50; i++)
        {
            var ids = BattleUnitGenerator.GenerateMinionIds(5);
            // OrderBy is stable, so equality holds only if nothing was filtered out and the roles
            // were already in order.
            Assert.Equal(ids.Distinct().Where(id => id <= 10132).OrderBy(id => monsters[id].RoleType), ids);
            Assert.InRange(BattleUnitGenerator.GenerateDarkPortalMinionId(), 10133, 10162);
        }
    }
}
