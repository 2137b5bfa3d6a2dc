/*
 * Draws one recipe as a cell of the picker's grid and passes a tap to the callback carried in its
 * data. The cell decides nothing about selection: the picker hands out new data after each choice,
 * and SetItemData redraws the cover from IsSelected.
 */
namespace GameLogic;

/// <summary>A recipe of the picker, and what tapping it does.</summary>
public sealed record AlchemyRecipeItemData(AlchemyRecipeData AlchemyRecipeData, bool IsSelected, Action<AlchemyRecipeData> OnSelect);

/// <summary>A cell of the recipe picker, ticked when the materials suffice for one brew.</summary>
public sealed class AlchemyRecipeItemWidget : UILoopGridItemWidget, IListDataItem<AlchemyRecipeItemData>
{
    private Image _imgPotion = null!;
    private Text _tmpName = null!;
    private Node _goCheckMark = null!;
    private Node _goCrossMark = null!;
    private Node _goCover = null!;
    private AlchemyRecipeItemData? _data;

    public void SetItemData(AlchemyRecipeItemData data)
    {
        _data = data;
        var recipe = data.AlchemyRecipeData;
        // Judged for a single brew, whatever count the workshop is set to.
        var canBrew = recipe.IsMaterialEnough(1);
        _imgPotion.SetSprite(recipe.PotionSpriteLocation);
        _tmpName.Content = recipe.PotionName;
        _goCover.SetActive(data.IsSelected);
        _goCheckMark.SetActive(canBrew);
        _goCrossMark.SetActive(!canBrew);
    }

    protected override void ScriptGenerator()
    {
        // Bound once, but _data is read at the moment of the tap, so the handler follows the
        // cell's latest recipe and does nothing before the first.
        BindButton("_btnContent", () => _data?.OnSelect(_data.AlchemyRecipeData));
        _imgPotion = Bind<Image>("_btnContent/_imgPotion");
        _tmpName = Bind<Text>("_btnContent/_tmpName");
        _goCheckMark = BindNode("_btnContent/_goCheckMark");
        _goCrossMark = BindNode("_btnContent/_goCrossMark");
        _goCover = BindNode("_btnContent/_goCover");
    }
}
