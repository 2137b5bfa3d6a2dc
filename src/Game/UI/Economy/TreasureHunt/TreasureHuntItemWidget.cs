/*
 * Draws one cell from the save data and reports taps on it by index. SetItemData reads the cell
 * afresh and sets every layer on or off, so the owner has to call it again after each change to
 * the grid. The widget changes no game state itself.
 */
namespace GameLogic;

/// <summary>One cell of the treasure hunt. What is buried in it shows through before it is dug.</summary>
public sealed class TreasureHuntItemWidget : UIWidget
{
    private const float ItemMargin = 25;

    private Image _imgBlockSoil = null!;
    private Image _imgBlockStone = null!;
    private Image _imgBlockStoneCracked = null!;
    private Image _imgItem = null!;
    private Image _imgCover = null!;
    private Node _goBomb = null!;
    private int _index;

    public Action<int>? OnClick { get; set; }

    public void SetItemData(int index)
    {
        _index = index;
        var cell = GameSaveMgr.Instance.Data.TreasureHunt.Treasures[index];
        // A dug cell has no health, which turns all the layers below off.
        var stands = cell.Health > 0;
        _goBomb.SetActive(stands && cell.HasBomb);
        _imgCover.Enabled = stands && !cell.IsClickable;
        _imgBlockSoil.Enabled = stands && cell.BlockType == TreasureHuntBlockType.Soil;
        // Stone shows whole above 1 health and cracked at exactly 1, so a stone at 2 cracks on the
        // first hit and vanishes on the second.
        _imgBlockStone.Enabled = cell is { BlockType: TreasureHuntBlockType.Stone, Health: > 1 };
        _imgBlockStoneCracked.Enabled = cell is { BlockType: TreasureHuntBlockType.Stone, Health: 1 };
        _imgItem.Enabled = stands && cell.HasItem;
        if (stands && cell.HasItem)
            _imgItem.SetSprite(cell.ItemData.SpriteLocation);
    }

    protected override void ScriptGenerator()
    {
        _imgBlockSoil = Bind<Image>("_imgBlockSoil");
        _imgBlockStone = Bind<Image>("_imgBlockStone");
        _imgBlockStoneCracked = Bind<Image>("_imgBlockStoneCracked");
        _imgItem = Bind<Image>("_imgItem");
        _imgCover = Bind<Image>("_imgCover");
        _goBomb = BindNode("_goBomb");
        _imgItem.StretchImageToParentWithAnchors(ItemMargin);
        // The handler reads _index when the tap comes, so it follows later calls of SetItemData.
        BindButton("_btnContent", () => OnClick?.Invoke(_index));
    }
}
