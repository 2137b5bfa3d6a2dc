using System.Runtime.Serialization;

namespace GameLogic;

/// <summary>A letter in the mailbox; its text is stored too, so that it outlives its row.</summary>
public sealed class MailData
{
    public int Id;
    public string Title = "";
    public string Content = "";
    public List<ItemUsage> ItemList = [];
    public string Time = "";
    public bool IsRead;
    public bool IsClaimed;

    public MailData()
    {
    }

    public MailData(int id)
    {
        Id = id;
        LoadDataFromDataTable();
    }

    public List<ItemData> ItemDatas { get; private set; } = [];

    /// <summary>Whether anything is attached, claimed or not.</summary>
    public bool HasClaimableItems => ItemDatas.Count > 0;

    public void LoadDataFromDataTable()
    {
        if (ConfigSystem.Instance.Tables.TbMail.GetOrDefault(Id) is not { } row)
        {
            return;
        }

        Title = row.Title;
        Content = row.Content;
        ItemList = [.. row.ItemList];
        Time = row.Time;
        ItemDatas = ItemUtility.CreateItems(ItemList);
    }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => LoadDataFromDataTable();
}
