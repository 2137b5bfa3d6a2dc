namespace Quorvane.Tests;

/// <summary>The settings window.</summary>
public sealed class SettingsWindowTests
{
    private const string Window = nameof(SettingsWindow);

    [Fact]
    public void ChangesActAtOnceAndOutliveTheRun()
    {
        using var game = Driver.Start(Saves.AtCampLevel(14));
        var lowPowerChanges = 0;
        GameEvent.AddEventListener(ISettingsUIEvent_Event.OnLowPowerChanged, () => lowPowerChanges++);
        game.Show<SettingsWindow>();
        Assert.False(game.IsShown(Window, "_btnGiftCode") || game.IsShown(Window, "_toggleBattleReward"));
        Assert.False(Prefs.HasKey(Constant.Setting.MusicVolume) || Prefs.HasKey(Constant.Setting.Shake));

        var music = game.Find(Window, "_sliderMusic").RectTransform.ScreenRect;
        game.Drag(music.Center, music.Min);
        game.Tap(Window, "_sliderSound");
        game.Tap(Window, "_toggleLowPower");
        game.Tap(Window, "_toggleShake");
        AssertApplied();
        Assert.Equal(1, lowPowerChanges);

        game.Restart();
        AssertApplied();
        game.Show<SettingsWindow>();
        Assert.Equal(5, game.Find(Window, "_sliderSound").GetComponent<Slider>()!.Value);
        Assert.False(game.Find(Window, "_toggleShake").GetComponent<Toggle>()!.IsOn);

        static void AssertApplied()
        {
            var audio = GameModule.Audio;
            Assert.Equal((0, 0.5f, 0.5f, 30), (audio.MusicVolume, audio.SoundVolume, audio.UISoundVolume, GameModule.Base.FrameRate));
        }
    }

    [Fact]
    public void TheFooterCopiesAndAGiftCodeIsRedeemed()
    {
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
        Assert.Equal(888, game.Data.Resource.Diamond);
    }
}
