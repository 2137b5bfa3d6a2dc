/*
 * Boots the game on a headless host whose data folder and settings each test prepares first, then
 * taps the enter button and checks either the main window or the alert that stops the entry.
 * Archives are damaged on disk before booting, so the launch reads them as a player's device
 * would. Failures of services and templates are injected after booting and before the tap, and
 * those tests then enter again to show that a retry works. The host is shared by the helpers
 * within a test and disposed after it.
 */
namespace Quorvane.Tests;

/// <summary>The way from the title screen into the game, and what can stop it.</summary>
public sealed class LaunchTests : IDisposable
{
    private const string Launch = nameof(LaunchWindow);
    private const string Alert = nameof(AlertDialogWindow);

    /// <summary>
    /// xUnit creates a new instance for each test case, so files and settings from one case do not
    /// reach the next.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ANewPlayerGetsOneHeroAndAScreenWithOnlyTheStartButton()
    {
        using var game = Driver.Start(host: _host);

        // Entering alone must already have written the account file.
        Assert.True(File.Exists(Path.Combine(_host.DataFolder, AccountMgr.FileName)));
        Assert.Equal([10000], game.Data.HeroFormation.GetFormation(BattleType.MainLine));
        Assert.Equal(BattleType.Showcase, BattleMgr.Instance.BattleType);
        // The power may be any positive number, while the rest of the bar is fixed for a new
        // player.
        Assert.Matches("^战力 [1-9][0-9]* 阵容 0 0 0 营地 1$", game.TextOf(nameof(MainWindow), "_itemMainTopBarWidget"));
        Assert.Equal("挑战", game.TextOf(nameof(MainWindow), "_goBattleItemUI"));
        Assert.False(game.IsShown(nameof(MainWindow), "_itemMainTabBarWidget"));
    }

    /// <summary>The key is not blamed for damage: an archive of another key is damage too where the key opens the other one,
    /// and so is a lone archive that the key opens past its spoilt start or a character lost or added, or that holds nothing.</summary>
    [Theory]
    [InlineData("not an archive")]
    [InlineData("another key's, beside a whole account")]
    [InlineData("alone, spoilt in its first block")]
    [InlineData("alone, holding nothing")]
    [InlineData("alone, a character lost at the start")]
    [InlineData("alone, a character lost at 10")]
    [InlineData("alone, a character lost at 63")]
    [InlineData("alone, a character lost at 64")]
    [InlineData("alone, a character lost in the middle")]
    [InlineData("alone, a character lost at the end")]
    [InlineData("alone, a character added at the start")]
    [InlineData("alone, a character added at 10")]
    [InlineData("alone, a character added at 63")]
    [InlineData("alone, a character added at 64")]
    [InlineData("alone, a character added in the middle")]
    [InlineData("alone, a character added at the end")]
    public void AnUnreadableArchiveStopsTheEntryAndIsLeftAlone(string damage)
    {
        var path = Path.Combine(_host.DataFolder, GameSaveMgr.FileName);
        // The first case uses its own name as the file's content, with no other save files beside
        // it.
        var content = damage;
        if (damage.StartsWith("another key's"))
        {
            Saves.Early.WriteTo(_host);
            // A well-formed archive under a different key replaces the game's own, while the
            // account file written above stays readable with the right key.
            content = RijndaelUtility.Encrypt("""{"Version":1}""", new string('k', 32));
        }
        else if (damage.StartsWith("alone"))
        {
            Saves.Early.WriteTo(_host);
            // Without the account file nothing else on disk can show that the key is right, so the
            // archive has to be judged by itself.
            File.Delete(Path.Combine(_host.DataFolder, AccountMgr.FileName));
            // Exists just while the damaged content is built, and is disposed before the real game
            // boots on the same host.
            using (new RulesOnlyGame(_host))
            {
                var (whole, words) = (File.ReadAllText(path), damage.Split(' '));
                // The case name drives the damage: "alone, a character lost at 10" splits so that
                // word 3 is "lost" and the last word is "10". The fallback overwrites the first
                // four characters and keeps the length.
                content = damage.EndsWith("nothing") ? RijndaelUtility.Encrypt("null", ArchiveKey.Value)
                    : damage.Contains("character") ? ArchiveTests.WithOneCharacter(whole, words[3], words[^1])
                    : "AAAA" + whole[4..];
            }
        }

        File.WriteAllText(path, content);
        using (var game = Driver.Boot(_host))
        {
            // The failed load is expected here, so errors must not fail the driver.
            game.ToleratesErrors = true;
            game.Tap(Launch, "_btnEnterGame");
            game.Wait(2);
            Assert.Contains("存档读取失败", game.TextOf(Alert));
            Assert.False(GameModule.UI.HasWindow<MainWindow>());
        }

        // Compared after the game has been disposed, so a save during shutdown would be caught as
        // well as one during entry.
        Assert.Equal(content, File.ReadAllText(path));
    }

    /// <summary>Only a key that another key's archive stands before is refused for its backup: damage before the backup is
    /// no sign of another key, and the game enters on the backup.</summary>
    [Theory]
    [InlineData("a character lost at 10")]
    [InlineData("zeroed")]
    [InlineData("a stranger's bytes")]
    public void AnArchiveDamagedBeforeItsWholeBackupEntersOnTheBackup(string damage)
    {
        Saves.AtCampLevel(20).WriteTo(_host);
        var path = Path.Combine(_host.DataFolder, GameSaveMgr.FileName);
        var whole = File.ReadAllText(path);
        // The whole archive becomes the backup, which leaves the main path free for the damaged
        // one.
        File.Move(path, path + ".bak");
        // Two damages keep the archive's character count. The stranger's characters run from 1 to
        // 255 and so are never zero: position 0 gives 1, and position 1 gives 7919 % 255 + 1 = 15.
        File.WriteAllText(path, damage switch
        {
            "zeroed" => new string('\0', whole.Length),
            "a stranger's bytes" => new string(Enumerable.Range(0, whole.Length).Select(at => (char)(at * 7919 % 255 + 1)).ToArray()),
            _ => ArchiveTests.WithOneCharacter(whole, "lost", "10"),
        });

        using var game = Driver.Boot(_host);
        game.EnterGame();

        // Level 20 can only come from the backup, since a new player starts at camp level 1.
        Assert.Equal(20, game.Data.Camp.Level);
    }

    [Fact]
    public void ARefusedComplianceCheckKeepsThePlayerOut()
    {
        // Must be set before booting, so that the launch sees the refusal.
        _host.Settings["Store:ComplianceCode"] = "1030";
        using var game = Driver.Boot(_host);

        game.Tap(Launch, "_btnEnterGame");
        game.Wait(2);

        Assert.Contains("用户当前时间无法进行游戏", game.TextOf(Alert));
        Assert.False(GameModule.UI.HasWindow<MainWindow>());
    }

    [Fact]
    public void WithoutNetworkTimeNeitherButtonTouchesTheArchives()
    {
        // Points the first time source at a local port where no answer is expected, so the network
        // time cannot be fetched.
        _host.Settings["NetworkTime:Urls:0"] = "https://127.0.0.1:1";
        using var game = Driver.Boot(_host);

        foreach (var button in new[] { "_btnEnterGame", "_btnCloudSync" })
        {
            game.Tap(Launch, button);
            Assert.Contains("防沉迷实名系统认证需要连接网络", game.TextOf(Alert));
            // Closes the alert so that the next button can be tapped and has to raise its own.
            game.Tap(Alert, "_btnConfirm");
        }

        Assert.False(GameSaveMgr.Instance.IsLoaded);
    }

    [Fact]
    public void ASessionThatFailedToStartStillSavesEveryMinuteAfterTheRetry()
    {
        using var game = Driver.Boot(_host);
        // Registered after booting, so it is the service in place when the tap starts the session.
        OutsideServices.Register<INotificationService>(new NotificationsThatFailOnce());

        game.Tap(Launch, "_btnEnterGame");
        Assert.Contains("游戏崩溃: InvalidOperationException", game.TextOf(Alert));
        // Dismisses the crash alert and returns to the title, from where the second entry
        // succeeds.
        game.Tap(Alert, "_btnCancel");
        game.EnterGame();

        var archive = Path.Combine(_host.DataFolder, GameSaveMgr.FileName);
        // No archive exists right after entry, so the one found after 61 seconds must come from
        // the timed save.
        Assert.False(File.Exists(archive));
        game.Wait(61);
        Assert.True(File.Exists(archive));
    }

    [Fact]
    public void AFailureBehindTheLoadingScreenIsShownAndEnteringCanBeTriedAgain()
    {
        using var game = Driver.Boot(_host);
        // Makes building the game scene throw, which happens after the tap while loading is under
        // way; hence the wait for the alert below.
        Templates.Register(GameScene.Name, () => throw new InvalidDataException("broken"));

        game.Tap(Launch, "_btnEnterGame");
        game.WaitFor(Alert);
        Assert.Contains("游戏崩溃: InvalidDataException\nbroken", game.TextOf(Alert));
        game.Tap(Alert, "_btnCancel");

        // Puts the working template back in place of the throwing one before the retry.
        Templates.RegisterAll(typeof(GameApp).Assembly);
        game.EnterGame();
        Assert.True(game.IsShown(nameof(MainWindow)));
    }

    /// <summary>A phone whose notification service refuses the first request.</summary>
    private sealed class NotificationsThatFailOnce : INotificationService
    {
        private bool _hasFailed;

        public void RegisterChannel(NotificationChannel channel)
        {
        }

        public void Send(int id, string channelId, LocalNotification notification)
        {
        }

        public void CancelAllScheduled()
        {
            if (_hasFailed)
                return;
            // Set before throwing, so the second call returns normally and the retry can get
            // through.
            _hasFailed = true;
            throw new InvalidOperationException("The notification service is not ready.");
        }
    }
}
