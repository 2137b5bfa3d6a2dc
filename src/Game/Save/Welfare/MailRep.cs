namespace GameLogic;

/// <summary>The mailbox, filled from the mail table.</summary>
public sealed class MailRep : Repository
{
    public readonly List<MailData> MailDatas = [];

    /// <summary>Remembered so that a deleted mail is not delivered again.</summary>
    public readonly HashSet<int> DeletedMailIds = [];

    /// <summary>Also true while a mail that has been read still holds its items.</summary>
    public bool HasUnreadMails() => MailDatas.Exists(mail => !IsFinished(mail));

    public bool ClaimAllMailItems()
    {
        var items = new List<ItemData>();
        foreach (var mail in MailDatas.Where(HoldsItems))
        {
            mail.IsRead = true;
            mail.IsClaimed = true;
            items.AddRange(mail.ItemDatas);
        }

        if (items.Count == 0)
            return false;
        Game.Inventory.AddItemsAndDisplayRewards(items);
        return true;
    }

    public bool DeleteAllReadMail()
    {
        DeletedMailIds.UnionWith(MailDatas.Where(IsFinished).Select(mail => mail.Id));
        return MailDatas.RemoveAll(IsFinished) > 0;
    }

    protected override void Initialize() => InitMails();

    protected override void OnDeserialized() => InitMails();

    private void InitMails()
    {
        var ids = Tables.TbMail.DataList.Select(row => row.Id).Except(DeletedMailIds);
        AddMissing(MailDatas, ids, mail => mail.Id, id => new MailData(id));
    }

    private static bool HoldsItems(MailData mail) => mail.HasClaimableItems && !mail.IsClaimed;

    private static bool IsFinished(MailData mail) => mail.IsRead && !HoldsItems(mail);
}
