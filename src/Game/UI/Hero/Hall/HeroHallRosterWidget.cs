/*
 * Shows the heroes as cards, either in one horizontal row or in a taller grid. A single set of
 * cards serves both layouts: UpdateHeroList moves them under the active scroll view, refills them
 * and sizes the content. Show and the two toggle buttons all end there, and the chosen layout
 * survives a new call of Show.
 */
namespace GameLogic;

/// <summary>The hero cards at the foot of the hall: one row, or a grid that rises over the tabs.</summary>
public sealed class HeroHallRosterWidget : UIWidget
{
    public const float CollapsedHeight = 521;
    public const float RowMargin = 32;

    private const float ExpandedHeight = 1000;
    private const float GridMargins = 180;

    private readonly List<HeroListItemWidget> _heroItemCache = [];
    private ChildNodeSwitcher _cnsHeroList = null!;
    private ScrollView _scrollRectHeroListHorizontal = null!;
    private ScrollView _scrollRectHeroListGrid = null!;
    private IReadOnlyList<HeroData> _heroes = [];
    private HeroData? _selectedHero;
    private bool _isHeroListExpanded;

    /// <summary>
    /// Copied to the cards in UpdateHeroList, so a handler set later reaches them only with the
    /// next update.
    /// </summary>
    public Action<HeroData>? OnClickHeroItem { get; set; }

    public void Show(IReadOnlyList<HeroData> heroes, HeroData selectedHero)
    {
        _heroes = heroes;
        _selectedHero = selectedHero;
        UpdateHeroList();
    }

    protected override void ScriptGenerator()
    {
        _cnsHeroList = Bind<ChildNodeSwitcher>("_cnsHeroList");
        _scrollRectHeroListHorizontal = Bind<ScrollView>("_scrollRectHeroListHorizontal");
        _scrollRectHeroListGrid = Bind<ScrollView>("_scrollRectHeroListGrid");
        BindButton("_cnsHeroList/_btnExpandHeroList", () => SetExpanded(true));
        BindButton("_cnsHeroList/_btnCollapseHeroList", () => SetExpanded(false));
    }

    private void SetExpanded(bool isExpanded)
    {
        _isHeroListExpanded = isExpanded;
        UpdateHeroList();
    }

    private void UpdateHeroList()
    {
        // The switcher goes by position: child 1 belongs to the grid and child 0 to the row, so
        // the order of its children matters.
        _cnsHeroList.SetActiveChild(_isHeroListExpanded ? 1 : 0);
        _scrollRectHeroListGrid.Node.SetActive(_isHeroListExpanded);
        _scrollRectHeroListHorizontal.Node.SetActive(!_isHeroListExpanded);
        var content = (_isHeroListExpanded ? _scrollRectHeroListGrid : _scrollRectHeroListHorizontal).Content;

        // The cache is matched to the number of heroes before the loop, because Zip stops at the
        // shorter list and would leave heroes without a card.
        AdjustIconNum(_heroItemCache, _heroes.Count, content.Node);
        foreach (var (card, hero) in _heroItemCache.Zip(_heroes))
        {
            // After a toggle, cards from the other layout still hang under its content and have to
            // be moved; those already in place are left alone.
            if (card.Node.Parent != content.Node)
                card.Node.SetParent(content.Node);
            card.OnClickHeroItem = OnClickHeroItem;
            card.SetItemData(isHall: true, hero, isSelected: hero == _selectedHero, _isHeroListExpanded);
        }

        RectTransform.SetSize(Axis.Vertical, _isHeroListExpanded ? ExpandedHeight : CollapsedHeight);
        // The grid scrolls downwards and so grows in height, while the row grows in width, with a
        // margin of 32 at both ends, 64 in all.
        if (_isHeroListExpanded)
            content.SetSize(Axis.Vertical, HeroListItemWidget.GridHeight(_heroes.Count) + GridMargins);
        else
            content.SetSize(Axis.Horizontal, HeroListItemWidget.RowWidth(_heroes.Count) + 2 * RowMargin);
        // Parents and sizes have just changed, so the layout is rebuilt at once and does not wait
        // for a later pass.
        Layout.RebuildNow(content);
    }
}
