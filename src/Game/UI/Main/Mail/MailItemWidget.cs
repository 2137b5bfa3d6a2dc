/*
 * Shows one MailData and keeps a reference to it, since the detail window changes the same object.
 * SetReadStatus redraws whatever depends on that state: after binding, after a tap and when the
 * detail window closes.
 */
namespace GameLogic;

/// <summary>One row of the mailbox.</summary>
public sealed class MailItemWidget : UILoopItemWidget, IListDataItem<MailData>
{
    private Node _imgUnread = null!;
    private Node _imgRead = null!;
    private Image _imgEnvelope = null!;
    private Node _goReddot = null!;
    private Text _tmpTitle = null!;
    private Text _tmpTime = null!;
    private MailData _mailData = null!;

    public void SetItemData(MailData data)
    {
        _mailData = data;
        _tmpTitle.Content = data.Title;
        _tmpTime.Content = data.Time;
        SetReadStatus();
    }

    protected override void ScriptGenerator()
    {
        _imgUnread = BindNode("_imgUnread");
        _imgRead = BindNode("_imgRead");
        _imgEnvelope = Bind<Image>("Image");
        _goReddot = BindNode("Image/_goReddot");
        _tmpTitle = Bind<Text>("_tmpTitle");
        _tmpTime = Bind<Text>("_tmpTime");
        BindButton("_btnCell", OnClickCellBtn);
    }

    private void SetReadStatus()
    {
        // The detail window calls this as it closes, by which time the row may already be gone.
        if (IsDestroyed)
            return;
        _imgRead.SetActive(_mailData.IsRead);
        _imgUnread.SetActive(!_mailData.IsRead);
        _imgEnvelope.SetSprite(_mailData.IsRead ? "ui_letter_open" : "ui_letter_sealed");
        // Reading is not enough to clear the dot: a read mail with unclaimed goods keeps it until
        // they are claimed.
        _goReddot.SetActive(!_mailData.IsRead || _mailData is { HasClaimableItems: true, IsClaimed: false });
    }

    private void OnClickCellBtn()
    {
        _mailData.IsRead = true;
        SetReadStatus();
        // The callback looks at _mailData when it runs, so a row that has been given another mail
        // meanwhile shows that mail's state.
        GameModule.UI.ShowUIAsync<MailDetailWindow>(new MailDetailParams { MailData = _mailData, OnClosed = SetReadStatus });
    }
}
