/*
 * Draws one buff icon of a status bar from a BuffUIData entry. Init stores the entry that Refresh
 * reads, so Init has to come first. Nothing here runs per frame, so the ring stands still between
 * refreshes.
 */
namespace GameLogic;

/// <summary>A buff's icon on a status bar, with its stack count and a ring for the time that was left when it last changed.</summary>
public sealed class BattleUnitBuffItem : Component
{
    public const float Size = 42;

    private Image _iconImage = null!;
    private Image _coverImage = null!;
    private Text _stackText = null!;
    private BuffUIData _buffUIData = null!;

    public void Init(BuffUIData buffUIData)
    {
        _buffUIData = buffUIData;
        Refresh();
    }

    public void Refresh()
    {
        _iconImage.SetSprite(_buffUIData.Buff.BuffData.SpriteLocation);
        // A single stack shows no number: a count of 1 gives an empty label, a count of 3 gives
        // "3".
        _stackText.Content = _buffUIData.StackCount > 1 ? SmartFormatter.Text($"{_buffUIData.StackCount}") : "";
        UpdateProgress();
    }

    protected override void OnCreate()
    {
        // These names must match the nodes made in Build, or the lookups fail when the item is
        // created.
        _iconImage = Node.Find("_iconImage")!.GetComponent<Image>()!;
        _coverImage = Node.Find("_coverImage")!.GetComponent<Image>()!;
        _stackText = Node.Find("_stackText")!.GetComponent<Text>()!;
    }

    [Template(nameof(BattleUnitBuffItem))]
    private static Node Build() =>
        WorldUIParts.Picture(nameof(BattleUnitBuffItem), "battle_buff_plate").Sized(Size, Size).With<BattleUnitBuffItem>().Add(
            WorldUIParts.Picture("_iconImage", null).Sized(Size - 6, Size - 6),
            WorldUIParts.Picture("_coverImage", "battle_buff_ring", FillMethod.Radial).Sized(Size, Size),
            Node.Rect("_stackText").Sized(Size, Size, x: 14, y: -10).With<Text>(count =>
            {
                count.FontSize = 26;
                count.Bold = true;
                count.Wrap = false;
                count.Color = Color.White;
                count.OutlineWidth = 3;
                count.OutlineColor = WorldUIParts.Ink;
            }));

    private void UpdateProgress()
    {
        float progress = _buffUIData.Buff.Progress;
        // A progress of 0.25 fills 0.75 of the ring. Permanent is a marker and not a share, so it
        // is tested before the subtraction and leaves the ring empty.
        _coverImage.FillAmount = progress == BuffBase.Permanent ? 0 : 1 - progress;
    }
}
