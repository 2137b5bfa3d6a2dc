/*
 * Lists the saved mails and lets the player delete or claim them in bulk. The two binding methods
 * must run before OnCreate, because RefreshList writes to the nodes they fetch. Each bulk button
 * first changes the save through MailRep and redraws the list if that answers true.
 */
namespace GameLogic;

/// <summary>The mailbox.</summary>
public sealed class MailWindow : UIMaskWindow
{
    private UILoopListWidget<MailItemWidget, MailData> _loopListMail = null!;
    private Node _imgEmptyData = null!;

    private static MailRep MailRep => GameSaveMgr.Instance.Data.Mail;

    private static List<MailData> MailDatas => MailRep.MailDatas;

    protected override void ScriptGenerator()
    {
        _imgEmptyData = BindNode("Panel/_imgEmptyData");
        BindButton("_btnMask", Close);
        BindButton("Panel/_btnClose", Close);
        BindButton("Panel/Group/_btnDeleteReadMails", OnClickDeleteReadMailsBtn);
        BindButton("Panel/Group/_btnClaimAllRewards", OnClickClaimAllRewardsBtn);
    }

    protected override void BindMemberProperty() =>
        _loopListMail = BindWidget<UILoopListWidget<MailItemWidget, MailData>>("Panel/CornerImage/_loopListMail");

    protected override void OnCreate() => RefreshList(resetPos: false);

    private void RefreshList(bool resetPos)
    {
        _loopListMail.SetDatas(MailDatas, resetPos: resetPos);
        _imgEmptyData.SetActive(MailDatas.Count == 0);
    }

    private void OnClickDeleteReadMailsBtn()
    {
        // The list returns to its start, since the mails at the old scroll position may be gone.
        if (MailRep.DeleteAllReadMail())
            RefreshList(resetPos: true);
    }

    private void OnClickClaimAllRewardsBtn()
    {
        if (!MailRep.ClaimAllMailItems())
            return;
        // Claiming keeps the scroll position, and the red dots are worked out after the save has
        // changed.
        RefreshList(resetPos: false);
        ReddotMgr.Instance.RefreshAllReddots();
    }
}
