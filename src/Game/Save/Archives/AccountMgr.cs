/*
 * Keeps the live account in memory, null until Adopt sets it, and reads or writes its archive
 * through the base class and FileUtility.
 */
namespace GameLogic;

/// <summary>Owns the account archive.</summary>
public sealed class AccountMgr : ArchiveOwner<AccountMgr, AccountData>
{
    public const string FileName = "AccountData.dat";

    private AccountData? _data;

    public AccountData Data => _data ?? throw new InvalidOperationException("The account archive is not loaded yet.");

    public override bool IsLoaded => _data is not null;

    protected override string ArchiveFileName => FileName;

    public override AccountData LoadFromArchiveFile()
    {
        // A swap that was cut off must be undone first, or the account could be read from a
        // different pair than the game.
        ArchiveSwap.Settle();
        var path = GetArchiveFilePath();
        // True for a lone backup too. An unreadable archive throws, so no blank account takes its
        // place.
        if (FileUtility.HasData(path))
            return FileUtility.ReadData<AccountData>(path) ?? throw new InvalidDataException("读取账户存档失败，账户存档可能损坏");

        // Only in memory so far: nothing is written until a save after Adopt.
        var account = new AccountData();
        account.Init();
        return account;
    }

    /// <summary>False when nothing was written.</summary>
    public bool SaveToArchiveFile() => _data is not null && Write(_data);

    internal override void Adopt(AccountData data) => _data = data;
}
