/*
 * Shows the potion set for one hero and opens the window for changing it. The owner calls SetData
 * with a hero's id, which reads the potion from the save and switches the slot between locked,
 * empty and filled. A tap opens PotionSetWindow with a callback to SetData, so a changed setting
 * shows at once.
 */
namespace GameLogic;

/// <summary>The potion that a hero takes into battle; it is grey while the hero would never drink it.</summary>
public sealed class PotionSlotWidget : UIWidget
{
    private GreyFilter _greyFilter = null!;
    private Image _imgItem = null!;
    private Text _tmpCount = null!;
    private Node _goSlotIcon = null!;
    private Node _goLock = null!;
    private Node _goReddot = null!;
    private int _heroId;

    /// <summary>The widget's node, a round button of that size.</summary>
    public static Node Build(string name, float size) => Node.Rect(name).Size(size).Add(
        Kit.RoundButton("_btnContent", null, "药剂", size).Add(
            Kit.Icon("_goSlotIcon", Kit.IconOf(ItemID.EmptyBottle), size * 0.68f).Y(4),
            Kit.Icon("_imgItem", null, size * 0.68f).Y(4).Greyable(),
            Kit.Label("_tmpCount", "", TextStyle.LightSmall).TopRight(-4, -6),
            Kit.Lock("_goLock").Y(4),
            Kit.RedDot().TopRight(0, 0)));

    public void SetData(int heroId)
    {
        _heroId = heroId;
        var potions = GameSaveMgr.Instance.Data.Potion;
        var potion = potions.GetPotionData(potions.GetHeroPotion(heroId));
        var isUnlocked = FeatureUtility.IsSetHeroPotionUnlock();
        _goLock.SetActive(!isUnlocked);
        // Empty bottle and red dot appear together, only when a potion could be set but none is; a
        // locked slot without one shows just the lock.
        _goReddot.SetActive(potion == null && isUnlocked);
        _goSlotIcon.SetActive(potion == null && isUnlocked);
        _imgItem.Node.SetActive(potion != null);
        _tmpCount.Node.SetActive(potion != null);
        // The old picture and count may stay in place, since both nodes have just been hidden.
        if (potion == null)
            return;

        _imgItem.SetSprite(potion.SpriteLocation);
        // A potion that has run out keeps its place in the slot, with a red 0 in place of the
        // formatted count.
        _tmpCount.Content = potion.Count > 0 ? NumberFormatter.FormatBigNumber(potion.Count) : "<color=#FF0042>0</color>";
        // Grey when automatic use is off, or when it is on but no battle type is chosen.
        _greyFilter.IsOn = !potions.GetHeroAutoUse(heroId) || potions.GetHeroAutoUseBattleType(heroId).Count == 0;
    }

    protected override void ScriptGenerator()
    {
        BindButton("_btnContent", OnClickContentBtn);
        _greyFilter = Bind<GreyFilter>("_btnContent/_imgItem");
        _imgItem = Bind<Image>("_btnContent/_imgItem");
        _tmpCount = Bind<Text>("_btnContent/_tmpCount");
        _goSlotIcon = BindNode("_btnContent/_goSlotIcon");
        _goLock = BindNode("_btnContent/_goLock");
        _goReddot = BindNode("_btnContent/_goReddot");
    }

    private void OnClickContentBtn()
    {
        // The callback reads _heroId when it runs, so it redraws whichever hero the slot holds by
        // then.
        var request = new PotionSetParams { HeroId = _heroId, OnSettingChanged = () => SetData(_heroId) };
        if (FeatureUtility.IsSetHeroPotionUnlock())
            GameModule.UI.ShowUIAsync<PotionSetWindow>(request);
        else
            FlashTextWindow.Show(FeatureUtility.UnlockText(FeatureUtility.GetSetHeroPotionUnlockLevel()));
    }
}
