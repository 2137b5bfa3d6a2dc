/*
 * Shows the mail handed over as UserData, lays out text and attachments to fit it, and lets the
 * player claim the goods once. The claim changes the shared MailData itself, so the row that
 * opened the window sees it too. That row learns of the closing through OnClosed, which OnDestroy
 * invokes.
 */
namespace GameLogic;

/// <summary>The mail to show, and who wants to know when it is put away.</summary>
public sealed class MailDetailParams
{
    public MailData? MailData { get; init; }

    public Action? OnClosed { get; init; }
}

/// <summary>One mail, with its attachments and the button that claims them.</summary>
public sealed class MailDetailWindow : UIMaskWindow
{
    /// <summary>
    /// The template derives the gap between slots from these two, 156 - 140 = 16, and ShowItems
    /// derives the row's width from the pitch; change them here only.
    /// </summary>
    public const float ItemPitch = 156;
    public const float ItemSize = 140;
    public const float MinItemsWidth = 816;

    private const float ItemsPadding = 40;
    /// <summary>
    /// Clears the attachment strip, whose top lies at 214 + 188 = 402 in the template.
    /// </summary>
    private const float TextBottomAboveItems = 405;
    private const float TextBottom = 50;
    private const float TextPadding = 50;

    private Text _tmpTitle = null!;
    private Text _tmpContent = null!;
    private ScrollView _scrollRectContent = null!;
    private ScrollView _scrollRectItems = null!;
    private Node _goItems = null!;
    private Button _btnClaim = null!;
    private Node _goClaimed = null!;
    private MailDetailParams? _params;

    protected override void ScriptGenerator()
    {
        _tmpTitle = Bind<Text>("Panel/_tmpTitle");
        _scrollRectContent = Bind<ScrollView>("Panel/_scrollRectContent");
        _tmpContent = Bind<Text>("Panel/_scrollRectContent/Viewport/Content/_tmpContent");
        _goItems = BindNode("Panel/_goItems");
        _scrollRectItems = Bind<ScrollView>("Panel/_goItems/_scrollRectItems");
        _goClaimed = BindNode("Panel/_goItems/_goClaimed");
        _btnClaim = BindButton("Panel/_goItems/_btnClaim", OnClickClaimBtn);
        BindButton("_btnMask", Close);
        BindButton("Panel/_btnClose", Close);
    }

    protected override void OnCreate()
    {
        // Without a mail _params stays null, so the window keeps its template state, a claim does
        // nothing and nobody is told of the closing.
        if (UserData is not MailDetailParams { MailData: { } mail } parameters)
            return;
        _params = parameters;
        UpdateUI(mail);
        // The mailbox row marks the mail as read before it opens this window, so the red dots are
        // due for a refresh even if nothing is claimed.
        ReddotMgr.Instance.RefreshAllReddots();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _params?.OnClosed?.Invoke();
    }

    private void UpdateUI(MailData mail)
    {
        _tmpTitle.Content = mail.Title;
        _tmpContent.Content = mail.Content;
        _goItems.SetActive(mail.HasClaimableItems);
        var textArea = _scrollRectContent.RectTransform;
        textArea.OffsetMin = textArea.OffsetMin with { Y = mail.HasClaimableItems ? TextBottomAboveItems : TextBottom };
        if (mail.HasClaimableItems)
        {
            ShowItems(mail.ItemDatas);
            UpdateClaimButtonState(mail);
        }

        // The text's height depends on the width it wraps in, so the layout is brought up to date
        // before PreferredHeight is read.
        Layout.UpdateAllNow();
        _scrollRectContent.Content!.SetSize(Axis.Vertical, _tmpContent.PreferredHeight + TextPadding);
    }

    private void ShowItems(List<ItemData> items)
    {
        var row = _scrollRectItems.Content!;
        foreach (var item in items)
        {
            var slot = CreateWidgetByType<ItemSlotWidget>(row.Node);
            slot.Node.Size(ItemSize);
            slot.SetItemData(ItemSlotData.Reward(item));
        }

        // Four items need 4 * 156 + 40 = 664 and get the minimum of 816; five need 820, and from
        // there on the row outgrows its view and scrolls.
        row.SetSize(Axis.Horizontal, MathF.Max(items.Count * ItemPitch + ItemsPadding, MinItemsWidth));
    }

    private void UpdateClaimButtonState(MailData mail)
    {
        _btnClaim.Node.SetActive(!mail.IsClaimed);
        _goClaimed.SetActive(mail.IsClaimed);
    }

    /// <summary>
    /// The check on IsClaimed keeps a second tap from granting the goods again. The flag is set
    /// before the button and the red dots are refreshed, because both are worked out from the
    /// mail's state.
    /// </summary>
    private void OnClickClaimBtn()
    {
        if (_params?.MailData is not { HasClaimableItems: true, IsClaimed: false } mail)
            return;
        GameSaveMgr.Instance.Data.Inventory.AddItemsAndDisplayRewards(mail.ItemDatas);
        mail.IsClaimed = true;
        UpdateClaimButtonState(mail);
        ReddotMgr.Instance.RefreshAllReddots();
    }
}
