/*
 * Checks the buff, affix and research tables against the ids, classes and parameter counts that
 * the game expects. Check takes the tables in turn; a rule that fails in the audit is noted and
 * the run goes on. Two switches give the number of parameters for an id, and research is also
 * followed from node to node, because its rows depend on one another.
 */
namespace Quorvane.ContentBuilder;

/// <summary>What must hold for buffs, affixes and research.</summary>
internal static class EffectRules
{
    private const int FirstBuff = 10000;
    private const int BuffCount = 17;
    private const int ResearchNodes = 23;
    private const int IdleBonusResearch = 10021;
    private const int QuickIdleResearch = 10022;

    public static void Check(Audit audit)
    {
        // The ids 10000 to 10016 must exist; other rows are allowed and get the same checks.
        audit.RequireRows(audit.Tables.TbBuff, Enumerable.Range(FirstBuff, BuffCount));
        foreach (var (buff, at) in audit.Rows(audit.Tables.TbBuff))
            CheckBuff(buff, at);

        audit.Require<DrAffix>(audit.Tables.TbAffix.DataList.Count > 0, "forging needs at least one affix");
        foreach (var (affix, at) in audit.Rows(audit.Tables.TbAffix))
        {
            at[nameof(affix.ClassFullName)].Class(affix.ClassFullName, "AffixBase");
            at[nameof(affix.AffixParams)].Parameters(affix.AffixParams, AffixParameters(affix.Id));
            at[nameof(affix.Description)].Formats(affix.Description, affix.AffixParams);
        }

        var tree = audit.Tables.TbResearch;
        audit.RequireRows(tree, IdleBonusResearch, QuickIdleResearch);
        // The count must match exactly, so adding or removing a node also means changing
        // ResearchNodes.
        audit.Require<DrResearch>(tree.DataList.Count == ResearchNodes, $"the research window has {ResearchNodes} nodes");
        foreach (var (node, at) in audit.Rows(tree))
            CheckResearch(tree, node, at);
    }

    /// <summary>
    /// An id that is not listed expects two parameters, so a new affix with one or three needs its
    /// id in an arm here.
    /// </summary>
    private static int AffixParameters(int id) => id switch
    {
        10002 or 10003 or 10005 or 10009 or 10011 or 10019 or 10023 or 10026 or 10028 or 10029 => 1,
        10008 or 10012 or 10022 or 10024 or 10025 or 10030 => 3,
        _ => 2,
    };

    /// <summary>
    /// 10015 expects two parameters and 10018 three; an id outside both arms expects one.
    /// </summary>
    private static int ResearchParameters(int id) => id switch
    {
        10015 or 10016 => 2,
        >= 10017 and <= 10020 => 3,
        _ => 1,
    };

    private static void CheckBuff(DrBuff buff, Place at)
    {
        at[nameof(buff.BuffType)].Require(buff.BuffType is BuffType.Buff or BuffType.Debuff,
            "only a Buff or a Debuff is removed when the battle ends");
        at[nameof(buff.ClassFullName)].Class(buff.ClassFullName, "BuffBase");
        // The class must be named after the effect: Stun goes with GameLogic.StunBuff.
        at[nameof(buff.EffectType)].Require(buff.ClassFullName == $"{nameof(GameLogic)}.{buff.EffectType}Buff",
            $"is not the effect of {buff.ClassFullName}");
        if (buff.EffectType is BuffEffectType.AttributeIncrease or BuffEffectType.AttributeDecrease)
            at[nameof(buff.ReplaceType)].Require(buff.ReplaceType == BuffReplaceType.None, "changes to attributes must stack");
        // A sprite that is named gets checked even while the icon is hidden; only a hidden icon
        // with a blank name is passed over.
        if (buff.ShowIcon || buff.SpriteLocation != "")
            at[nameof(buff.SpriteLocation)].Sprite(buff.SpriteLocation);
        if (buff.EffectType is BuffEffectType.AbsorbDamage or BuffEffectType.ImmunityDamage
            or BuffEffectType.Stun or BuffEffectType.Freeze)
            at[nameof(buff.EffectLocation)].Figure(buff.EffectLocation);
    }

    private static void CheckResearch(TbResearch tree, DrResearch node, Place at)
    {
        at[nameof(node.SpriteLocation)].Sprite(node.SpriteLocation);
        at.Levels([node.Params1, node.Params2, node.Params3, node.Params4, node.Params5],
            ResearchParameters(node.Id), node.Description);
        // A class is wanted only from a node that raises no attribute and is not one of the two
        // idle nodes. For the others a class that is filled in is a problem.
        if (node.AttrType == AttributeType.None && node.Id is not (IdleBonusResearch or QuickIdleResearch))
            at[nameof(node.ClassFullName)].Class(node.ClassFullName, "ResearchBase");
        else
            at[nameof(node.ClassFullName)].Require(node.ClassFullName == "", "this node has no effect in battle");

        foreach (var id in node.PrerequisiteIds)
            at[nameof(node.PrerequisiteIds)].Row(tree, id);
        // The walk starts from an empty set without the node itself, so its own id can only turn
        // up through a cycle. If A needs B and B needs A, the walk from A finds B, then A.
        at[nameof(node.PrerequisiteIds)].Require(!AllPrerequisites(tree, node, []).Contains(node.Id), "the node waits for itself");
    }

    private static HashSet<int> AllPrerequisites(TbResearch tree, DrResearch node, HashSet<int> found)
    {
        foreach (var id in node.PrerequisiteIds)
        {
            // Add is false for an id already found, which ends the walk on a cycle and saves
            // repeating shared branches. An id without a row stays in the set but leads no
            // further.
            if (found.Add(id) && tree.GetOrDefault(id) is { } earlier)
                AllPrerequisites(tree, earlier, found);
        }

        return found;
    }
}
