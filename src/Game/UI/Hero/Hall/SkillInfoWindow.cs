namespace GameLogic;

/// <summary>What a skill does at its level and at the next. It is opened with the <see cref="SkillData"/>.</summary>
public sealed class SkillInfoWindow : UIMaskWindow
{
    private Image _imgSkill = null!;
    private Text _tmpSkillName = null!;
    private Text _tmpSkillLevel = null!;
    private Text _tmpSkillType = null!;
    private Text _tmpCurrentLevelSkillDesc = null!;
    private Text _tmpNextLevelSkillDesc = null!;

    protected override void ScriptGenerator()
    {
        BindButton("_btnMask", Close);
        _imgSkill = Bind<Image>("Panel/Header/_imgSkill");
        _tmpSkillName = Bind<Text>("Panel/Header/_tmpSkillName");
        _tmpSkillLevel = Bind<Text>("Panel/Header/_tmpSkillLevel");
        _tmpSkillType = Bind<Text>("Panel/Header/_tmpSkillType");
        _tmpCurrentLevelSkillDesc = Bind<Text>("Panel/Current/_tmpCurrentLevelSkillDesc");
        _tmpNextLevelSkillDesc = Bind<Text>("Panel/Next/_tmpNextLevelSkillDesc");
    }

    protected override void OnCreate()
    {
        if (UserData is not SkillData skill)
            return;

        _imgSkill.SetSprite(skill.SpriteLocation);
        _tmpSkillName.Content = skill.Name;
        _tmpSkillLevel.Content = SmartFormatter.Format("{0}级", skill.Level);
        _tmpSkillType.Content = skill.GetSkillTypeDesc();
        _tmpCurrentLevelSkillDesc.Content = skill.GetFormatDescription(skill.Level);
        _tmpNextLevelSkillDesc.Content = skill.GetFormatDescription(skill.Level + 1);
    }

    [Template(nameof(SkillInfoWindow))]
    private static Node Build() => Kit.Window(
        Kit.Mask(),
        Kit.Stack("Panel", gap: 18,
            Node.Rect("Header").Height(170).Add(
                Kit.Icon("_imgSkill", null, Kit.SlotSize).Left(),
                Kit.Label("_tmpSkillName", "", TextStyle.Gold.Sized(50)).TopLeft(190, 14),
                Kit.Label("_tmpSkillType", "", TextStyle.Light.Colored(Palette.Sky)).TopLeft(190, 96),
                Kit.Label("_tmpSkillLevel", "", TextStyle.Button).TopRight(8, 18)),
            Kit.Heading("当前效果", TextStyle.Light),
            Description("Current", "_tmpCurrentLevelSkillDesc", Palette.Parchment),
            Kit.Heading("下级效果", TextStyle.Light),
            Description("Next", "_tmpNextLevelSkillDesc", Palette.Lilac),
            Kit.Label("Hint", "点击空白处关闭", TextStyle.Pale).Width(400).Bottom(-70).Floating())
            .On(Surface.Night).Pad(56).Width(920));

    private static Node Description(string name, string label, Color color) =>
        Kit.Stack(name, gap: 0, Kit.Paragraph(label, "", TextStyle.Pale.Sized(34).Colored(color))).On(Surface.DarkWell).Pad(32, 24);
}
