/*
 * The window holds the hero, the selected slot and the current tab, and UpdateUI redraws
 * everything from those three. Slot taps and tab taps only change one of them and then call
 * UpdateUI, and a change of hero data calls it too, which is how the panels get new figures after
 * their own buttons have worked. Only the current tab's panel is visible and updated, and only
 * while the selected slot holds a piece, so a panel always has its piece before it is seen.
 */
namespace GameLogic;

/// <summary>The smithy, where the pieces that a hero wears are raised, set with gems and forged.</summary>
/// <remarks>It is opened with two parameters: the hero's id and the <see cref="EquipmentType"/> to select.</remarks>
public sealed class EquipEnhanceWindow : UIWindow
{
    private const string Common = "SafeAreaPanel/CommonPanel";
    private const string TabBar = "SafeAreaPanel/TabBar";

    private readonly OrderedDictionary<EquipmentType, EquipSlotWidget> _equipmentSlotWidgets = [];
    private readonly Dictionary<TabType, (ChildNodeSwitcher Look, EquipEnhancePanelWidget Panel)> _tabs = [];
    private HeroNameplateWidget _nameplate = null!;
    private Image _imgEquipment = null!;
    private Node _goGemLock = null!;
    private Node _goForgeLock = null!;
    private HeroData? _heroData;
    private EquipmentType _selectedEquipmentType;
    /// <summary>
    /// Starts as None, which differs from every real tab, so the first ShowTab in OnCreate is not
    /// dropped as a repeat.
    /// </summary>
    private TabType _currentTabType;

    /// <summary>The three panels.</summary>
    public enum TabType { None, Upgrade, Gem, Forge }

    /// <summary>
    /// Looked up on each read, so it follows the selected slot and any swap of the worn piece. It
    /// is null when there is no hero or the slot is empty.
    /// </summary>
    private EquipmentData? EquipmentData => _heroData?.EquipmentDatas.GetValueOrDefault(_selectedEquipmentType);

    protected override void ScriptGenerator()
    {
        BindButton("SafeAreaPanel/_btnBack", Close);
        _nameplate = BindWidget<HeroNameplateWidget>($"{Common}/Nameplate");
        _imgEquipment = Bind<Image>($"{Common}/_imgEquipment");
        _goGemLock = BindNode($"{TabBar}/_btnGemTabItem/_goGemLock");
        _goForgeLock = BindNode($"{TabBar}/_btnForgeTabItem/_goForgeLock");
        // Node names count from 1 while the index counts from 0, so the first type in SlotOrder
        // binds to _itemEquipmentSlotWidget1.
        foreach (var (index, type) in EquipSlotWidget.SlotOrder.Index())
            _equipmentSlotWidgets[type] = BindWidget<EquipSlotWidget>($"{Common}/_itemEquipmentSlotWidget{index + 1}");

        BindTab<EquipEnhanceUpgradePanelWidget>(TabType.Upgrade, "_btnEquipTabItem", OnClickEquipTabItemBtn);
        BindTab<EquipEnhanceGemPanelWidget>(TabType.Gem, "_btnGemTabItem", OnClickGemTabItemBtn);
        BindTab<EquipEnhanceForgePanelWidget>(TabType.Forge, "_btnForgeTabItem", OnClickForgeTabItemBtn);
    }

    /// <summary>
    /// The event's argument is ignored, so a change to any hero redraws the window.
    /// </summary>
    protected override void RegisterEvent() => AddUIEvent(IHeroLogicEvent_Event.OnHeroDataChanged, _ => UpdateUI());

    protected override void OnCreate()
    {
        // The pattern needs exactly two parameters of these types in this order. Otherwise
        // _heroData stays null and UpdateUI returns at once, leaving the panels hidden as they
        // were bound.
        if (UserDatas is not [int heroId, EquipmentType type])
            return;
        _heroData = GameSaveMgr.Instance.Data.Hero.GetHeroDataByHeroId(heroId);
        _selectedEquipmentType = type;
        ShowTab(TabType.Upgrade);
    }

    private void BindTab<T>(TabType tab, string button, Action onClick) where T : EquipEnhancePanelWidget, new()
    {
        BindButton($"{TabBar}/{button}", onClick);
        // The node's name is built from the panel's class name, so renaming a panel class means
        // renaming its node as well.
        var panel = BindWidget<T>($"SafeAreaPanel/_item{typeof(T).Name}", visible: false);
        _tabs[tab] = (Bind<ChildNodeSwitcher>($"{TabBar}/{button}"), panel);
    }

    private void OnClickEquipTabItemBtn() => ShowTab(TabType.Upgrade);

    private void OnClickGemTabItemBtn() =>
        ShowGatedTab(TabType.Gem, FeatureUtility.IsEquipGemUnlock(), FeatureUtility.GetEquipGemUnlockLevel());

    private void OnClickForgeTabItemBtn() =>
        ShowGatedTab(TabType.Forge, FeatureUtility.IsEquipForgeUnlock(), FeatureUtility.GetEquipForgeUnlockLevel());

    private void ShowGatedTab(TabType tab, bool isUnlocked, int unlockLevel)
    {
        if (isUnlocked)
            ShowTab(tab);
        else
            FlashTextWindow.Show(FeatureUtility.UnlockText(unlockLevel));
    }

    private void ShowTab(TabType tab)
    {
        // Tapping the open tab again does nothing. The tab is stored before UpdateUI runs, because
        // UpdateUI reads it to pick the panel.
        if (tab == _currentTabType)
            return;
        _currentTabType = tab;
        UpdateUI();
    }

    private void OnClickEquipmentSlot(EquipmentType type, EquipmentData? piece)
    {
        // A tap on an empty slot keeps the present selection, since the panels need a piece to
        // work on.
        if (piece == null)
            return;
        _selectedEquipmentType = type;
        UpdateUI();
    }

    private void UpdateUI()
    {
        if (_heroData == null)
            return;

        _nameplate.Show(_heroData);
        foreach (var (type, slot) in _equipmentSlotWidgets)
        {
            slot.SetItemData(new EquipSlotData
            {
                EquipmentType = type,
                EquipmentData = _heroData.EquipmentDatas.GetValueOrDefault(type),
                IsSelected = type == _selectedEquipmentType,
                OnClickContent = OnClickEquipmentSlot,
            });
        }

        _imgEquipment.SetSprite(EquipmentData?.SpriteLocation ?? "");
        foreach (var (tab, (look, panel)) in _tabs)
        {
            look.SetActiveChild(tab == _currentTabType ? 1 : 0);
            // Every tab passes through here, so the panel that was open before is hidden in the
            // same loop that shows the new one.
            panel.Visible = tab == _currentTabType && EquipmentData != null;
            if (panel.Visible)
                panel.UpdateUI(EquipmentData!);
        }

        // The locks are read afresh on each update, so a feature that unlocks while the window is
        // open loses its lock at the next redraw.
        _goGemLock.SetActive(!FeatureUtility.IsEquipGemUnlock());
        _goForgeLock.SetActive(!FeatureUtility.IsEquipForgeUnlock());
    }
}
