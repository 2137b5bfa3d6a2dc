using System.Text;
using Microsoft.Win32.SafeHandles;

namespace GameLogic;

/// <summary>Writes and reads archive files so that an interrupted write always leaves a whole archive behind.</summary>
public static class FileUtility
{
    /// <summary>Ends the name of a file that is written whole before it is moved over the file that it is named after.</summary>
    public const string TemporarySuffix = ".tmp";
    private const string BackupSuffix = ".bak";

    /// <summary>In bytes. Today's archives are about 200 KB, so a larger file is no archive, and reading it whole could take
    /// all the memory there is.</summary>
    public const long MaxArchiveBytes = 32L * 1024 * 1024;

    /// <summary>How many bytes at each end of an archive file the key is tried on: some 1,500 blocks, and all of a small file.</summary>
    private const int KeyTrialBytes = 32 * 1024;

    /// <summary>Stores an archive object. False when the disk refused it; the previous archive is then still there.</summary>
    public static bool WriteData(string path, object data)
    {
        var temporaryPath = path + TemporarySuffix;
        try
        {
            WriteThrough(temporaryPath, Encode(data));
            PutInPlace(temporaryPath, path);
            return true;
        }
        catch (Exception error) when (IsDiskError(error))
        {
            Log.Warning($"Could not write {Path.GetFileName(path)}: {error.Message}");
            TryDelete(temporaryPath);
            return false;
        }
    }

    /// <summary>Moves a finished file over an archive, which lives on as the backup until the move is on the disk.</summary>
    public static void PutInPlace(string source, string path)
    {
        var backupPath = path + BackupSuffix;

        // A backup that is already there may be the only readable copy, so it is not given up before the move. Anything else
        // at its name, as a folder, would refuse the replace, and goes first.
        var hasBackup = File.Exists(backupPath);
        if (!hasBackup)
            ScratchFile.Clear(backupPath);
        if (File.Exists(path) && !hasBackup)
            DurableRename.Replace(source, path, backupPath);
        else
            DurableRename.Move(source, path);
        TryDelete(backupPath);
    }

    /// <summary>Renames a file over another and returns once the rename is on the disk, as every move of an archive must.</summary>
    public static void Move(string source, string path) => DurableRename.Move(source, path);

    /// <summary>Reads an archive, or its backup when the archive itself cannot be read. Null when neither can.</summary>
    /// <exception cref="UnauthorizedAccessException">The player may not read one of them: as far as can be known it is
    /// whole, and the older backup that would be loaded instead would then be saved over it.</exception>
    public static T? ReadData<T>(string path) where T : class
    {
        var backupPath = path + BackupSuffix;
        if (TryRead(path, out T? data))
            return data;
        return File.Exists(backupPath) && TryRead(backupPath, out data) ? data : null;
    }

    /// <summary>Whether anything was ever saved here: a replace that was cut off may have left only the backup.</summary>
    public static bool HasData(string path) => IsPresent(path) || IsPresent(path + BackupSuffix);

    /// <summary>Deletes an archive with its backup, which would otherwise be loaded in its place.</summary>
    public static void DeleteData(string path)
    {
        DeleteFile(path + BackupSuffix);
        DeleteFile(path);
    }

    /// <summary>The files that may hold an archive: its own and its backup, which a load falls back to.</summary>
    public static string[] CopiesOf(string path) => [path, BackupOf(path)];

    public static string BackupOf(string path) => path + BackupSuffix;

    /// <summary>Whether the key wrote this archive file, whole or damaged; null where there is no ciphertext to try it on.</summary>
    /// <remarks>The key is tried on the file's first and last bytes alone, so that a file of any size is told at once.</remarks>
    public static bool? OpensWith(string path, string key)
    {
        try
        {
            // A named pipe, a device or a folder at the name is not read at all.
            using var stream = PlainFile.OpenRead(path);
            var file = stream.SafeFileHandle;
            var length = RandomAccess.GetLength(file);
            if (length == 0)
                return null;
            bool?[] verdicts =
            [
                RijndaelUtility.IsKeyOf(ReadAt(file, 0, KeyTrialBytes), key),
                length > KeyTrialBytes
                    ? RijndaelUtility.IsKeyOf(ReadAt(file, Math.Max(KeyTrialBytes, length - KeyTrialBytes), KeyTrialBytes), key)
                    : null,
            ];
            return verdicts.Contains(true) ? true : verdicts.Contains(false) ? false : null;
        }
        catch (Exception error) when (IsDiskError(error))
        {
            return null;
        }
    }

    /// <summary>The content of an archive file that holds this object.</summary>
    public static string Encode(object data) => RijndaelUtility.Encrypt(ArchiveJsonHelper.ToJson(data), ArchiveKey.Value);

    public static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;

    public static bool IsFileExists(string path) => File.Exists(path);

    public static void DeleteFile(string path)
    {
        if (File.Exists(path))
        {
            ReadOnlyMark.Lift(path);
            File.Delete(path);
        }
    }

    /// <summary>For leftovers, which do no harm if they stay.</summary>
    public static void TryDelete(string path)
    {
        try
        {
            DeleteFile(path);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            Log.Warning($"Could not delete {Path.GetFileName(path)}: {error.Message}");
        }
    }

    /// <summary>For leftovers at the name of a scratch file, which may be a folder that a sync tool or the player left there:
    /// unlike a file, that would refuse every later use of the name.</summary>
    public static void TryClear(string path)
    {
        try
        {
            ScratchFile.Clear(path);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            Log.Warning($"Could not clear {Path.GetFileName(path)}: {error.Message}");
        }
    }

    public static bool IsDirectoryExists(string path) => Directory.Exists(path);

    public static void CreateFile(string path, string content) => File.WriteAllText(path, content);

    public static void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public static void DeleteDirectory(string path) => Directory.Delete(path, recursive: true);

    /// <summary>Returns only when the bytes are on the disk: after a power cut a rename can outlive unflushed data.</summary>
    private static void WriteThrough(string path, string content)
    {
        using var file = ScratchFile.Create(path, bufferSize: 0);
        file.Write(Encoding.ASCII.GetBytes(content));
        file.Flush(flushToDisk: true);
    }

    /// <summary>Up to that many bytes from that offset, fewer where the file ends first.</summary>
    private static byte[] ReadAt(SafeFileHandle file, long offset, int count)
    {
        var bytes = new byte[count];
        var length = 0;
        for (int read; length < count && (read = RandomAccess.Read(file, bytes.AsSpan(length), offset + length)) > 0;)
            length += read;
        Array.Resize(ref bytes, length);
        return bytes;
    }

    private static bool TryRead<T>(string path, out T? data) where T : class
    {
        try
        {
            // A named pipe or a device at the name is not read at all.
            using var file = PlainFile.OpenRead(path);
            if (file.Length > MaxArchiveBytes)
                throw new InvalidDataException($"The file holds {file.Length} bytes, more than any archive, which holds at most {MaxArchiveBytes}.");

            // "null" and an empty text parse to nothing, which is no more an archive than a garbled file.
            using var reader = new StreamReader(file);
            data = ArchiveJsonHelper.ToObject<T>(RijndaelUtility.Decrypt(reader.ReadToEnd(), ArchiveKey.Value))
                ?? throw new InvalidDataException($"The file holds no {typeof(T).Name}.");
            return true;
        }
        catch (Exception error) when (error is not UnauthorizedAccessException)
        {
            Log.Warning($"Could not read {Path.GetFileName(path)}: {error.GetBaseException().Message}");
            data = null;
            return false;
        }
    }

    /// <summary>Unlike <see cref="File.Exists"/>, this does not take a file that it may not look at for a missing one.</summary>
    private static bool IsPresent(string path)
    {
        try
        {
            File.GetAttributes(path);
            return true;
        }
        catch (Exception error) when (IsDiskError(error))
        {
            return error is not (FileNotFoundException or DirectoryNotFoundException);
        }
    }
}
