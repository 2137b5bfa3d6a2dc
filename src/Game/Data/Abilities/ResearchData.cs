using System.Runtime.Serialization;

namespace GameLogic;

/// <summary>A node of the research tree and the points put into it.</summary>
public sealed class ResearchData
{
    public int Id;
    public int ResearchPoint;

    public ResearchData(int id)
    {
        Id = id;
        LoadDataFromDataTable();
    }

    public IReadOnlyList<int> PrerequisiteIds { get; private set; } = [];
    public string SpriteLocation { get; private set; } = "";
    public string ClassFullName { get; private set; } = "";
    public AttributeType AttrType { get; private set; }

    /// <summary>The heroes that gain the attribute; none means all of them.</summary>
    public RoleType RoleType { get; private set; }

    public string Name { get; private set; } = "";
    public string Description { get; private set; } = "";

    /// <summary>One parameter list for each point, the first point first.</summary>
    public IReadOnlyList<IReadOnlyList<float>> ResearchParams { get; private set; } = [];

    public void LoadDataFromDataTable()
    {
        if (ConfigSystem.Instance.Tables.TbResearch.GetOrDefault(Id) is not { } row)
        {
            return;
        }

        PrerequisiteIds = row.PrerequisiteIds;
        SpriteLocation = row.SpriteLocation;
        ClassFullName = row.ClassFullName;
        AttrType = row.AttrType;
        RoleType = row.RoleType;
        Name = row.Name;
        Description = row.Description;
        ResearchParams = AbilityParams.Levels(row.Params1, row.Params2, row.Params3, row.Params4, row.Params5);
    }

    public bool IsMaxResearchPoint() => ResearchPoint >= ResearchParams.Count;

    /// <summary>The parameters at that many points, by default the invested ones; empty at 0 and beyond the last.</summary>
    public IReadOnlyList<float> GetResearchParams(int researchPoint = AbilityParams.Current) =>
        AbilityParams.At(ResearchParams, researchPoint == AbilityParams.Current ? ResearchPoint : researchPoint);

    public AttrStats? GetAttrStats() => AbilityParams.AttrGain(AttrType, GetResearchParams());

    /// <summary>The description at that many points; where the node has no parameters it shows zeros.</summary>
    public string GetFormatDescription(int researchPoint = AbilityParams.Current)
    {
        var values = GetResearchParams(researchPoint);
        return AbilityParams.Fill(Description, values.Count > 0 ? values : new float[GetResearchParams(1).Count]);
    }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => LoadDataFromDataTable();
}
