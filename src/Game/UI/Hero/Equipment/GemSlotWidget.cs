namespace GameLogic;

/// <summary>What one gem slot shows.</summary>
public sealed record EquipGemItemData
{
    /// <summary>Null for an empty slot.</summary>
    public GemData? GemData { get; init; }

    public bool IsUnlocked { get; init; } = true;
    public bool IsSelected { get; init; }
}

/// <summary>One of a piece's gem sockets, with the gem's level under it.</summary>
public sealed class GemSlotWidget : UIWidget
{
    public const int MaxCount = 4;
    public const int NoSelection = -1;

    // The first is the content of an open slot, the second the look of one that is still to be unlocked.
    private Node _goLocked = null!;
    private Node _goUnlocked = null!;
    private Node _goSelected = null!;
    private Image _imgGem = null!;
    private Text _tmpLevel = null!;

    /// <summary>"Gems", with "_itemGemSlotWidget1" to "_itemGemSlotWidget4" side by side.</summary>
    public static Node BuildRow(float size) =>
        Kit.Row("Gems", gap: 44, Kit.Repeat(MaxCount, number => Build($"_itemGemSlotWidget{number}", size)));

    /// <summary>Shows as many of the slots as the piece has sockets.</summary>
    public static void UpdateGems(
        IReadOnlyList<GemSlotWidget> slots, EquipmentData piece, bool isUnlocked, int selected = NoSelection)
    {
        foreach (var (index, slot) in slots.Index())
        {
            slot.Visible = index < piece.GetMaxInlayGemCount();
            slot.SetItemData(new EquipGemItemData
            {
                GemData = piece.GemDatas.ElementAtOrDefault(index),
                IsUnlocked = isUnlocked,
                IsSelected = index == selected,
            });
        }
    }

    public void SetItemData(EquipGemItemData data)
    {
        _goLocked.SetActive(data.IsUnlocked);
        _goUnlocked.SetActive(!data.IsUnlocked);
        if (!data.IsUnlocked)
        {
            _tmpLevel.Content = "未解锁";
            return;
        }

        _goSelected.SetActive(data.IsSelected);
        _imgGem.Node.SetActive(data.GemData != null);
        _tmpLevel.Content = data.GemData == null ? "未镶嵌" : SmartFormatter.Format("{0}级", data.GemData.Level);
        if (data.GemData != null)
            _imgGem.SetSprite(data.GemData.SpriteLocation);
    }

    protected override void ScriptGenerator()
    {
        _goLocked = BindNode("_goLocked");
        _goUnlocked = BindNode("_goUnlocked");
        _goSelected = BindNode("_goSelected");
        _imgGem = Bind<Image>("_goLocked/_imgGem");
        _tmpLevel = Bind<Text>("_tmpLevel");
    }

    private static Node Build(string name, float size) => Node.Rect(name).Size(size, size + 38).Add(
        Node.Rect("_goSelected").Size(size).Top().Add(Kit.Glow("Glow", size * 1.9f), Kit.Rays("Rays", size * 1.6f)).Hidden(),
        Kit.Icon("_goLocked", "ui_gem_socket", size).Top().Add(Kit.Icon("_imgGem", null, size * 0.58f)),
        Kit.Icon("_goUnlocked", "ui_gem_socket", size).Top().Greyable(isOn: true).Add(Kit.Lock("Lock", size * 0.45f)).Hidden(),
        Kit.Label("_tmpLevel", "", TextStyle.LightSmall).Bottom());
}
