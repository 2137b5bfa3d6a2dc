/*
 * Edits formations by taps on the hero list and compares the result with the stored formation or
 * with the battle that follows. The editor is reached in three ways: from the hub's settings, by
 * starting a battle that has no formation, and directly with guide parameters. An edit reaches the
 * stored data through the confirm button, so the tests look at that data after both saving and
 * leaving.
 */
using static Quorvane.Tests.BattleTaps;

namespace Quorvane.Tests;

/// <summary>The formation editor, for plain editing and before a battle.</summary>
public sealed class HeroFormationTests
{
    [Fact]
    public void ChangesAreKeptOnlyWhenSaved()
    {
        using var arena = new Arena(heroes: 7);
        var game = arena.Game;
        // The list widgets follow this order, so widget [n] stands for roster[n].
        var roster = game.Data.Hero.GetOwnedHeroes().ConvertAll(hero => hero.Id);
        game.Show<AdventureWindow>();
        game.Tap(Hub, "_btnSetting");

        game.Tap(Editor, "_btnRecallAll");
        game.Tap(Editor, "_btnConfirmFormation");
        Assert.Equal(("上阵的勇者不能为空", "0"), (game.LastToast, game.TextOf(Editor, "_tmpCombatPower")));

        // Auto deploy puts in heroes 0 to 4. The sixth is refused, then 1 is taken out and 6 put
        // in, which gives 0, 2, 3, 4, 6.
        game.Tap(Editor, "_btnAutoDeploy");
        game.Tap(Editor, "HeroListItemWidget[5]");
        Assert.Equal("最多只能布置5个勇者", game.LastToast);
        game.Tap(Editor, "HeroListItemWidget[1]");
        game.Tap(Editor, "HeroListItemWidget[6]");
        game.Tap(Editor, "_btnConfirmFormation");
        int[] saved = [roster[0], roster[2], roster[3], roster[4], roster[6]];
        Assert.Equal(saved, game.Data.HeroFormation.GetFormation(BattleType.MainLine));

        // This recall is never confirmed, so leaving by the back button must keep the formation
        // saved above.
        game.Tap(Editor, "_btnRecallAll");
        // One battle type shows seven figures and the other five. Returning to the first catches
        // figures left over or missing after a switch.
        foreach (var (battle, figures) in new[] { ("魔物入侵", 7), ("主线战斗", 5), ("魔物入侵", 7) })
        {
            game.Tap(Editor, "_tmpDropdownBattleType");
            game.TapCaption(battle);
            Assert.Equal(figures, game.Find(Editor).GetComponentsInChildren<UIHero>(includeInactive: true).Count());
        }
        game.Tap(Editor, "_btnBack");
        Assert.False(game.IsShown(Editor));
        Assert.Equal(saved, game.Data.HeroFormation.GetFormation(BattleType.MainLine));
    }

    [Fact]
    public void ABattleWithoutAFormationGoesThroughTheEditor()
    {
        using var game = Driver.Start(Saves.AtCampLevel(25));
        game.Tap(game.OpenBattleWindow(BattleType.MysticRealm), "_btnStartBattle");
        // The editor can't be left without a formation here; the toast answers and the window
        // stays for the next tap.
        game.Tap(Editor, "_btnBack");
        Assert.Equal("不可以逃避哦~请开始战斗吧！", game.LastToast);

        game.Tap(Editor, "HeroListItemWidget[0]");
        game.TapCaption("开始战斗");

        Assert.Equal((BattleType.MysticRealm, 1), (BattleMgr.Instance.BattleType, BattleMgr.Instance.AllyUnits.Count));
        Assert.True(game.IsShown(Display) && !game.IsShown(Editor) && BattleMgr.Instance.BattleSoundOn);
    }

    [Fact]
    public void TheGuideDeploysEveryHero()
    {
        using var game = Driver.Start(Saves.AtCampLevel(15));
        game.Show<HeroFormationWindow>(new HeroFormationParams { BattleType = BattleType.RivalTower, IsNeedGuide = true });

        game.Tap("GuideOverlay", "_btnTarget");
        game.Tap(Editor, "_btnConfirmFormation");

        Assert.Equal(3, game.Data.HeroFormation.GetFormation(BattleType.RivalTower).Count);
    }
}
