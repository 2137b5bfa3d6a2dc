namespace GameLogic;

/// <summary>Owns the account archive.</summary>
public sealed class AccountMgr : SingletonBehaviour<AccountMgr>
{
    public const string FileName = "AccountData.dat";

    private AccountData? _data;

    public AccountData Data => _data ?? throw new InvalidOperationException("The account archive is not loaded yet.");

    public bool IsLoaded => _data is not null;

    /// <summary>Loads or creates the account. False, after telling the player, when a present file cannot be read.</summary>
    public bool LoadArchive()
    {
        try
        {
            _data = LoadFromArchiveFile();
            return true;
        }
        catch (Exception error)
        {
            UnreadableArchiveAlert.Show(error);
            return false;
        }
    }

    public AccountData LoadFromArchiveFile()
    {
        ArchiveSwap.Settle();
        var path = GetArchiveFilePath();
        if (FileUtility.HasData(path))
            return FileUtility.ReadData<AccountData>(path) ?? throw new InvalidDataException("读取账户存档失败，账户存档可能损坏");

        var account = new AccountData();
        account.Init();
        return account;
    }

    /// <summary>False when nothing was written.</summary>
    public bool SaveToArchiveFile() => _data is not null && FileUtility.WriteData(GetArchiveFilePath(), _data);

    public string GetArchiveFilePath() => Path.Combine(Application.DataFolder, FileName);

    public bool IsArchiveExists() => FileUtility.IsFileExists(GetArchiveFilePath());

    public void DeleteArchive() => FileUtility.DeleteData(GetArchiveFilePath());

    /// <summary>Makes an account the live one; the archive file must already hold it.</summary>
    internal void Adopt(AccountData data) => _data = data;
}
