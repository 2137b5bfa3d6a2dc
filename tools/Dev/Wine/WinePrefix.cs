namespace Quorvane.Dev;

/// <summary>
/// A Wine of the verb's own, to play the Windows build in: its prefix, its home and its server in a folder of its own, apart
/// from any Wine of the user's, with its windows on the verb's display and its sound through the verb's sound server.
/// </summary>
internal sealed class WinePrefix : IDisposable
{
    /// <summary>Run from the path, as a shell would.</summary>
    private const string Program = "wine";

    private readonly string _folder;
    private readonly Account _player;
    private readonly Dictionary<string, string> _environment;

    /// <summary>Makes the prefix, which takes some seconds: the game's first start is then not slowed by it.</summary>
    public WinePrefix(string folder, Account player, VirtualDisplay display, SoundServer? speaker)
    {
        _folder = Directory.CreateDirectory(folder).FullName;
        _player = player;
        var home = Directory.CreateDirectory(Path.Combine(_folder, "home")).FullName;

        // Wine refuses a prefix that its user does not own, so the player owns it all, its home too.
        player.Own(_folder);
        _environment = new Dictionary<string, string>
        {
            ["WINEPREFIX"] = Path.Combine(_folder, "prefix"),
            ["HOME"] = home,
            ["DISPLAY"] = display.Name,

            // Wine's own notes, and the hint of its launcher that a 32-bit Wine is missing, which the game does not need.
            ["WINEDEBUG"] = "-all",

            // A program that fails would otherwise stand still in Wine's debugger, which waits for someone to attach.
            ["WINEDLLOVERRIDES"] = "winedbg.exe=d",

            // Under Wine 8 the runtime's default of mapping its generated code writable and executable in turn ends the
            // game within seconds of its start, with "Fatal error. Internal CLR error. (0x80131506)" in a finalizer of
            // generated methods (DynamicResolver+DestroyScout.Finalize): 6 starts of 6 within 3 s, and none of 7 in 45 s
            // with it off. Windows itself needs no such setting; a player under Wine or Proton sets it as the README says.
            ["DOTNET_EnableWriteXorExecute"] = "0",
        };
        if (speaker != null)
        {
            _environment["PULSE_SERVER"] = speaker.Address;
            _environment["PULSE_SINK"] = SoundServer.GameSink;
        }

        var made = player.Run("sh", $"-c \"wineboot --init >/dev/null 2>&1 && echo made\"", _environment);
        if (made != "made")
            throw new DriverException($"Wine could not make its prefix in {_folder}. On Debian or Ubuntu, install wine64.");
    }

    /// <summary>Whether Wine's launcher is on the path that it is started from.</summary>
    public static bool IsInstalled => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Any(folder => File.Exists(Path.Combine(folder, Program)));

    /// <summary>A folder of this machine as the Windows program sees it, on the drive that Wine gives the whole machine.</summary>
    public static string WindowsPath(string path) => "Z:" + Path.GetFullPath(path).Replace('/', '\\');

    /// <summary>
    /// Starts a Windows program. The process started is the program's own, whose end is the program's: Wine's launcher
    /// becomes the program rather than starting it.
    /// </summary>
    public ChildProcess Start(string program, string arguments, IReadOnlyDictionary<string, string>? extra = null)
    {
        var environment = new Dictionary<string, string>(_environment);
        foreach (var (name, value) in extra ?? new Dictionary<string, string>())
            environment[name] = value;
        return _player.Start(Program, $"\"{program}\" {arguments}", environment);
    }

    /// <summary>Ends the prefix's server, which would otherwise wait some seconds for another program before it goes.</summary>
    public void Dispose() => _player.Run("wineserver", "--kill", _environment);
}
