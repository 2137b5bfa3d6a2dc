using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Quorvane.Tests;

public sealed partial class RealWindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    /// <summary>Quieter than this, the end of a sound is no click.</summary>
    private const float Audible = 0.01f;

    /// <summary>What a busy machine may add to a deadline.</summary>
    private static readonly TimeSpan Slack = TimeSpan.FromSeconds(2);

    private readonly string _data = Directory.CreateTempSubdirectory("quorvane-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [SkippableTheory]
    [InlineData("Cpu")]
    [InlineData("Gpu")]
    public void TheMouseReachesAButtonInALetterboxedWindow(string renderer)
    {
        // A refused server address brings up the launcher's box, whose cancel button quits.
        File.WriteAllText(
            Path.Combine(_data, "settings.json"), """{ "Resources": { "PlayMode": "Host", "HostServer": "nowhere" } }""");
        const int width = 1160;
        var cancel = FindOnScreen(game => ScreenPatch.Of(game, UIDefine.UILoadTip, UILoadTip.CancelButton));
        using var game = new RunningGame(display, _data, $"QUORVANE_Window__Renderer={renderer}");
        Assert.EndsWith("405x720", display.Do($"getwindowgeometry {game.Window}"));

        display.Do($"windowmove {game.Window} 0 0 windowsize --sync {game.Window} {width} {ScreenPatch.WindowHeight}");
        cancel.ClickIn(display, game.Window, left: (width - ScreenPatch.WindowWidth) / 2);

        Assert.Equal((0, ""), game.WaitForExit());
    }

    /// <summary>Asking OpenGL whether it is emulated loads its driver, which then stays in the process for nothing.</summary>
    [SkippableFact]
    public void AutoLoadsNoOpenGlWhereNoDriverCouldReachAGpu()
    {
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display.Name,
            ["LIBGL_ALWAYS_INDIRECT"] = Environment.GetEnvironmentVariable("LIBGL_ALWAYS_INDIRECT"),
        };
        Skip.If(
            GpuPresence.WorthTrying(RendererChoice.Auto, GpuPresence.Devices, environment.GetValueOrDefault),
            "This machine has a device node that could lead to a GPU, so Auto rightly tries OpenGL.");
        using var game = new RunningGame(display, _data, "QUORVANE_Window__Renderer=Auto");
        game.WaitForLaunchWindow();

        var libraries = File.ReadAllLines($"/proc/{game.Id}/maps").Select(line => line.Split(' ')[^1]).Distinct();
        Assert.DoesNotContain(libraries, OpenGlLibrary().IsMatch);
    }

    [SkippableFact]
    public void AClickThatTheWindowManagerReplaysCountsOnce()
    {
        const int clicks = 5;
        using var game = new RunningGame(display, _data, "SDL_EVENT_LOGGING=1");
        display.Do($"windowmove {game.Window} 0 0 windowfocus --sync {game.Window} sleep 0.5");

        for (var i = 0; i < clicks; i++)
            display.ClickThroughGrab(game.Window, 100, 100 + i);
        display.AskToClose(game.Window);

        Assert.Equal(clicks, game.WaitForExit().Errors.Split('\n').Count(line => line.Contains("MOUSE_BUTTON_DOWN")));
    }

    [SkippableFact]
    public void ANewPlayerWinsTheFirstBattleAndStillHasItAtTheNextStart()
    {
        ScreenPatch enter, target;
        using (var rehearsal = Driver.Boot())
        {
            enter = ScreenPatch.Of(rehearsal, nameof(LaunchWindow), "_btnEnterGame");
            rehearsal.EnterGame();
            rehearsal.ReadStory();

            // The hand moves over the opening; the guide's line beside it stands still.
            target = ScreenPatch.Of(rehearsal, nameof(GuideOverlay), "_btnTarget", seenBy: "Hint");
        }

        using (var game = new RunningGame(display, _data))
        {
            EnterOnce(game, enter);

            // A click reads on in the story. It goes high on the screen, on the hills of the main screen beneath and away from
            // its buttons, and one that is still waiting when the story ends lands on the guide's blocker. The battle then
            // fights itself.
            var (x, y) = (ScreenPatch.WindowWidth / 2, ScreenPatch.WindowHeight / 4);
            RunningGame.WaitUntil(() =>
            {
                if (target.IsShownIn(display, game.Window))
                    return true;
                display.Do($"mousemove {x} {y} click 1");
                return false;
            });
            target.ClickIn(display, game.Window);

            // Losing the focus saves, which shows how far the game has come.
            RunningGame.WaitUntil(() =>
            {
                display.Do($"windowfocus {game.Window}");
                display.TakeFocusAway();
                return SavedMainLineLevel() > 1;
            });
            display.AskToClose(game.Window);
            Assert.Equal((0, ""), game.WaitForExit());
        }

        using var host = new HeadlessHost(_data);
        using var next = Driver.Start(host: host);
        Assert.Equal("第1章1-2", next.TextOf(nameof(MainWindow), "_tmpMainLineLevel"));
        Assert.Equal(2, next.Data.Hero.GetOwnedHeroCount());
    }

    [SkippableTheory]
    [InlineData("close")]
    [InlineData("TERM")]
    public void AFirstVisitIsSavedHoweverShortItIs(string ending)
    {
        using var game = StartFirstVisit();
        End(game, ending);

        Assert.Equal((0, ""), game.WaitForExit());
        Assert.Equal(1, SavedMainLineLevel());
    }

    /// <summary>A sparse archive of 2 GiB before a good backup: the game enters on the backup without ever holding the
    /// archive, and its first save puts a whole one in its place.</summary>
    [SkippableFact]
    public void AnArchiveFarLargerThanAnyRealOneLeavesTheGameToItsBackup()
    {
        const long size = 2L << 30;
        ScreenPatch enter;
        using (var rehearsal = Driver.Boot())
            enter = ScreenPatch.Of(rehearsal, nameof(LaunchWindow), "_btnEnterGame");
        using (var prepared = new HeadlessHost(_data))
            Saves.AtCampLevel(20).WriteTo(prepared);
        var archive = Path.Combine(_data, GameSaveMgr.FileName);
        File.Move(archive, archive + ".bak");
        using (var huge = File.Create(archive))
            huge.SetLength(size);

        long peak;
        using (var game = new RunningGame(display, _data))
        {
            EnterOnce(game, enter);
            RunningGame.WaitUntil(() =>
            {
                display.Do($"windowfocus {game.Window}");
                display.TakeFocusAway();
                return new FileInfo(archive).Length < FileUtility.MaxArchiveBytes;
            });
            peak = game.PeakBytes;
            display.AskToClose(game.Window);
            Assert.Equal((0, ""), game.WaitForExit());
        }

        Assert.InRange(peak, 1, size / 4);
        using var host = new HeadlessHost(_data);
        using var next = RulesOnlyGame.Start(host: host);
        Assert.Equal(20, next.Data.Camp.Level);
    }

    /// <summary>
    /// A listener of the log that fails off the frame thread, where its fault would end the game at once, unsaved; or as the
    /// game stops, after the last frame, also when a lost display ends it from inside Xlib's handler.
    /// </summary>
    [SkippableTheory]
    [InlineData("USR1", StartupHook.Line)]
    [InlineData("TERM", StartupHook.StopLine)]
    [InlineData("windowkill", StartupHook.StopLine)]
    public void AListenerOfTheLogThatFailsEndsTheGameAsAnyFaultDoesSavedAndTold(string ending, string line)
    {
        using var game = StartFirstVisit($"DOTNET_STARTUP_HOOKS={typeof(StartupHook).Assembly.Location}");
        if (ending == "windowkill")
            display.Do($"windowkill {game.Window}");
        else
            game.Signal(ending);

        var (code, errors) = game.WaitForExit();
        Assert.Equal(DesktopGame.CrashExitCode, code);
        Assert.Equal(1, SavedMainLineLevel());

        // The game's own log listens after the broken one, and heard the line too. The fault goes where a player looks.
        var log = File.ReadAllText(Path.Combine(_data, LogFile.FileName));
        var fault = $"{nameof(NotSupportedException)}: {StartupHook.Fault}";
        Assert.Contains(line, log);
        Assert.Contains(fault, log);
        Assert.Contains(fault, errors);
    }

    [SkippableTheory]
    [InlineData("windowkill")]
    [InlineData("windowclose")]
    [InlineData("server")]
    public void LosingTheDisplaySavesSaysWhyAndFadesTheSound(string loss)
    {
        ScreenPatch enter;
        using (var rehearsal = Driver.Boot())
            enter = ScreenPatch.Of(rehearsal, nameof(LaunchWindow), "_btnEnterGame");
        using var ownDisplay = new VirtualDisplay();
        var screen = loss == "server" ? ownDisplay : display;
        var played = Path.Combine(_data, "played.f32");
        using var game = new RunningGame(screen, _data, PlayingInto(played));
        EnterOnce(game, enter, screen);
        RunningGame.WaitUntil(() => File.Exists(Path.Combine(_data, AccountMgr.FileName)));
        Assert.Equal(0, SavedMainLineLevel());

        // The music, not the click that entered, which dies away within a second.
        RunningGame.WaitUntil(() => Played(played) is var sound
            && Array.FindLastIndex(sound, IsLoud) - Array.FindIndex(sound, IsLoud) > AudioClip.SampleRate * 2 * 2);

        // Killing the window's client or the server breaks the connection; a window destroyed by another client does not.
        if (loss == "server")
            ownDisplay.Dispose();
        else
            screen.Do($"{loss} {game.Window}");

        Assert.NotEqual(0, game.WaitForExit().Code);
        Assert.Equal(1, SavedMainLineLevel());
        Assert.Contains("display is gone", File.ReadAllLines(Path.Combine(_data, LogFile.FileName))[^1]);

        // The music was brought down to silence, not cut off where it stood.
        var sound = Played(played);
        var last = Array.FindLastIndex(sound, sample => sample != 0);
        Assert.InRange(Math.Abs(sound[last]), 0, Audible);
        Assert.InRange(sound.Length - 1 - last, AudioClip.SampleRate / 100 * 2, int.MaxValue);
    }

    /// <summary>
    /// A minimised game draws nothing, and at the launch screen nothing else asks of the window either, so that a window
    /// destroyed by another program is found by no request that the game would make anyway: only by its own check.
    /// </summary>
    /// <remarks>
    /// A killed connection is found by the reading of events that every frame does, drawn or not, so no state of the game
    /// leaves that one to the check; its row stays beside the other to show that the minimised game still reads them.
    /// </remarks>
    [SkippableTheory]
    [InlineData("windowkill", "by the events read in every frame")]
    [InlineData("windowclose", "by its own check of the window alone")]
    public void LosingTheDisplayAtTheMinimisedLaunchScreenIsFoundInTime(string loss, string foundBy)
    {
        using var game = new RunningGame(display, _data);
        game.WaitForLaunchWindow();

        // A window manager unmaps the window that it minimises; with none on this display, the test does it. By the end of
        // the wait the game has seen itself minimised and stopped drawing.
        display.Do($"windowunmap --sync {game.Window}");
        Thread.Sleep(TimeSpan.FromSeconds(3));

        var clock = System.Diagnostics.Stopwatch.StartNew();
        display.Do($"{loss} {game.Window}");

        Assert.Equal(DisplayLoss.ExitCode, game.WaitForExit().Code);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"The loss was found {foundBy} only after {clock.Elapsed}.");
        Assert.Contains("display is gone", File.ReadAllLines(Path.Combine(_data, LogFile.FileName))[^1]);
    }

    [SkippableTheory]
    [InlineData("close")]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void ItHoldsItsFolderAndEndsCleanly(string ending)
    {
        using var game = new RunningGame(display, _data);
        Assert.NotEqual(0, game.Window);
        using var second = new RunningGame(display, _data);
        var refusal = second.WaitForExit();
        Assert.Equal(1, refusal.Code);
        Assert.Contains("already running", refusal.Errors);

        End(game, ending);

        Assert.Equal((0, ""), game.WaitForExit());
        Assert.EndsWith("Stopping.", File.ReadAllLines(Path.Combine(_data, LogFile.FileName))[^1]);
    }

    [SkippableFact(typeof(CannotStickException))]
    public void ClosingAGameThatCannotSaveAsksFirstAndQuitsAnywayOnlyWhenTold()
    {
        ScreenPatch enter, quitAnyway;
        using (var host = new HeadlessHost(_data))
        {
            Saves.Middle.WriteTo(host);
            using var rehearsal = Driver.Boot(host);
            enter = ScreenPatch.Of(rehearsal, nameof(LaunchWindow), "_btnEnterGame");
            rehearsal.Show<SaveFailedQuitWindow>();
            quitAnyway = ScreenPatch.Of(rehearsal, nameof(SaveFailedQuitWindow), "_btnQuit");
        }

        // A folder that cannot be cleared where an archive's new content would go makes every save of it fail, as a full
        // disk does.
        using var account = new StuckFolder(Path.Combine(_data, AccountMgr.FileName + ".tmp"));
        using var archive = new StuckFolder(Path.Combine(_data, GameSaveMgr.FileName + ".tmp"));
        using var game = new RunningGame(display, _data);

        // Entering writes the account back. One click only: a busy game takes one a frame, and one that was still waiting
        // would land on the quit question's mask and close it.
        EnterOnce(game, enter);
        game.WaitForLog($"Could not write {AccountMgr.FileName}");
        display.AskToClose(game.Window);
        game.WaitForLog($"Could not write {GameSaveMgr.FileName}");
        quitAnyway.WaitUntilShownIn(display, game.Window);
        Assert.False(game.HasExited);

        quitAnyway.ClickIn(display, game.Window);
        Assert.Equal(0, game.WaitForExit().Code);
        Assert.Contains("stops unsaved", File.ReadAllText(Path.Combine(_data, LogFile.FileName)));
    }

    [SkippableTheory]
    [InlineData("DISPLAY=", "{}", "no display", false)]
    [InlineData("FONTCONFIG_FILE={data}/fonts.conf", "{}", "fonts-noto-cjk", true)]
    [InlineData("NOTHING=", """{ "Resources": { "PlayMode": "Sideways" } }""", "\"Resources:PlayMode\" in {data}/settings.json",
        true)]
    [InlineData("NOTHING=", "{ oops", "{data}/settings.json cannot be read", true)]
    [InlineData("QUORVANE_Window__Renderer=Crayon", """{ "Window": { "Renderer": "Cpu" } }""",
        "\"Window:Renderer\" in the environment", true)]
    public void WhatKeepsItFromStartingIsSaidPlainly(string variable, string settings, string message, bool inABox)
    {
        File.WriteAllText(Path.Combine(_data, "fonts.conf"), $"<fontconfig><cachedir>{_data}</cachedir></fontconfig>");
        File.WriteAllText(Path.Combine(_data, "settings.json"), settings);
        using var game = new RunningGame(display, _data, variable.Replace("{data}", _data));
        AssertRefused(game, message.Replace("{data}", _data));
        Assert.Equal(inABox, game.ShowedMessageBox);
    }

    [SkippableFact]
    public void AChineseFontWithoutLatinLettersIsNotEnough()
    {
        // Every Chinese character of the game's code and tables, but none of the letters or digits of its numbers and names.
        var sources = Path.Combine(PackageLayout.FindBuiltInRoot(), "..");
        var files = Directory.GetFiles(Path.Combine(sources, "src"), "*.cs", SearchOption.AllDirectories)
            .Concat(Directory.GetFiles(Path.Combine(sources, "content", "tables")));
        var chinese = string.Concat(files.SelectMany(File.ReadAllText).Where(c => c >= 0x80).Distinct());
        var fonts = Directory.CreateDirectory(Path.Combine(_data, "fonts")).FullName;
        File.WriteAllText(Path.Combine(fonts, "chinese.txt"), chinese);
        var installed = Run("fc-match", "-f", "%{file}\n%{index}", ":lang=zh-cn").Split('\n');
        Run("pyftsubset", installed[0], $"--font-number={installed[1]}", $"--text-file={fonts}/chinese.txt",
            $"--output-file={fonts}/chinese.otf");
        File.Delete(Path.Combine(fonts, "chinese.txt"));
        File.WriteAllText(
            Path.Combine(_data, "fonts.conf"), $"<fontconfig><dir>{fonts}</dir><cachedir>{_data}</cachedir></fontconfig>");

        using var game = new RunningGame(display, _data, $"FONTCONFIG_FILE={_data}/fonts.conf");
        AssertRefused(game, "fonts-noto-cjk");
    }

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyABuildAmongTheSourcesPointsToTheDevelopersTool(bool amongTheSources)
    {
        var copy = Directory.CreateTempSubdirectory("quorvane-copy-");
        try
        {
            // A copy, since the runtime would follow links back to the build.
            foreach (var file in Directory.GetFiles(RunningGame.Folder))
                File.Copy(file, Path.Combine(copy.FullName, Path.GetFileName(file)));
            var folder = amongTheSources ? new DirectoryInfo(RunningGame.Folder) : copy;
            using var game = new RunningGame(display, _data, folder, "DISPLAY=");
            var errors = AssertRefused(game, "There is no display to open a window on.");
            Assert.Equal(amongTheSources, errors.Contains("./dev play"));
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }

    private static string AssertRefused(RunningGame game, string message)
    {
        var (code, errors) = game.WaitForExit();
        Assert.Equal(1, code);
        Assert.Contains(message, errors);
        Assert.DoesNotContain("   at ", errors);
        return errors;
    }

    private static string Run(string program, params string[] arguments)
    {
        var start = new System.Diagnostics.ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };
        using var process = System.Diagnostics.Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output.Trim();
    }

    [SkippableFact]
    public void AGiftCodeServerThatNeverAnswersIsToldOfWithinTheDeadline()
    {
        const string dialog = nameof(InputDialogWindow);
        ScreenPatch[] clicks;
        ScreenPatch caret;
        Rect toast;
        using (var host = new HeadlessHost(_data))
        {
            Saves.AtCampLevel(15).WriteTo(host);
            using var rehearsal = Driver.Boot(host);
            var enter = ScreenPatch.Of(rehearsal, nameof(LaunchWindow), "_btnEnterGame");
            rehearsal.EnterGame();
            var settings = ScreenPatch.Of(rehearsal, nameof(MainWindow), "_btnSettings");
            rehearsal.TapAt(settings.Tap);
            var giftCode = ScreenPatch.Of(rehearsal, nameof(SettingsWindow), "_btnGiftCode");
            rehearsal.TapAt(giftCode.Tap);
            clicks = [enter, settings, giftCode, ScreenPatch.Of(rehearsal, dialog, "_tinputContent"),
                ScreenPatch.Of(rehearsal, dialog, "_btnConfirm")];

            // The dialog gives its field the keys as it opens, and the field's caret shows that it has them.
            rehearsal.TapAt(clicks[^2].Tap);
            var field = rehearsal.Find(dialog, "_tinputContent");
            var caretNode = field.SelfAndDescendants().Single(node => node.Name == "Caret");
            Assert.True(Controls.IsShown(caretNode));
            caret = ScreenPatch.Of(rehearsal, clicks[^2].Tap, caretNode);

            // The stand-in turns the code down at once, in a toast that stands where the failure's will.
            rehearsal.Type("CODE");
            rehearsal.TapAt(clicks[^1].Tap);
            rehearsal.WaitUntil(() => rehearsal.LastToast != null);
            toast = rehearsal.Find(nameof(FlashTextWindow), "_rectPanel").RectTransform.ScreenRect;
        }

        using var silent = new SilentServer();
        using var game = new RunningGame(display, _data, $"QUORVANE_GiftCodes__Url={silent.Url}");
        EnterOnce(game, clicks[0]);
        display.Do($"windowfocus --sync {game.Window}");
        foreach (var patch in clicks[1..^1])
            patch.ClickIn(display, game.Window);

        // Keys that came before would be lost. The caret blinks, so it is seen within a second of being there.
        caret.WaitUntilShownIn(display, game.Window);
        display.Do("type --delay 50 CODE");
        clicks[^1].ClickIn(display, game.Window);
        RunningGame.WaitUntil(() => silent.Asked.IsCompleted);

        // The toast lays a dark band over the light settings window; the brightest look so far is the window alone.
        var (x, y, width, height) = ((int)toast.X / 3, 640 - (int)toast.YMax / 3, (int)toast.Width / 3, (int)toast.Height / 3);
        var alone = 0.0;
        RunningGame.WaitUntil(() =>
        {
            var band = display.Brightness(game.Window, x, y + height / 4, width, height / 2);
            alone = Math.Max(alone, band);
            return band < alone / 2;
        });
        var told = silent.Elapsed;

        Assert.InRange(told - silent.Asked.Result, TapCdkMgr.RequestTimeout - Slack, TapCdkMgr.RequestTimeout + Slack);
        Assert.True(silent.Abandoned.Wait(Slack));
        display.AskToClose(game.Window);
        Assert.Equal((0, ""), game.WaitForExit());
    }

    /// <summary>The dispatcher and its front ends, and the drivers behind them, emulated or not.</summary>
    [GeneratedRegex(@"/lib(GL|GLX|EGL|GLdispatch|gallium)[-.]|_dri\.so|/libnvidia-")]
    private static partial Regex OpenGlLibrary();

    /// <summary>What SDL's driver that plays into a file needs to write the game's sound as stereo 32-bit floats.</summary>
    private static string[] PlayingInto(string file) =>
    [
        "SDL_AUDIO_DRIVER=disk", $"SDL_AUDIO_DISK_OUTPUT_FILE={file}", "SDL_AUDIO_FORMAT=F32", "SDL_AUDIO_CHANNELS=2",
        $"SDL_AUDIO_FREQUENCY={AudioClip.SampleRate}",
    ];

    private static bool IsLoud(float sample) => Math.Abs(sample) > Audible * 10;

    private static float[] Played(string file)
    {
        if (!File.Exists(file))
            return [];
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[stream.Length / sizeof(float) * sizeof(float)];
        stream.ReadExactly(bytes);
        return MemoryMarshal.Cast<byte, float>(bytes).ToArray();
    }

    /// <summary>Enters a new game in the window and waits until it has begun, with nothing of its play saved yet.</summary>
    private RunningGame StartFirstVisit(params string[] environment)
    {
        ScreenPatch enter;
        using (var rehearsal = Driver.Boot())
            enter = ScreenPatch.Of(rehearsal, nameof(LaunchWindow), "_btnEnterGame");
        var game = new RunningGame(display, _data, environment);
        try
        {
            EnterOnce(game, enter);

            // The account is written in the frame in which the session starts.
            RunningGame.WaitUntil(() => File.Exists(Path.Combine(_data, AccountMgr.FileName)));
            Assert.Equal(0, SavedMainLineLevel());
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Gives the game the tests' window and clicks "进入游戏" once the launch window shows it.</summary>
    private void EnterOnce(RunningGame game, ScreenPatch enter, VirtualDisplay? screen = null)
    {
        screen ??= display;
        screen.Do($"windowmove {game.Window} 0 0 windowsize --sync {game.Window} {ScreenPatch.WindowWidth} {ScreenPatch.WindowHeight}");
        game.WaitForLaunchWindow();
        enter.ClickIn(screen, game.Window);
    }

    private void End(RunningGame game, string ending)
    {
        if (ending == "close")
            display.AskToClose(game.Window);
        else
            game.Signal(ending);
    }

    /// <summary>Reads a copy of the archive, so as not to disturb the running game.</summary>
    private int SavedMainLineLevel()
    {
        using var host = new HeadlessHost();
        using var game = Driver.Boot(host);
        var copy = GameSaveMgr.Instance.GetArchiveFilePath();
        try
        {
            File.Copy(Path.Combine(_data, GameSaveMgr.FileName), copy);
        }
        catch (IOException)
        {
            return 0;
        }

        return FileUtility.ReadData<GameSaveData>(copy)?.MainLine.Level ?? 0;
    }

    /// <summary>Asks a headless run on the same data folder where something is.</summary>
    private T FindOnScreen<T>(Func<Driver, T> find)
    {
        using var host = new HeadlessHost(_data);
        using var game = Driver.Launch(host);
        return find(game);
    }
}
