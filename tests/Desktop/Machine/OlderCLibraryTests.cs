using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.Versioning;

namespace Quorvane.Tests;

/// <summary>
/// The game on a C library from before statx, as glibc before 2.28 and musl before 1.2.5 are, where the runtime itself
/// still runs: it starts, and what it is told of its files is what statx tells. The game plays as its player's own
/// account, since root is let into every file.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class OlderCLibraryTests(VirtualDisplay display, OrdinaryPlayer player)
    : IClassFixture<VirtualDisplay>, IClassFixture<OrdinaryPlayer>, IDisposable
{
    private const UnixFileMode OpenToAll = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    private const int NoSuchEntry = 2;
    private const int NoSuchDevice = 6;
    private const int Denied = 13;
    private const int NotAFolder = 20;
    private const int TooManyLinks = 40;
    private const string RootGroup = "0";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string _folder = Directory.CreateTempSubdirectory("quorvane-").FullName;
    private readonly CLibraryWithout _library = new("statx");

    /// <summary>Its name goes with it.</summary>
    private readonly Socket _socket = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);

    /// <summary>Each kind of thing at a name, and what the system tells of the name and of it opened: the error and the
    /// kind.</summary>
    private static readonly (string Name, string Named, string Opened)[] Cases =
    [
        ("a file", "0 File", "0 File"),
        ("a folder", "0 Folder", "0 Folder"),
        ("a link to the file", "0 File", "0 File"),
        ("a link to nothing", $"{NoSuchEntry} -", $"{NoSuchEntry} -"),
        ("a link to itself", $"{TooManyLinks} -", $"{TooManyLinks} -"),
        ("a named pipe", "0 Pipe", "0 Pipe"),
        ("a socket", "0 Socket", $"{NoSuchDevice} -"),
        (NotAFile.Nothing, "0 Device", "0 Device"),
        ("a file that its player may not read", "0 File", $"{Denied} -"),
        ("a file in a folder that its player may not enter", $"{Denied} -", $"{Denied} -"),
        ("nothing", $"{NoSuchEntry} -", $"{NoSuchEntry} -"),
        ("a name below the file", $"{NotAFolder} -", $"{NotAFolder} -"),
    ];

    public void Dispose()
    {
        _library.Dispose();
        _socket.Dispose();
        if (Directory.Exists(Shut))
            File.SetUnixFileMode(Shut, OpenToAll);
        Directory.Delete(_folder, recursive: true);
    }

    private string Shut => Path.Combine(_folder, "shut");

    [SkippableFact]
    public void TheGameStartsWhereTheCLibraryHasNoStatx()
    {
        Skip.IfNot(_library.IsTaken, "Only a glibc that has statx can be copied without it.");
        player.Account.Own(_folder);

        using var game = new RunningGame(display, _folder, player.GameFolder, player.Account, _library.Variable);

        game.WaitForLaunchWindow();
    }

    /// <summary>The kind, the rights, the device, the number, the owner and the error of every kind of name and of it opened,
    /// as the game asks for them, come out the same without statx as with it; links are followed as statx follows them.
    /// </summary>
    [SkippableFact]
    public void WithoutStatxTheGameIsToldOfEveryFileWhatStatxTells()
    {
        Skip.IfNot(_library.IsTaken, "Only a glibc that has statx can be copied without it.");
        var paths = Cases.Select(entry => Put(entry.Name)).ToList();

        var withStatx = Probe(paths);
        var without = Probe(paths, _library.Variable);

        Assert.Equal(nameof(ExtendedStatus), withStatx[0]);
        Assert.Equal(nameof(RuntimeStatus), without[0]);
        var told = withStatx.Skip(1).Select(line => line.Split(StatusProbe.Opened)).ToList();
        Assert.Equal(
            Cases.Select(entry => $"{entry.Name}: {entry.Named}{StatusProbe.Opened}{entry.Opened}"),
            Cases.Zip(told, (entry, line) => $"{entry.Name}: {Leading(line[0])}{StatusProbe.Opened}{Leading(line[1])}"));
        Assert.Equal(
            Cases.Zip(withStatx.Skip(1), (entry, line) => $"{entry.Name}: {line}"),
            Cases.Zip(without.Skip(1), (entry, line) => $"{entry.Name}: {line}"));
    }

    /// <summary>A container from before statx refuses it as not permitted, though the C library has it: the game asks the
    /// runtime's own call there too, and is told the same.</summary>
    [SkippableFact]
    public void WhereTheSystemRefusesStatxTheGameIsToldWhatStatxTells()
    {
        Skip.IfNot(StatxRefusal.IsKnown, "statx's number is only known here for the processors that the game is built for.");
        var paths = Cases.Select(entry => Put(entry.Name)).ToList();

        var withStatx = Probe(paths);
        var refused = Probe(paths, $"{StatusProbe.Refused}=1");

        Assert.Equal(nameof(RuntimeStatus), refused[0]);
        Assert.Equal(
            Cases.Zip(withStatx.Skip(1), (entry, line) => $"{entry.Name}: {line}"),
            Cases.Zip(refused.Skip(1), (entry, line) => $"{entry.Name}: {line}"));
    }

    /// <summary>The error and the kind.</summary>
    private static string Leading(string told) => string.Join(' ', told.Split(' ').Take(2));

    /// <summary>Makes the thing of that name in the folder, where the player may look, and gives its path.</summary>
    private string Put(string name)
    {
        File.SetUnixFileMode(_folder, OpenToAll);
        var file = Path.Combine(_folder, "file");
        if (!File.Exists(file))
            File.WriteAllText(file, "kept");
        var path = Path.Combine(_folder, name.Replace(' ', '-'));
        switch (name)
        {
            case "a file":
                return file;
            case "a folder":
                // The player's, where the others are those of whoever runs the tests, and in root's group, whose id is not
                // the player's: run by root, an owner read from the wrong place, the group's among them, shows.
                Directory.CreateDirectory(path);
                player.Account.Own(path);
                if (Environment.IsPrivilegedProcess)
                    Process.Start("chgrp", [RootGroup, path]).WaitForExit();
                break;
            case "a link to the file":
                File.CreateSymbolicLink(path, file);
                break;
            case "a link to nothing":
                File.CreateSymbolicLink(path, Path.Combine(_folder, "gone"));
                break;
            case "a link to itself":
                File.CreateSymbolicLink(path, path);
                break;
            case "a named pipe":
                NotAFile.Put(path, NotAFile.Pipe);
                File.SetUnixFileMode(path, OpenToAll);
                break;
            case "a socket":
                _socket.Bind(new UnixDomainSocketEndPoint(path));
                break;
            case NotAFile.Nothing:
                return NotAFile.Nothing;
            case "a file that its player may not read":
                File.WriteAllText(path, "kept");
                File.SetUnixFileMode(path, UnixFileMode.None);
                break;
            case "a file in a folder that its player may not enter":
                Directory.CreateDirectory(Shut);
                File.WriteAllText(path = Path.Combine(Shut, "file"), "kept");
                File.SetUnixFileMode(Shut, UnixFileMode.None);
                break;
            case "a name below the file":
                return Path.Combine(file, "below");
        }

        return path;
    }

    /// <summary>What the game's calls say of the names, as its player runs it, in the lines of <see cref="StatusProbe"/>.</summary>
    private List<string> Probe(IEnumerable<string> paths, params string[] environment)
    {
        var (program, arguments) = player.Account.Command(
            "env", [.. environment, "dotnet", Path.Combine(player.GameFolder.FullName, "Quorvane.dll")]);
        var start = new ProcessStartInfo(program, arguments);
        start.Environment["DOTNET_STARTUP_HOOKS"] = player.HookForThePlayer();
        start.Environment[StatusProbe.Variable] = string.Join(Path.PathSeparator, paths);
        var (code, output, errors) = ProgramToItsEnd.Run(start, Patience);
        Assert.True(code == 0, $"The game ended with code {code}: {errors}");
        return [.. output.Split('\n', StringSplitOptions.RemoveEmptyEntries)];
    }
}
