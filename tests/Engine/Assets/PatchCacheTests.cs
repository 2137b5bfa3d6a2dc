using System.Text;

namespace Quorvane.Tests;

public sealed class PatchCacheTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quorvane-").FullName;
    private bool _isMounted;

    public static TheoryData<string> Leftovers() => [.. Leftover.Kinds];

    public static TheoryData<string> NotFiles => [NotAFile.Pipe, NotAFile.Folder, NotAFile.Zeros];

    public void Dispose()
    {
        if (_isMounted)
            Mounts.Unmount(_folder);
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>What a crash, a sync tool or the player left where a downloaded file is written before it is put in place.</summary>
    [Theory]
    [MemberData(nameof(Leftovers))]
    public void ALeftoverAtTheNameOfAFileBeingWrittenGoesWithoutWhatItLinksTo(string leftover)
    {
        byte[] bytes = [1, 2, 3];
        var asset = new AssetInfo("tables/hero.csv", bytes.Length, AssetInfo.HashOf(bytes), []);
        var outside = Directory.CreateDirectory(Path.Combine(_folder, "outside")).FullName;
        var own = Path.Combine(outside, "own");
        File.WriteAllText(own, "the player's");
        var cacheFolder = Directory.CreateDirectory(Path.Combine(_folder, "cache")).FullName;
        var scratch = Path.Combine(cacheFolder, asset.FileName + ".tmp");
        Leftover.Leave(leftover, scratch, own);

        var cache = new PatchCache(cacheFolder, "v1");
        cache.Store(asset, bytes);

        Assert.Equal(bytes, cache.Read(asset));
        Assert.Equal([own], Directory.GetFileSystemEntries(outside));
        Assert.Equal("the player's", File.ReadAllText(own));
        Assert.Equal([asset.FileName], Directory.GetFileSystemEntries(cacheFolder).Select(Path.GetFileName));
    }

    /// <summary>A start with a patch reads the manifest of the last one and its downloads on the frame, which a named pipe
    /// with no writer or a device would hold for ever.</summary>
    [Theory]
    [MemberData(nameof(NotFiles))]
    public void WhatIsNoFileAtTheNameOfADownloadOrTheManifestIsMissingAndNeverWaitedFor(string kind)
    {
        byte[] bytes = [1, 2, 3];
        var asset = new AssetInfo("tables/hero.csv", bytes.Length, AssetInfo.HashOf(bytes), []);
        NotAFile.Put(Path.Combine(_folder, asset.FileName), kind);
        NotAFile.Put(Path.Combine(_folder, $"patched_v1{PackageLayout.ManifestExtension}"), kind);
        var cache = new PatchCache(_folder, "v1");

        var patience = TimeSpan.FromSeconds(10);
        Assert.Null(NotAFile.Within(patience, () => cache.Read(asset)));
        Assert.Null(NotAFile.Within(patience, cache.ReadManifest));
    }

    /// <summary>A download that a damaged disk left a byte longer, even with the asset's bytes first, a byte shorter or of
    /// other bytes of the same length, is as missing as none.</summary>
    [Theory]
    [InlineData("a byte longer")]
    [InlineData("a byte shorter")]
    [InlineData("other bytes")]
    public void ADownloadThatIsNotQuiteTheAssetIsMissing(string damage)
    {
        byte[] bytes = [1, 2, 3];
        var asset = new AssetInfo("tables/hero.csv", bytes.Length, AssetInfo.HashOf(bytes), []);
        byte[] damaged = damage switch { "a byte longer" => [.. bytes, 0], "a byte shorter" => bytes[..^1], _ => [1, 2, 4] };
        File.WriteAllBytes(Path.Combine(_folder, asset.FileName), damaged);

        Assert.Null(new PatchCache(_folder, "v1").Read(asset));
    }

    /// <summary>A start with a patch reads its manifest and downloads on the frame; read whole, a sparse file of gigabytes at
    /// their names, or a link to one, took the game's memory past 4 GB and held that frame for seconds.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADownloadOrManifestOfGigabytesIsMissingAndNotRead(bool throughALink)
    {
        const long Size = 2L * 1024 * 1024 * 1024;
        byte[] bytes = [1, 2, 3];
        var asset = new AssetInfo("tables/hero.csv", bytes.Length, AssetInfo.HashOf(bytes), []);
        var cacheFolder = Directory.CreateDirectory(Path.Combine(_folder, "cache")).FullName;
        var huge = Path.Combine(_folder, "huge");
        foreach (var name in new[] { asset.FileName, $"patched_v1{PackageLayout.ManifestExtension}" })
        {
            var path = Path.Combine(cacheFolder, name);
            if (throughALink)
                File.CreateSymbolicLink(path, huge);
            using var file = File.OpenWrite(path);
            file.SetLength(Size);
        }

        var cache = new PatchCache(cacheFolder, "v1");
        var allocated = GC.GetAllocatedBytesForCurrentThread();

        Assert.Null(cache.Read(asset));
        Assert.Null(cache.ReadManifest());
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, Size / 128);
    }

    /// <summary>A manifest may give an asset more bytes than an array holds; a sparse file of that length at its name must
    /// not fail the start for want of memory.</summary>
    [Fact]
    public void ADownloadLongerThanAnArrayHoldsIsMissing()
    {
        var asset = new AssetInfo("tables/hero.csv", int.MaxValue, new string('0', 64), []);
        using (var file = File.Create(Path.Combine(_folder, asset.FileName)))
            file.SetLength(asset.Size);

        Assert.Null(new PatchCache(_folder, "v1").Read(asset));
    }

    /// <summary>A manifest that the server sent at its full size, with tags of bytes that are not UTF-8: each of them is kept
    /// as the three bytes of a replacement character, and the kept manifest must still be read at the next start.</summary>
    [Fact]
    public void AManifestWhoseServerTextIsNotUtf8IsReadAgainAsKept()
    {
        var line = Encoding.ASCII.GetBytes($"art/icons/item_gold.svg\t3\t{new string('0', 64)}\t");
        var header = Encoding.ASCII.GetBytes("quorvane-package-1\tv2\t1\n");
        var notUtf8 = Enumerable.Repeat((byte)0xFF, AssetServer.MaxTextSize - header.Length - line.Length - 1);
        var sent = Encoding.UTF8.GetString([.. header, .. line, .. notUtf8, (byte)'\n']);
        var cache = new PatchCache(_folder, "v1");

        cache.StoreManifest(PackageManifest.Parse(sent));

        var kept = Path.Combine(_folder, $"patched_v1{PackageLayout.ManifestExtension}");
        Assert.True(new FileInfo(kept).Length > AssetServer.MaxTextSize, "The kept manifest is no longer than the one sent.");
        Assert.Equal(sent, cache.ReadManifest()?.ToText());
    }

    [SkippableFact]
    public void AFolderThatRefusesTheFileAndItsCleanupTooStillGivesThePatchError()
    {
        byte[] bytes = [1, 2, 3];
        var asset = new AssetInfo("tables/hero.csv", bytes.Length, AssetInfo.HashOf(bytes), []);

        // A part of the file that a crash left behind, on a disk that went read-only, as one with errors does.
        File.WriteAllBytes(Path.Combine(_folder, asset.FileName + ".tmp"), [1]);
        _isMounted = Mounts.Mount("--bind", _folder, _folder);
        Skip.IfNot(_isMounted && Mounts.Mount("-o", "remount,ro,bind", _folder), "Mounting needs root.");

        var refusal = Assert.Throws<PatchException>(() => new PatchCache(_folder, "v1").Store(asset, bytes));

        Assert.Contains("Read-only", refusal.Message);
    }
}
