namespace Quorvane.Tests;

/// <summary>A setting that the game cannot use stops the start by name, before the launch window and before any save is touched.</summary>
public sealed class RefusedSettingTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private static readonly string ShortKey = new('A', 31);
    private static readonly string ForeignKey = new('A', 32);
    private static readonly string ChineseKey = new('密', 32);

    private readonly string _data = Directory.CreateTempSubdirectory("quorvane-").FullName;

    private string Log => File.Exists(Path.Combine(_data, LogFile.FileName)) ? File.ReadAllText(Path.Combine(_data, LogFile.FileName)) : "";

    public void Dispose() => Directory.Delete(_data, recursive: true);

    public static TheoryData<string, string, string, string> BadSettings => new()
    {
        { $$"""{ "Archive": { "Key": "{{ShortKey}}" } }""", "", "", "\"Archive:Key\" in {data}/settings.json" },
        { $$"""{ "Archive": { "Key": "{{ShortKey}}" } }""", "", "middle", "\"Archive:Key\" in {data}/settings.json" },
        { $$"""{ "Archive": { "Key": "{{ForeignKey}}" } }""", "", "middle", "\"Archive:Key\" in {data}/settings.json" },
        { "{}", $"QUORVANE_Archive__Key={ForeignKey}", "middle", "\"Archive:Key\" in the environment" },
        { $$"""{ "Archive": { "Key": "{{ForeignKey}}" } }""", "", "middle, with backups of that key", "\"Archive:Key\" in {data}/settings.json" },
        { $$"""{ "Archive": { "Key": "{{ChineseKey}}" } }""", "", "", "\"Archive:Key\" in {data}/settings.json" },
        { $$"""{ "Archive": { "Key": "{{ChineseKey}}" } }""", "", "middle", "\"Archive:Key\" in {data}/settings.json" },
        { """{ "Cloud": { "TimeoutSeconds": { "a": 1 } } }""", "", "middle", "\"Cloud:TimeoutSeconds\" in {data}/settings.json" },
        { """{ "Cloud": { "TimeoutSeconds": {} } }""", "", "middle", "\"Cloud:TimeoutSeconds\" in {data}/settings.json" },
        { """{ "Window": { "Renderer": ["Cpu"] } }""", "", "middle", "\"Window:Renderer\" in {data}/settings.json" },
        { """{ "Window": { "Renderer": 7 } }""", "", "middle", "\"Window:Renderer\" in {data}/settings.json" },
        { """{ "Resources": { "UpdateStyle": { "Optional": true } } }""", "", "middle", "\"Resources:UpdateStyle\" in {data}/settings.json" },
        { """{ "Debugger": { "ShowErrors": [true] } }""", "", "middle", "\"Debugger:ShowErrors\" in {data}/settings.json" },
        { """{ "NetworkTime": { "Urls": "https://time.example" } }""", "", "middle", "\"NetworkTime:Urls\" in {data}/settings.json" },
        { "{}", "QUORVANE_NetworkTime__Urls=https://time.example", "middle", "\"NetworkTime:Urls\" in the environment" },
        { "{}", "QUORVANE_Store__ComplianceCode__Code=500", "middle", "\"Store:ComplianceCode\" in the environment" },
        { """{ "Version": "https://version.example" }""", "", "middle", "\"Version\" in {data}/settings.json" },
        { """{ "Store": "player" }""", "", "middle", "\"Store\" in {data}/settings.json" },
        { """{ "GiftCodes": ["https://gifts.example"] }""", "", "middle", "\"GiftCodes\" in {data}/settings.json" },
    };

    [SkippableTheory]
    [MemberData(nameof(BadSettings))]
    public void ASettingThatCannotBeUsedIsNamedBeforeTheLaunchWindowAndTheSavesStayAsTheyWere(
        string settings, string variable, string saves, string named)
    {
        if (saves != "")
        {
            using var host = new HeadlessHost(_data);
            Saves.Middle.WriteTo(host);
        }

        // Older copies that the key wrote would load in place of the archives that it cannot open, and be saved over them.
        if (saves.EndsWith("of that key"))
        {
            using var host = new HeadlessHost { Settings = { ["Archive:Key"] = ForeignKey } };
            Saves.Early.WriteTo(host);
            foreach (var archive in Directory.GetFiles(host.DataFolder, "*.dat"))
                File.Copy(archive, Path.Combine(_data, Path.GetFileName(archive) + ".bak"));
        }

        var archives = Archives();
        File.WriteAllText(Path.Combine(_data, SettingsModule.FileName), settings);
        using var game = new RunningGame(display, _data, variable == "" ? "NOTHING=" : variable);

        // A game that took the setting waits at its launch window, and would keep the test waiting for its end. The box
        // comes alone: a game window made before it, even one never shown, would have been seen here on the way.
        var gameWindows = new HashSet<string>();
        RunningGame.WaitUntil(() =>
        {
            gameWindows.UnionWith(GameWindows());
            return game.HasExited || display.FindDialogs(GameWindow.Title).Count > 0 || Log.Contains(LaunchWindow.ReadyMessage);
        });
        Assert.DoesNotContain(LaunchWindow.ReadyMessage, Log);
        Assert.Empty(gameWindows);

        var (code, errors) = game.WaitForExit();
        named = named.Replace("{data}", _data);
        Assert.Equal((1, true), (code, game.ShowedMessageBox));
        Assert.Contains(named, errors);
        Assert.Contains(Log.Split('\n'), line => line.Contains(" Error: ") && line.Contains(named));
        Assert.Equal(archives, Archives());
    }

    /// <summary>A settings file of gigabytes, as a sparse file or a link to one makes it, is refused by its size alone: read
    /// whole, it took the game's memory past 4 GB, and the game ended on it without a word of the file.</summary>
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASettingsFileTooLargeToBeOneIsRefusedByItsSizeUnread(bool throughALink)
    {
        const long Size = 2L * 1024 * 1024 * 1024;
        const long MostMemory = 512L * 1024 * 1024;
        using (var host = new HeadlessHost(_data))
            Saves.Middle.WriteTo(host);
        var archives = Archives();
        var path = Path.Combine(_data, SettingsModule.FileName);
        var outside = Directory.CreateTempSubdirectory("quorvane-outside-");
        try
        {
            var huge = throughALink ? Path.Combine(outside.FullName, "huge.json") : path;
            using (var file = File.Create(huge))
                file.SetLength(Size);
            if (throughALink)
                File.CreateSymbolicLink(path, huge);
            using var game = new RunningGame(display, _data);

            RunningGame.WaitUntil(() => game.HasExited || display.FindDialogs(GameWindow.Title).Count > 0 || Log.Contains(LaunchWindow.ReadyMessage));
            var peak = game.HasExited ? long.MaxValue : game.PeakBytes;
            var (code, errors) = game.WaitForExit();

            Assert.Equal((1, true), (code, game.ShowedMessageBox));
            Assert.Contains($"{path} holds {Size} bytes, more than any settings file", errors);
            Assert.InRange(peak, 0, MostMemory);
            Assert.Equal(archives, Archives());
        }
        finally
        {
            outside.Delete(recursive: true);
        }
    }

    /// <summary>The windows of the game's name, shown or not, other than its message box.</summary>
    private IEnumerable<string> GameWindows() =>
        display.Do($"search --name ^{GameWindow.Title}$").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Except(display.FindDialogs(GameWindow.Title).Select(box => box.ToString()));

    /// <summary>Every file of the two archives, with its backups and scratch files, and its bytes.</summary>
    private SortedDictionary<string, string> Archives() => new(Directory.GetFiles(_data, "*.dat*")
        .ToDictionary(path => Path.GetFileName(path), path => Convert.ToBase64String(File.ReadAllBytes(path))));
}
