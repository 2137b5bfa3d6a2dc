/*
 * Holds the points spent on each research node and answers what they grant. No pool of free points
 * is stored: the total comes from the camp's level, and the remainder is that total less the sum
 * over the nodes. Callers ask CanAddResearchPoint or CanSubResearchPoint before changing a node,
 * and other features read the resulting stats, scripts and idle bonuses.
 */
namespace GameLogic;

/// <summary>The research tree, filled with points that come with the camp's levels.</summary>
public sealed class ResearchRep : Repository
{
    private const int MaxResearchPoints = 99;
    private const int IdleRewardResearchId = 10021;
    private const int QuickIdleResearchId = 10022;

    public readonly List<ResearchData> ResearchDatas = [];

    /// <summary>
    /// Camp level 1 gives 0 points and level 50 gives 49; the cap of 99 is what the camp's highest
    /// level, 100, yields.
    /// </summary>
    public int TotalResearchPoint => Math.Min(MaxResearchPoints, Game.Camp.Level - 1);

    public int AllocatedResearchPoint => ResearchDatas.Sum(node => node.ResearchPoint);

    public int RemainingResearchPoint => TotalResearchPoint - AllocatedResearchPoint;

    public ResearchData? GetResearchData(int id)
    {
        foreach (var node in ResearchDatas)
        {
            if (node.Id == id)
                return node;
        }

        return null;
    }

    /// <summary>
    /// Every prerequisite must be at its maximum, and one that is not in the list counts as unmet.
    /// </summary>
    public bool CanAddResearchPoint(int id) =>
        RemainingResearchPoint > 0
        && GetResearchData(id) is { } node
        && !node.IsMaxResearchPoint()
        && node.PrerequisiteIds.All(prerequisite => GetResearchData(prerequisite)?.IsMaxResearchPoint() == true);

    /// <summary>The tree is emptied from its leaves back.</summary>
    public bool CanSubResearchPoint(int id) =>
        GetResearchData(id) is { ResearchPoint: > 0 }
        && !ResearchDatas.Exists(node => node.ResearchPoint > 0 && node.PrerequisiteIds.Contains(id));

    /// <summary>
    /// Zeroing the nodes is enough to refund them, since the remaining points are derived.
    /// </summary>
    public void ResetAllResearchPoint()
    {
        foreach (var node in ResearchDatas)
            node.ResearchPoint = 0;
    }

    public AttrStats GetResearchAttrStats(RoleType roleType)
    {
        var sum = new AttrStats();
        foreach (var node in ResearchDatas)
        {
            // A node with RoleType.None applies to every role.
            if ((node.RoleType == roleType || node.RoleType == RoleType.None) && node.GetAttrStats() is { } stats)
                sum.Add(stats);
        }

        return sum;
    }

    /// <summary>The nodes whose effect has to be created for a battle.</summary>
    public List<ResearchData> GetAllResearchDataWithScript() =>
        ResearchDatas.FindAll(node => node.ResearchPoint > 0 && !string.IsNullOrEmpty(node.ClassFullName));

    public float GetResearchIdleRewardBonus() => FirstParameterOf(IdleRewardResearchId);

    public int GetResearchQuickIdleCount() => (int)FirstParameterOf(QuickIdleResearchId);

    protected override void Initialize() => InitializeResearchData();

    protected override void OnDeserialized() => InitializeResearchData();

    private void InitializeResearchData() =>
        AddMissing(ResearchDatas, Tables.TbResearch.DataList.Select(row => row.Id), node => node.Id, id => new ResearchData(id));

    /// <summary>
    /// Gives 0 when the node is missing, holds no points or has no parameters, so callers need no
    /// check of their own.
    /// </summary>
    private float FirstParameterOf(int id) =>
        GetResearchData(id) is { ResearchPoint: > 0 } node && node.GetResearchParams(node.ResearchPoint) is [var first, ..]
            ? first
            : 0;
}
