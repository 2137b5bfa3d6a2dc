/*
 * Keeps the two looks of a tab, chosen and not chosen, under two nodes and shows one at a time.
 * ScriptGenerator binds both nodes and their captions, images and icons; SwitchPageMgr then sets
 * the caption and calls SetState on its tabs when the shown id changes.
 */
namespace GameLogic;

/// <summary>One tab of a tab strip, with a look for when it is chosen and one for when it is not.</summary>
public class SwitchTabItem : UIEventItem<SwitchTabItem>
{
    private bool _isSelect;

    public Text? SelectText { get; private set; }

    public Text? NoSelectText { get; private set; }

    public Image? SelectImage { get; private set; }

    public Image? NoSelectImage { get; private set; }

    /// <summary>
    /// Null until ScriptGenerator has bound it, as is NoSelectNode, so SetState must not run
    /// earlier.
    /// </summary>
    public Node SelectNode { get; private set; } = null!;

    public Node NoSelectNode { get; private set; } = null!;

    public Image? SelectIcon { get; private set; }

    public Image? NoSelectIcon { get; private set; }

    public uint UiId { get; set; }

    public string UiFlag { get; set; } = "";

    public Func<bool>? FuncCheck { get; set; }

    public int TabIndex { get; set; } = -1;

    public virtual Vector2 SelectRedPointPos => Vector2.Zero;

    public virtual Vector2 NoSelectRedPointPos => Vector2.Zero;

    public bool IsSelect
    {
        get => _isSelect;
        // Changes the look only; switching the page goes through SwitchPageMgr.
        set => SetState(value);
    }

    public virtual void SetState(bool selected)
    {
        _isSelect = selected;
        SelectNode.SetActive(selected);
        NoSelectNode.SetActive(!selected);
    }

    /// <summary>
    /// A non-empty UiFlag wins; otherwise the flag is UiId formatted as a number.
    /// </summary>
    public virtual string GetUiFlag() => string.IsNullOrEmpty(UiFlag) ? SmartFormatter.Number(UiId) : UiFlag;

    /// <summary>An empty caption keeps the template's.</summary>
    public void UpdateTabName(string? caption)
    {
        if (string.IsNullOrEmpty(caption))
            return;
        SetCaption(SelectText, caption);
        SetCaption(NoSelectText, caption);
    }

    public void SetITabTextFontSize(int size)
    {
        SelectText?.FontSize = size;
        NoSelectText?.FontSize = size;
    }

    protected override void ScriptGenerator()
    {
        // Each node is bound before its children, because they are searched for beneath it.
        SelectNode = BindNode("SelectNode");
        SelectText = FindChildComponent<Text>(SelectNode, "SelectText");
        SelectImage = FindChildComponent<Image>(SelectNode, "SelectImage");
        SelectIcon = FindChildComponent<Image>(SelectNode, "SelectIcon");
        NoSelectNode = BindNode("NoSelectNode");
        NoSelectText = FindChildComponent<Text>(NoSelectNode, "NoSelectText");
        NoSelectImage = FindChildComponent<Image>(NoSelectNode, "NoSelectImage");
        NoSelectIcon = FindChildComponent<Image>(NoSelectNode, "NoSelectIcon");
    }

    private static void SetCaption(Text? text, string caption)
    {
        if (text == null)
            return;
        text.Content = caption;
        // PreferredWidth depends on the text, so the new content has to be set before it is
        // measured.
        text.RectTransform.SetSize(Axis.Horizontal, text.PreferredWidth);
    }
}
