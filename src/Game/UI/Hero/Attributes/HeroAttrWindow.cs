/*
 * Shows a hero's attributes as text on one sheet, grouped by the sections declared here. Binding
 * walks Sections and stores one text per attribute in _values; drawing then walks that dictionary
 * and fills it from the hero's totals. The hero comes from UserData when the window is created,
 * and the sheet is drawn again when the changed hero has the same id. Binding has to come before
 * the first draw, because drawing writes to the bound texts.
 */
namespace GameLogic;

/// <summary>Every attribute of a hero as a number, and the hero's luck. It is opened with the <see cref="HeroData"/>.</summary>
public sealed class HeroAttrWindow : UIMaskWindow
{
    private const int PercentDecimals = 3;

    /// <summary>
    /// Filled during binding and read by UpdateUI, so an attribute that belongs to no section has
    /// no entry here and is not drawn.
    /// </summary>
    private readonly Dictionary<AttributeType, Text> _values = [];
    private Text _tmpLuck = null!;
    private HeroData? _heroData;

    /// <summary>The sheet's sections, from the top: the name of each one's node, and its attributes.</summary>
    internal static IReadOnlyList<(string Name, AttributeType[] Types)> Sections { get; } =
    [
        ("Main", Between(AttributeType.Attack, AttributeType.Health)),
        ("Speeds", Between(AttributeType.AttackSpeed, AttributeType.MoveSpeed)),
        ("Rates", Between(AttributeType.ArmorPenetration, AttributeType.BlockRate)),
        ("Advanced", Between(AttributeType.CriticalResistance, AttributeType.DamageDecrease)),
        ("Bonuses", Between(AttributeType.AttackBonus, AttributeType.MoveSpeedBonus)),
    ];

    /// <summary>The name of the text that shows an attribute's value, such as "_tmpLifeSteal".</summary>
    internal static string LabelOf(AttributeType type) => type == AttributeType.DamageDecrease ? "_tmpDamageReduction" : $"_tmp{type}";

    protected override void ScriptGenerator()
    {
        BindButton("_btnMask", Close);
        BindButton("Panel/_btnClose", Close);
        BindButton("Panel/Luck/_btnLuck", OnClickLuckBtn);
        _tmpLuck = Bind<Text>("Panel/Luck/_tmpLuck");
        foreach (var (section, types) in Sections)
        {
            // Attack speed, for example, is looked up at
            // "Panel/Sheet/Speeds/AttackSpeed/_tmpAttackSpeed", so section names, enum names and
            // node names have to agree.
            foreach (var type in types)
                _values[type] = Bind<Text>($"Panel/Sheet/{section}/{type}/{LabelOf(type)}");
        }
    }

    protected override void RegisterEvent() => AddUIEvent(IHeroLogicEvent_Event.OnHeroDataChanged, OnHeroDataChanged);

    protected override void OnCreate()
    {
        _heroData = UserData as HeroData;
        UpdateUI();
    }

    /// <summary>
    /// Both ends are included and the comparison uses the enum's numeric values. A member added
    /// between two bounds therefore joins that section by itself, and reordering the enum changes
    /// the sheet.
    /// </summary>
    private static AttributeType[] Between(AttributeType first, AttributeType last) =>
        Array.FindAll(Enum.GetValues<AttributeType>(), type => type >= first && type <= last);

    /// <summary>
    /// Attributes without a case of their own are treated as fractions: 0.125 is formatted as 12.5
    /// and followed by a percent sign. Move speed is also multiplied by 100 but gets no sign, so
    /// 1.5 reads 150.
    /// </summary>
    private static string Describe(AttributeType type, double value) => type switch
    {
        AttributeType.Attack or AttributeType.Defense or AttributeType.Health => SmartFormatter.Format("{0:F0}", value),
        AttributeType.AttackSpeed => SmartFormatter.Format("{0:F2}", value),
        AttributeType.MoveSpeed => SmartFormatter.Format("{0:F0}", value * 100),
        _ => NumberFormatter.FormatDecimal(value * 100, PercentDecimals) + "%",
    };

    private void OnHeroDataChanged(int heroId)
    {
        // Without a hero the right side is null, which equals no id, so the event is ignored.
        if (heroId == _heroData?.Id)
            UpdateUI();
    }

    private void UpdateUI()
    {
        if (_heroData == null)
            return;

        var stats = _heroData.GetBaseTotalAttrStats();
        foreach (var (type, text) in _values)
            text.Content = Describe(type, stats[type]);
        _tmpLuck.Content = SmartFormatter.Format("{0}", _heroData.Luck);
    }

    private void OnClickLuckBtn()
    {
        if (_heroData != null)
            HeroProgression.OfferLuck(_heroData);
    }
}
