/*
 * Fills a card with a skill's name, level, type and two descriptions, once, when the window is
 * created. Build lays out the nodes, ScriptGenerator binds them by path, and OnCreate writes the
 * values from the skill handed over by the opener. The card doesn't follow later changes to the
 * skill.
 */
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
        // A tap beside the card closes the window just as the close button does.
        BindButton("_btnMask", Close);
        BindButton("_rectPanel/_btnClose", Close);
        _imgSkill = Bind<Image>("_rectPanel/Header/_imgSkill");
        _tmpSkillName = Bind<Text>("_rectPanel/Header/_tmpSkillName");
        _tmpSkillLevel = Bind<Text>("_rectPanel/Header/_tmpSkillLevel");
        _tmpSkillType = Bind<Text>("_rectPanel/Header/_tmpSkillType");
        _tmpCurrentLevelSkillDesc = Bind<Text>("_rectPanel/Current/_tmpCurrentLevelSkillDesc");
        _tmpNextLevelSkillDesc = Bind<Text>("_rectPanel/Next/_tmpNextLevelSkillDesc");
    }

    protected override void OnCreate()
    {
        // Without a skill the texts stay empty, as the template made them, and the window can
        // still be closed.
        if (UserData is not SkillData skill)
            return;

        _imgSkill.SetSprite(skill.SpriteLocation);
        _tmpSkillName.Content = skill.Name;
        _tmpSkillLevel.Content = SmartFormatter.Format("{0}级", skill.Level);
        _tmpSkillType.Content = skill.GetSkillTypeDesc();
        _tmpCurrentLevelSkillDesc.Content = skill.GetFormatDescription(skill.Level);
        // Asks for the text one level up without changing the skill: at level 3 the sections
        // describe levels 3 and 4.
        _tmpNextLevelSkillDesc.Content = skill.GetFormatDescription(skill.Level + 1);
    }

    [Template(nameof(SkillInfoWindow))]
    private static Node Build() => Kit.CardWindow(
        Kit.CardHeader("Header", Kit.Icon("_imgSkill", null, Kit.SlotSize), "_tmpSkillName",
                Kit.Label("_tmpSkillType", "", TextStyle.Light.Sized(38).Colored(Palette.Sky)))
            .Add(Kit.Label("_tmpSkillLevel", "", TextStyle.Gold.Sized(38)).BottomRight(8, 22)),
        Description("Current", "当前效果", "_tmpCurrentLevelSkillDesc", Palette.Parchment),
        Description("Next", "下级效果", "_tmpNextLevelSkillDesc", Palette.Lilac));

    /// <summary>
    /// Name and label both become parts of a binding path, such as
    /// _rectPanel/Next/_tmpNextLevelSkillDesc, so they have to agree with ScriptGenerator.
    /// </summary>
    private static Node Description(string name, string heading, string label, Color color) =>
        Kit.CardSection(name, Kit.CardHeading(heading), Kit.Paragraph(label, "", TextStyle.Pale.Sized(34).Colored(color)));
}
