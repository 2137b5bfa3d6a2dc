namespace Quorvane.Tests;

/// <summary>A player's own account, which holds none of root's rights, and the game where that account can read it.</summary>
/// <remarks>
/// Root reads a file whose mode forbids it, so a fault of the rights shows only to an ordinary user; tests started by one
/// play as that user, in a home of its own, which is deleted with the rest. A build in a folder that only root may enter is
/// copied, with its asset package, where all may read it.
/// </remarks>
public sealed class OrdinaryPlayer : IDisposable
{
    private const UnixFileMode OpenToAll = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    private readonly DirectoryInfo? _copy;
    private readonly DirectoryInfo? _home;

    public OrdinaryPlayer()
    {
        var account = Account.ToPlay(keepRoot: false);
        if (account != Account.Current)
        {
            _home = Directory.CreateTempSubdirectory("quorvane-home-");
            account.Own(_home.FullName);
            account = account.WithHome(_home.FullName);
        }

        Account = account;
        var build = new DirectoryInfo(RunningGame.Folder);
        if (OperatingSystem.IsWindows() || Account.CanRead(Path.Combine(build.FullName, "Quorvane.dll")))
        {
            GameFolder = build;
            return;
        }

        _copy = Directory.CreateTempSubdirectory("quorvane-build-");
        File.SetUnixFileMode(_copy.FullName, OpenToAll);
        foreach (var file in build.GetFiles())
            file.CopyTo(Path.Combine(_copy.FullName, file.Name));
        var package = PackageLayout.PackageFolder(_copy.FullName);
        Directory.CreateDirectory(package);
        foreach (var file in new DirectoryInfo(PackageLayout.PackageFolder(PackageLayout.FindBuiltInRoot())).GetFiles())
            file.CopyTo(Path.Combine(package, file.Name));
        GameFolder = _copy;
    }

    /// <summary>The game's own folder, or its copy.</summary>
    public DirectoryInfo GameFolder { get; }

    internal Account Account { get; }

    /// <summary>The tests' startup hook, or its copy beside the game's where the player cannot read the tests' own folder.</summary>
    public string HookForThePlayer()
    {
        var hook = typeof(StartupHook).Assembly.Location;
        if (Account.CanRead(hook))
            return hook;

        var copy = Path.Combine(GameFolder.FullName, Path.GetFileName(hook));
        File.Copy(hook, copy, overwrite: true);
        return copy;
    }

    public void Dispose()
    {
        _copy?.Delete(recursive: true);
        _home?.Delete(recursive: true);
    }
}
