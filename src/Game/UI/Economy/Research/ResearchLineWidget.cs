namespace GameLogic;

/// <summary>Says which researches light a line of the tree once they are complete.</summary>
public sealed class ResearchLineData : Component
{
    public IReadOnlyList<int>? ResearchIds { get; set; }
}

/// <summary>A line from a research to one that it opens.</summary>
public sealed class ResearchLineWidget : UIWidget
{
    private Node _goLineNormal = null!;
    private Node _goLineHighlight = null!;
    private ResearchLineData? _researchLineData;

    public void UpdateUI()
    {
        if (_researchLineData?.ResearchIds is not { } ids)
            return;
        var research = GameSaveMgr.Instance.Data.Research;
        var isLit = ids.All(id => research.GetResearchData(id)?.IsMaxResearchPoint() ?? true);
        _goLineHighlight.SetActive(isLit);
        _goLineNormal.SetActive(!isLit);
    }

    protected override void ScriptGenerator()
    {
        _goLineNormal = BindNode("_goLineNormal");
        _goLineHighlight = BindNode("_goLineHighlight");
        _researchLineData = Node.GetComponent<ResearchLineData>();
    }
}
