/*
 * Compares the formation of each unlocked battle with the front of the roster and opens the editor
 * only if some differ. Those are then cleared, filled and confirmed one by one.
 */
namespace Quorvane.Dev;

/// <summary>Keeps the best heroes in the formation of every open battle.</summary>
public sealed class SetFormations : IActivity
{
    private const string Editor = nameof(HeroFormationWindow);

    public void Do(Player player)
    {
        var formations = player.Data.HeroFormation;
        // Sets are compared, so order does not matter: heroes 3, 1, 2 match a formation of 1, 2,
        // 3. The main line is put first because it is edited without a choice in the dropdown.
        var stale = AdventureWindow.Battles.Prepend(BattleType.MainLine).Where(FeatureUtility.IsBattleUnlock)
            .Where(battle => !Wanted(battle).Select(hero => hero.Id).ToHashSet().SetEquals(formations.GetFormation(battle))).ToList();
        if (stale.Count == 0)
            return;

        var cards = player.Data.Hero.GetOwnedHeroes();
        player.OpenTab(MainTabBarItemType.Battle);
        player.Tap(Player.Main, "_btnHeroFormation");
        foreach (var battle in stale)
        {
            if (battle != BattleType.MainLine)
            {
                player.Tap(Editor, "_tmpDropdownBattleType");
                player.Game.TapCaption(BattleCatalog.GetLocalizedBattleTypeName(battle));
            }

            player.Tap(Editor, "_btnRecallAll");
            foreach (var hero in Wanted(battle))
                player.Tap(Editor, $"HeroListItemWidget[{cards.IndexOf(hero)}]");

            player.Tap(Editor, "_btnConfirmFormation");
        }

        player.Tap(Editor, "_btnBack");

        // The roster's order decides who gets in: with three unlocked positions, its first three
        // heroes do.
        IEnumerable<HeroData> Wanted(BattleType battle) => player.Roster.Take(formations.GetUnlockedPositionCount(battle));
    }
}
