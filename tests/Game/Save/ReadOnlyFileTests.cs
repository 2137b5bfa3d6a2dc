namespace Quorvane.Tests;

/// <summary>A file of the game's that is marked read-only, as a copy from a disc or a player guarding a save may leave it,
/// is saved over as any other, on Windows too, where the mark refuses a replace or a delete.</summary>
public sealed class ReadOnlyFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quorvane-").FullName;

    private string Archive => Path.Combine(_folder, GameSaveMgr.FileName);

    public void Dispose()
    {
        foreach (var file in Directory.GetFiles(_folder))
            File.SetAttributes(file, FileAttributes.Normal);
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>Each save puts its file in place, and the last one leaves the newest archive alone, with no backup of an older.</summary>
    [Theory]
    [InlineData("")]
    [InlineData(".bak")]
    [InlineData(".tmp")]
    public void AMarkedArchiveItsBackupOrItsScratchFileIsSavedOver(string marked)
    {
        File.WriteAllText(Archive, "first");
        if (marked != "")
            File.WriteAllText(Archive + marked, "left over");
        File.SetAttributes(Archive + marked, FileAttributes.ReadOnly);

        foreach (var content in new[] { "second", "third" })
        {
            using (var scratch = ScratchFile.Create(Archive + FileUtility.TemporarySuffix))
                scratch.Write(System.Text.Encoding.ASCII.GetBytes(content));
            FileUtility.PutInPlace(Archive + FileUtility.TemporarySuffix, Archive);
        }

        Assert.Equal([Archive], Directory.GetFiles(_folder));
        Assert.Equal("third", File.ReadAllText(Archive));
    }

    [Fact]
    public void AMarkedFileIsMovedOverAndDeleted()
    {
        var kept = Path.Combine(_folder, "store-play-time.json");
        File.WriteAllText(kept, "old");
        File.SetAttributes(kept, FileAttributes.ReadOnly);
        File.WriteAllText(kept + ".tmp", "new");

        FileUtility.Move(kept + ".tmp", kept);
        Assert.Equal("new", File.ReadAllText(kept));

        File.SetAttributes(kept, FileAttributes.ReadOnly);
        FileUtility.DeleteData(kept);
        Assert.Empty(Directory.GetFiles(_folder));
    }
}
