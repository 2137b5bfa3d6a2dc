/*
 * Brews potions from a chosen recipe and a count, the two values that the whole window is drawn
 * from. Each change of either ends in UpdateUI, which redraws the slots, the potion, the buttons
 * and the shortage notice. Making runs in two stages: the button checks the materials and starts
 * the shake, and only the end of the shake spends them and gives the potions. Destroying the
 * window kills the shake, so nothing is spent before that end.
 */
namespace GameLogic;

/// <summary>The alchemy workshop, whose cauldron turns a recipe's materials into potions.</summary>
public sealed class AlchemyWorkshopWindow : UIWindow
{
    /// <summary>
    /// Upper bound of the count only; the materials at hand do not limit it, and a shortage merely
    /// brings up the notice.
    /// </summary>
    private const int MaxCount = 100;
    private const int BrewSoundId = 20008;
    private const float NoticeSeconds = 0.3f;
    private const float SwingSeconds = 0.1f;
    /// <summary>
    /// Degrees, swinging to alternate sides with each new size 0.6 of the last: 15, 9, 5.4, 3.24.
    /// With the return to 0 that makes seven swings of 0.1 s, so the brew comes about 0.7 s after
    /// the tap.
    /// </summary>
    private static readonly float[] SwingAngles = [15, -9, 9, -5.4f, 5.4f, -3.24f];

    private AlchemyMaterialsWidget _alchemyMaterials = null!;
    private RectTransform _rectMissingMaterials = null!;
    private RectTransform _rectCauldron = null!;
    private Image _imgPotion = null!;
    private Text _tmpPotionName = null!;
    private Node _goEmptyTip = null!;
    private Text _tmpCount = null!;
    private Button _btnMake = null!;
    private AlchemyRecipeData? _selectedAlchemyRecipeData;
    private int _count = 1;

    private static GameSaveData Save => GameSaveMgr.Instance.Data;

    protected override void ScriptGenerator()
    {
        BindButton("SafeAreaPanel/_btnBack", Close);
        BindWidget<GoldBarWidget>("SafeAreaPanel/TitleRow/_itemGoldBarWidget");
        BindRulePanel("SafeAreaPanel/TitleRow/_btnRule", "SafeAreaPanel/_rectRule", "SafeAreaPanel/_btnTopMask");
        _alchemyMaterials = BindWidget<AlchemyMaterialsWidget>("SafeAreaPanel/Materials");
        _rectMissingMaterials = BindRect("SafeAreaPanel/_rectMissingMaterials");
        _rectCauldron = BindRect("SafeAreaPanel/_rectCauldron");
        BindButton("SafeAreaPanel/_btnSelectRecipe", OnClickSelectRecipeBtn);
        _imgPotion = Bind<Image>("SafeAreaPanel/_btnSelectRecipe/_imgPotion");
        _tmpPotionName = Bind<Text>("SafeAreaPanel/_btnSelectRecipe/Plate/_tmpPotionName");
        _goEmptyTip = BindNode("SafeAreaPanel/_goEmptyTip");
        BindButton("SafeAreaPanel/Count/_btnSub", () => ChangeCount(-1));
        BindButton("SafeAreaPanel/Count/_btnAdd", () => ChangeCount(1));
        _tmpCount = Bind<Text>("SafeAreaPanel/Count/Field/_tmpCount");
        _btnMake = BindButton("SafeAreaPanel/_btnMake", OnClickMakeBtn);
    }

    protected override void OnCreate()
    {
        // Must precede UpdateUI, which only tweens the notice towards 0 when no recipe is chosen;
        // from full size it would be seen shrinking as the window opens.
        _rectMissingMaterials.LocalScale = Vector2.Zero;
        UpdateUI();
    }

    // Leaving during the shake calls the brew off.
    protected override void OnDestroy() => _rectCauldron.KillTweens();

    private void UpdateUI()
    {
        var recipe = _selectedAlchemyRecipeData;
        if (recipe != null)
        {
            _alchemyMaterials.Show(recipe, _count);
            _imgPotion.SetSprite(recipe.PotionSpriteLocation);
            _tmpPotionName.Content = recipe.PotionName;
        }

        _imgPotion.Node.SetActive(recipe != null);
        _btnMake.Node.SetActive(recipe != null);
        _goEmptyTip.SetActive(recipe == null);
        ShowMissingMaterials(recipe != null && !recipe.IsMaterialEnough(_count));
        _tmpCount.Content = SmartFormatter.Format("{0}", _count);
    }

    private void ShowMissingMaterials(bool isShown)
    {
        // UpdateUI comes here on every redraw, so a tween from the last one may still be running
        // and would pull the scale the other way.
        _rectMissingMaterials.KillTweens();
        _rectMissingMaterials.TweenScale(isShown ? 1 : 0, NoticeSeconds).SetEase(isShown ? Ease.OutBack : Ease.InBack);
    }

    private void ChangeCount(int step)
    {
        if (_selectedAlchemyRecipeData == null)
        {
            FlashTextWindow.Show("请先选择一个配方");
            return;
        }

        // Stops at the ends instead of wrapping: 100 + 1 gives 100 and 1 - 1 gives 1.
        _count = Math.Clamp(_count + step, 1, MaxCount);
        UpdateUI();
    }

    private void OnClickSelectRecipeBtn()
    {
        if (Save.Alchemy.GetUnlockedAlchemyRecipes().Count == 0)
        {
            FlashTextWindow.Show("暂无解锁的炼金配方");
            return;
        }

        GameModule.UI.ShowUIAsync<AlchemyRecipeWindow>(new AlchemyRecipeParams
        {
            AlchemyRecipeData = _selectedAlchemyRecipeData,
            OnSelect = OnSelectRecipe,
        });
    }

    private void OnSelectRecipe(AlchemyRecipeData recipe)
    {
        // The count is kept, so the new recipe is at once shown and checked for as many brews as
        // the old one.
        _selectedAlchemyRecipeData = recipe;
        UpdateUI();
    }

    private void OnClickMakeBtn()
    {
        // This first check spares the player the sound and the shake when the brew cannot succeed;
        // MakePotion checks again before spending.
        if (_selectedAlchemyRecipeData is not { } recipe || !CheckMaterials(recipe))
            return;
        AudioUtility.PlayUISound(BrewSoundId);
        PlayMakeAnimation();
    }

    private bool CheckMaterials(AlchemyRecipeData recipe)
    {
        var isEnough = recipe.IsMaterialEnough(_count);
        if (!isEnough)
            FlashTextWindow.Show("制作材料不足");
        return isEnough;
    }

    // A tap during the shake starts it over, so only the last one brews.
    private void PlayMakeAnimation()
    {
        _rectCauldron.KillTweens();
        var shake = new Sequence();
        foreach (var angle in SwingAngles)
            shake.Append(_rectCauldron.TweenRotate(angle, SwingSeconds).SetEase(Ease.OutQuad));
        shake.Append(_rectCauldron.TweenRotate(0, SwingSeconds).SetEase(Ease.OutElastic)).OnComplete(MakePotion);
    }

    // The recipe and the count may have been changed while the cauldron shook.
    private void MakePotion()
    {
        if (_selectedAlchemyRecipeData is not { } recipe || !CheckMaterials(recipe))
            return;

        // Removing none of an item would remove its whole stack.
        foreach (var material in recipe.MaterialUsageList.Where(material => material.Count > 0))
        {
            // Gold is held by the resources, not the inventory, so it is taken from there. Either
            // way the amount is per brew times the count: 2 of a material for 3 brews takes 6.
            if (material.IsGold)
                Save.Resource.SubGold(_count * material.Count);
            else
                Save.Inventory.RemoveItem(material.Id, _count * material.Count, isSendEvent: false);
        }

        // One brew yields one potion, so the count is also the size of the stack and of the deed
        // reported.
        Save.Inventory.AddItemAndDisplayReward(ItemUtility.CreateItem(recipe.PotionId, _count));
        Save.ReportDeed(QuestConditionType.GainAlchemy, AchievementConditionType.GainAlchemy, _count);
        // The materials have just shrunk, so the owned amounts and the shortage notice are out of
        // date.
        UpdateUI();
    }
}
