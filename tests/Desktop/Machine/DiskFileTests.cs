namespace Quorvane.Tests;

/// <summary>The log is opened only where a file on a disk is, or can be made; what else stands at its name is told as no
/// file, on every system, so that the player reads to remove it rather than to make it writable.</summary>
public sealed class DiskFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quorvane-").FullName;

    private string Log => Path.Combine(_folder, LogFile.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void AFileIsMadeOrAppendedToAndAFolderIsNoFile()
    {
        foreach (var line in new[] { "first\n", "second\n" })
        {
            using var file = DiskFile.OpenToAppend(Log);
            Assert.NotNull(file);
            file.Write(System.Text.Encoding.ASCII.GetBytes(line));
        }

        Assert.Equal("first\nsecond\n", File.ReadAllText(Log));
        File.Delete(Log);
        Directory.CreateDirectory(Log);
        Assert.Null(DiskFile.OpenToAppend(Log));
    }
}
