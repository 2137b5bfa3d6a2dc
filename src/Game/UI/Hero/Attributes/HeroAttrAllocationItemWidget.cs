/*
 * Shows how many points one attribute holds in the allocation window and lets the player step that
 * number up or down. The window hands each line a fresh data object through SetItemData, which
 * redraws the icon, gain, count and buttons. A press goes back through the callbacks in that
 * object. The window then changes its working copy and calls SetItemData again, so the line never
 * counts by itself.
 */
namespace GameLogic;

/// <summary>One attribute of the allocation window's working copy.</summary>
public sealed class HeroAttrAllocationItemData
{
    /// <summary>
    /// As the largest int it lets CanAdd compare without a special case; SetItemData checks for it
    /// to leave out the "/max" part.
    /// </summary>
    public const int NoCap = int.MaxValue;

    public RoleType RoleType { get; init; }
    public AttributeType AttributeType { get; init; }
    public int CurrentPoint { get; init; }
    public int MaxPoint { get; init; } = NoCap;
    /// <summary>
    /// Points left for the whole hero, not for this attribute, so a step on one line changes this
    /// value for the others too.
    /// </summary>
    public int AvailablePoints { get; init; }
    public bool IsLastItem { get; init; }
    public Action<AttributeType>? OnAddPoint { get; init; }
    public Action<AttributeType>? OnSubPoint { get; init; }
}

/// <summary>A line of the allocation window: what the points in one attribute give, between a minus and a plus.</summary>
public sealed class HeroAttrAllocationItemWidget : UIWidget
{
    private Image _imgIcon = null!;
    private ExButton _exBtnAdd = null!;
    private ExButton _exBtnSub = null!;
    private Text _tmpAttr = null!;
    private Text _tmpCount = null!;
    private Node _goLineImage = null!;
    /// <summary>
    /// The empty default has no points to add or take, so both buttons refuse to step until
    /// SetItemData has run.
    /// </summary>
    private HeroAttrAllocationItemData _data = new();

    private bool CanAdd => _data.AvailablePoints > 0 && _data.CurrentPoint < _data.MaxPoint;

    private bool CanSub => _data.CurrentPoint > 0;

    public void SetItemData(HeroAttrAllocationItemData data)
    {
        _data = data;
        var type = data.AttributeType;
        // An attribute without a gain for this role counts as 0. A gain of 0.002 a point with 50
        // points gives 0.1, which P2 shows as 10%.
        var gain = AttributeUtility.GetAllocateAttrGains(data.RoleType).GetValueOrDefault(type) * data.CurrentPoint;
        var gainText = type is AttributeType.Attack or AttributeType.Defense or AttributeType.Health
            ? NumberFormatter.FormatBigNumber(gain)
            : SmartFormatter.Format("{0:P2}", gain);

        _imgIcon.SetSprite(AttributeUtility.AllocateAttrIcons[type]);
        _tmpAttr.Content = $"{AttributeUtility.GetAttrName(type)}+{gainText}";
        _exBtnAdd.ShowPlus(CanAdd);
        _exBtnSub.ShowMinus(CanSub);
        _tmpCount.Content = data.MaxPoint == HeroAttrAllocationItemData.NoCap
            ? SmartFormatter.Format("{0}", data.CurrentPoint)
            : SmartFormatter.Format("{0}/{1}", data.CurrentPoint, data.MaxPoint);
        _goLineImage.SetActive(!data.IsLastItem);
    }

    protected override void ScriptGenerator()
    {
        _imgIcon = Bind<Image>("_imgIcon");
        _tmpAttr = Bind<Text>("_tmpAttr");
        _tmpCount = Bind<Text>("Count/_tmpCount");
        _goLineImage = BindNode("_goLineImage");
        // The lambdas read _data at each press, not at binding, so they follow every later
        // SetItemData.
        _exBtnAdd = BindStepper("_exBtnAdd", () => CanAdd, () => _data.OnAddPoint?.Invoke(_data.AttributeType));
        _exBtnSub = BindStepper("_exBtnSub", () => CanSub, () => _data.OnSubPoint?.Invoke(_data.AttributeType));
    }

    // A tap already clicks, as every touch does; the repeats have to click by themselves.
    private ExButton BindStepper(string path, Func<bool> canStep, Action step)
    {
        var button = Bind<ExButton>(path);
        button.OnClickEx += () => Step(clicks: false);
        button.OnPressEx += () => Step(clicks: true);
        return button;

        void Step(bool clicks)
        {
            // Checked before each step because a held button keeps repeating. With 2 points left,
            // two repeats succeed and the third ends the hold.
            if (!canStep())
            {
                button.StopLongPress();
                return;
            }

            if (clicks)
                AudioUtility.PlayUISound_Click();
            step();
        }
    }
}
