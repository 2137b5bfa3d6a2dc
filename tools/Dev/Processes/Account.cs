namespace Quorvane.Dev;

/// <summary>
/// The user that a trial's programs run as. A player has no right to raise a thread's priority, which root has, so a trial
/// started as root plays as an ordinary user unless it is told to keep root.
/// </summary>
internal sealed class Account
{
    /// <summary>The ids of the user who owns nothing and holds no right, as a player's own account.</summary>
    private const int OrdinaryId = 65534;

    private readonly int? _id;
    private readonly string? _home;

    private Account(int? id, string? home = null) => (_id, _home) = (id, home);

    /// <summary>Whoever started the tool.</summary>
    public static Account Current { get; } = new(null);

    /// <summary>The ordinary user where the tool was started as root and is not to keep it; whoever started it otherwise.</summary>
    public static Account ToPlay(bool keepRoot) => Environment.IsPrivilegedProcess && !keepRoot ? new Account(OrdinaryId) : Current;

    /// <summary>This user, whose programs are given that folder as their home and cache, where otherwise they would have
    /// the home of whoever started the tool: a home that they may not write, where the font library warns on standard error
    /// that it can keep no cache.</summary>
    public Account WithHome(string home) => new(_id, home);

    public override string ToString() => _id == null ? $"{Environment.UserName}, as started" : $"uid {_id}, an ordinary user";

    /// <summary>Hands a folder and all in it to this user, so that its programs may write there.</summary>
    public void Own(string folder)
    {
        if (_id != null)
            ChildProcess.Run("chown", $"-R {_id}:{_id} \"{folder}\"");
    }

    public bool CanRead(string file) => Run("sh", $"-c \"test -r '{file}' && echo yes\"") == "yes";

    public ChildProcess Start(string program, string arguments, IReadOnlyDictionary<string, string>? environment = null) =>
        _id == null ? ChildProcess.Start(program, arguments, environment) : ChildProcess.Start("setpriv", AsThisUser(program, arguments), environment);

    public string Run(string program, string arguments, IReadOnlyDictionary<string, string>? environment = null) =>
        _id == null ? ChildProcess.Run(program, arguments, environment) : ChildProcess.Run("setpriv", AsThisUser(program, arguments), environment);

    /// <summary>What starts the program as this user, in the same process, for a caller that starts it itself.</summary>
    public (string Program, string[] Arguments) Command(string program, params string[] arguments) => _id == null
        ? (program, arguments)
        : ("setpriv", [$"--reuid={_id}", $"--regid={_id}", "--clear-groups", "--", .. InHome(), program, .. arguments]);

    /// <summary>The program runs in the same process, so that it is ended by the id it was started with.</summary>
    private string AsThisUser(string program, string arguments) =>
        $"--reuid={_id} --regid={_id} --clear-groups -- {string.Join(' ', InHome().Select(word => $"\"{word}\""))} {program} {arguments}";

    private string[] InHome() =>
        _home == null ? [] : ["env", $"HOME={_home}", $"XDG_CACHE_HOME={Path.Combine(_home, ".cache")}"];
}
