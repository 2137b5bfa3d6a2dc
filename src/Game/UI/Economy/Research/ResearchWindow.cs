/*
 * Shows the whole research tree with the unspent points and offers a reset in return for an ad.
 * The line and item widgets are bound once, and UpdateUI repaints them all together with the
 * points text. It runs on creation, after a reset, and on OnResearchDataChanged, which the popup
 * of a single research raises after each change.
 */
namespace GameLogic;

/// <summary>The research tree, with the points that are left to spend on it.</summary>
public sealed class ResearchWindow : UIWindow
{
    /// <summary>
    /// Must match the path that the template's scroll view gives its content; the line and item
    /// nodes hang directly under it.
    /// </summary>
    private const string Tree = "SafeAreaPanel/ContentPanel/_scrollViewList/Viewport/Content";

    private List<ResearchLineWidget> _researchLineWidgets = [];
    private List<ResearchItemWidget> _researchItemWidgets = [];
    private Text _tmpResearchPoint = null!;

    private static ResearchRep ResearchRep => GameSaveMgr.Instance.Data.Research;

    protected override void ScriptGenerator()
    {
        BindButton("SafeAreaPanel/_btnBack", Close);
        BindButton("SafeAreaPanel/_btnResetResearch", OnClickResetResearchBtn);
        _tmpResearchPoint = Bind<Text>("SafeAreaPanel/Points/_tmpResearchPoint");
    }

    protected override void BindMemberProperty()
    {
        // The counts come from the same lists that the template built its nodes from, so nodes and
        // widgets agree in number.
        _researchLineWidgets = BindWidgets<ResearchLineWidget>($"{Tree}/_itemResearchLineWidget", ResearchTree.Links.Count());
        _researchItemWidgets = BindWidgets<ResearchItemWidget>($"{Tree}/_itemResearchItemWidget", ResearchTree.NodeIds.Count());
    }

    protected override void RegisterEvent() => AddUIEvent(IResearchLogicEvent_Event.OnResearchDataChanged, UpdateUI);

    protected override void OnCreate() => UpdateUI();

    private void UpdateUI()
    {
        _tmpResearchPoint.Content = SmartFormatter.Format("研究点: {0}", ResearchRep.RemainingResearchPoint);
        _researchLineWidgets.ForEach(line => line.UpdateUI());
        _researchItemWidgets.ForEach(item => item.UpdateUI());
    }

    private void OnClickResetResearchBtn() => WatchAdWindow.Offer("观看广告，可重置研究", ResetResearch);

    private void ResetResearch()
    {
        // Runs as the ad window's callback. The points are cleared before the repaint and before
        // the hero event, so that both work from the reset values.
        FlashTextWindow.Show("重置成功！");
        ResearchRep.ResetAllResearchPoint();
        UpdateUI();
        GameEvent.Get<IHeroLogicEvent>().OnAllHeroDataChanged();
    }
}
