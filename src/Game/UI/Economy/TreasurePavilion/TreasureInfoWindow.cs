/*
 * Fills a popup with a treasure's picture, name and three bonuses. The treasure arrives as
 * UserData and is read once in OnCreate, so later changes to it do not show while the window is
 * open.
 */
namespace GameLogic;

/// <summary>Shows off a treasure, which is its parameter, and what it gives every hero.</summary>
public sealed class TreasureInfoWindow : UIMaskWindow
{
    private Image _imgTreasure = null!;
    private Text _tmpName = null!;
    private Text _tmpAttr1 = null!;
    private Text _tmpAttr2 = null!;
    private Text _tmpAttr3 = null!;

    protected override void ScriptGenerator()
    {
        _imgTreasure = Bind<Image>("Panel/_imgTreasure");
        _tmpName = Bind<Text>("Panel/Frame/_tmpName");
        _tmpAttr1 = Bind<Text>("Panel/Frame/Bonuses/Row1/_tmpAttr1");
        _tmpAttr2 = Bind<Text>("Panel/Frame/Bonuses/Row2/_tmpAttr2");
        _tmpAttr3 = Bind<Text>("Panel/Frame/Bonuses/Row3/_tmpAttr3");
        BindButton("_btnMask", Close);
    }

    protected override void OnCreate()
    {
        // With no parameter, or one of another type, the window keeps the empty texts of its
        // template.
        if (UserData is TreasureData treasure)
            UpdateUI(treasure);
    }

    private void UpdateUI(TreasureData treasure)
    {
        var stats = treasure.GetActiveAttrStats();
        _imgTreasure.SetSprite(treasure.SpriteLocation);
        _tmpName.Content = treasure.Name;
        // The bonuses are fractions: P2 multiplies by 100 and keeps two decimals, so 0.125 reads
        // as 12.50 per cent.
        _tmpAttr1.Content = SmartFormatter.Format("所有勇者攻击+{0:P2}", stats.AttackBonus);
        _tmpAttr2.Content = SmartFormatter.Format("所有勇者防御+{0:P2}", stats.DefenseBonus);
        _tmpAttr3.Content = SmartFormatter.Format("所有勇者生命+{0:P2}", stats.HealthBonus);
    }
}
