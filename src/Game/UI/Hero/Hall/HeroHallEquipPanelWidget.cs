/*
 * Shows a hero's level, combat power, potion and worn equipment, and handles levelling up and the
 * one-tap button that puts on better pieces or takes everything off. Refresh draws it all from
 * Hero, and on the way UpdateEquipment settles in _offersTakeOff what the one-tap button will do,
 * which SwitchEquip then obeys. The click handlers change the saved hero but do not call Refresh
 * themselves, so new values appear with the next UpdateUI.
 */
namespace GameLogic;

/// <summary>The hall's first tab: level, combat power, the worn pieces and the potion.</summary>
public sealed class HeroHallEquipPanelWidget : HeroHallUpgradePanelWidget
{
    /// <summary>
    /// Filled once in BindMemberProperty in the order of SlotOrder; its keys also set the order in
    /// which pieces are put on or taken off.
    /// </summary>
    private readonly OrderedDictionary<EquipmentType, EquipSlotWidget> _equipmentSlotWidgets = [];
    private PotionSlotWidget _potionSlotWidget = null!;
    private Text _tmpHeroLevel = null!;
    private Text _tmpHeroCp = null!;
    private Text _tmpUpgrade = null!;
    private Text _tmpSwitchEquip = null!;
    private Node _goReddotAddPoints = null!;
    private Node _goReddotSwitchEquip = null!;

    /// <summary>What the one-tap button's label promises, whatever has reached the bag since it was written.</summary>
    private bool _offersTakeOff;

    public void OnClickUpgradeHeroLevelBtn()
    {
        // A refused level ends the long press, or the held button would go on asking.
        if (!HeroProgression.TryLevelUp(Hero))
            StopRepeating();
    }

    protected override void ScriptGenerator()
    {
        _tmpHeroLevel = Bind<Text>("Summary/Values/_tmpHeroLevel");
        _tmpHeroCp = Bind<Text>("Summary/Values/Power/_tmpHeroCp");
        _tmpUpgrade = Bind<Text>("_exBtnUpgradeHeroLevel/_tmpUpgrade");
        _tmpSwitchEquip = Bind<Text>("_btnSwitchEquip/_tmpSwitchEquip");
        _goReddotAddPoints = BindNode("_btnHeroAddPoints/_goReddotAddPoints");
        _goReddotSwitchEquip = BindNode("_btnSwitchEquip/_goReddotSwitchEquip");
        BindUpgradeButton("_exBtnUpgradeHeroLevel", OnClickUpgradeHeroLevelBtn);
        BindButton("_btnResetHero", OnClickResetHeroBtn);
        BindButton("_btnHeroAttr", () => GameModule.UI.ShowUIAsync<HeroAttrWindow>(Hero));
        BindButton("_btnHeroAddPoints", () => GameModule.UI.ShowUIAsync<HeroAttrAllocationWindow>(Hero));
        BindButton("_btnSwitchEquip", SwitchEquip);
    }

    protected override void BindMemberProperty()
    {
        _potionSlotWidget = BindWidget<PotionSlotWidget>("_itemPotionSlotWidget");
        foreach (var (index, type) in EquipSlotWidget.SlotOrder.Index())
        {
            // The first half of the types goes to the left and the rest to the right, but the
            // numbering runs on across both: with six types, index 2 gives
            // Left/_itemEquipmentSlotWidget3 and index 3 gives Right/_itemEquipmentSlotWidget4.
            var side = index < EquipSlotWidget.SlotOrder.Count / 2 ? "Left" : "Right";
            _equipmentSlotWidgets[type] = BindWidget<EquipSlotWidget>($"{side}/_itemEquipmentSlotWidget{index + 1}");
        }
    }

    protected override void Refresh()
    {
        _potionSlotWidget.SetData(Hero.Id);
        _tmpHeroLevel.Content = SmartFormatter.Format("{0}级", Hero.Level);
        _tmpHeroCp.Content = NumberFormatter.FormatBigNumber(Hero.GetCombatPower());
        _goReddotAddPoints.SetActive(Hero.HasRemainingPoints);
        UpdateLevelButton();
        UpdateEquipment();
    }

    private void UpdateLevelButton()
    {
        // A cost above zero means that the next level is paid for in limit break items and not in
        // experience, so this one value picks both the label and the price below.
        var limitBreakCost = ExpUtility.CalculateHeroLevelUpLimitBreak(Hero.Level);
        _tmpUpgrade.Content = limitBreakCost > 0 ? "突破" : "升级";
        // The top level is checked first, because its note replaces the button and no price
        // applies.
        if (Hero.IsLevelMax)
            ShowNote();
        else if (limitBreakCost > 0)
            ShowCostInItems((int)ItemID.HeroLimitBreak, limitBreakCost);
        else
            ShowCost((int)ItemID.HeroExp, Save.Resource.HeroExp, ExpUtility.CalculateHeroLevelUpExp(Hero.Level));
    }

    private void UpdateEquipment()
    {
        var hasBetter = Save.Hero.CanBetterEquipment(Hero);
        // Taking off is offered only when nothing better exists and something is worn. With
        // nothing better and nothing worn, the label stays at putting on.
        _offersTakeOff = !hasBetter && Hero.WornEquipment.Any();
        _tmpSwitchEquip.Content = _offersTakeOff ? "一键脱下" : "一键穿戴";
        _goReddotSwitchEquip.SetActive(hasBetter);
        foreach (var (type, slot) in _equipmentSlotWidgets)
        {
            // The arrow's search for a better piece of this type runs only if hasBetter is true;
            // otherwise the && skips it for every slot.
            slot.SetItemData(new EquipSlotData
            {
                EquipmentType = type,
                EquipmentData = Hero.EquipmentDatas.GetValueOrDefault(type),
                IsShowUpArrow = hasBetter && Save.Hero.GetBetterEquipment(Hero, type) != null,
                OnClickContent = OnClickEquipmentSlot,
            });
        }
    }

    private void OnClickResetHeroBtn() => HeroProgression.OfferRebirth(Hero);

    private void OnClickEquipmentSlot(EquipmentType type, EquipmentData? piece)
    {
        // A worn piece can be inspected on any hero, but an empty slot opens the choice of
        // equipment only for a hero the player owns.
        if (piece != null)
            ItemSlotWidget.OpenItemInfo(piece, ItemInfoSourceType.HeroHall);
        else if (Hero.IsOwned)
            GameModule.UI.ShowUIAsync<EquipChangeWindow>(new EquipChangeParams { EquipmentType = type, HeroId = Hero.Id });
    }

    // Every piece shows its own change of power; the total comes last, so it is what stays on screen.
    private void SwitchEquip()
    {
        if (!Hero.IsOwned)
            return;

        var change = _offersTakeOff ? TakeOffAll() : PutOnBest();
        // Combat power is read after the change, so CurrentCp is the new total and ChangeValue the
        // way it got there. A sum of zero opens no window.
        if (change != 0)
            GameModule.UI.ShowUIAsync<CpChangeWindow>(new CpChangeParams { CurrentCp = Hero.GetCombatPower(), ChangeValue = change });
    }

    private double PutOnBest()
    {
        var change = 0.0;
        // Each type is searched again at the press, so a better piece that reached the bag after
        // the last Refresh is put on too. Types without one are left as they are.
        foreach (var type in _equipmentSlotWidgets.Keys)
        {
            if (Save.Hero.GetBetterEquipment(Hero, type) is { } better)
                change += Save.Hero.HeroEquipEquipment(Hero, better);
        }

        if (change > 0)
            AudioUtility.PlayUISound_Success();
        return change;
    }

    private double TakeOffAll()
    {
        // The loop calls for every slot type, worn or not, and sums what the calls return.
        var change = 0.0;
        foreach (var type in _equipmentSlotWidgets.Keys)
            change += Save.Hero.HeroTakeOffEquipment(Hero.Id, type);
        return change;
    }
}
