/*
 * Paints one node of the research tree and opens the popup for it on a tap. The template puts a
 * ResearchItemData with the id on the node, OnCreate looks the research up by that id, and
 * ResearchWindow calls UpdateUI whenever the tree has to be repainted.
 */
namespace GameLogic;

/// <summary>Says which research a node of the tree stands for.</summary>
public sealed class ResearchItemData : Component
{
    public int ResearchId { get; set; }
}

/// <summary>A node of the research tree, which lights up with its first point.</summary>
public sealed class ResearchItemWidget : UIWidget
{
    private Node _goHighlight = null!;
    private Node _goNormal = null!;
    private Image _imgIcon = null!;
    private Text _tmpResearchPoint = null!;
    private Text _tmpResearchName = null!;
    private ResearchData? _researchData;

    public void UpdateUI()
    {
        if (_researchData is not { } research)
            return;
        // One point is enough to light a node, whereas a line needs its research to be full. The
        // total is the number of ResearchParams entries, so 2 points of 5 entries read 2/5.
        _goHighlight.SetActive(research.ResearchPoint > 0);
        _goNormal.SetActive(research.ResearchPoint == 0);
        _tmpResearchPoint.Content = SmartFormatter.Format("{0}/{1}", research.ResearchPoint, research.ResearchParams.Count);
        _tmpResearchName.Content = research.Name;
        _imgIcon.SetSprite(research.SpriteLocation);
    }

    protected override void ScriptGenerator()
    {
        BindButton("_btnContent", OnClickContentBtn);
        _goHighlight = BindNode("_btnContent/_goHighlight");
        _goNormal = BindNode("_btnContent/_goNormal");
        _imgIcon = Bind<Image>("_btnContent/_imgIcon");
        _tmpResearchPoint = Bind<Text>("_btnContent/_tmpResearchPoint");
        _tmpResearchName = Bind<Text>("_btnContent/_tmpResearchName");
    }

    protected override void OnCreate()
    {
        // Without the component the research stays null, and both UpdateUI and a tap then do
        // nothing.
        if (Node.GetComponent<ResearchItemData>() is { } item)
            _researchData = GameSaveMgr.Instance.Data.Research.GetResearchData(item.ResearchId);
    }

    private void OnClickContentBtn()
    {
        if (_researchData != null)
            GameModule.UI.ShowUIAsync<ResearchInfoWindow>(_researchData);
    }
}
