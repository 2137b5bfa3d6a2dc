namespace Quorvane.Tests;

public sealed class PatchCacheTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quorvane-").FullName;
    private bool _isMounted;

    public void Dispose()
    {
        if (_isMounted)
            Mounts.Unmount(_folder);
        Directory.Delete(_folder, recursive: true);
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
