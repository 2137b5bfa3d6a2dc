/*
 * Holds one pooled effect object per research id and forwards the frame callbacks to them in the
 * order they were added. AddResearch finds the class by the name in the data, spawns it and calls
 * OnAdd; RemoveAllResearches, which a battle's end calls, runs OnRemove and returns each object to
 * the pool.
 */
namespace GameLogic;

/// <summary>Runs the effects of the player's research from the start of a battle to its end.</summary>
public sealed class ResearchMgr : SingletonBehaviour<ResearchMgr>
{
    public OrderedDictionary<int, ResearchBase> Researches { get; } = [];

    public void AddAllResearches()
    {
        foreach (var researchData in GameSaveMgr.Instance.Data.Research.GetAllResearchDataWithScript())
        {
            AddResearch(researchData);
        }
    }

    public void AddResearch(ResearchData researchData)
    {
        if (Researches.ContainsKey(researchData.Id))
        {
            throw Failure("研究{0}已创建", researchData);
        }

        var type = CodeTypeMgr.Instance.GetType(researchData.ClassFullName) ?? throw Failure("研究{0}类型{1}不存在", researchData);
        if (type.IsAbstract || !type.IsSubclassOf(typeof(ResearchBase)))
        {
            throw Failure("研究{0}类型{1}不是ResearchBase类型", researchData);
        }

        var research = (ResearchBase)ClassObjectPoolMgr.Instance.Spawn(type);
        // Must precede OnAdd, where a periodic research reads its parameters from this data.
        research.ResearchData = researchData;
        Researches.Add(researchData.Id, research);
        research.OnAdd();
    }

    public void RemoveAllResearches()
    {
        // A copy, because the loop removes entries.
        foreach (var (id, research) in Researches.ToArray())
        {
            research.OnRemove();
            Researches.Remove(id);
            ClassObjectPoolMgr.Instance.Recycle(research);
        }
    }

    protected override void OnUpdate() => Walk(static research => research.OnUpdate());

    protected override void OnFixedUpdate() => Walk(static research => research.OnFixedUpdate());

    protected override void OnLateUpdate() => Walk(static research => research.OnLateUpdate());

    private static InvalidOperationException Failure(string format, ResearchData data) =>
        new(string.Format(format, data.Id, data.ClassFullName));

    /// <summary>
    /// Goes by index because a step can end the battle and so empty the dictionary: Count is then 0
    /// and the loop stops, where an enumerator would throw.
    /// </summary>
    private void Walk(Action<ResearchBase> step)
    {
        for (int i = 0; i < Researches.Count; i++)
        {
            step(Researches.GetAt(i).Value);
        }
    }
}
