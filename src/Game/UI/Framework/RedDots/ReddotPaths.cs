namespace GameLogic;

/// <summary>The red-dot paths that are put together at run time.</summary>
public static class ReddotPaths
{
    public static string BuildingTablet(BuildingID building) => $"MainWindow/TabBarItemCamp/BuildingTablet_{building}";

    public static string AdventureItem(BattleType battle) => $"MainWindow/TabBarItemAdventure/AdventureItem_{battle}";
}
