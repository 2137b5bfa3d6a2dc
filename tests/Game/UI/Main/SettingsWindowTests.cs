/*
 * Checks the settings window through a driven game: what a change does at once, what survives a
 * restart, and what an existing preferences file turns into. Each test starts its game from a
 * prepared save, acts on nodes found by window and node name, and then reads the effect from the
 * game's modules instead of the window alone. A test that needs a file or a setting in place puts
 * it in a host first and hands that host to the driver, because both have to be there before the
 * game starts.
 */
namespace Quorvane.Tests;

/// <summary>The settings window.</summary>
public sealed class SettingsWindowTests
{
    private const string Window = nameof(SettingsWindow);

    [Fact]
    public void ChangesActAtOnceAndOutliveTheRun()
    {
        // Camp level 14 is below what the gift code button needs: it is hidden here, while the
        // gift code test starts at level 15 and taps it.
        using var game = Driver.Start(Saves.AtCampLevel(14));
        var lowPowerChanges = 0;
        GameEvent.AddEventListener(ISettingsUIEvent_Event.OnLowPowerChanged, () => lowPowerChanges++);
        game.Show<SettingsWindow>();
        Assert.False(game.IsShown(Window, "_btnGiftCode") || game.IsShown(Window, "_toggleBattleReward"));
        // With no key stored beforehand, the values checked after the restart must come from the
        // changes made below.
        Assert.False(Prefs.HasKey(Constant.Setting.MusicVolume) || Prefs.HasKey(Constant.Setting.Shake));

        var music = game.Find(Window, "_sliderMusic").RectTransform.ScreenRect;
        // Dragging from the middle to the left edge takes the music volume to 0.
        game.Drag(music.Center, music.Min);
        // A tap lands on the middle of the slider, which gives 0.5. This one slider sets both the
        // sound and the interface sound volume.
        game.Tap(Window, "_sliderSound");
        game.Tap(Window, "_toggleLowPower");
        game.Tap(Window, "_toggleShake");
        AssertApplied();
        Assert.Equal(1, lowPowerChanges);

        game.Restart();
        AssertApplied();
        game.Show<SettingsWindow>();
        // The slider counts in tenths of the volume: a volume of 0.5 shows as 5.
        Assert.Equal(5, game.Find(Window, "_sliderSound").GetComponent<Slider>()!.Value);
        Assert.False(game.Find(Window, "_toggleShake").GetComponent<Toggle>()!.IsOn);

        // Run before and after the restart, so the same four values must hold both live and
        // reloaded. The 30 is the frame rate that low power mode sets.
        static void AssertApplied()
        {
            var audio = GameModule.Audio;
            Assert.Equal((0, 0.5f, 0.5f, 30), (audio.MusicVolume, audio.SoundVolume, audio.UISoundVolume, GameModule.Base.FrameRate));
        }
    }

    /// <summary>Fails when a preference key is renamed: players would find their settings back at the defaults.</summary>
    [Fact]
    public void PreferencesAsEarlierVersionsStoredThemAreReadInFull()
    {
        using var host = new HeadlessHost();
        // Written before the driver starts, since the game reads its preferences as it comes up.
        File.WriteAllText(Path.Combine(host.DataFolder, "preferences.json"), """
            {"Setting.Language":"ChineseTraditional","Setting.MusicMuted":"true","Setting.SoundMuted":"true",
            "Setting.UISoundMuted":"true","Setting.MusicVolume":"0.1","Setting.SoundVolume":"0.3","Setting.UISoundVolume":"0.4",
            "Setting.LowPowerMode":"true","Setting.Notification":"false","Setting.Shake":"false","Setting.BattleReward":"false",
            "Setting.IsAutoNextLevel":"true","Setting.BattleSpeedIndex":"1","Setting.IsContainSet":"true",
            "Setting.IsAutoEquipDismantle":"true","Setting.UserIdentifier":"4SRKOVNX1067V3UBE07AMQ"}
            """);

        // Automatic next level stays on only while the privilege card runs.
        var withCard = Saves.AtCampLevel(14).With(data => data.PrivilegeCard.AddPrivilegeDuration(5));
        using var game = Driver.Start(withCard, host);

        var audio = GameModule.Audio;
        var autoNext = game.Find(nameof(MainWindow), "_btnAutoNextLevel").GetComponent<ChildNodeSwitcher>()!.ActiveChildIndex;
        Assert.Equal(Language.ChineseTraditional, GameModule.Localization.Language);
        Assert.Equal("4SRKOVNX1067V3UBE07AMQ", IdUtility.GetUserId());
        Assert.Equal((30, 1, 1), (GameModule.Base.FrameRate, BattleMgr.Instance.CurrentSpeedIndex, autoNext));
        // The stored keys say muted and the properties say enabled, so a stored "true" must come
        // out as false.
        Assert.Equal((false, false, false), (audio.MusicEnable, audio.SoundEnable, audio.UISoundEnable));
        Assert.Equal((0.1f, 0.3f, 0.4f), (audio.MusicVolume, audio.SoundVolume, audio.UISoundVolume));
        game.Show<SettingsWindow>();
        Assert.Equal((false, false, false),
            (IsOn(Window, "_toggleNotification"), IsOn(Window, "_toggleShake"), IsOn(Window, "_toggleBattleReward")));
        game.Show<EquipDismantleWindow>();
        Assert.Equal((true, true), (IsOn(nameof(EquipDismantleWindow), "_toggleContainSet"),
            IsOn(nameof(EquipDismantleWindow), "_toggleAutoDismantle")));

        bool IsOn(string window, string toggle) => game.Find(window, toggle).GetComponent<Toggle>()!.IsOn;
    }

    [Fact]
    public void TheFooterCopiesAndAGiftCodeIsRedeemed()
    {
        // The group number in the footer's caption comes from this setting, so the caption tapped
        // below must contain 4242.
        using var host = new HeadlessHost { Settings = { ["Community:Group"] = "4242" } };
        using var game = Driver.Start(Saves.AtCampLevel(15), host);
        game.Show<SettingsWindow>();
        game.TapCaption("QQ交流群:4242");
        Assert.Equal("4242", host.Clipboard);
        game.Tap(Window, "_btnUid");
        Assert.Equal(AccountMgr.Instance.Data.UserIdentifier, host.Clipboard);

        game.Tap(Window, "_btnGiftCode");
        game.Tap(nameof(InputDialogWindow), "_tinputContent");
        game.Type("QUORVANE");
        game.Tap(nameof(InputDialogWindow), "_btnConfirm");
        game.WaitFor(nameof(RewardWindow));
        // This compares the whole balance, so it holds only while the prepared save and the code's
        // reward together make 888.
        Assert.Equal(888, game.Data.Resource.Diamond);
    }
}
