namespace Quorvane.Tests;

public sealed class RuntimeTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void A_second_run_inherits_the_preferences_and_nothing_else()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        int firstDraw;
        using (new HeadlessEngine(host))
        {
            firstDraw = Randomness.Range(0, 1000);
            Prefs.SetFloat("Volume", 0.25f);
            Time.TimeScale = 2;
            Node.CreateRoot("Kept").KeepAcrossScenes = true;
            ModuleSystem.Get<TimerModule>().AddTimer(() => calls.Add("timer"), 0.1f);
            ModuleSystem.Get<UpdateDriver>().Destroying += () => calls.Add("destroying");
            Application.PauseChanged += paused => calls.Add($"paused {paused}");
        }

        using var second = new HeadlessEngine(host);
        second.Run(1);

        Assert.Equal(["paused True", "destroying"], calls);
        Assert.Equal((0.25f, 1f, firstDraw), (Prefs.GetFloat("Volume"), Time.TimeScale, Randomness.Range(0, 1000)));
        Assert.Empty(Scene.Roots);
    }

    [Theory]
    [InlineData("{\"Volume\": ")]
    [InlineData("[1, 2]")]
    public void Damaged_preferences_fall_back_to_defaults(string content)
    {
        using var host = new HeadlessHost();
        File.WriteAllText(Path.Combine(host.DataFolder, Prefs.FileName), content);

        using var engine = new HeadlessEngine(host);

        Assert.Equal(5, Prefs.GetInt("Volume", 5));
    }

    /// <summary>A sparse gibibyte behind the start of a preferences file.</summary>
    [Fact]
    public void Preferences_far_larger_than_any_real_ones_fall_back_to_defaults_without_being_read_whole()
    {
        using var host = new HeadlessHost();
        using (var huge = File.Create(Path.Combine(host.DataFolder, Prefs.FileName)))
        {
            huge.Write("{\"Volume\": \"7\"}"u8);
            huge.SetLength(1L << 30);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        using var engine = new HeadlessEngine(host);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1L << 28);
        Assert.Equal(5, Prefs.GetInt("Volume", 5));
    }

    [Fact]
    public void Preferences_that_could_not_be_written_are_tried_again()
    {
        using var host = new HeadlessHost();
        using (new HeadlessEngine(host))
        {
            var obstacle = Directory.CreateDirectory(Path.Combine(host.DataFolder, Prefs.FileName));
            Prefs.SetInt("Volume", 7);
            Prefs.Save();
            obstacle.Delete();
        }

        using var next = new HeadlessEngine(host);

        Assert.Equal(7, Prefs.GetInt("Volume"));
    }

    /// <summary>A named pipe would hold the start, or the save, until something wrote to it; /dev/zero would never end.</summary>
    [Theory]
    [InlineData(Prefs.FileName, NotAFile.Pipe)]
    [InlineData(Prefs.FileName, NotAFile.Zeros)]
    [InlineData(Prefs.FileName, NotAFile.Nothing)]
    [InlineData(Prefs.FileName + ".tmp", NotAFile.Pipe)]
    [InlineData(Prefs.FileName + ".tmp", NotAFile.Zeros)]
    public void Preferences_at_a_name_that_is_no_file_start_afresh_and_are_saved_in_a_file(string name, string kind)
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.DataFolder, Prefs.FileName);
        File.WriteAllText(path, "{ \"Volume\": \"3\" }");
        if (name == Prefs.FileName)
            File.Delete(path);
        NotAFile.Put(Path.Combine(host.DataFolder, name), kind);

        var volume = NotAFile.Within(Patience, () =>
        {
            using var engine = new HeadlessEngine(host);
            var loaded = Prefs.GetInt("Volume", 5);
            Prefs.SetInt("Volume", 7);
            Prefs.Save();
            return loaded;
        });

        Assert.Equal(name == Prefs.FileName ? 5 : 3, volume);
        Assert.Contains("\"7\"", PlainFile.ReadAllText(path));
    }

    [Theory]
    [InlineData(NotAFile.Pipe)]
    [InlineData(NotAFile.Folder)]
    [InlineData(NotAFile.Zeros)]
    public void A_settings_file_that_is_no_file_is_refused_by_its_name(string kind)
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.DataFolder, SettingsModule.FileName);
        NotAFile.Put(path, kind);

        var error = Record.Exception(() => NotAFile.Within(Patience, () =>
        {
            using var engine = new HeadlessEngine(host);
            return ModuleSystem.Get<DebuggerModule>();
        }));

        Assert.Contains($"{path} is a {NotAFile.KindName(kind)}, not a file.", Assert.IsType<SettingsException>(error?.InnerException).Message);
    }

    [Theory]
    [InlineData("{ \"Debugger\": ", "cannot be read")]
    [InlineData("{ \"Debugger\": { \"ShowErrors\": \"perhaps\" } }", "Debugger:ShowErrors")]
    public void A_malformed_setting_is_reported_with_its_file(string content, string expected)
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.DataFolder, SettingsModule.FileName);
        File.WriteAllText(path, content);

        var error = Assert.Throws<SettingsException>(() =>
        {
            using var engine = new HeadlessEngine(host);
            ModuleSystem.Get<DebuggerModule>();
        });

        Assert.Contains(path, error.Message);
        Assert.Contains(expected, error.Message);
        Assert.False(Runtime.IsRunning);
    }

    [Fact]
    public void A_state_machine_changes_at_once_and_can_be_destroyed_from_its_own_update()
    {
        using var engine = new HeadlessEngine();
        var calls = new List<string>();
        ModuleSystem.Get<FsmModule>().CreateFsm("walker", calls, new Passing(), new Last()).Start<Passing>();
        Assert.Equal(["enter passing", "leave passing", "enter last"], calls);

        engine.Step(2);

        Assert.Equal(["leave last, shutdown True"], calls[3..]);
        Assert.Equal(0, ModuleSystem.Get<FsmModule>().Count);
    }

    private sealed class Passing : FsmState<List<string>>
    {
        protected internal override void OnEnter(Fsm<List<string>> fsm)
        {
            fsm.Owner.Add("enter passing");
            ChangeState<Last>(fsm);
        }

        protected internal override void OnLeave(Fsm<List<string>> fsm, bool isShutdown) => fsm.Owner.Add("leave passing");
    }

    private sealed class Last : FsmState<List<string>>
    {
        protected internal override void OnEnter(Fsm<List<string>> fsm) => fsm.Owner.Add("enter last");

        protected internal override void OnUpdate(Fsm<List<string>> fsm, float elapseSeconds, float realElapseSeconds) =>
            ModuleSystem.Get<FsmModule>().DestroyFsm(fsm);

        protected internal override void OnLeave(Fsm<List<string>> fsm, bool isShutdown) =>
            fsm.Owner.Add($"leave last, shutdown {isShutdown}");
    }
}
