namespace Quorvane.Tests;

/// <summary>What a sync tool or the player left at a name that a save writes before it puts its file in place.</summary>
public sealed class ScratchNameTests : IDisposable
{
    private static readonly byte[] OwnBytes = "the player's own file"u8.ToArray();

    private readonly HeadlessHost _host = new();
    private readonly string _outside = Directory.CreateTempSubdirectory("quorvane-outside-").FullName;

    private string OwnFile => Path.Combine(_outside, "own");

    public static TheoryData<string, string> LeftoversAtScratchNames()
    {
        string[] names = ["GameData.dat.tmp", "GameData.dat.bak", "AccountData.dat.tmp", "AccountData.dat.bak", "preferences.json.tmp"];
        var rows = new TheoryData<string, string>();
        foreach (var name in names)
        {
            foreach (var leftover in Leftover.Kinds)
                rows.Add(name, leftover);
        }

        return rows;
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_outside, recursive: true);
    }

    /// <summary>It goes, whatever a link there leads to stays as it was, and the next start finds what was saved.</summary>
    [Theory]
    [MemberData(nameof(LeftoversAtScratchNames))]
    public void ASaveClearsTheWayWithoutWritingThroughALink(string name, string leftover)
    {
        File.WriteAllBytes(OwnFile, OwnBytes);
        Saves.Early.WriteTo(_host);
        using (var game = RulesOnlyGame.Start(host: _host))
        {
            Leftover.Leave(leftover, Path.Combine(_host.DataFolder, name), OwnFile);
            game.Data.Resource.Gold = 12345;
            AccountMgr.Instance.Data.CloudSyncUserId = "bound";
            Prefs.SetFloat(Constant.Setting.MusicVolume, 0.25f);

            Assert.True(GameSaveMgr.Instance.SaveToArchiveFile());
            Assert.True(AccountMgr.Instance.SaveToArchiveFile());
            Prefs.Save();
        }

        Assert.Equal([OwnFile], Directory.GetFileSystemEntries(_outside));
        Assert.Equal(OwnBytes, File.ReadAllBytes(OwnFile));
        Assert.Equal(["AccountData.dat", "GameData.dat", Prefs.FileName],
            Directory.GetFileSystemEntries(_host.DataFolder).Select(Path.GetFileName).Order());
        Assert.All(Directory.GetFileSystemEntries(_host.DataFolder), file => Assert.Null(new FileInfo(file).LinkTarget));

        using var next = RulesOnlyGame.Start(host: _host);
        Assert.Equal(12345, next.Data.Resource.Gold);
        Assert.Equal("bound", AccountMgr.Instance.Data.CloudSyncUserId);
        Assert.Equal(0.25f, Prefs.GetFloat(Constant.Setting.MusicVolume));
    }

    /// <summary>A disk mounted inside a folder there, as a sync tool or a share may be, is not emptied: the save fails and
    /// says so, as on a full disk, and the next one goes through once the disk is gone.</summary>
    [SkippableTheory]
    [InlineData("GameData.dat.tmp")]
    [InlineData("GameData.dat.bak")]
    public void AFolderWithADiskMountedInItKeepsTheDiskAndFailsTheSave(string name)
    {
        File.WriteAllBytes(OwnFile, OwnBytes);
        Saves.Early.WriteTo(_host);
        var mountPoint = Directory.CreateDirectory(Path.Combine(_host.DataFolder, name, "share")).FullName;
        Skip.IfNot(
            Mounts.Mount("--bind", _outside, mountPoint),
            "Mounting a folder needs Linux and the right to mount, as root has outside a container.");
        try
        {
            using var game = RulesOnlyGame.Start(host: _host);
            game.Data.Resource.Gold = 12345;

            Assert.False(GameSaveMgr.Instance.SaveToArchiveFile());
            Assert.Equal(OwnBytes, File.ReadAllBytes(OwnFile));
            Assert.True(Mounts.Unmount(mountPoint));
            Assert.True(GameSaveMgr.Instance.SaveToArchiveFile());
        }
        finally
        {
            Mounts.Unmount(mountPoint);
        }

        Assert.Equal(OwnBytes, File.ReadAllBytes(OwnFile));
        using var next = RulesOnlyGame.Start(host: _host);
        Assert.Equal(12345, next.Data.Resource.Gold);
    }
}
