/*
 * Edits a hero's point allocation on a private copy. OnCreate copies the hero's points and makes
 * one line widget per attribute, and UpdateUI pushes the current numbers into them. The plus,
 * minus and reset handlers change only the copy and then call UpdateUI. Confirming compares the
 * copy with the hero's own points and commits it if they differ; closing without confirming drops
 * it.
 */
namespace GameLogic;

/// <summary>Spends the attribute points of the <see cref="HeroData"/> it is opened with, on a copy until confirmed.</summary>
public sealed class HeroAttrAllocationWindow : UIWindow
{
    /// <summary>
    /// Has the same keys as _tempAllocation. Both are filled in OnCreate and no key is added or
    /// removed later, so UpdateUI can index one by the other.
    /// </summary>
    private readonly Dictionary<AttributeType, HeroAttrAllocationItemWidget> _items = [];
    private Dictionary<AttributeType, int> _tempAllocation = [];
    private ScrollView _scrollViewAttrList = null!;
    private Text _tmpAttrPoint = null!;
    private HeroData? _heroData;
    /// <summary>
    /// Remembers a reset until a confirm that commits, even if points are added again in between.
    /// </summary>
    private bool _isReset;

    // A hero who is not owned yet is level 0, and would be one point in debt.
    private int TotalPoints => Math.Max(0, _heroData?.TotalAttrPoints ?? 0);

    /// <summary>
    /// Computed from the copy on each read: with 10 points in total and 4 and 3 spent, 3 are left.
    /// </summary>
    private int AvailablePoints => TotalPoints - _tempAllocation.Values.Sum();

    protected override void ScriptGenerator()
    {
        _scrollViewAttrList = Bind<ScrollView>("Panel/Well/_scrollViewAttrList");
        _tmpAttrPoint = Bind<Text>("Panel/Points/_tmpAttrPoint");
        BindRulePanel("Panel/_btnRule", "Panel/_rectRule", "Panel/_btnTopMask");
        BindButton("Panel/_btnClose", Close);
        BindButton("Panel/Group/_btnReset", OnClickResetBtn);
        BindButton("Panel/Group/_btnConfirm", OnClickConfirmBtn);
    }

    protected override void OnCreate()
    {
        // Without a HeroData the window stays empty: no lines are made, and UpdateUI and confirm
        // return early.
        _heroData = UserData as HeroData;
        if (_heroData == null)
            return;

        _tempAllocation = new Dictionary<AttributeType, int>(_heroData.AllocatedAttrPoints);
        foreach (var type in _tempAllocation.Keys)
            _items[type] = CreateWidgetByType<HeroAttrAllocationItemWidget>(_scrollViewAttrList.Content.Node);
        UpdateUI();
    }

    private static int CapOf(AttributeType type) =>
        AttributeUtility.AllocateAttrPointsLimit.GetValueOrDefault(type, HeroAttrAllocationItemData.NoCap);

    private void UpdateUI()
    {
        if (_heroData == null)
            return;

        // Every line is refreshed after any change, because the points left are shared and may
        // enable or disable the other plus buttons.
        foreach (var (type, item) in _items)
        {
            item.SetItemData(new HeroAttrAllocationItemData
            {
                RoleType = _heroData.RoleType,
                AttributeType = type,
                CurrentPoint = _tempAllocation[type],
                MaxPoint = CapOf(type),
                AvailablePoints = AvailablePoints,
                IsLastItem = type == AttributeUtility.AllocatableAttrs[^1],
                OnAddPoint = OnAddPoint,
                OnSubPoint = OnSubPoint,
            });
        }

        _tmpAttrPoint.Content = SmartFormatter.Format("剩余点数: <color=#FFE349>{0}/{1}</color>", AvailablePoints, TotalPoints);
    }

    private void OnAddPoint(AttributeType type)
    {
        // Keeps the sum within the total and the attribute within its cap, whatever state the
        // button was in.
        if (AvailablePoints <= 0 || _tempAllocation[type] >= CapOf(type))
            return;
        _tempAllocation[type]++;
        UpdateUI();
    }

    private void OnSubPoint(AttributeType type)
    {
        if (_tempAllocation[type] <= 0)
            return;
        _tempAllocation[type]--;
        UpdateUI();
    }

    private void OnClickResetBtn()
    {
        // Overwriting the value of an existing key does not disturb the enumeration in current
        // .NET; adding a key here would throw.
        foreach (var type in _tempAllocation.Keys)
            _tempAllocation[type] = 0;
        _isReset = true;
        UpdateUI();
    }

    private void OnClickConfirmBtn()
    {
        if (_heroData == null)
            return;
        // Compares key and value pairs regardless of order, so resetting and then spending the
        // same points again counts as no change.
        if (_tempAllocation.ToHashSet().SetEquals(_heroData.AllocatedAttrPoints))
        {
            FlashTextWindow.Show("属性点无变化");
            return;
        }

        var game = GameSaveMgr.Instance.Data;
        _heroData.CommitAllocation(_tempAllocation);
        // A reset counts only once it is confirmed with a change, and once however often the
        // button was pressed.
        if (_isReset)
            game.Achievement.UpdateAchievementProgress(AchievementConditionType.ResetHeroAddPoints);
        _isReset = false;
        // Counts every committed change, including one that only takes points away.
        game.Quest.UpdateQuestProgress(QuestConditionType.HeroAddPoints);
        AudioUtility.PlayUISound_Success();
    }
}
