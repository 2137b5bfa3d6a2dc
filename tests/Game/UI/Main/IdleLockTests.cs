/*
 * Runs the lock window against a simulated game started at camp level 20. The constructor opens
 * the lock before each test; one test then drags the handle and checks lock, frame rate and volume
 * together, and the other changes the battery and starts a battle and reads the window's texts.
 * Dispose closes the game and checks how it shut down.
 */
namespace Quorvane.Tests;

/// <summary>The lock screen.</summary>
public sealed class IdleLockTests : IDisposable
{
    private const string Window = nameof(IdleLockWindow);

    private readonly Driver _game = Driver.Start(Saves.AtCampLevel(20));

    public IdleLockTests()
    {
        IdleLockMgr.Instance.ShowIdleLockWindow();
        _game.WaitFor(Window);
        _game.Engine.FramesPerSecond = FrameRates.IdleLock;
    }

    private static (bool, int, float) Performance => (IdleLockMgr.Instance.IsLocked, GameModule.Base.FrameRate, GameModule.Audio.Volume);

    public void Dispose()
    {
        // The game goes first, so errors raised while it shuts down also fail the test, and the
        // lock manager must no longer be valid afterwards.
        _game.Dispose();
        Assert.Empty(_game.Engine.Errors);
        Assert.False(IdleLockMgr.IsValid);
    }

    [Fact]
    public void OnlyASlideToTheEndUnlocks()
    {
        var (rest, mark) = (CenterOf("_rectWakeUpHandle"), CenterOf("_rectWakeUpUnlockPos"));
        Prefs.SetBool(Constant.Setting.LowPowerMode, true);
        // Stopping 12 units short keeps the lock: 15 frames, volume 0, and the handle is back at
        // rest after 0.4 seconds.
        _game.Drag(rest, mark - new Vector2(12, 0), seconds: 2);
        _game.Wait(0.4);
        Assert.Equal((true, 15, 0), Performance);
        Assert.Equal(rest, CenterOf("_rectWakeUpHandle"));
        Assert.True(_game.IsShown(Window, "_tmpPush"));

        // Overshooting by 150 and straying 300 vertically still unlocks.
        _game.Drag(rest, mark + new Vector2(150, 300), seconds: 0.8);
        Assert.False(_game.IsShown(Window));
        Assert.Equal((false, 30, 1), Performance);
    }

    [Fact]
    public void ItFollowsTheBatteryAndTheBattle()
    {
        (BatteryStatus Status, float Level, string Text)[] cases =
        [
            (BatteryStatus.Discharging, 0.555f, "56%"),
            (BatteryStatus.Charging, 0.2f, "电量低"),
            (BatteryStatus.Charging, 0.21f, "充电中"),
            (BatteryStatus.Unknown, 1, ""),
            (BatteryStatus.Full, -1, ""),
        ];
        foreach (var (status, level, text) in cases)
        {
            _game.Host.Battery = new Battery(status, level);
            // Gives the window just over a second to pick up the new battery state before its text
            // is read.
            _game.Wait(1.1);
            Assert.Equal(text, _game.TextOf(Window, "_goStatusBattery"));
        }

        Assert.Equal("挂机中", _game.TextOf(Window, "_tmpBattleStatus"));
        BattleLauncher.StartBattle(BattleType.MainLine);
        _game.Wait(1.1);
        Assert.Equal("闯关中", _game.TextOf(Window, "_tmpBattleStatus"));
    }

    private Vector2 CenterOf(string path) => _game.Find(Window, path).RectTransform.ScreenRect.Center;
}
