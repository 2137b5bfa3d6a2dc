namespace GameLogic;

/// <summary>The tabs of the main screen, from left to right.</summary>
public enum MainTabBarItemType { Camp, Adventure, Battle, HeroHall, Store }

/// <summary>What one tab shows, and whom it tells of a tap.</summary>
public sealed record MainTabBarItemData(MainTabBarItemType Type, bool IsSelected, Action<MainTabBarItemType> OnClickItem);

/// <summary>One tab of the main screen, whose icon rises while it is selected.</summary>
public sealed class MainTabBarItemWidget : UIWidget
{
    private const float RestingIconY = 30;
    private const float RaisedIconY = 58;

    private Node _goBg = null!;
    private RectTransform _rectIcon = null!;
    private MainTabBarItemData? _data;

    public void SetItemData(MainTabBarItemData data)
    {
        _data = data;
        _goBg.SetActive(data.IsSelected);
        _rectIcon.AnchoredPosition = _rectIcon.AnchoredPosition with { Y = data.IsSelected ? RaisedIconY : RestingIconY };
    }

    protected override void ScriptGenerator()
    {
        BindButton("_btnContent", () => _data?.OnClickItem(_data.Type));
        _goBg = BindNode("_btnContent/_goBg");
        _rectIcon = BindRect("_btnContent/_rectIcon");
    }
}
