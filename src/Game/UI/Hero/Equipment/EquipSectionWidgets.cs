/*
 * Two card sections, one for an equipment set and one for an affix, each pairing a static Build
 * that lays out the nodes with an instance that fills them. ScriptGenerator looks the texts up by
 * path, so a node name in Build and the path that finds it have to change together. Show writes
 * the data and must come after that binding, because the text fields start out null. A null
 * argument hides the section.
 */
namespace GameLogic;

/// <summary>A card's section on an equipment set, in which the worn members and the active bonuses are lit.</summary>
public sealed class EquipSetSectionWidget : UIWidget
{
    private const int MaxMembers = 6;

    private Text _tmpSetName = null!;
    private Text _tmpSetBonus3 = null!;
    private Text _tmpSetBonus5 = null!;
    private List<Text> _setPartTexts = [];

    public static Node Build(string name) => Kit.CardSection(name,
        Kit.CardHeading("", label: "_tmpSetName"),
        Kit.Row("Parts", gap: 44, Kit.Repeat(MaxMembers, number => Kit.Label($"_tmpSetPart{number}", "", TextStyle.Pale))),
        Kit.Label("_tmpSetBonus3", "", TextStyle.Pale),
        Kit.Label("_tmpSetBonus5", "", TextStyle.Pale));

    /// <summary>Without a set, the section is hidden.</summary>
    public void Show(EquipmentSetInfo? set, string prefix = "")
    {
        Visible = set != null;
        if (set == null)
            return;

        var worn = set.Equipments.Count(member => member.IsEquipped);
        // The prefix is joined on outside the format string, so braces in it are not parsed. A set
        // with 3 of its 5 members worn reads as its name followed by (3/5).
        _tmpSetName.Content = prefix + SmartFormatter.Format("{0}({1}/{2})", set.SetName, worn, set.Equipments.Count);
        // Loops over the six labels, not the members: a smaller set then blanks the labels that an
        // earlier Show may have filled, and a member beyond MaxMembers has no label.
        foreach (var (index, text) in _setPartTexts.Index())
        {
            var member = set.Equipments.ElementAtOrDefault(index);
            Write(text, member?.TypeName ?? "", member is { IsEquipped: true });
        }

        Write(_tmpSetBonus3, set.Effect3Description, set.Is3SetActive);
        Write(_tmpSetBonus5, set.Effect5Description, set.Is5SetActive);
    }

    protected override void ScriptGenerator()
    {
        _tmpSetName = Bind<Text>("Heading/_tmpSetName");
        // Labels are numbered from 1 and the list from 0, so _tmpSetPart1 shows member 0.
        _setPartTexts = [.. Enumerable.Range(1, MaxMembers).Select(number => Bind<Text>($"Parts/_tmpSetPart{number}"))];
        _tmpSetBonus3 = Bind<Text>("_tmpSetBonus3");
        _tmpSetBonus5 = Bind<Text>("_tmpSetBonus5");
    }

    private static void Write(Text text, string content, bool isLit)
    {
        text.Content = content;
        text.Color = Constant.Color.HexToColor(isLit ? Constant.Color.GreenLight : Constant.Color.Neutral);
    }
}

/// <summary>A card's section on a piece's affix.</summary>
public sealed class EquipAffixSectionWidget : UIWidget
{
    private Text _tmpAffixName = null!;
    private Text _tmpAffixDesc = null!;

    public static Node Build(string name) => Kit.CardSection(name,
        Kit.CardHeading("", label: "_tmpAffixName"),
        Kit.Paragraph("_tmpAffixDesc", "", TextStyle.Pale.Sized(30).Colored(Palette.Sky)).Align(Alignment.Top));

    /// <summary>Without an affix, the section is hidden.</summary>
    public void Show(AffixData? affix, string prefix = "")
    {
        Visible = affix != null;
        // Runs for a null affix too; the name is then the bare prefix and the description null, on
        // a section that has just been hidden.
        _tmpAffixName.Content = prefix + affix?.Name;
        _tmpAffixDesc.Content = affix?.GetFormatDescription();
    }

    protected override void ScriptGenerator()
    {
        _tmpAffixName = Bind<Text>("Heading/_tmpAffixName");
        _tmpAffixDesc = Bind<Text>("_tmpAffixDesc");
    }
}
