namespace GameLogic;

/// <summary>A singleton that owns one archive file in the data folder, and never loads past a present file that it cannot read.</summary>
public abstract class ArchiveOwner<TSelf, TData> : SingletonBehaviour<TSelf>
    where TSelf : ArchiveOwner<TSelf, TData>, new()
    where TData : class
{
    /// <summary>Whether the disk refused the last write; the next save of the session tries again.</summary>
    public bool HasFailedToWrite { get; private set; }

    /// <summary>Whether the file may lack the live archive: its last write failed, or it has gone, as with a data folder
    /// that was emptied under the running game.</summary>
    public bool NeedsRewrite => HasFailedToWrite || !IsArchiveExists();

    public abstract bool IsLoaded { get; }

    protected abstract string ArchiveFileName { get; }

    /// <summary>Loads or creates the archive. False, after telling the player, when a present file cannot be read.</summary>
    /// <remarks>A live archive whose file has gone stays live: a new one in its place would lose the player's account or
    /// game for good, where the next save writes it back.</remarks>
    public bool LoadArchive()
    {
        if (IsLoaded && !IsArchiveExists())
            return true;
        try
        {
            Adopt(LoadFromArchiveFile());
            return true;
        }
        catch (Exception error)
        {
            UnreadableArchiveAlert.Show(error);
            return false;
        }
    }

    public abstract TData LoadFromArchiveFile();

    public string GetArchiveFilePath() => Path.Combine(Application.DataFolder, ArchiveFileName);

    public bool IsArchiveExists() => FileUtility.IsFileExists(GetArchiveFilePath());

    public void DeleteArchive() => FileUtility.DeleteData(GetArchiveFilePath());

    /// <summary>Takes note of a write of the file that was made elsewhere, as the swap of the pair makes it; the caller then
    /// has the notice follow.</summary>
    internal void NoteWrite(bool isWritten) => HasFailedToWrite = !isWritten;

    /// <summary>Writes the archive, and keeps the player told for as long as the disk refuses it.</summary>
    protected bool Write(TData data)
    {
        NoteWrite(FileUtility.WriteData(GetArchiveFilePath(), data));
        SaveFailedNoticeWindow.Follow();
        return !HasFailedToWrite;
    }

    /// <summary>Makes an archive the live one; the file must already hold it.</summary>
    internal abstract void Adopt(TData data);
}
