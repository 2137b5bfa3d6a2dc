/*
 * Digs on small hand-drawn maps and checks hammers, finds and the scrolling of the shaft. Enter
 * turns a map into cells, fixes the hammers and diamonds and opens the cave. Cells are numbered
 * row by row, six to a row, so cell 42 begins row 7. Hits, blasts and scrolling take game time, so
 * the tests wait for a state or a short while before they compare.
 */
namespace Quorvane.Tests;

/// <summary>Digging in the treasure cave, by hand, by bomb and automatically.</summary>
public sealed class TreasureHuntWindowTests
{
    private const string Cave = nameof(TreasureHuntWindow);
    private const int Hammers = 10;

    /// <summary>A shaft that reaches down to just above the last visible row.</summary>
    private const string Deep = "...... .ooooo .ooooo .ooooo .ooooo .ooooo .ooooo ";

    [Fact]
    public void Each_hit_costs_a_hammer_and_only_the_last_one_gives_the_find()
    {
        // Cell 6 is stone and cell 7 soil, each with 50 diamonds. Cell 12 lies below undug soil
        // and cannot be reached yet.
        using var game = Enter("...... S$oooo");
        var hunt = game.Data.TreasureHunt;
        Dig(game, 0);
        Assert.Equal("不可对空地使用锤子", game.LastToast);
        Dig(game, 12);
        Assert.Equal("区域暂时无法通行", game.LastToast);

        // Stone takes two hits: the first leaves one health and pays nothing.
        Dig(game, 6);
        Assert.Equal((1, 0), (hunt.Treasures[6].Health, game.Data.Resource.Diamond));
        Dig(game, 6);
        Assert.Equal("获得了钻石x50", game.LastToast);

        // The second tap falls into the first one's swing.
        hunt.HammerCount = 1;
        game.Tap(Cave, "_btnContent[7]");
        Dig(game, 7);
        // One hammer was there for two taps: 50 + 50 diamonds show that cell 7 paid once.
        Assert.Equal((100, "0/251"), (game.Data.Resource.Diamond, game.TextOf(Cave, "_tmpHammer")));
        Dig(game, 8);
        Assert.StartsWith("锤子冷却中，剩余时间：", game.LastToast);
        Assert.Equal(1, hunt.Treasures[8].Health);
    }

    /// <summary>
    /// In the first map the bomb in row 1 clears rows 1 to 5 for 150 diamonds and spares the find
    /// in row 6. In the second, row 2 holds two bombs but adds only five rows: rows 1 to 10 go, and
    /// row 11 moves up four layers to row 7. In the third, rows 7 to 11 go, and row 12 moves up
    /// five.
    /// </summary>
    [Theory]
    [InlineData("...... Booooo oo$$oo oooooo oooooo ooooo$ $ooooo", 6, 0, 150, 6)]
    [InlineData("...... Booooo oooBoB", 6, 4, 0, 7)]
    [InlineData(Deep + "Bo$ooo", 42, 5, 50, 7)]
    public void A_bomb_clears_five_rows_and_five_more_for_a_row_with_bombs(
        string map, int bomb, int layers, int diamonds, int firstStandingRow)
    {
        using var game = Enter(map);
        var hunt = game.Data.TreasureHunt;
        game.Tap(Cave, $"_btnContent[{bomb}]");
        game.WaitUntil(() => hunt.Treasures[bomb].Health == 0);
        game.Tap(Cave, "_btnBack");
        Assert.Equal("请先等待炸弹轰炸结束！", game.LastToast);

        // The rows that scroll in are drawn at random: keep them plain.
        game.TryWaitUntil(() =>
        {
            // Repeated at each poll, since every scrolled layer brings a new bottom row whose
            // bombs or finds would change the expected numbers.
            foreach (var cell in hunt.Treasures.TakeLast(TreasureHuntRep.GridColumns))
                (cell.HasBomb, cell.ItemId) = (false, 0);
            // Never true, so the wait runs its full seven seconds and leaves time for the blast
            // and the scrolling to finish.
            return false;
        }, seconds: 7);
        Assert.Equal((layers, diamonds, Hammers - 1), (hunt.Layer, game.Data.Resource.Diamond, hunt.HammerCount));
        // The row below the last dug cell: index 35 gives 35 / 6 = 5, plus 1 is row 6.
        Assert.Equal(firstStandingRow, hunt.Treasures.FindLastIndex(cell => cell.Health == 0) / TreasureHuntRep.GridColumns + 1);
        game.Tap(Cave, "_btnBack");
        Assert.False(game.IsShown(Cave));
    }

    [Fact]
    public void Leaving_while_the_shaft_scrolls_counts_the_layer_once()
    {
        using var game = Enter(Deep + "$ooooo");
        var hunt = game.Data.TreasureHunt;
        game.Tap(Cave, "_btnContent[42]");
        game.WaitUntil(() => hunt.Treasures[42].Health == 0);
        // The cell is gone but the shaft is still moving, so closing must settle the pending layer
        // at once.
        game.Tap(Cave, "_btnBack");
        Assert.False(game.IsShown(Cave));
        Assert.Equal(1, hunt.Layer);
        // Time for a leftover scroll to count the layer a second time, if one were still running.
        game.Wait(1);
        Assert.Equal((1, 50), (hunt.Layer, game.Data.Resource.Diamond));
    }

    [Fact]
    public void A_game_that_ends_between_a_blast_and_its_scroll_can_go_on_digging()
    {
        using var game = Enter(Deep + "Booooo");
        var hunt = game.Data.TreasureHunt;
        game.Tap(Cave, "_btnContent[42]");
        // Cell 47 ends the bomb's own row, so the game stops with that row cleared and the scroll
        // still to come.
        game.WaitUntil(() => hunt.Treasures[47].Health == 0);
        game.Restart();
        game.Show<TreasureHuntWindow>();

        // Fetched again, because the old reference was taken before the restart.
        hunt = game.Data.TreasureHunt;
        Assert.Equal(2, hunt.Layer);
        // The range covers cells 42 to 47, the whole of row 7. If none could be hit, the shaft
        // would be stuck.
        Assert.All(hunt.Treasures[42..48], cell => Assert.True(cell.IsClickable));
    }

    [Fact]
    public void The_automatic_mode_digs_to_the_wanted_item_and_ends_with_the_hammers()
    {
        using var game = Enter("...... oooooo oooo$o");
        // Just enough for the straight way down: cell 10, then the diamonds in cell 16.
        game.Data.TreasureHunt.HammerCount = 2;
        game.Tap(Cave, "_btnAutoCrack");
        game.Tap("WatchAdWindow", "_btnConfirm");
        game.WatchAd();
        // Leaving during the automatic mode raises a question, which stays open while the digging
        // goes on.
        game.Tap(Cave, "_btnBack");
        game.WaitUntil(() => game.LastToast!.StartsWith("锤子冷却中", StringComparison.Ordinal));
        Assert.Equal(50, game.Data.Resource.Diamond);

        // The question has outlived the mode.
        game.Tap("AlertDialogWindow", "_btnConfirm");
        game.Tap(Cave, "_btnBack");
        Assert.False(game.IsShown(Cave));
    }

    [Fact]
    public void With_an_empty_filter_the_automatic_mode_asks_first_and_a_tap_stops_it()
    {
        using var game = Enter("......");
        var hunt = game.Data.TreasureHunt;
        game.Tap(Cave, "_btnFilter");
        // Tapping a group's caption switches off its items, so one tap on each empties the filter.
        foreach (var group in hunt.AllItemDict.Keys)
            game.TapCaption(group);
        Assert.Empty(hunt.FilterItemNames);
        game.Tap("TreasureHuntFilterWindow", "_btnClose");

        game.Tap(Cave, "_btnAutoCrack");
        game.Tap("AlertDialogWindow", "_btnConfirm");
        game.Tap("WatchAdWindow", "_btnConfirm");
        game.WatchAd();
        // A spent hammer proves that the mode is really digging before it is stopped.
        game.WaitUntil(() => hunt.HammerCount < Hammers);
        game.Tap(Cave, "_btnContent[6]");
        game.Tap("AlertDialogWindow", "_btnConfirm");
        // Lets a swing already under way finish, so that the count below is final.
        game.Wait(0.3);
        var left = hunt.HammerCount;
        game.Wait(2);
        Assert.Equal((left, "已停止自动寻宝"), (hunt.HammerCount, game.LastToast));
    }

    /// <summary>Rows from the top, the rest being soil: . dug, o soil, $ 50 diamonds, S the same in stone, B a bomb.</summary>
    private static Driver Enter(string map)
    {
        var game = Driver.Start(Saves.AtCampLevel(60));
        var hunt = game.Data.TreasureHunt;
        // Spaces only separate the rows, and a short map is filled up with soil to the size of the
        // grid.
        var cells = map.Replace(" ", "").PadRight(hunt.Treasures.Count, 'o').Select(mark => mark switch
        {
            '.' => new TreasureHuntData(TreasureHuntBlockType.None, 0, 0),
            '$' => new TreasureHuntData(TreasureHuntBlockType.Soil, (int)ItemID.Diamond, 50),
            'S' => new TreasureHuntData(TreasureHuntBlockType.Stone, (int)ItemID.Diamond, 50),
            _ => new TreasureHuntData(TreasureHuntBlockType.Soil, 0, 0) { HasBomb = mark == 'B' },
        });
        // The list is refilled in place and before the window opens, so the window shows these
        // cells.
        hunt.Treasures.Clear();
        hunt.Treasures.AddRange(cells);
        hunt.HammerCount = Hammers;
        game.Data.Resource.Diamond = 0;
        game.Show<TreasureHuntWindow>();
        return game;
    }

    private static void Dig(Driver game, int index)
    {
        game.Tap(Cave, $"_btnContent[{index}]");
        // Outlasts the swing, during which another tap would be lost.
        game.Wait(0.3);
    }
}
