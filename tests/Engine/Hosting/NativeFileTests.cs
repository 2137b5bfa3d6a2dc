namespace Quorvane.Tests;

/// <summary>The data folder's hold looks every second whether what stands at a name is still what it holds, so a file or a
/// folder made again there must be told apart on every system, and a file held without sharing must be told by its name.
/// </summary>
public sealed class NativeFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quorvane-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_file_or_a_folder_made_again_at_its_name_is_told_from_the_one_before()
    {
        var file = Path.Combine(_folder, "running.lock");
        var folder = Path.Combine(_folder, "Quorvane");
        Directory.CreateDirectory(folder);
        var folderBefore = NativeFile.IdentityOf(folder);
        FileIdentity? fileBefore;
        using (var held = new FileStream(file, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None))
        {
            fileBefore = NativeFile.IdentityOf(held.SafeFileHandle);
            Assert.NotNull(fileBefore);
            Assert.Equal(fileBefore, NativeFile.IdentityOf(file));
        }

        // Moved aside rather than deleted, so that the system cannot give the new ones the numbers of the old.
        File.Move(file, file + ".old");
        Directory.Move(folder, folder + ".old");
        File.WriteAllText(file, "");
        Directory.CreateDirectory(folder);

        Assert.NotNull(folderBefore);
        Assert.Equal(fileBefore, NativeFile.IdentityOf(file + ".old"));
        Assert.NotEqual(fileBefore, NativeFile.IdentityOf(file));
        Assert.NotEqual(folderBefore, NativeFile.IdentityOf(folder));
        Assert.Null(NativeFile.IdentityOf(Path.Combine(_folder, "missing")));
    }
}
