/*
 * Writes prepared saves into the data folder of a headless host, damages, replaces or blocks the
 * files there, and checks what a game on that host loads and what it leaves on disk.
 * RulesOnlyGame.Start gives a game with its archives loaded; a test that has to act before the
 * load constructs RulesOnlyGame itself and then calls LoadArchives or the two managers. The game
 * and account archives are encrypted JSON under ArchiveKey.Value, which the tests decrypt or write
 * anew to make their cases. Beside each archive may lie companions such as a scratch file or a
 * backup, and several tests count the files to see that these are gone. Work that could block for
 * ever on a pipe runs under a time limit.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Quorvane.Tests;

/// <summary>The two files on disk: their format, and that nothing that can go wrong costs the player a game.</summary>
public sealed class ArchiveTests : IDisposable
{
    /// <summary>
    /// Bounds work that would otherwise wait for ever, so a blocked load or save fails its test
    /// instead of hanging the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly HeadlessHost _host = new();

    private string GamePath => Path.Combine(_host.DataFolder, GameSaveMgr.FileName);

    private string AccountPath => Path.Combine(_host.DataFolder, AccountMgr.FileName);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ALateGameIsTheSameAfterSaveLoadAndSave()
    {
        var powers = new List<double>();
        Saves.Late.With(data =>
        {
            // The results are thrown away: these calls are made for what they leave in the data,
            // so that it goes through the archive too.
            data.MainLine.GetHostileWavesForCurrentLevel();
            data.RivalTower.GenerateStageData();
            data.MysticRealm.GetHostileUnitIds();
            data.IdleTime.GetNormalIdleRewards();
            data.Mail.DeleteAllReadMail();
            data.OnlineTime.ClaimOnlineTimeRewards();
            data.Turntable.HandleDrawResult(0);
            data.Inventory.EquipDismantleQualities.Add(Quality.Rare);
            data.TreasureHunt.FilterItemNames.RemoveAt(0);
            // Too large for a double to hold exactly: a round trip through floating point would
            // give 2^63 and show as a difference.
            data.Resource.Gold = long.MaxValue - 1;
            // Json.NET can take text that looks like a date for a DateTime and write it back in
            // another form; key and value must both stay as they are.
            data.Kv.Set("2026-03-02", "2026-03-02T04:00:00Z");
            // Last in the callback, so that the powers belong to the data as it is written.
            powers = CombatPowers(data);
        }).WriteTo(_host);
        // Read before the second game saves over the same path.
        var first = File.ReadAllText(GamePath);

        using var game = new RulesOnlyGame(_host);
        game.LoadArchives();
        GameSaveMgr.Instance.SaveToArchiveFile();

        // Compares the decrypted JSON, so a failure shows the field that changed and not two
        // blocks of Base64.
        Assert.Equal(Decrypt(first), Decrypt(File.ReadAllText(GamePath)));
        Assert.Equal(powers, CombatPowers(game.Data));
        Assert.All(game.Data.Inventory.Items.OfType<EquipmentData>(), piece => Assert.NotEqual(0, piece.TotalAttrStats.Attack
            + piece.TotalAttrStats.Defense + piece.TotalAttrStats.Health));
        // The pattern also matches names with a suffix after .dat, so a scratch file or backup
        // left by the save would fail here.
        Assert.Equal([AccountPath, GamePath], Directory.GetFiles(_host.DataFolder, "*.dat*").Order());
    }

    [Fact]
    public void NewGamesStartOnEverySeed()
    {
        var buriedTreasures = 0;
        for (var seed = 1; seed <= 100; seed++)
        {
            using var game = RulesOnlyGame.Start(host: new HeadlessHost(_host.DataFolder) { Seed = seed });
            var cells = game.Data.TreasureHunt.Treasures;
            // Counted over the hundred seeds together, because a single board may hold none. The
            // seeds are fixed, so the count does not vary from run to run, and a zero would mean
            // that this kind of cell was not tested.
            buriedTreasures += cells.Count(cell => cell.ItemId == (int)ItemID.RandomTreasure);
            // A cell with item id 0 is passed over; one that holds an item must hold at least one
            // of it.
            Assert.DoesNotContain(cells, cell => cell is { ItemId: not 0, ItemCount: < 1 });
            game.Engine.Runtime.Abort();
        }

        Assert.NotEqual(0, buriedTreasures);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("cut at a block")]
    [InlineData("garbled")]
    [InlineData("zeroed")]
    [InlineData("another key")]
    [InlineData("the other archive")]
    [InlineData("null")]
    public void ADamagedArchiveStopsThePlayerAndStaysAsItIs(string damage)
    {
        // Each archive is damaged in turn while the other stays whole, so neither may rely on its
        // neighbour.
        foreach (var (path, otherPath) in new[] { (GamePath, AccountPath), (AccountPath, GamePath) })
        {
            // The round before left a damaged file behind; both are removed so that each round
            // starts from a fresh pair.
            File.Delete(GamePath);
            File.Delete(AccountPath);
            Saves.Early.WriteTo(_host);
            string damaged;
            using (var game = new RulesOnlyGame(_host))
            {
                var whole = File.ReadAllText(path);
                // Each case fails at another stage. Seven characters less leave a length that is
                // no multiple of four, so the Base64 is broken. The first 64 characters are 48
                // bytes, three whole AES blocks, so decoding works and the loss shows later.
                // Characters 70 to 73 carry bytes 52 to 55, which spoils the fourth block at an
                // unchanged length. The last three decrypt to something else: noise under another
                // key, the wrong archive, or JSON that holds no object.
                damaged = damage switch
                {
                    "empty" => "",
                    "cut short" => whole[..^7],
                    "cut at a block" => whole[..64],
                    "garbled" => whole[..70] + "AAAA" + whole[74..],
                    "zeroed" => new string('\0', whole.Length),
                    "another key" => RijndaelUtility.Encrypt(Decrypt(whole), new string('k', 32)),
                    "the other archive" => File.ReadAllText(otherPath),
                    _ => RijndaelUtility.Encrypt("null", ArchiveKey.Value),
                };
                File.WriteAllText(path, damaged);

                Assert.False(path == GamePath ? GameSaveMgr.Instance.LoadArchive() : AccountMgr.Instance.LoadArchive());
                // Both saves must refuse, also for the archive that is whole; a save that went
                // through could write an empty game over one that might still be rescued.
                Assert.False(GameSaveMgr.Instance.SaveToArchiveFile() || AccountMgr.Instance.SaveToArchiveFile());
                // One alert for the failed load, and none added by the two refused saves.
                var alert = Assert.Single(game.Alerts);
                Assert.Equal((UnreadableArchiveAlert.Message, false), (alert.Message, alert.Cancelable));
                // Confirming is the one way on from an alert that cannot be cancelled, and it
                // quits the game.
                alert.OnConfirm!();
                Assert.True(Application.IsQuitting);
            }

            // Read after the game is disposed, so a write on its way out would be noticed as well.
            Assert.Equal(damaged, File.ReadAllText(path));
        }
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("half a file")]
    [InlineData("null")]
    [InlineData("an empty text")]
    [InlineData("an array")]
    [InlineData("the other archive")]
    public void TheBackupStandsInForAMissingOrDamagedArchive(string damage)
    {
        Saves.AtCampLevel(20).WriteTo(_host);
        var (gameFile, accountFile) = (File.ReadAllText(GamePath), File.ReadAllText(AccountPath));
        using (new RulesOnlyGame(_host))
        {
            foreach (var (path, other) in new[] { (GamePath, accountFile), (AccountPath, gameFile) })
            {
                // The whole archive becomes the backup, which frees its path for the damaged
                // content.
                File.Move(path, path + ".bak");
                // Apart from the half file, these contents decrypt without error under the right
                // key, so the load has to judge the JSON itself and not just the decryption.
                var content = damage switch
                {
                    "missing" or "half a file" => "half a file",
                    "null" => RijndaelUtility.Encrypt("null", ArchiveKey.Value),
                    "an empty text" => RijndaelUtility.Encrypt("", ArchiveKey.Value),
                    "an array" => RijndaelUtility.Encrypt("[]", ArchiveKey.Value),
                    _ => other,
                };
                // For "missing" nothing lies at the archive's path; the half file goes to the
                // scratch name, as a save killed midway leaves it, and must not be taken for the
                // archive.
                File.WriteAllText(path + (damage == "missing" ? ".tmp" : ""), content);
            }
        }

        // Moves the clock on, so that an account loaded from the backup is 1000 old, while one
        // created anew by this start would have an age of 0.
        _host.Advance(1000);
        using var game = RulesOnlyGame.Start(host: _host);

        Assert.Equal(20, game.Data.Camp.Level);
        Assert.Equal(1000, DateTimeUtility.NowTimeStamp - AccountMgr.Instance.Data.CreateTime);
        // Unlike a damaged archive without a backup, a load from the backup leaves saving allowed.
        Assert.True(GameSaveMgr.Instance.SaveToArchiveFile());
        Assert.Equal(2, Directory.GetFiles(_host.DataFolder, "*.dat*").Length);
    }

    /// <summary>Opening a named pipe waits for a writer and /dev/zero never ends, so neither is read: each is a damaged archive.
    /// Read, /dev/zero fills the memory for seconds until it fails, which the load would take for a damaged archive too, so
    /// the load may take no more memory than an archive of the largest size.</summary>
    [Theory]
    [InlineData(NotAFile.Pipe, true)]
    [InlineData(NotAFile.Folder, true)]
    [InlineData(NotAFile.Zeros, true)]
    [InlineData(NotAFile.Nothing, true)]
    [InlineData(NotAFile.Pipe, false)]
    [InlineData(NotAFile.Zeros, false)]
    public void AnArchiveThatIsNoFileIsDamagedAndTheBackupOrTheAlertFollows(string kind, bool hasBackup)
    {
        Saves.AtCampLevel(20).WriteTo(_host);
        var (host, path) = (_host, GamePath);
        // Moved in either case to free the path for the thing put there; without a backup the
        // moved file is then deleted.
        File.Move(path, path + ".bak");
        if (!hasBackup)
            File.Delete(path + ".bak");
        NotAFile.Put(path, kind);

        var (level, alerts, isSaved) = NotAFile.Within(Patience, () =>
        {
            using var game = new RulesOnlyGame(host);
            // The account archive is whole and is loaded before the measuring starts, so the
            // memory counted below belongs to the game archive alone.
            Assert.True(AccountMgr.Instance.LoadArchive());
            // Counts what this thread allocates, so tests that run beside this one do not disturb
            // the figure.
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var isLoaded = GameSaveMgr.Instance.LoadArchive();
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, FileUtility.MaxArchiveBytes);
            // Level 0 stands for a failed load, and a save is tried only after a successful one.
            return (isLoaded ? game.Data.Camp.Level : 0, game.Alerts.Count, isLoaded && GameSaveMgr.Instance.SaveToArchiveFile());
        });

        // With a backup, level 20 and no alert; without one, no game and exactly one alert.
        Assert.Equal(hasBackup ? (20, 0) : (0, 1), (level, alerts));

        // A save moves its file over a pipe or a link as over a damaged file; a folder is refused when the game starts.
        Assert.Equal(hasBackup && kind != NotAFile.Folder, isSaved);
        // After a save that succeeded, a plain file must have taken the place of the pipe or
        // device.
        if (isSaved)
            Assert.Null(PlainFile.DescribeOther(path));
    }

    /// <summary>A pipe at the scratch name would hold the save until something read it, and a device would swallow it.</summary>
    [Theory]
    [InlineData(NotAFile.Pipe)]
    [InlineData(NotAFile.Zeros)]
    [InlineData(NotAFile.Full)]
    public void ASaveClearsAPipeOrADeviceAtItsScratchName(string kind)
    {
        Saves.Early.WriteTo(_host);
        var (host, path) = (_host, GamePath);
        NotAFile.Put(path + FileUtility.TemporarySuffix, kind);

        // Returns the gold as it stood after the save, because the amount the game starts with is
        // not known here; the second start must find the same.
        var gold = NotAFile.Within(Patience, () =>
        {
            using var game = RulesOnlyGame.Start(host: host);
            game.Data.Resource.AddGold(12345);
            Assert.True(GameSaveMgr.Instance.SaveToArchiveFile());
            return game.Data.Resource.Gold;
        });

        Assert.Equal([AccountPath, GamePath], Directory.GetFiles(_host.DataFolder, "*.dat*").Order());
        using var again = RulesOnlyGame.Start(host: _host);
        Assert.Equal(gold, again.Data.Resource.Gold);
    }

    /// <summary>
    /// Where a folder cannot be made to resist removal, StuckFolder's exception marks the case as
    /// skipped instead of failed.
    /// </summary>
    [SkippableTheory(typeof(CannotStickException))]
    [InlineData(".tmp")]
    [InlineData(".bak")]
    public void AFailedWriteSaysSoAndLeavesTheOldArchiveWhole(string blockedCompanion)
    {
        Saves.Early.WriteTo(_host);
        var before = File.ReadAllText(GamePath);
        using var game = RulesOnlyGame.Start(host: _host);
        // Makes the new save differ from the old one, so that the comparison below would notice a
        // write that got through.
        game.Data.Resource.AddGold(1);
        // Puts a folder that cannot be cleared at the scratch or backup name, which makes the save
        // fail at one of two different steps.
        using var blockage = new StuckFolder(GamePath + blockedCompanion);

        Assert.False(GameSaveMgr.Instance.SaveToArchiveFile());
        Assert.Equal(before, File.ReadAllText(GamePath));
        // File.Exists is false for a folder, so the blockage itself does not count here; a scratch
        // file left over by the failed save would.
        Assert.False(File.Exists(GamePath + ".tmp"));
        Assert.Empty(game.Alerts);

        // Lifts the blockage early to show that the failure was not lasting. The using statement
        // disposes it again at the end, so StuckFolder has to bear a second call.
        blockage.Dispose();
        Assert.True(GameSaveMgr.Instance.SaveToArchiveFile());
    }

    /// <summary>A scratch name that a sync tool or the player left something at: it goes, but nothing that a link there leads to.</summary>
    [Theory]
    [InlineData("a link to a folder")]
    [InlineData("a folder that holds a link to a folder")]
    [InlineData("a link to a file")]
    [InlineData("a link to nothing")]
    public void ALeftoverAtAScratchNameGoesWithoutWhatItLinksTo(string leftover)
    {
        // Stands for the player's own folder: the links lead into it, and its file must outlive
        // the clearing.
        var kept = Directory.CreateDirectory(Path.Combine(_host.DataFolder, "kept")).FullName;
        var keptFile = Path.Combine(kept, "own");
        File.WriteAllText(keptFile, "the player's");
        var scratch = GamePath + ArchiveSwap.DownloadSuffix;
        switch (leftover)
        {
            case "a link to a folder":
                Directory.CreateSymbolicLink(scratch, kept);
                break;
            case "a folder that holds a link to a folder":
                Directory.CreateSymbolicLink(Path.Combine(Directory.CreateDirectory(scratch).FullName, "link"), kept);
                break;
            case "a link to a file":
                File.CreateSymbolicLink(scratch, keptFile);
                break;
            default:
                // The target does not exist, so a check that follows the link would find nothing
                // there to clear.
                File.CreateSymbolicLink(scratch, Path.Combine(kept, "gone"));
                break;
        }

        FileUtility.TryClear(scratch);

        // Lists the folder's entries by name, so a link is found whether or not its target exists.
        Assert.Empty(Directory.GetFileSystemEntries(_host.DataFolder, Path.GetFileName(scratch)));
        Assert.Equal("the player's", File.ReadAllText(keptFile));
    }

    /// <summary>The files as a crash leaves them after each step of putting a downloaded game in place.</summary>
    [Theory]
    [InlineData(1, 20)]
    [InlineData(2, 20)]
    [InlineData(3, 20)]
    [InlineData(4, 30)]
    public void ASwapThatIsCutOffLeavesAnAccountAndAGameThatBelongTogether(int stepsDone, int campLevel)
    {
        (string Account, string Game) Archives(int level)
        {
            // Each pair is made in a host of its own, away from the folder under test, and its
            // account carries the camp level in its identifier. That is how a mixed pair can be
            // told at the end.
            using var host = new HeadlessHost();
            Saves.AtCampLevel(level).With(_ => AccountMgr.Instance.Data.UserIdentifier = $"camp {level}").WriteTo(host);
            string Read(string name) => File.ReadAllText(Path.Combine(host.DataFolder, name));
            return (Read(AccountMgr.FileName), Read(GameSaveMgr.FileName));
        }

        var (local, downloaded) = (Archives(20), Archives(30));
        File.WriteAllText(AccountPath, local.Account);
        File.WriteAllText(GamePath, local.Game);
        // The order is what makes the swap recoverable. The local account is kept as .old before
        // it is overwritten, and the downloaded game waits as .new until the final move, which
        // decides the matter. After three steps the account of camp 30 lies beside the game of
        // camp 20, so the start has to bring the .old account back; after four the new pair stands
        // and .old is merely a leftover.
        Action[] steps =
        [
            () => File.WriteAllText(AccountPath + ".old", local.Account),
            () => File.WriteAllText(GamePath + ".new", downloaded.Game),
            () => File.WriteAllText(AccountPath, downloaded.Account),
            () => File.Move(GamePath + ".new", GamePath, overwrite: true),
        ];
        // Runs the first steps and leaves the others out, as a crash at that point would.
        Array.ForEach(steps[..stepsDone], step => step());

        using var game = RulesOnlyGame.Start(host: _host);

        Assert.Equal((campLevel, $"camp {campLevel}"), (game.Data.Camp.Level, AccountMgr.Instance.Data.UserIdentifier));
        // Whichever pair wins, the start also clears the .old and .new files.
        Assert.Equal([AccountPath, GamePath], Directory.GetFiles(_host.DataFolder, "*.dat*").Order());
    }

    [Fact]
    public void AProcessKilledWhileSavingLosesAtMostTheSaveUnderWay()
    {
        var summary = new KillTestVerb().Run(new Arguments("--kills", "8"));

        // The summary is passed as the message, so a failure shows what the kills brought to
        // light.
        Assert.False(summary.HasProblem, summary.ToString());
    }

    /// <summary>
    /// Skipped both when the machine lacks the means, which is checked first, and when mounting the
    /// disk fails during the run.
    /// </summary>
    [SkippableFact(typeof(CannotMountException))]
    public void ASaveThatIsDoneOutlivesAPowerCutASecondLater()
    {
        Skip.IfNot(PowerCutVerb.CanRun, "Cutting the power under a disk needs root and loop devices.");

        var summary = new PowerCutVerb().Run(new Arguments("--saves", "2"));

        Assert.False(summary.HasProblem, summary.ToString());
    }

    [Fact]
    public void AnOlderArchiveGainsWhatIsNewAndKeepsTheRest()
    {
        Saves.Middle.WriteTo(_host);
        using var game = new RulesOnlyGame(_host);
        var current = JObject.Parse(Decrypt(File.ReadAllText(GamePath)));
        // A copy, because the untouched JSON is needed later for the number of entries that each
        // list should regain.
        var older = (JObject)current.DeepClone();
        older.Remove("EnergyTower");
        // A section that the game does not know must not stop the load.
        older["SomethingRetired"] = 1;
        string[] lists =
        [
            "Hero.Heroes", "Building.Buildings", "Quest.DailyQuests", "Quest.SevenDayQuests[6]", "Achievement.Achievements",
            "Mail.MailDatas", "Store.DiamondStoragePlans", "Herb.HerbSeedDatas", "Alchemy.AlchemyRecipes",
            "Research.ResearchDatas", "TreasurePavilion.TreasureDatas", "TreasurePavilion.ResonanceDatas",
        ];
        // Dropping the last entry makes the archive look as if it were written before that row was
        // added. A path that no longer exists throws here, so a renamed list cannot slip through
        // untested.
        Array.ForEach(lists, list => older.SelectToken(list)!.Last!.Remove());
        FileUtility.WriteData(GamePath, older);

        game.LoadArchives();

        var loaded = JObject.Parse(ArchiveJsonHelper.ToJson(game.Data));
        // The counts are equal again only if the load puts the missing entries back.
        Assert.All(lists, list => Assert.Equal(current.SelectToken(list)!.Count(), loaded.SelectToken(list)!.Count()));
        // The removed section comes back at its starting level 1, while camp level 48 is kept from
        // the archive.
        Assert.Equal((1, 48), (game.Data.EnergyTower.Level, game.Data.Camp.Level));
    }

    [Fact]
    public void EntriesWhoseRowsAreGoneNeitherStopTheLoadNorAskToBeClaimed()
    {
        Saves.AtCampLevel(1).WriteTo(_host);
        using var game = new RulesOnlyGame(_host);
        var archive = JObject.Parse(Decrypt(File.ReadAllText(GamePath)));
        string[] lists =
        [
            "Inventory.Items", "Quest.RecruitQuests", "Achievement.Achievements", "Mail.MailDatas", "Store.DiamondStoragePlans",
            "Herb.HerbSeedDatas", "Alchemy.AlchemyRecipes", "Research.ResearchDatas", "TreasurePavilion.ResonanceDatas",
        ];
        // The added entry has an id and nothing else, so its other fields take their defaults on
        // loading.
        Array.ForEach(lists, list => ((JArray)archive.SelectToken(list)!).Add(new JObject { ["Id"] = 7 }));
        FileUtility.WriteData(GamePath, archive);

        game.LoadArchives();

        // An entry without a row has no condition to meet, and must not count as completed and
        // waiting for its reward.
        Assert.False(game.Data.Quest.HasCompletedRecruitQuestToClaim() || game.Data.Achievement.HasCompletedAchievementToClaim());
        Assert.DoesNotContain(game.Data.Quest.GetSortedQuests(QuestGroupType.Recruit), quest => quest.Id == 7);
        // The stray item in the inventory must not bring a hero's power down to zero.
        Assert.DoesNotContain(0, CombatPowers(game.Data));
    }

    [SkippableFact]
    public void OpenSslDecryptsAnArchive()
    {
        Skip.IfNot(File.Exists("/usr/bin/openssl"), "OpenSSL is not installed.");
        Saves.Early.WriteTo(_host);
        using var game = new RulesOnlyGame(_host);
        // The -K option takes the key as hex digits, so the ASCII bytes of the key are written out
        // as such.
        var key = Convert.ToHexString(Encoding.ASCII.GetBytes(ArchiveKey.Value));
        // These options spell out the format: AES with a 256-bit key in ECB mode, therefore
        // without an IV, the padding that OpenSSL uses by default, and Base64 on a single line. A
        // change to any of them in the game's encryption makes this test fail.
        var start = new ProcessStartInfo("openssl", ["enc", "-d", "-aes-256-ecb", "-a", "-A", "-K", key, "-in", GamePath])
        {
            RedirectStandardOutput = true,
            StandardOutputEncoding = Encoding.UTF8,
        };

        using var openssl = Process.Start(start)!;
        var json = openssl.StandardOutput.ReadToEnd();

        Assert.Equal(12, (int)JObject.Parse(json)["Camp"]!["Level"]!);
        // The class and assembly names are stored in the archive and stand first in the object, so
        // renaming either changes the format.
        Assert.Contains("""{"$type":"GameLogic.EquipmentData, GameLogic",""", json);
    }

    /// <summary>Fails when the key, or the name of anything stored, changes: players' saves would no longer load.</summary>
    [Fact]
    public void AnArchiveOfTheFirstReleaseStillLoadsInFull()
    {
        var released = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Save", "FirstRelease.dat"));
        File.WriteAllText(GamePath, released);
        using var game = new RulesOnlyGame(_host);

        game.LoadArchives();

        var loaded = JObject.Parse(ArchiveJsonHelper.ToJson(game.Data));
        // Takes the numbers, flags and nulls of the old archive one by one. Strings are left out,
        // since some, such as a mail's title, are taken from the table row on loading, and two
        // kinds of lists are not compared.
        var progress = JObject.Parse(Decrypt(released)).Descendants().OfType<JValue>()
            .Where(value => value.Type != JTokenType.String)
            .Where(value => !value.Path.Contains("ItemList") && !value.Path.Contains("SevenDayQuests"));
        // The path is paired with the value so that a failure names the field; a field that is
        // gone gives null and fails as well.
        Assert.All(progress, value => Assert.Equal((value.Path, value), (value.Path, loaded.SelectToken(value.Path) as JValue)));
    }

    /// <summary>The start refuses a key that wrote none of the archives: damage must not pass for another key, nor another
    /// key for damage.</summary>
    [Theory]
    [InlineData("whole", true)]
    [InlineData("spoilt in its first block", true)]
    [InlineData("cut short", true)]
    [InlineData("holding nothing", true)]
    [InlineData("written out with line breaks", true)]
    [InlineData("long, its first 40 KB zeroed", true)]
    [InlineData("a link to it", true)]
    [InlineData("of another key", false)]
    [InlineData("empty", null)]
    [InlineData("zeroed", null)]
    [InlineData("a stranger's bytes", null)]
    [InlineData("a named pipe", null)]
    [InlineData("a folder", null)]
    public void TheKeyIsKnownByTheArchivesThatItWroteEvenDamaged(string archive, bool? isKey)
    {
        using var game = new RulesOnlyGame(_host);
        var whole = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Save", "FirstRelease.dat"));
        // In ECB mode each block is decrypted by itself, so a spoilt first block leaves those
        // after it readable. The 40,000 zeroed characters are more than the 32,768 at each end
        // that the key is tried on, so there the end alone must tell. They are also a multiple of
        // four, which keeps the Base64 groups behind them in step. The stranger's characters run
        // from 1 to 255, so none is zero.
        var content = archive switch
        {
            "whole" => whole,
            "spoilt in its first block" => "AAAA" + whole[4..],
            "cut short" => whole[..^7],
            "holding nothing" => RijndaelUtility.Encrypt("null", ArchiveKey.Value),
            "written out with line breaks" => RijndaelUtility.Encrypt(JToken.Parse(Decrypt(whole)).ToString(), ArchiveKey.Value),
            "long, its first 40 KB zeroed" => new string('\0', 40_000)
                + RijndaelUtility.Encrypt(string.Concat(Enumerable.Repeat(Decrypt(whole), 10)), ArchiveKey.Value)[40_000..],
            "of another key" => RijndaelUtility.Encrypt(Decrypt(whole), new string('k', 32)),
            "a stranger's bytes" => new string(Enumerable.Range(0, whole.Length).Select(at => (char)(at * 7919 % 255 + 1)).ToArray()),
            "zeroed" => new string('\0', whole.Length),
            _ => whole,
        };
        switch (archive)
        {
            case "a named pipe":
                NotAFile.Put(GamePath, NotAFile.Pipe);
                break;
            case "a folder":
                Directory.CreateDirectory(GamePath);
                break;
            case "a link to it":
                // The content goes to another name and the archive's path becomes a link, which
                // the key check has to follow.
                File.WriteAllText(GamePath + ".real", content);
                File.CreateSymbolicLink(GamePath, GamePath + ".real");
                break;
            default:
                // The switch above has no case for "empty" and hands back the whole archive, so
                // the empty file is made here.
                File.WriteAllText(GamePath, archive == "empty" ? "" : content);
                break;
        }

        // Opening a pipe waits for a writer, and the start would never come to its window.
        var (key, path) = (ArchiveKey.Value, GamePath);
        bool? verdict = false;
        // A background thread, so that one stuck on the pipe does not keep the test process alive
        // after the time limit.
        var trial = new Thread(() => verdict = FileUtility.OpensWith(path, key)) { IsBackground = true };
        trial.Start();
        Assert.True(trial.Join(TimeSpan.FromSeconds(10)), "The key is still being tried.");
        // Null is a verdict of its own: the file shows neither this key nor another one, as with
        // zeroes, a pipe or a folder.
        Assert.Equal(isKey, verdict);
    }

    /// <summary>A character lost or added moves every Base64 group after it: the key is still told by what follows, and
    /// another key's archive with the same damage is not taken for its. Where no two blocks before the damage read as ASCII,
    /// as where a long Chinese text comes first, the key is told only past the damage; and the last group of a short
    /// archive, which the damage leaves no whole group of four characters, still holds its blocks.</summary>
    [Theory]
    [InlineData("lost", "start", "the first release")]
    [InlineData("lost", "10", "the first release")]
    [InlineData("lost", "63", "the first release")]
    [InlineData("lost", "64", "the first release")]
    [InlineData("lost", "middle", "the first release")]
    [InlineData("lost", "end", "the first release")]
    [InlineData("added", "start", "the first release")]
    [InlineData("added", "10", "the first release")]
    [InlineData("added", "63", "the first release")]
    [InlineData("added", "64", "the first release")]
    [InlineData("added", "middle", "the first release")]
    [InlineData("added", "end", "the first release")]
    [InlineData("lost", "63", "Chinese first")]
    [InlineData("lost", "64", "Chinese first")]
    [InlineData("lost", "middle", "Chinese first")]
    [InlineData("lost", "end", "of two blocks")]
    [InlineData("added", "63", "Chinese first")]
    [InlineData("added", "64", "Chinese first")]
    [InlineData("added", "middle", "Chinese first")]
    [InlineData("added", "end", "of two blocks")]
    public void AnArchiveWithACharacterLostOrAddedShowsWhichKeyWroteIt(string change, string where, string contents)
    {
        using var game = new RulesOnlyGame(_host);
        // The 1,500 Chinese characters take 4,500 bytes in UTF-8, so the archive has 4,576 bytes
        // with padding, or 6,104 characters of Base64, and its middle at 3,052 lies within the
        // text. The short JSON has 23 bytes, padded to 32: two blocks in 44 characters, of which a
        // loss at the end leaves 43.
        var json = contents switch
        {
            // Its middle is in the text, and some blocks of ASCII follow it.
            "Chinese first" => $"{{\"Note\":\"{new string('营', 1_500)}\",\"Camp\":{{\"Level\":48,\"CurrentExp\":230800,\"IsInit\":true}}}}",
            "of two blocks" => "{\"Version\":1,\"Kv\":null}",
            _ => Decrypt(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Save", "FirstRelease.dat"))),
        };

        // Each damage is tried on an archive of this key and on one of another key. A check that
        // merely said yes, or gave null for want of evidence, would fail one of the two.
        foreach (var (writer, isKey) in new[] { (ArchiveKey.Value, true), (new string('k', 32), false) })
        {
            File.WriteAllText(GamePath, WithOneCharacter(RijndaelUtility.Encrypt(json, writer), change, where));
            Assert.Equal(isKey, FileUtility.OpensWith(GamePath, ArchiveKey.Value));
        }
    }

    /// <summary>A late game's archive, many times larger than the part of each end that the key is tried on, damaged
    /// anywhere: the key that wrote it is never taken for another, which would keep the player out of the game, and another
    /// key's archive with the same damage is never taken for its.</summary>
    [Fact]
    public void ALateArchiveDamagedAnywhereIsStillKnownByItsKey()
    {
        Saves.Late.WriteTo(_host);
        using var game = new RulesOnlyGame(_host);
        var json = Decrypt(File.ReadAllText(GamePath));
        var length = File.ReadAllText(GamePath).Length;
        const int region = 32 * 1024;
        // Picks the places where a mistake by one would show: both ends, the border of a
        // 64-character stretch, and one character before, at and after the edge of the part that
        // is read at each end.
        int[] offsets = [0, 10, 63, 64, 1_000, region - 1, region, region + 1, length / 2, length - region - 1, length - region,
            length - region + 1, length - 4_097, length - 64, length - 1];
        // Above 131,072 characters the parts read at the two ends lie well apart, so damage in the
        // middle touches neither.
        Assert.True(length > 4 * region, $"The late archive is {length} characters.");

        // Fifteen offsets with four damages each, and two more that strike both ends or the whole
        // front part, make 62. The stranger's characters stay between 1 and 126, so each is one
        // byte in the file and none is zero. Of the two characters lost, the later goes first, so
        // that both positions count on the unshifted text.
        var damages = offsets.SelectMany(at => new (string, Func<string, string>)[]
        {
            ($"a character lost at {at}", text => text.Remove(at, 1)),
            ($"a character added at {at}", text => text.Insert(at, "Q")),
            ($"4 KB zeroed at {at}", text => WithStretch(text, at, new string('\0', 4_096))),
            ($"4 KB of a stranger's bytes at {at}", text => WithStretch(text, at,
                new string(Enumerable.Range(0, 4_096).Select(index => (char)(index * 7919 % 126 + 1)).ToArray()))),
        }).Append(("a character lost at each end", text => text.Remove(text.Length - 10, 1).Remove(10, 1)))
            .Append(("its first 40 KB written over by another archive", text => WithStretch(text, 0,
                RijndaelUtility.Encrypt(json, new string('s', 32))[..40_000])));

        foreach (var (writer, isKey) in new[] { (ArchiveKey.Value, true), (new string('k', 32), false) })
        {
            // The same JSON under either key gives a text of the same length, so the offsets fit
            // both.
            var whole = RijndaelUtility.Encrypt(json, writer);
            foreach (var (damage, spoil) in damages)
            {
                File.WriteAllText(GamePath, spoil(whole));
                // A verdict of null equals neither true nor false and fails too; the message names
                // the damage, which a bare comparison in this loop would not.
                Assert.True(isKey == FileUtility.OpensWith(GamePath, ArchiveKey.Value), $"{damage}, written by the key: {isKey}");
            }
        }
    }

    /// <summary>A sparse file of 2 GiB behind a whole archive: the key check reads only a little of it, and the load takes
    /// it for damage and falls back to the backup without reading it whole.</summary>
    [Fact]
    public void AnArchiveFarLargerThanAnyRealOneIsNeitherTriedNorLoadedWhole()
    {
        Saves.Early.WriteTo(_host);
        File.Copy(GamePath, GamePath + ".bak");
        // OpenWrite does not cut the file off, so the archive stays whole at the front and
        // SetLength adds empty space up to 2,147,483,648 bytes. The L is needed because that
        // number does not fit an int.
        using (var huge = File.OpenWrite(GamePath))
            huge.SetLength(2L << 30);
        using var game = new RulesOnlyGame(_host);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(FileUtility.OpensWith(GamePath, ArchiveKey.Value));
        // At most 1 MiB may be allocated for the check of a file of 2 GiB.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1 << 20);

        // Measured afresh, so that the load has its own allowance: both archives and the backup
        // must fit into it.
        allocated = GC.GetAllocatedBytesForCurrentThread();
        game.LoadArchives();
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, FileUtility.MaxArchiveBytes);
        // Level 12 is that of the early save, which can come only from the backup here.
        Assert.Equal(12, game.Data.Camp.Level);
    }

    /// <summary>The text with one character taken out or a Base64 one put in, at the start, the end, the middle or an offset.</summary>
    internal static string WithOneCharacter(string text, string change, string where)
    {
        // The end differs by change: the last character can be taken out at length - 1, while one
        // is added behind it at length. Any other word is parsed as a number and throws if it is
        // none.
        var at = where switch
        {
            "start" => 0,
            "middle" => text.Length / 2,
            "end" => change == "lost" ? text.Length - 1 : text.Length,
            _ => int.Parse(where, CultureInfo.InvariantCulture),
        };
        return change == "lost" ? text.Remove(at, 1) : text.Insert(at, "A");
    }

    /// <summary>The text with a stretch of it written over from that offset, as far as the text goes.</summary>
    private static string WithStretch(string text, int at, string stretch) =>
        text[..at] + stretch[..Math.Min(stretch.Length, text.Length - at)] + text[Math.Min(text.Length, at + stretch.Length)..];

    private static string Decrypt(string content) => RijndaelUtility.Decrypt(content, ArchiveKey.Value);

    private static List<double> CombatPowers(GameSaveData data) => data.Hero.GetOwnedHeroes().ConvertAll(hero =>
    {
        // Brings the totals up to date and fills the health before the power is read, so that the
        // lists taken before and after a load are measured alike. It changes the heroes in the
        // data passed in.
        hero.UpdateTotalAttrStats(isFullHealth: true);
        return hero.GetCombatPower();
    });
}
