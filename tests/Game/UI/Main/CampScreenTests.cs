/*
 * Plays the camp tab through drags, scrolls and taps, and compares the camera's position before
 * and after. The battle and the camp use one camera, so several tests switch tabs and check that
 * each side gets its own view back. ScreenPointOf projects a building through the camera to find
 * where to tap, and PlateOf finds the name plate drawn over it. Tests that need a building in
 * sight first let the camera travel to it.
 */
namespace Quorvane.Tests;

/// <summary>The camp as the player pans and taps it, and the camera that it shares with the battle.</summary>
public sealed class CampScreenTests
{
    private const string Main = nameof(MainWindow);
    private const string CampTab = "_itemMainTabBarItemWidget1";
    private const string BattleTab = "_itemMainTabBarItemWidget3";

    private static readonly Vector2 Middle = Screen.Size / 2;

    private static MainCameraControl CameraControl => GameMgr.Instance.MainCameraControl;

    private static Vector3 View => CameraControl.Transform.Position;

    [Fact]
    public void TheCampPansOnlyUpAndDownWithinItsBoundsAndIsFoundAsItWasLeft()
    {
        using var game = Driver.Start(Saves.AtCampLevel(5));
        var battleView = View;
        // On the battle tab the same drag must not move the camera.
        game.Drag(Middle, Middle - new Vector2(0, 300));
        Assert.Equal(battleView, View);

        game.Tap(Main, CampTab);
        // The camp opens 0.7 above its lower bound, so the first drag, worth 3 units, is cut short
        // there.
        var bottom = View - new Vector3(0, 0.7f, 0);
        game.Drag(Middle, Middle + new Vector2(0, 300));
        AssertNear(bottom, View);
        game.Drag(Middle, Middle - new Vector2(200, 300));
        // 300 screen units move the camera by 3, and the 200 sideways are ignored.
        AssertNear(bottom + new Vector3(0, 3, 0), View);
        var plate = PlateOf(game, "研究所").RectTransform.ScreenRect.Center;
        // The plate must follow its building when the camera pans.
        Assert.Equal(0, Vector2.Distance(ScreenPointOf(BuildingID.Research), plate), 0.1);

        for (var notch = 0; notch < 4; notch++)
            game.Send(InputEvent.Scrolled(Middle, new Vector2(0, 4)));
        // The upper bound lies 19.2 above the lower one, and the scrolling ends exactly on it.
        var top = bottom + new Vector3(0, 19.2f, 0);
        AssertNear(top, View);

        game.Tap(Main, BattleTab);
        Assert.Equal(battleView, View);
        game.Tap(Main, CampTab);
        AssertNear(top, View);
    }

    [Fact]
    public void ATapOpensItsBuildingOrSaysWhenItUnlocks()
    {
        // One level below the 45 that the energy tower needs.
        using var game = Driver.Start(Saves.AtCampLevel(44));
        game.Tap(Main, CampTab);
        CampMgr.Instance.CameraMoveToBuildingAsync((int)BuildingID.EnergyTower).Forget();
        game.Wait(1);
        Assert.Equal(10, game.Find(Main, "_itemBuildingUIRootWidget").Children.Count);

        var plate = ScreenPointOf(BuildingID.EnergyTower);
        // Neither a long press nor a drag of 40 units is a tap, so no refusal may appear. The drag
        // is sideways and leaves the camera alone, which keeps the plate's point valid for the
        // taps that follow.
        game.HoldAt(plate, 0.6);
        game.Drag(plate, plate + new Vector2(40, 0), 0.1);
        Assert.Null(game.LastToast);
        game.TapAt(plate);
        Assert.Equal("营地45级解锁", game.LastToast);
        Assert.True(PlateOf(game, "能量塔").Find("Line/_goLock")!.ActiveSelf);

        // Just enough experience for level 45; the lock must go from the plate at once.
        game.Data.Camp.AddCampExp(game.Data.Camp.NextExp);
        Assert.False(PlateOf(game, "能量塔").Find("Line/_goLock")!.ActiveSelf);
        game.Step(4);
        // Both windows would lie over the camp and take the next tap.
        GameModule.UI.HideUI<AlertDialogWindow>();
        GameModule.UI.HideUI<RewardWindow>();
        // 200 units above the plate is still the building, which must react as its plate does.
        game.TapAt(plate + new Vector2(0, 200));
        Assert.True(game.IsShown(nameof(EnergyTowerWindow)));
    }

    [Fact]
    public void EachWorkplaceOpensItsOwnWindow()
    {
        (BuildingID Building, string Window, string Exit)[] places =
        [
            (BuildingID.HerbWorkshop, nameof(HerbWorkshopWindow), "_btnBack"),
            (BuildingID.AlchemyWorkshop, nameof(AlchemyWorkshopWindow), "_btnBack"),
            (BuildingID.Research, nameof(ResearchWindow), "_btnBack"),
            (BuildingID.Tavern, nameof(RecruitWindow), "_btnBack"),
            (BuildingID.TradeDepot, nameof(RandomShopWindow), "_btnClose"),
            (BuildingID.TreasurePavilion, nameof(TreasurePavilionWindow), "_btnBack"),
            (BuildingID.TreasureCave, nameof(TreasureHuntWindow), "_btnBack"),
        ];
        using var game = Driver.Start(Saves.AtCampLevel(60));
        game.Tap(Main, CampTab);
        foreach (var (building, window, exit) in places)
        {
            // The camera's travel is not awaited but given a second to end; only then does the
            // projected point hold.
            CampMgr.Instance.CameraMoveToBuildingAsync((int)building).Forget();
            game.Wait(1);
            game.TapAt(ScreenPointOf(building));
            game.Tap(window, exit);
        }
    }

    /// <summary>
    /// Moving means two things together: the camp's effects are active and the tavern's skeleton
    /// has a time scale above zero.
    /// </summary>
    [Fact]
    public void TheCampMovesOnlyOnScreenAndAtFullPowerAndABattleEndsOnTheBattleTab()
    {
        using var game = Driver.Start(Saves.AtCampLevel(5));
        AssertMoving(false);
        game.Tap(Main, CampTab);
        AssertMoving(true);
        Assert.False(game.IsShown(Main, "_btnStartMainLineBattle"));

        // Low power comes first, so the loop ends at full power and the rest of the test can tell
        // a camp at rest from one that is saving power.
        foreach (var isLowPower in new[] { true, false })
        {
            // Written before the event is raised, so that a listener reading the setting finds the
            // new value.
            Prefs.SetBool(Constant.Setting.LowPowerMode, isLowPower);
            GameEvent.Get<ISettingsUIEvent>().OnLowPowerChanged();
            AssertMoving(!isLowPower);
        }

        BattleLauncher.StartBattle(BattleType.MainLine);
        // The battle was started from the camp tab, yet leaving its result must land on the battle
        // tab with the camp at rest.
        game.Defeat(battle => battle.AllyUnits);
        game.Tap(BattleTaps.Result, "_btnExit");
        AssertMoving(false);
        Assert.True(game.IsShown(Main, BattleTab + "/_goBg"));
        Assert.False(game.IsShown(Main, "_itemBuildingUIRootWidget"));

        void AssertMoving(bool expected)
        {
            var tavern = game.Data.Building.GetBuilding((int)BuildingID.Tavern)!.Node.GetComponentInChildren<Skeleton>()!;
            Assert.Equal((expected, expected), (CampMgr.Instance.CampEffects!.ActiveSelf, tavern.TimeScale > 0));
        }
    }

    [Fact]
    public void ShakesNeverLeaveTheCameraOutOfPlace()
    {
        using var game = Driver.Start(Saves.AtCampLevel(5));
        // A running battle could move the camera by itself and spoil the comparison.
        BattleMgr.Instance.EndBattle();
        var resting = View;
        // The light shake starts while the heavy one is still going. If it took the displaced
        // camera for the resting place, the exact comparison after the wait would fail.
        foreach (var intensity in new[] { ShakeIntensity.Heavy, ShakeIntensity.Light })
        {
            CameraControl.BattleShakeCamera(intensity);
            game.Step(5);
            Assert.NotEqual(resting, View);
        }

        game.Wait(0.6);
        Assert.Equal(resting, View);

        // A shake cut off by the change of tab must not shift the camp's view, and one asked for
        // in the camp must do nothing.
        CameraControl.BattleShakeCamera(ShakeIntensity.Heavy);
        game.Tap(Main, CampTab);
        var camp = View;
        CameraControl.BattleShakeCamera(ShakeIntensity.Heavy);
        game.Step(5);
        Assert.Equal(camp, View);
    }

    /// <summary>
    /// Holds only for the camera's present position, so it must be asked for again after a pan.
    /// </summary>
    private static Vector2 ScreenPointOf(BuildingID id) =>
        Camera.Main!.WorldToScreenPoint(CampMgr.Instance.BuildingRep.GetBuilding((int)id)!.TabletUIPosition);

    /// <summary>
    /// Single also fails when two plates carry the same name.
    /// </summary>
    private static Node PlateOf(Driver game, string name) => game.Find(Main, "_itemBuildingUIRootWidget").Children
        .Single(plate => plate.GetComponentInChildren<Text>()!.Content == name);

    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.Equal(0, Vector3.Distance(expected, actual), 0.001);
}
