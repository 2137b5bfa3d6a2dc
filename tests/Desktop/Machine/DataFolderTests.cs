namespace Quorvane.Tests;

/// <summary>Why a data folder cannot be had is told as it is, for the player to mend.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quorvane-").FullName;
    private bool _isMounted;

    private string LockFile => Path.Combine(_folder, "running.lock");

    public void Dispose()
    {
        if (_isMounted)
            Mounts.Unmount(_folder);
        Directory.Delete(_folder, recursive: true);
    }

    [SkippableTheory]
    [InlineData("held by another game", "already running")]
    [InlineData("read-only, with the lock of an earlier game", "cannot be written")]
    [InlineData("read-only, never played from", "cannot be written")]
    public void AFolderThatCannotBeHadIsNamedWithTheReason(string state, string reason)
    {
        using var other = state == "held by another game" ? DataFolder.Claim(_folder) : null;
        if (state.StartsWith("read-only"))
        {
            if (state.Contains("earlier"))
                File.WriteAllText(LockFile, "");

            // The tests run as root, who may write anywhere that is not mounted read-only.
            _isMounted = Mounts.Mount("--bind", _folder, _folder);
            Skip.IfNot(_isMounted && Mounts.Mount("-o", "remount,ro,bind", _folder), "Mounting needs root.");
        }

        var refusal = Assert.Throws<StartException>(() => DataFolder.Claim(_folder));

        Assert.Contains(reason, refusal.Message);
        Assert.Contains(_folder, refusal.Message);
    }

    /// <summary>A cleaner or a sync tool that takes the folder's files, or the folder itself, from under a running game.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFolderEmptiedUnderARunningGameIsSoonHeldAgain(bool isFolderTakenToo)
    {
        using var running = DataFolder.Claim(_folder);
        if (isFolderTakenToo)
        {
            Directory.Delete(_folder, recursive: true);
            Directory.CreateDirectory(_folder);
        }
        else
        {
            File.Delete(LockFile);
        }

        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!IsRefused() && clock.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(100);
        var refusal = Assert.Throws<StartException>(() => DataFolder.Claim(_folder));
        Assert.Contains("already running", refusal.Message);

        // Held as a whole again: emptied once more, it is refused at once.
        File.Delete(LockFile);
        Assert.True(IsRefused());
    }

    /// <summary>A second game started at once on a folder that was emptied under the first, and one that the first game started.</summary>
    [Fact]
    public void AnEmptiedFolderIsHeldWithoutAPauseAndOnlyByTheGame()
    {
        var running = DataFolder.Claim(_folder);
        using var started = System.Diagnostics.Process.Start("sleep", "30");
        try
        {
            foreach (var file in Directory.GetFiles(_folder))
                File.Delete(file);
            Assert.True(IsRefused());

            // A program that outlives the game must not keep its folder.
            running.Dispose();
            Assert.False(IsRefused());
        }
        finally
        {
            running.Dispose();
            started.Kill();
        }
    }

    private bool IsRefused()
    {
        try
        {
            DataFolder.Claim(_folder).Dispose();
            return false;
        }
        catch (StartException)
        {
            return true;
        }
    }

    [Theory]
    [InlineData("loop", "loop", "a loop of symbolic links")]
    [InlineData("loop/saves", "loop", "a loop of symbolic links")]
    [InlineData("there/saves", "there", "a loop of symbolic links")]
    [InlineData("nowhere", "nowhere", "a symbolic link to nothing")]
    [InlineData("file", "file", "a file")]
    [InlineData("file/saves", "file", "a file")]
    public void APathThatCannotHoldAFolderSaysWhatStandsInTheWay(string dataFolder, string culprit, string obstacle)
    {
        File.CreateSymbolicLink(Path.Combine(_folder, "loop"), "loop");
        File.CreateSymbolicLink(Path.Combine(_folder, "here"), "there");
        File.CreateSymbolicLink(Path.Combine(_folder, "there"), "here");
        File.CreateSymbolicLink(Path.Combine(_folder, "nowhere"), "gone");
        File.WriteAllText(Path.Combine(_folder, "file"), "");

        var refusal = Assert.Throws<StartException>(() => DataFolder.Claim(Path.Combine(_folder, dataFolder))).Message;

        Assert.Contains($"{Path.Combine(_folder, culprit)} is {obstacle}", refusal);
        Assert.DoesNotContain("already exists", refusal);
        Assert.DoesNotContain("writable", refusal);
    }
}
