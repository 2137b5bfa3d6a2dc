/*
 * Checks equipment, its attribute rows, sets and gems, first row by row and then slot by slot.
 * Check hands the equipment and gem tables to ItemRules, tests the sets, and uses their members to
 * decide which pieces must carry a set prefix. At the end each slot must have drops without a gap
 * in levels, an attribute row and a gem that fits.
 */
namespace Quorvane.ContentBuilder;

/// <summary>What must hold for equipment, its sets and its gems.</summary>
internal static class EquipmentRules
{
    private const int PiecesForFullBonus = 5;

    /// <summary>
    /// Taken by numeric range, so an enum member added between Sword and Shoes becomes a slot and
    /// must meet the demands at the end of Check.
    /// </summary>
    private static readonly EquipmentType[] Slots =
        [.. Enum.GetValues<EquipmentType>().Where(slot => slot is >= EquipmentType.Sword and <= EquipmentType.Shoes)];

    public static void Check(Audit audit)
    {
        var tables = audit.Tables;
        ItemRules.CheckDescribes(audit, tables.TbEquipment, ItemType.Equipment);
        ItemRules.CheckDescribes(audit, tables.TbGem, ItemType.Gem);
        CheckSets(audit);

        var setPieces = tables.TbEquipmentSet.DataList.SelectMany(set => set.EquipmentIds).ToHashSet();
        foreach (var (piece, at) in audit.Rows(tables.TbEquipment))
        {
            at[nameof(piece.EquipmentType)].Require(Slots.Contains(piece.EquipmentType), "no hero has this slot");
            // Comparing the two conditions catches both mistakes: a set piece without a prefix,
            // and a prefix on a piece outside the sets.
            at[nameof(piece.SetNamePrefix)].Require((piece.SetNamePrefix != "") == setPieces.Contains(piece.Id),
                "must be filled for the pieces of a set, and for no others");
        }

        foreach (var (row, at) in audit.Rows(tables.TbEquipmentAttr))
        {
            at.Require(new[] { row.Attack, row.Defense, row.Health }.Count(value => value > 0) == 2,
                "exactly two of Attack, Defense and Health must be above 0");
        }

        foreach (var (gem, at) in audit.Rows(tables.TbGem))
        {
            at[nameof(gem.Type)].Require(gem.Type is >= AttributeType.Attack and <= AttributeType.Health,
                "must be Attack, Defense or Health");
        }

        foreach (var slot in Slots)
        {
            var gap = FirstLevelWithoutDrop(tables.TbEquipment.DataList.Where(piece => piece.EquipmentType == slot));
            audit.Require<DrEquipment>(gap == null, $"no {slot} drops at main-line level {gap}");
            audit.Require<DrEquipmentAttr>(tables.TbEquipmentAttr.DataList.Any(row => row.EquipmentType == slot),
                $"there is no row for {slot}");
            audit.Require<DrGem>(tables.TbGem.DataList.Any(gem => gem.EquipmentTypeList.Contains(slot)), $"no gem fits {slot}");
        }
    }

    private static void CheckSets(Audit audit)
    {
        foreach (var (set, at) in audit.Rows(audit.Tables.TbEquipmentSet))
        {
            var members = at[nameof(set.EquipmentIds)];
            // An id without a row gives null, which Distinct treats as one more value, so two
            // missing pieces also fail as a repeated slot.
            var slots = set.EquipmentIds.Select(id => members.Row(audit.Tables.TbEquipment, id)?.EquipmentType).ToList();
            members.Require(slots.Count >= PiecesForFullBonus && slots.Distinct().Count() == slots.Count,
                $"a set is at least {PiecesForFullBonus} pieces, each for another slot");
            at[nameof(set.AttrType3)].FractionAttribute(set.AttrType3);
            at[nameof(set.AttrType5)].FractionAttribute(set.AttrType5);
        }
    }

    /// <summary>
    /// Finds the lowest level that no range covers, or null if there is none. Ranges 1-10 and 12-20
    /// give 11, 1-10 and 11-20 give 21, and no ranges give 1.
    /// </summary>
    private static long? FirstLevelWithoutDrop(IEnumerable<DrEquipment> pieces)
    {
        var level = 1L;
        foreach (var range in pieces.Select(piece => piece.LevelRange).Where(range => range.Count > 0).OrderBy(range => range[0]))
        {
            if (range[0] > level)
                break;
            // A single number is a range without an upper end, so nothing above it can be missing.
            if (range.Count == 1)
                return null;
            // Max keeps a short range inside a longer one from moving the level back, and 1L makes
            // the sum a long, so an end at int.MaxValue does not overflow.
            level = Math.Max(level, range[1] + 1L);
        }

        return level;
    }
}
