/*
 * Lists a hero's active and passive skills in slots, keeps one selected, and shows below them its
 * price, its unlock condition or a note that it is at its highest level. Refresh collects the
 * skills, lets UpdateHeroSkill settle the selection and draw the slots, and only then reads
 * SelectedSkill for the lower part. A click on another skill moves the index and runs Refresh
 * again.
 */
namespace GameLogic;

/// <summary>The hall's skill tab: the hero's active and passive skills, and the price of the selected one's next level.</summary>
public sealed class HeroHallSkillPanelWidget : HeroHallUpgradePanelWidget
{
    public const int SlotCount = 6;

    private readonly HashSet<int> _shownHeroIds = [];
    private List<SkillSlotWidget> _skillSlotWidgets = [];
    private List<SkillData> _skillDatas = [];

    /// <summary>One for all heroes: only a hero's first showing moves it.</summary>
    private int _isSelectedSkillIndex;

    /// <summary>
    /// Null when the index lies past the end: if it stands at 4 and a hero shown before has only
    /// three skills, nothing is selected and Refresh shows neither button nor note.
    /// </summary>
    private SkillData? SelectedSkill => _skillDatas.ElementAtOrDefault(_isSelectedSkillIndex);

    protected override void ScriptGenerator() => BindUpgradeButton("_exBtnUpgradeSkillLevel", OnClickUpgradeSkillLevelBtn);

    protected override void BindMemberProperty()
    {
        _skillSlotWidgets = BindWidgets<SkillSlotWidget>("_itemSkillSlotWidget", SlotCount);
        foreach (var slot in _skillSlotWidgets)
            slot.OnClickSkillItem = OnClickSkillItem;
    }

    protected override void Refresh()
    {
        _skillDatas = Hero.SkillDatas.FindAll(skill => skill.SkillType is SkillType.Active or SkillType.Passive);
        // Has to come before SelectedSkill is read, since it may move the index.
        UpdateHeroSkill();
        if (SelectedSkill is not { } skill)
            ShowNeither();
        else if (!skill.IsUnlocked(Hero))
            ShowNote(skill.GetUnlockConditionDesc());
        else if (skill.IsLevelMax())
            ShowNote(SmartFormatter.Format("技能已达到最高级({0}级)", skill.Level));
        else
            ShowCostInItems((int)Save.Hero.GetSkillBookItemId(Hero), ExpUtility.CalculateHeroSkillLevelUpExp(skill.Level));
    }

    private void UpdateHeroSkill()
    {
        // Add returns true only for an id not yet in the set, so a hero's first showing selects
        // the first skill that can grow. FindIndex gives -1 when there is none, which Max turns
        // into 0.
        if (_shownHeroIds.Add(Hero.Id))
            _isSelectedSkillIndex = Math.Max(0, _skillDatas.FindIndex(skill => HeroProgression.CanGrow(Hero, skill)));

        foreach (var (index, slot) in _skillSlotWidgets.Index())
        {
            // Slots beyond the last skill get null and are hidden; a skill beyond the last slot is
            // not drawn.
            var skill = _skillDatas.ElementAtOrDefault(index);
            slot.Visible = skill != null;
            if (skill != null)
                slot.SetItemData(Hero, skill, index == _isSelectedSkillIndex, Save.Hero.CanUpgradeSkill(Hero, skill));
        }
    }

    private void OnClickSkillItem(SkillData skill)
    {
        var index = _skillDatas.IndexOf(skill);
        // IndexOf gives -1 for a skill that is no longer in the list; such a click, or one on the
        // selected skill, changes nothing.
        if (index < 0 || index == _isSelectedSkillIndex)
            return;
        _isSelectedSkillIndex = index;
        Refresh();
    }

    private void OnClickUpgradeSkillLevelBtn()
    {
        if (SelectedSkill is { } skill && HeroProgression.CanGrow(Hero, skill) && !HeroProgression.TrySkillLevelUp(Hero, skill))
            StopRepeating();
    }
}
