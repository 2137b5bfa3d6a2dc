/*
 * Lets the player browse the unlocked recipes and hands one back to the caller. Every choice, the
 * initial one included, goes through Select, which updates the description, the materials and the
 * ticked cell together. Nothing reaches the caller until the confirm button; closing by the mask
 * or the close button drops the choice.
 */
namespace GameLogic;

/// <summary>The recipe to start on, and who is told which one the player chose.</summary>
public sealed class AlchemyRecipeParams
{
    public AlchemyRecipeData? AlchemyRecipeData { get; init; }
    public Action<AlchemyRecipeData>? OnSelect { get; init; }
}

/// <summary>The known recipes, to choose one for the cauldron.</summary>
public sealed class AlchemyRecipeWindow : UIMaskWindow
{
    private Text _tmpPotionDesc = null!;
    private AlchemyMaterialsWidget _alchemyMaterials = null!;
    private UILoopGridWidget<AlchemyRecipeItemWidget, AlchemyRecipeItemData> _loopGridRecipe = null!;
    private AlchemyRecipeParams? _params;
    private List<AlchemyRecipeData> _unlockedAlchemyRecipes = [];
    private AlchemyRecipeData? _selectedAlchemyRecipeData;

    protected override void ScriptGenerator()
    {
        BindButton("_btnMask", Close);
        BindButton("Panel/_btnClose", Close);
        BindButton("Panel/_btnConfirm", OnClickConfirmBtn);
        _tmpPotionDesc = Bind<Text>("Panel/Details/_tmpPotionDesc");
        _alchemyMaterials = BindWidget<AlchemyMaterialsWidget>("Panel/Details/Materials");
        _loopGridRecipe = BindWidget<UILoopGridWidget<AlchemyRecipeItemWidget, AlchemyRecipeItemData>>("Panel/Well/_loopGridRecipe");
    }

    protected override void OnCreate()
    {
        _params = UserData as AlchemyRecipeParams;
        if (_params == null)
            return;

        _unlockedAlchemyRecipes = GameSaveMgr.Instance.Data.Alchemy.GetUnlockedAlchemyRecipes();
        // The caller's recipe wins over the first unlocked one. With neither, Select never runs,
        // the grid is not filled and confirming only shows the toast.
        if ((_params.AlchemyRecipeData ?? _unlockedAlchemyRecipes.FirstOrDefault()) is { } recipe)
            Select(recipe);
    }

    private void Select(AlchemyRecipeData chosen)
    {
        _selectedAlchemyRecipeData = chosen;
        _tmpPotionDesc.Content = chosen.PotionDescription;
        _alchemyMaterials.Show(chosen, brews: 1);
        // The items are immutable records, so moving the selection means building the list anew.
        // Each carries Select itself as its callback, which brings a tapped cell back here.
        _loopGridRecipe.SetDatas(
            _unlockedAlchemyRecipes.ConvertAll(recipe => new AlchemyRecipeItemData(recipe, recipe == chosen, Select)));
    }

    private void OnClickConfirmBtn()
    {
        if (_selectedAlchemyRecipeData is not { } recipe)
        {
            FlashTextWindow.Show("请选择一个配方！");
            return;
        }

        Close();
        _params?.OnSelect?.Invoke(recipe);
    }
}
