/*
 * Checks the tables for main-line places, story lines, buildings, sounds, bank plans and mail.
 * Mostly the audit first demands the ids or the row count that the game relies on, and then the
 * fields of each row are tested. The main line and the story have methods of their own, because
 * their rows must also fit other rows: enemy pools refer to monsters, and the guide's lines must
 * differ in their group.
 */
namespace Quorvane.ContentBuilder;

/// <summary>What must hold for the main line, the camp, the guide's story, mail, the bank and sounds.</summary>
internal static class FeatureRules
{
    private const int FirstId = 10000;
    private const int Places = 10;
    private const int Buildings = 10;
    private const int BankPlans = 6;
    private const int WaveSize = 5;

    private static readonly int[] GuideStories = [10000, 10002, 10004, 10005, 10006, 10007];

    /// <summary>The two pieces of music, the interface sounds and the camp's level-up.</summary>
    private static readonly int[] SoundsPlayedByCode = [10000, 10001, .. Enumerable.Range(20000, 11), 80000];

    public static void Check(Audit audit)
    {
        var tables = audit.Tables;
        CheckMainLine(audit);
        CheckStory(audit);

        // Asks for the ids 10000 to 10009; a further building may be added without changing the
        // constant, but its fields are checked as well.
        audit.RequireRows(tables.TbBuilding, Enumerable.Range(FirstId, Buildings));
        foreach (var (building, at) in audit.Rows(tables.TbBuilding))
        {
            at[nameof(building.Name)].Filled(building.Name);
            at[nameof(building.AssetLocation)].Figure(building.AssetLocation);
        }

        // The range inside the list gives 20000 to 20010, so 14 ids must exist. The loop below
        // tests the other sounds too.
        audit.RequireRows(tables.TbSound, SoundsPlayedByCode);
        foreach (var (sound, at) in audit.Rows(tables.TbSound))
        {
            at[nameof(sound.AssetLocation)].Clip(sound.AssetLocation);
            at[nameof(sound.Volume)].Require(sound.Volume is > 0 and <= 1, "must be above 0 and at most 1");
        }

        // The number of plans must match exactly, so a new plan also needs a new BankPlans.
        audit.Require<DrDiamondStoragePlan>(tables.TbDiamondStoragePlan.DataList.Count == BankPlans,
            $"the bank shows {BankPlans} plans");
        foreach (var (plan, at) in audit.Rows(tables.TbDiamondStoragePlan))
        {
            at[nameof(plan.PeriodDays)].Positive(plan.PeriodDays);
            at[nameof(plan.DayRate)].Positive(plan.DayRate);
        }

        foreach (var (mail, at) in audit.Rows(tables.TbMail))
            at[nameof(mail.ItemList)].Items(mail.ItemList, least: 0);
    }

    private static void CheckMainLine(Audit audit)
    {
        audit.RequireRows(audit.Tables.TbMainLineBattle, Enumerable.Range(FirstId, Places));
        foreach (var (place, at) in audit.Rows(audit.Tables.TbMainLineBattle))
        {
            at[nameof(place.AssetLocation)].Sprite(place.AssetLocation);
            // Each minion pool is tied to one role, so a monster listed in the wrong pool is
            // reported under that pool's column. The elites below may have any role.
            CheckPool(audit, at[nameof(place.AttackHostileIds)], place.AttackHostileIds, MonsterType.Minion, RoleType.Attack);
            CheckPool(audit, at[nameof(place.DefenseHostileIds)], place.DefenseHostileIds, MonsterType.Minion, RoleType.Defense);
            CheckPool(audit, at[nameof(place.SupportHostileIds)], place.SupportHostileIds, MonsterType.Minion, RoleType.Support);
            CheckPool(audit, at[nameof(place.EliteIds)], place.EliteIds, MonsterType.Elite);
            // Union counts a minion once even if several pools list it. Pools of {1, 2}, {2, 3}
            // and {3, 4} hold only four different minions, one too few; elites do not count.
            at.Require(place.AttackHostileIds.Union(place.DefenseHostileIds).Union(place.SupportHostileIds).Count() >= WaveSize,
                $"a wave needs {WaveSize} different minions");
        }
    }

    private static void CheckPool(Audit audit, Place at, IReadOnlyList<int> ids, MonsterType type, RoleType? role = null)
    {
        // Row gives null for an id without a row, and OfType drops it, so the rule below sees only
        // monsters that exist.
        foreach (var monster in ids.Select(id => at.Row(audit.Tables.TbMonster, id)).OfType<DrMonster>())
        {
            at.Require(monster.MonsterType == type && (role == null || monster.RoleType == role),
                $"monster {monster.Id} is {monster.MonsterType} and {monster.RoleType}");
        }
    }

    private static void CheckStory(Audit audit)
    {
        var story = audit.Tables.TbStoryDialog;
        audit.RequireRows(story, GuideStories);
        HashSet<int> guideGroups = [];
        foreach (var (line, at) in audit.Rows(story))
        {
            at[nameof(line.Text)].Filled(line.Text);
            // Add is false when an earlier guide line has the same group, so the later of the two
            // is reported. Lines outside GuideStories never enter the set and may share a group.
            if (GuideStories.Contains(line.Id))
                at[nameof(line.GroudId)].Require(guideGroups.Add(line.GroudId), "the guide already tells this conversation");
        }
    }
}
