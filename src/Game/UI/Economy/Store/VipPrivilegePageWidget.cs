/*
 * Shows the VIP level with its progress, the daily reward and the privileges held. The template
 * has a fixed number of reward slots and privilege lines, which are bound once; UpdateUI then
 * refills everything from the store data. It runs on creation, when the total points change and
 * after a claim.
 */
namespace GameLogic;

/// <summary>The store's VIP page: the level and its progress, the daily reward and the privileges.</summary>
public sealed class VipPrivilegePageWidget : ChildPageBase
{
    /// <summary>
    /// StoreTemplates builds its nodes from these two counts and BindWidgets looks up as many, so
    /// template and bindings stay in step.
    /// </summary>
    public const int RewardCount = 4;
    public const int PrivilegeCount = 6;

    private List<ItemSlotWidget> _itemSlotWidgets = [];
    private List<VipPrivilegeItemWidget> _vipPrivilegeItems = [];
    private Slider _sliderProgress = null!;
    private Text _tmpLevel = null!;
    private Text _tmpProgress = null!;
    private Button _btnClaim = null!;
    private Node _goClaimed = null!;
    private Node _goNoPrivilege = null!;

    private static StoreRep Store => GameSaveMgr.Instance.Data.Store;

    protected override void ScriptGenerator()
    {
        _sliderProgress = Bind<Slider>("Header/_sliderProgress");
        _tmpProgress = Bind<Text>("Header/_sliderProgress/_tmpProgress");
        _tmpLevel = Bind<Text>("Header/Avatar/_tmpLevel");
        _btnClaim = BindButton("DailyReward/_btnClaim", OnClickClaimBtn);
        _goClaimed = BindNode("DailyReward/_goClaimed");
        _goNoPrivilege = BindNode("Privileges/_goNoPrivilege");
    }

    protected override void BindMemberProperty()
    {
        _itemSlotWidgets = BindWidgets<ItemSlotWidget>("DailyReward/Slots/_itemItemSlotWidget", RewardCount);
        _vipPrivilegeItems = BindWidgets<VipPrivilegeItemWidget>("Privileges/_itemVipPrivilegeItemWidget", PrivilegeCount);
    }

    protected override void RegisterEvent() => AddUIEvent(IInventoryLogicEvent_Event.OnTotalPointsChanged, UpdateUI);

    protected override void OnCreate() => UpdateUI();

    private void UpdateUI()
    {
        _tmpLevel.Content = SmartFormatter.Number(Store.GetCurrentVipLevel());
        (_sliderProgress.Value, _tmpProgress.Content) = Store.GetVipUpgradeProgress();

        var canClaim = Store.CanClaimVipDailyReward();
        // One flag drives both nodes, so either the button or the claimed mark is on, not both.
        _btnClaim.Node.SetActive(canClaim);
        _goClaimed.SetActive(!canClaim);
        _itemSlotWidgets.ShowRewards(Store.GetVipDailyRewards());

        var privileges = Store.GetAllVipPrivilegeDescriptionList();
        _goNoPrivilege.SetActive(privileges.Count == 0);
        foreach (var (index, line) in _vipPrivilegeItems.Index())
        {
            line.Visible = index < privileges.Count;
            if (line.Visible)
                line.SetItemData(privileges[index]);
        }
    }

    private void OnClickClaimBtn()
    {
        Store.ClaimVipDailyReward();
        // The event this page listens to is about points, so the claim redraws the page itself.
        // The dots come after it, as the claim button and the tab carry dots of their own.
        UpdateUI();
        ReddotMgr.Instance.RefreshAllReddots();
    }
}

/// <summary>One line of the VIP privileges.</summary>
public sealed class VipPrivilegeItemWidget : UIWidget
{
    private Text _tmpPrivilege = null!;

    public void SetItemData(string privilege) => _tmpPrivilege.Content = privilege;

    protected override void ScriptGenerator() => _tmpPrivilege = Bind<Text>("_tmpPrivilege");
}
