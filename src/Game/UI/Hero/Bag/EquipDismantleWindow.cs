/*
 * Sets up bulk dismantling and starts it. The qualities are edited by the option widgets, which
 * write to the save, while the two switches are stored in Prefs under keys from InventoryRep.
 * Dismantle passes no choices along, so the inventory works from its stored settings.
 */
namespace GameLogic;

/// <summary>Chooses which of the bag's equipment is dismantled in bulk, now or as it arrives.</summary>
public sealed class EquipDismantleWindow : UIMaskWindow
{
    private Node _rectOptionPanel = null!;
    private Toggle _toggleContainSet = null!;
    private Toggle _toggleAutoDismantle = null!;

    protected override void ScriptGenerator()
    {
        BindButton("_btnMask", Close);
        BindButton("Panel/_btnClose", Close);
        BindButton("Panel/_btnDismantle", Dismantle);
        _rectOptionPanel = BindNode("Panel/Content/_rectOptionPanel");
        _toggleContainSet = Bind<Toggle>("Panel/Content/ContainSet/_toggleContainSet");
        _toggleAutoDismantle = Bind<Toggle>("Panel/Content/AutoDismantle/_toggleAutoDismantle");
        _toggleContainSet.ValueChanged += isOn => Prefs.SetBool(InventoryRep.ContainSetKey, isOn);
        // A named handler is used here because switching this on does more than store a value.
        _toggleAutoDismantle.ValueChanged += OnAutoDismantleChanged;
    }

    protected override void OnCreate()
    {
        foreach (var quality in QualityUtility.AllQualities)
            CreateWidgetByType<EquipDismantleItemWidget>(_rectOptionPanel).SetQuality(quality);
        // Setting the switches without notifying keeps the handlers quiet. Otherwise opening the
        // window with automatic dismantling on would dismantle equipment at once and report quest
        // progress.
        _toggleContainSet.SetWithoutNotify(Prefs.GetBool(InventoryRep.ContainSetKey));
        _toggleAutoDismantle.SetWithoutNotify(Prefs.GetBool(InventoryRep.AutoEquipDismantleKey));
    }

    private static void Dismantle() => GameSaveMgr.Instance.Data.Inventory.BatchDismantleEquipmentsByQualitySettings();

    private static void OnAutoDismantleChanged(bool isOn)
    {
        Prefs.SetBool(InventoryRep.AutoEquipDismantleKey, isOn);
        // Switching off just stores the choice. Switching on also dismantles what the bag already
        // holds and then reports the quest condition.
        if (!isOn)
            return;
        Dismantle();
        GameSaveMgr.Instance.Data.Quest.UpdateQuestProgress(QuestConditionType.SetAutoEquipDismantle);
    }
}
