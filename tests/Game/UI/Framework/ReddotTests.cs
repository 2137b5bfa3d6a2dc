/*
 * Runs the red-dot tree in a headless game and checks its evaluation, the badges tied to its nodes
 * and how often it does a pass. Changes in the save lead to a delayed pass, so the tests let the
 * engine run for 0.3 seconds before they look. CountPasses measures passes with a condition that
 * counts its own evaluations, and AddBadge makes a button whose flag shows the state of a path.
 */
namespace Quorvane.Tests;

/// <summary>The red-dot tree over a real save.</summary>
public sealed class ReddotTests
{
    private const string EnergyTower = "MainWindow/TabBarItemCamp/BuildingTablet_EnergyTower";

    private static ReddotMgr Tree => ReddotMgr.Instance;

    [Fact]
    public void EveryLeafCanBeEvaluatedAndLockedFeaturesStayDark()
    {
        using var game = RulesOnlyGame.Start();
        game.Data.Inventory.AddItem(ItemUtility.CreateItem(ItemID.EnergyCrystal, 1)!);
        Tree.Active();
        game.Engine.Run(0.3);

        Assert.Empty(game.Engine.Errors);
        // A lookup of an unknown path answers with an ancestor, as the last check shows, so a leaf
        // counts only if the node found has that very path as its key.
        Assert.Equal(42, Tree.LeafPaths.Count(path => Tree.FindReddotData(path)!.Key == path));
        Assert.True(Tree.FindReddotData("MainWindow/Welfare/SignIn")!.Show);
        // The crystal in the bag would light the tower, but at the starting camp level the feature
        // is still locked.
        Assert.False(Tree.FindReddotData("MainWindow/TabBarItemAdventure")!.Show || Tree.FindReddotData(EnergyTower)!.Show);
        Assert.Equal("MainWindow", Tree.FindReddotData("MainWindow/No/Such")!.Key);
    }

    [Fact]
    public void BadgesFollowTheirNodeAndAParentFollowsItsLeaves()
    {
        using var game = RulesOnlyGame.Start(Saves.AtCampLevel(60));
        var early = AddBadge(EnergyTower);
        game.Engine.Run(0.3);
        Assert.False(early.ReddotFlag!.ActiveSelf);

        game.Data.Inventory.AddItem(ItemUtility.CreateItem(ItemID.EnergyCrystal, 1)!);
        game.Engine.Run(0.3);
        var late = AddBadge(EnergyTower + "/Confirm");
        // Putting out the parent by hand has no lasting effect while its leaf is lit. The late
        // badge shows its dot too, without a frame in between.
        Tree.SetRedDotData(false, EnergyTower);
        Assert.True(early.ReddotFlag.ActiveSelf && late.ReddotFlag!.ActiveSelf);

        late.Path = ReddotPaths.BuildingTablet(BuildingID.FishingHut);
        // A changed path takes effect on the flag through this call, which here brings the dark
        // state of the fishing hut.
        Tree.RefreshShow(late.Path);
        Assert.False(late.ReddotFlag.ActiveSelf);
    }

    [Fact]
    public void ABurstOfEventsCausesOnePassAndTheIdleLockNone()
    {
        using var game = RulesOnlyGame.Start();
        var passes = CountPasses();
        for (var i = 0; i < 3; i++)
        {
            GameEvent.Get<IInventoryLogicEvent>().OnInventoryChanged();
            // Each event starts the wait anew: 0.6 seconds pass in all without a pass, though 0.3
            // seconds of quiet are enough for one.
            game.Engine.Run(0.2);
        }

        Assert.Equal(0, passes());
        IdleLockMgr.Instance.IsLocked = true;
        // The pass already asked for still happens under the lock, and three further seconds add
        // none.
        game.Engine.Run(3);
        Assert.Equal(1, passes());
    }

    [Fact]
    public void ThePollDoesNotStarveThePassInLowPowerMode()
    {
        using var game = RulesOnlyGame.Start();
        Prefs.SetBool(Constant.Setting.LowPowerMode, true);
        var passes = CountPasses();
        game.Engine.Run(10.5);
        // Allows anything from one pass in about two seconds to one in about one second, so the
        // test does not depend on the exact frame times.
        Assert.InRange(passes(), 5, 10);
    }

    private static Func<int> CountPasses()
    {
        var passes = 0;
        // The comparison holds on each call, so the condition stays lit and the counter shows how
        // often it was evaluated.
        Tree.RegisterCondition("Counter", () => ++passes > 0);
        return () => passes;
    }

    private static Reddot AddBadge(string path)
    {
        var flag = Node.Rect("Flag");
        // The flag starts dark, so a lit one proves that the badge switched it on.
        flag.SetActive(false);
        return Node.CreateRoot("Button").Add(flag).AddComponent<Reddot>(badge => (badge.Path, badge.ReddotFlag) = (path, flag));
    }
}
