namespace Quorvane.Disks;

/// <summary>What a crash, a sync tool or the player may leave at a name that the game writes, made real on the disk.</summary>
public static class Leftover
{
    public static readonly string[] Kinds =
        ["a link to a file", "a link to a folder", "a link to nothing", "an empty folder", "a folder with a file"];

    /// <summary>Leaves one of <see cref="Kinds"/> at the path; a link leads to the file, to its folder or to nothing beside it.</summary>
    public static void Leave(string kind, string path, string file)
    {
        var folder = Path.GetDirectoryName(file)!;
        switch (kind)
        {
            case "a link to a file":
                File.CreateSymbolicLink(path, file);
                break;
            case "a link to a folder":
                Directory.CreateSymbolicLink(path, folder);
                break;
            case "a link to nothing":
                File.CreateSymbolicLink(path, Path.Combine(folder, "gone"));
                break;
            case "an empty folder":
                Directory.CreateDirectory(path);
                break;
            default:
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "left"), "");
                break;
        }
    }
}
