/*
 * Shows one skill as a slot and reports taps on it. The owner calls SetItemData on each refresh
 * and decides about selection and red dot; the slot itself works out only whether the hero has
 * unlocked the skill. A tap on the slot goes to OnClickSkillItem, while the small info button
 * opens SkillInfoWindow directly.
 */
namespace GameLogic;

/// <summary>One skill of the hall's skill tab.</summary>
public sealed class SkillSlotWidget : UIWidget
{
    private Image _imgSkill = null!;
    private Text _tmpName = null!;
    private Text _tmpLevel = null!;
    private Node _goSelected = null!;
    private Node _goCover = null!;
    private Node _goLevel = null!;
    private Node _goReddot = null!;
    private Button _btnSkillInfo = null!;
    /// <summary>
    /// Set by SetItemData and read by both buttons at the moment of the tap, so a slot that is
    /// given another skill reports the new one. It has to be set before the first tap.
    /// </summary>
    private SkillData _skillData = null!;

    public Action<SkillData>? OnClickSkillItem { get; set; }

    /// <summary>The widget's node, a square of <see cref="Kit.SlotSize"/> with the skill's name below it.</summary>
    public static Node Build(string name) => Node.Rect(name).Size(Kit.SlotSize).Add(
        Kit.Group("_btnContent",
            Kit.Icon("_imgSkill", null, Kit.SlotSize),
            Kit.Cover("_goCover", Kit.Lock("Lock")).Fill(3),
            Kit.Selection(),
            Kit.Panel("_goLevel", Surface.Glass, Kit.Label("_tmpLevel", "", TextStyle.LightSmall)).Size(84, 44).BottomLeft(8, 8),
            Kit.RedDot()).Tappable(),
        Kit.Label("_tmpName", "", TextStyle.Light.Sized(30)).Size(220, 44).Bottom(-58),
        Node.Rect("_btnSkillInfo").Size(88).TopLeft(-30, -30).Tappable().Add(Kit.Icon("Icon", "ui_info", 58)));

    public void SetItemData(HeroData heroData, SkillData skillData, bool isSelected, bool isShowReddot)
    {
        _skillData = skillData;
        // Depends on the hero as well as the skill, so the slot must be refreshed when another
        // hero is shown.
        var isUnlocked = skillData.IsUnlocked(heroData);
        _imgSkill.SetSprite(skillData.SpriteLocation);
        _tmpName.Content = skillData.Name;
        _tmpLevel.Content = SmartFormatter.Format("{0}级", skillData.Level);
        _goSelected.SetActive(isSelected);
        _goReddot.SetActive(isShowReddot);
        // The lock cover takes turns with the level and the info button: a locked skill shows
        // neither.
        _goCover.SetActive(!isUnlocked);
        _goLevel.SetActive(isUnlocked);
        _btnSkillInfo.Node.SetActive(isUnlocked);
    }

    protected override void ScriptGenerator()
    {
        // Locked skills are reported too; the handler has to tell them apart if it matters.
        BindButton("_btnContent", () => OnClickSkillItem?.Invoke(_skillData));
        // The info button lies beside _btnContent in the tree, not inside it, and is kept as a
        // field so that SetItemData can hide it.
        _btnSkillInfo = BindButton("_btnSkillInfo", () => GameModule.UI.ShowUIAsync<SkillInfoWindow>(_skillData));
        _imgSkill = Bind<Image>("_btnContent/_imgSkill");
        _tmpName = Bind<Text>("_tmpName");
        _tmpLevel = Bind<Text>("_btnContent/_goLevel/_tmpLevel");
        _goSelected = BindNode("_btnContent/_goSelected");
        _goCover = BindNode("_btnContent/_goCover");
        _goLevel = BindNode("_btnContent/_goLevel");
        _goReddot = BindNode("_btnContent/_goReddot");
    }
}
