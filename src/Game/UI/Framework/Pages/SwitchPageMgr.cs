using System.Diagnostics.CodeAnalysis;

namespace GameLogic;

/// <summary>Runs a window's tab strip: it builds each page on first use, shows the chosen one and marks its tab.</summary>
public class SwitchPageMgr(Node tabGrid, Node childPageParent, UIBase owner)
{
    /// <summary>The shown id before the first switch.</summary>
    public const int NoPage = -100;

    // The tab captions by id, and the pages by class name, both in registration order.
    private readonly OrderedDictionary<int, string> _tabName = [];
    private readonly OrderedDictionary<string, ChildPageBase> _childPageDic = [];
    private readonly Dictionary<int, string> _switchPageDic = [];
    private readonly Dictionary<int, SwitchTabItem> _tabDic = [];
    private readonly ChildPageShareData _shareData = new();
    private int _currentChildID = NoPage;

    /// <summary>Raised with the old and the new id after every switch, also one to the id already shown.</summary>
    public event Action<int, int>? SwitchTabAction;

    /// <summary>May refuse a switch to an id.</summary>
    public Func<int, bool>? SwitchTabCondition { get; private set; }

    public int TabCount => _tabDic.Count;

    public object? ShareData1 => _shareData.Param1;

    public object? ShareData2 => _shareData.Param2;

    public object? ShareData3 => _shareData.Param3;

    /// <summary>Gives page i the strip's i-th child as its tab, then shows page 0.</summary>
    public void AutoBindChildPages(params IReadOnlyList<Type> pageTypes)
    {
        for (var id = 0; id < pageTypes.Count; id++)
        {
            if (!pageTypes[id].IsSubclassOf(typeof(ChildPageBase)))
                continue;
            BindChildPage(pageTypes[id], id, "");
            CreatTabByItem<SwitchTabItem>(id, tabGrid.Children[id]);
        }

        SwitchPage(0);
    }

    public void BindChildPage<T>(int id, string tabName = "") where T : ChildPageBase, new() =>
        BindChildPage(typeof(T), id, tabName);

    public void CreatTabByItem<T>(int id, Node node) where T : SwitchTabItem, new()
    {
        if (!_tabDic.ContainsKey(id))
            AddTab(id, owner.CreateWidget<T>(node));
    }

    /// <summary>Registers an id without a page, and makes a tab for every id that has none.</summary>
    public void CreateJumpTab<T>(int id, string tabName, Node? node = null) where T : SwitchTabItem, new()
    {
        _tabName[id] = tabName;
        foreach (var tabless in _tabName.Keys.Except(_tabDic.Keys).ToArray())
            AddTab(tabless, owner.CreateWidget<T>(node) ?? owner.CreateWidgetByType<T>(tabGrid));
    }

    public virtual void SwitchPage(int id)
    {
        if (SwitchTabCondition?.Invoke(id) == false)
            return;

        if (id != _currentChildID)
        {
            if (_switchPageDic.TryGetValue(id, out var pageName))
                ShowPage(pageName, id);
            foreach (var tabId in _tabName.Keys)
                GetTabItem(tabId)?.SetState(tabId == id);
        }

        var oldId = _currentChildID;
        _currentChildID = id;
        SwitchTabAction?.Invoke(oldId, id);
    }

    public void TabOnClick(SwitchTabItem tab) => SwitchPage((int)tab.EventParam1!);

    public T? GetChildPage<T>() where T : ChildPageBase => GetChildPageByName(typeof(T).Name) as T;

    public bool TryGetChildPage<T>([NotNullWhen(true)] out T? page) where T : ChildPageBase => (page = GetChildPage<T>()) != null;

    public ChildPageBase? GetChildPageByName(string className) => _childPageDic.GetValueOrDefault(className);

    public SwitchTabItem? GetTabItem(int id) => _tabDic.GetValueOrDefault(id);

    public void RefreshCurrentChildPage() => RefreshChildPage(_currentChildID);

    public void RefreshChildPage(int id)
    {
        if (_switchPageDic.TryGetValue(id, out var pageName) && _childPageDic[pageName] is { IsPrepare: true } page)
            page.RefreshPage();
    }

    public int GetCurShowType() => _currentChildID;

    /// <summary>Forgets the shown id, so that the next switch runs in full even to the same page.</summary>
    public void ReductionShowType() => _currentChildID = NoPage;

    public void SetShareParam(int index, object? value) => _shareData.SetParam(index, value);

    public void AddSwitchAction(Action<int, int> listener) => SwitchTabAction += listener;

    public void RemoveSwitchAction(Action<int, int> listener) => SwitchTabAction -= listener;

    public void SetSwitchCondition(Func<int, bool>? condition) => SwitchTabCondition = condition;

    public void SetCustomTabClickAction(
        int id, Action<SwitchTabItem> action, object? param1 = null, object? param2 = null, object? param3 = null) =>
        GetTabItem(id)?.BindClickEvent(action, param1, param2, param3);

    public void SetTabFontSize(int size)
    {
        foreach (var tab in _tabDic.Values)
            tab.SetITabTextFontSize(size);
    }

    private void BindChildPage(Type pageType, int id, string tabName)
    {
        if (!_childPageDic.ContainsKey(pageType.Name))
            _childPageDic.Add(pageType.Name, (ChildPageBase)Activator.CreateInstance(pageType)!);
        _switchPageDic[id] = pageType.Name;
        _tabName[id] = tabName;
    }

    private void AddTab(int id, SwitchTabItem tab)
    {
        tab.UpdateTabName(_tabName.GetValueOrDefault(id));
        tab.BindClickEvent(TabOnClick, id);
        _tabDic[id] = tab;
    }

    private void ShowPage(string pageName, int id)
    {
        var chosen = _childPageDic[pageName];
        if (chosen.Node == null)
        {
            chosen.CreateByPath(pageName, owner, childPageParent);
            chosen.InitData(_shareData);
        }

        foreach (var page in _childPageDic.Values)
        {
            page.Node?.SetActive(page == chosen);
            page.OnPageShowed(_currentChildID, id);
        }
    }
}
