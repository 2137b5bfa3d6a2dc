namespace Quorvane.Engine;

/// <summary>Lifts Windows' read-only mark from a file of the game's own that is about to be replaced or deleted.</summary>
/// <remarks>
/// Linux and macOS replace or delete a file whatever its mode, where its folder allows it. Windows refuses both while the
/// mark is on, as a copy from a disc or a player guarding a save may leave it: the file would then refuse every save of
/// it, or a backup made of it would stay for ever and be loaded the day its archive is damaged. Elsewhere this does
/// nothing, since there the mark is the mode, which the game never changes.
/// </remarks>
public static class ReadOnlyMark
{
    public static void Lift(string path)
    {
        if (!OperatingSystem.IsWindows())
            return;
        var entry = new FileInfo(path);
        if (entry.Exists && entry.Attributes.HasFlag(FileAttributes.ReadOnly))
            entry.Attributes &= ~FileAttributes.ReadOnly;
    }
}
