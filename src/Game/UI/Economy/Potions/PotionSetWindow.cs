/*
 * Edits one hero's potion settings on working copies and writes them to the save only on
 * confirmation. OnCreate loads the hero's settings, wires the toggles and selects a potion; taps
 * on cells and toggles then change just the fields of this window. Confirming stores potion,
 * switch and battle types together and tells the caller, while closing tells the caller without
 * storing. Without PotionSetParams the window stays blank and confirming does nothing.
 */
namespace GameLogic;

/// <summary>Whose potion is set, and who redraws afterwards.</summary>
public sealed class PotionSetParams
{
    public int HeroId { get; init; }
    public Action? OnSettingChanged { get; init; }
}

/// <summary>Chooses a hero's potion and the battles in which it is drunk; nothing is stored before the player confirms.</summary>
public sealed class PotionSetWindow : UIMaskWindow
{
    /// <summary>
    /// The template builds this many cells and the window binds as many, so both sides follow this
    /// number.
    /// </summary>
    public const int CellCount = 8;

    /// <summary>In the order of their toggles.</summary>
    public static readonly IReadOnlyList<BattleType> BattleTypes =
        [BattleType.MainLine, BattleType.RivalTower, BattleType.MysticRealm, BattleType.DarkPortal, BattleType.BossChallenge];

    private const int InUseSoundId = 20009;
    private const int NotInUseSoundId = 20010;

    private readonly List<Toggle> _battleTypeToggles = [];
    private List<PotionSetItemWidget> _potionItems = [];
    private Toggle _toggleAutoUse = null!;
    private Image _imgQualityImage = null!;
    private Image _imgItem = null!;
    private Text _tmpName = null!;
    private Text _tmpDesc = null!;
    private PotionSetParams? _params;
    private List<PotionData> _potionDatas = [];
    private PotionData? _selectedPotion;
    /// <summary>
    /// Working copies of the switch and the battle types; the toggles write here and the confirm
    /// button passes them on.
    /// </summary>
    private bool _tempAutoUse;
    private List<BattleType> _tempBattleTypes = [];

    private static GameSaveData Save => GameSaveMgr.Instance.Data;

    protected override void ScriptGenerator()
    {
        BindButton("_btnMask", OnClickCloseBtn);
        BindButton("_rectPanel/_btnClose", OnClickCloseBtn);
        BindButton("_rectPanel/_btnConfirm", OnClickConfirmBtn);
        _imgQualityImage = Bind<Image>("_rectPanel/Details/_imgQualityImage");
        _imgItem = Bind<Image>("_rectPanel/Details/_imgQualityImage/_imgItem");
        _tmpName = Bind<Text>("_rectPanel/Details/_tmpName");
        _tmpDesc = Bind<Text>("_rectPanel/Details/_tmpDesc");
        _toggleAutoUse = Bind<Toggle>("_rectPanel/AutoUse/_toggleAutoUse");
        // Toggle names count from 1 in the order of BattleTypes, so _toggleBattleType1 stands for
        // MainLine. InitializeToggles relies on this order to pair them again.
        for (var number = 1; number <= BattleTypes.Count; number++)
            _battleTypeToggles.Add(Bind<Toggle>($"_rectPanel/BattleTypes/_toggleBattleType{number}"));
        _potionItems = BindWidgets<PotionSetItemWidget>("_rectPanel/Well/Potions/_itemPotionSetItemWidget", CellCount);
    }

    protected override void OnCreate()
    {
        _params = UserData as PotionSetParams;
        if (_params == null)
            return;

        _tempAutoUse = Save.Potion.GetHeroAutoUse(_params.HeroId);
        // Copied into a new list, so that toggling cannot change a list that the save still holds.
        _tempBattleTypes = [.. Save.Potion.GetHeroAutoUseBattleType(_params.HeroId)];
        _potionDatas = Save.Potion.GetPotionDatas();
        InitializeToggles();

        var potionId = Save.Potion.GetHeroPotion(_params.HeroId);
        // When the stored id matches no potion, the first one is selected. Going through the tap
        // handler sets the selection and draws the window in one step.
        OnClickPotionItem(_potionDatas.Find(potion => potion.Id == potionId) ?? _potionDatas[0]);
    }

    // Each toggle is set before it is listened to, so that only the player's changes count.
    private void InitializeToggles()
    {
        _toggleAutoUse.IsOn = _tempAutoUse;
        _toggleAutoUse.ValueChanged += isOn => _tempAutoUse = isOn;
        foreach (var (toggle, battleType) in _battleTypeToggles.Zip(BattleTypes))
        {
            toggle.IsOn = _tempBattleTypes.Contains(battleType);
            toggle.ValueChanged += isOn => SetBattleType(battleType, isOn);
        }
    }

    /// <summary>
    /// Adding only what is absent keeps the list free of duplicates, so that a single Remove is
    /// enough to switch a battle type off.
    /// </summary>
    private void SetBattleType(BattleType battleType, bool isOn)
    {
        if (!isOn)
            _tempBattleTypes.Remove(battleType);
        else if (!_tempBattleTypes.Contains(battleType))
            _tempBattleTypes.Add(battleType);
    }

    private void OnClickPotionItem(PotionData potion)
    {
        _selectedPotion = potion;
        UpdateUI(potion);
    }

    private void UpdateUI(PotionData chosen)
    {
        _tmpName.Content = chosen.Name;
        _imgQualityImage.SetSprite(QualityUtility.GetItemQualitySprite(chosen.ItemQuality));
        _imgItem.SetSprite(chosen.SpriteLocation);
        _tmpDesc.Content = chosen.GetFormatDescription();
        // Cells past the end of the potion list are hidden: with five potions, cells 0 to 4 are
        // filled and 5 to 7 disappear. All cells are filled again on each selection, which moves
        // the mark off the old one.
        foreach (var (index, cell) in _potionItems.Index())
        {
            cell.Visible = index < _potionDatas.Count;
            if (cell.Visible)
                cell.SetItemData(new PotionSetItemData(_potionDatas[index], _potionDatas[index].Id == chosen.Id, OnClickPotionItem));
        }
    }

    private void OnClickConfirmBtn()
    {
        if (_params == null || _selectedPotion == null)
            return;

        Save.Potion.SetHeroPotion(_params.HeroId, _selectedPotion.Id);
        Save.Potion.SetHeroAutoUse(_params.HeroId, _tempAutoUse);
        // Copied again, because this method does not close the window and later toggling must not
        // reach the stored list.
        Save.Potion.SetHeroAutoUseBattleType(_params.HeroId, [.. _tempBattleTypes]);
        FlashTextWindow.Show("保存成功");
        Save.Quest.UpdateQuestProgress(QuestConditionType.SetHeroPotion);
        _params.OnSettingChanged?.Invoke();
        // The potion counts as in use only if the switch is on and at least one battle type is
        // ticked; the switch alone plays the other sound.
        AudioUtility.PlayUISound(_tempAutoUse && _tempBattleTypes.Count > 0 ? InUseSoundId : NotInUseSoundId);
    }

    private void OnClickCloseBtn()
    {
        Close();
        // Runs after every close, confirmed or not, so the listener must not take it as proof of a
        // change.
        _params?.OnSettingChanged?.Invoke();
    }
}
