using Quorvane.Providers;

namespace Quorvane.Tests;

/// <summary>A disk that refuses the archives is never kept from the player, and never costs a quit its last save unasked.</summary>
public sealed class FailedSaveTests
{
    private const string Notice = nameof(SaveFailedNoticeWindow);
    private const string Question = nameof(SaveFailedQuitWindow);

    [SkippableFact(typeof(CannotStickException))]
    public void WhileSavingFailsANoticeStaysAboveEverythingAndPlayGoesOnBeneathIt()
    {
        using var game = Driver.Start(Saves.Middle);
        using var disk = Refuse(game, GameSaveMgr.FileName);

        game.WaitUntil(() => SaysSaveFailed(game), seconds: 61);
        game.TapCaption("勇者");
        game.WaitFor(nameof(HeroHallWindow));
        LoadingScreenWindow.ShowAsync();
        game.WaitFor(nameof(LoadingScreenWindow));
        Assert.True(SaysSaveFailed(game));
        LoadingScreenWindow.HideAsync();
        game.WaitUntil(() => !game.IsShown(nameof(LoadingScreenWindow)));

        // Closed, it stays away while the saves go on failing, and comes back only after one of them has recovered.
        game.Tap(Notice, "_btnClose");
        game.Wait(61);
        Assert.False(SaysSaveFailed(game));
        disk.Dispose();
        PutAside(game);
        Assert.False(GameModule.UI.HasWindow<SaveFailedNoticeWindow>());
        using var again = Refuse(game, GameSaveMgr.FileName);
        PutAside(game);
        game.WaitUntil(() => SaysSaveFailed(game), seconds: 1);
    }

    /// <summary>Popups that leave the foot of the screen clear, one of them with its first rows where the notice first sits.</summary>
    [SkippableTheory(typeof(CannotStickException))]
    [InlineData(typeof(SettingsWindow), "_rectPanel")]
    [InlineData(typeof(MailWindow), "Panel")]
    public void ANoticeOfAFailedSaveLeavesAPopupThatItNeedNotCoverInSight(Type popup, string frame)
    {
        using var game = Driver.Start(Saves.Middle);
        using var disk = Refuse(game, GameSaveMgr.FileName);
        game.WaitUntil(() => SaysSaveFailed(game), seconds: 61);
        GameModule.UI.ShowUIAsync(popup);
        game.WaitFor(popup.Name);
        game.Step(2);

        var notice = game.Find(Notice, "_rectPanel").RectTransform.WorldRect;
        Assert.False(notice.Overlaps(game.Find(popup.Name, frame).RectTransform.WorldRect));

        // With the popup gone, the notice is back over the sky, clear of the buttons at the foot.
        GameModule.UI.CloseUI(popup);
        game.Step(2);
        Assert.True(game.Find(Notice, "_rectPanel").RectTransform.WorldRect.Y > notice.Y);
    }

    [SkippableFact(typeof(CannotStickException))]
    public void TheAccountWrittenBackAtTheEntryIsWatchedTheSame()
    {
        using var host = new HeadlessHost();
        using var disk = Refuse(host, AccountMgr.FileName);
        using var game = Driver.Start(host: host);

        game.WaitUntil(() => SaysSaveFailed(game), seconds: 1);
        Assert.False(File.Exists(Path.Combine(host.DataFolder, AccountMgr.FileName)));

        // The next save of the game brings the account along.
        disk.Dispose();
        game.WaitUntil(() => !SaysSaveFailed(game), seconds: 61);
        Assert.True(File.Exists(Path.Combine(host.DataFolder, AccountMgr.FileName)));
    }

    [SkippableTheory(typeof(CannotStickException))]
    [InlineData("重试", 1234)]
    [InlineData("直接退出", 0)]
    public void AQuitWhoseSaveFailsSaysSoAndOffersToTryAgainOrQuitAnyway(string choice, long goldSaved)
    {
        using var host = new HeadlessHost();
        using var disk = Refuse(host, GameSaveMgr.FileName);
        disk.Dispose();
        using (var game = Driver.Start(Saves.Middle, host))
        {
            game.Data.Resource.Gold = 0;
            Assert.True(GameSaveMgr.Instance.SaveToArchiveFile());
            game.Data.Resource.Gold = 1234;
            disk.Stick();

            Application.RequestQuit();
            game.WaitFor(Question);
            Assert.Contains("存档失败", game.TextOf(Question));
            game.Tap(Question, "_btnRetry");
            Assert.Equal(SaveFailedQuitWindow.RetryFailedMessage, game.TextOf(Question, "_tmpMessage"));

            // Going back to the game is a third answer.
            game.Tap(Question, "_btnClose");
            Application.RequestQuit();
            game.WaitFor(Question);
            Assert.False(Application.IsQuitting);

            if (choice == "重试")
                disk.Dispose();
            game.TapCaption(choice);
            Assert.True(Application.IsQuitting);
        }

        disk.Dispose();

        using var next = RulesOnlyGame.Start(host: host);
        Assert.Equal(goldSaved, next.Data.Resource.Gold);
    }

    [SkippableFact(typeof(CannotStickException))]
    public void TheEndOfTodaysPlayingTimeAsksTooWhenItsSaveFailsButOffersNoWayBackIntoTheGame()
    {
        using var game = Driver.Start(Saves.Middle);
        using var disk = Refuse(game, GameSaveMgr.FileName);
        OutsideServices.Register<IStoreSdk>(new LocalStoreSdk(new StoreSettings { RemainingSeconds = 0 }));

        StoreSdkMgr.Instance.CheckComplianceRemainingTimeAsync();
        game.WaitFor(nameof(AlertDialogWindow));
        game.Tap(nameof(AlertDialogWindow), "_btnConfirm");

        // Neither the mask, nor the close button, nor closing the window once more leads back into the game.
        game.WaitFor(Question);
        Assert.False(game.IsShown(Question, "Panel/_btnClose"));
        game.Tap(Question, "_btnMask");
        Assert.True(game.IsShown(Question));
        Application.RequestQuit();
        game.Step(2);
        Assert.False(game.IsShown(Question, "Panel/_btnClose"));

        game.Tap(Question, "_btnRetry");
        Assert.True(game.IsShown(Question));
        Assert.False(Application.IsQuitting);
        game.TapCaption("直接退出");
        Assert.True(Application.IsQuitting);
    }

    [SkippableFact(typeof(CannotStickException))]
    public void AQuitDemandedInTheFrameOfTheWindowsCloseStillOffersNoWayBack()
    {
        using var game = Driver.Start(Saves.Middle);
        using var disk = Refuse(game, GameSaveMgr.FileName);

        // The close and the tap on the alert's confirm arrive together, as from one pass over the window's events.
        Application.RequestQuit();
        GameSaveMgr.Instance.DemandQuit();

        game.WaitFor(Question);
        Assert.False(game.IsShown(Question, "Panel/_btnClose"));
        game.Tap(Question, "_btnMask");
        Assert.True(game.IsShown(Question));
    }

    /// <summary>A data folder that a cleaner or a sync tool takes away while the game runs, and that comes back empty.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADataFolderEmptiedWhileTheGameRunsGetsBothArchivesAndThePreferencesBack(bool isGoneDuringASave)
    {
        using var host = new HeadlessHost();
        AccountData account;
        using (var game = Driver.Start(Saves.Middle, host))
        {
            account = AccountMgr.Instance.Data;
            account.CloudSyncUserId = "bound";
            Assert.True(AccountMgr.Instance.SaveToArchiveFile());
            game.Data.Resource.Gold = 1234;
            Prefs.SetFloat(Constant.Setting.MusicVolume, 0.25f);
            Prefs.Save();

            if (isGoneDuringASave)
            {
                Directory.Delete(host.DataFolder, recursive: true);
                PutAside(game);
                Assert.True(SaysSaveFailed(game));
                Directory.CreateDirectory(host.DataFolder);
            }
            else
            {
                foreach (var file in Directory.GetFiles(host.DataFolder))
                    File.Delete(file);
            }

            PutAside(game);
            Assert.False(SaysSaveFailed(game));
        }

        using var next = RulesOnlyGame.Start(host: host);
        Assert.Equal(1234, next.Data.Resource.Gold);
        Assert.Equal(0.25f, Prefs.GetFloat(Constant.Setting.MusicVolume));
        var loaded = AccountMgr.Instance.Data;
        Assert.Equal((account.CreateTime, account.UserIdentifier, account.CloudSyncUserId),
            (loaded.CreateTime, loaded.UserIdentifier, loaded.CloudSyncUserId));
    }

    [Fact]
    public void AnAccountReadAtTheLaunchScreenOutlivesItsFolderEmptiedBeforeTheEntry()
    {
        using var host = new HeadlessHost();
        Saves.Middle.WriteTo(host);
        using var game = Driver.Boot(host);
        game.Tap(nameof(LaunchWindow), "_btnCloudSync");
        game.TapCaption("绑定");
        game.WaitFor(nameof(CloudSyncWindow));
        var account = AccountMgr.Instance.Data;
        Assert.NotNull(account.CloudSyncUserId);
        game.Tap(nameof(CloudSyncWindow), "_btnClose");

        foreach (var file in Directory.GetFiles(host.DataFolder))
            File.Delete(file);
        game.EnterGame();

        Assert.Same(account, AccountMgr.Instance.Data);
        var written = FileUtility.ReadData<AccountData>(AccountMgr.Instance.GetArchiveFilePath())!;
        Assert.Equal((account.CreateTime, account.CloudSyncUserId), (written.CreateTime, written.CloudSyncUserId));
    }

    [SkippableFact(typeof(CannotStickException))]
    public void AQuitThatNobodyCanBeAskedAboutTriesOnceMoreAndSaysWhyInTheLog()
    {
        using var host = new HeadlessHost();
        // Made once before the game starts, so that where no folder sticks the test skips with no engine left running.
        using var disk = Refuse(host, GameSaveMgr.FileName);
        disk.Dispose();
        var game = RulesOnlyGame.Start(host: host);
        disk.Stick();

        game.Dispose();

        Assert.Contains(game.Engine.Errors, error => error.Message.Contains("stops unsaved"));
    }

    private static bool SaysSaveFailed(Driver game) =>
        game.IsShown(Notice) && game.TextOf(Notice).Contains("存档失败");

    private static void PutAside(Driver game)
    {
        game.Engine.Runtime.SetPaused(true);
        game.Engine.Runtime.SetPaused(false);
        game.Step(2);
    }

    private static StuckFolder Refuse(Driver game, string archive) => Refuse(game.Host, archive);

    /// <summary>A folder where the archive's new content would go, which cannot be cleared away: every write of it fails, as on
    /// a full disk.</summary>
    private static StuckFolder Refuse(HeadlessHost host, string archive) => new(Path.Combine(host.DataFolder, archive + ".tmp"));
}
