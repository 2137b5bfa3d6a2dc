/*
 * Shows one glyph socket as locked, empty or filled, a state that SetItemData works out from a
 * GlyphSlotData. Build lays out the nodes and ScriptGenerator binds them by path, so the two have
 * to be changed together. The widget refuses no press: it passes its index to the callback in
 * every state and leaves the decision to whoever supplied the data.
 */
namespace GameLogic;

/// <summary>The state of one of a hero's glyph sockets.</summary>
public sealed class GlyphSlotData
{
    /// <summary>
    /// Handed back through OnClickSlot, so one handler can serve several sockets.
    /// </summary>
    public int Index { get; init; }
    public bool IsLocked { get; init; }
    public int UnlockLevel { get; init; }
    public GlyphData? GlyphData { get; init; }
    public Action<int>? OnClickSlot { get; init; }
}

/// <summary>A glyph socket: locked, waiting for a glyph, or holding one.</summary>
public sealed class GlyphSlotWidget : UIWidget
{
    private const float Size = 176;

    private Node _goLocked = null!;
    /// <summary>
    /// Holds all that an unlocked socket shows, the glyph's picture included, so it stays active
    /// when the socket is filled.
    /// </summary>
    private Node _goSlotEmpty = null!;
    private Node _goReddot = null!;
    private Text _tmpUnlockLevel = null!;
    private Text _tmpGlyphDesc = null!;
    private Image _imgGlyphQuality = null!;
    private Image _imgGlyphIcon = null!;
    private GlyphSlotData? _glyphSlotData;

    /// <summary>The widget's node.</summary>
    public static Node Build(string name) => Node.Rect(name).Size(Size).Add(
        Kit.Icon("_btnContent", "ui_socket_octagon", Size + 16).Tappable().Add(
            Kit.Group("_goLocked",
                Kit.Lock("Lock", 72).Y(20),
                Kit.Label("_tmpUnlockLevel", "", TextStyle.Light.Sized(30).Colored(Palette.Lilac)).Y(-42)),
            Kit.Group("_goSlotEmpty",
                Kit.Icon("Plus", "ui_plus", 72),
                Kit.Icon("_imgGlyphQuality", null, Size).Add(
                    Kit.Icon("_imgGlyphIcon", null, Size).Fill(26),
                    Kit.Label("_tmpGlyphDesc", "", TextStyle.LightSmall.Colored(Palette.Lime)).Size(250, 40).Bottom(-50)),
                Kit.RedDot().TopRight(14, 14))));

    public void SetItemData(GlyphSlotData data)
    {
        _glyphSlotData = data;
        _goLocked.SetActive(data.IsLocked);
        _tmpUnlockLevel.Content = SmartFormatter.Format("{0}级", data.UnlockLevel);
        _goSlotEmpty.SetActive(!data.IsLocked);
        // The dot marks an open socket without a glyph; whether the bag has one to put in is not
        // asked.
        _goReddot.SetActive(!data.IsLocked && data.GlyphData == null);
        // The icon and the description are children of the quality image, so this one switch hides
        // or shows all three.
        _imgGlyphQuality.Node.SetActive(data.GlyphData != null);
        // An empty socket keeps the sprites and text of the glyph it last showed, which stay
        // unseen because their parent was just switched off.
        if (data.GlyphData is not { } glyph)
            return;

        _imgGlyphQuality.SetSprite(GlyphUtility.GetGlyphSlotQualitySprite(glyph.ItemQuality));
        _imgGlyphIcon.SetSprite(glyph.SpriteLocation);
        _tmpGlyphDesc.Content = glyph.GetFormatDescription();
    }

    protected override void ScriptGenerator()
    {
        BindButton("_btnContent", () => _glyphSlotData?.OnClickSlot?.Invoke(_glyphSlotData.Index));
        _goLocked = BindNode("_btnContent/_goLocked");
        _tmpUnlockLevel = Bind<Text>("_btnContent/_goLocked/_tmpUnlockLevel");
        _goSlotEmpty = BindNode("_btnContent/_goSlotEmpty");
        _goReddot = BindNode("_btnContent/_goSlotEmpty/_goReddot");
        _imgGlyphQuality = Bind<Image>("_btnContent/_goSlotEmpty/_imgGlyphQuality");
        _imgGlyphIcon = Bind<Image>("_btnContent/_goSlotEmpty/_imgGlyphQuality/_imgGlyphIcon");
        _tmpGlyphDesc = Bind<Text>("_btnContent/_goSlotEmpty/_imgGlyphQuality/_tmpGlyphDesc");
    }
}
