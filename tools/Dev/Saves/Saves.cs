namespace Quorvane.Dev;

/// <summary>Prepared games for tests and pictures: <c>Driver.Start(Saves.AtCampLevel(20))</c>.</summary>
public static class Saves
{
    /// <summary>A first start: nothing owned, the guide still to come.</summary>
    public static PreparedSave New { get; } = new("new", () => { });

    /// <summary>The second day: one team in its first equipment, and most of the camp still locked.</summary>
    public static PreparedSave Early { get; } = Played("early", new Career
    {
        Day = 2,
        CampLevel = 12,
        MainLineLevel = 46,
        Heroes = 5,
        HeroLevel = 38,
        Stars = 2,
        BestQuality = Quality.Rare,
        SparePieces = 24,
        VipPoints = 3_200,
        Wealth = 1,
        Share = 0.15,
    });

    /// <summary>The sixth day: every battle and building open, and the timed events still running.</summary>
    public static PreparedSave Middle { get; } = Played("middle", new Career
    {
        Day = 6,
        CampLevel = 48,
        MainLineLevel = 427,
        Heroes = 12,
        HeroLevel = 286,
        Stars = 12,
        BestQuality = Quality.Mythic,
        SparePieces = 80,
        VipPoints = 186_000,
        Wealth = 25,
        Share = 0.5,
    });

    /// <summary>The fourth week: all heroes, forged equipment, a bag of 500 pieces, and the two short events over.</summary>
    public static PreparedSave Late { get; } = Played("late", new Career
    {
        Day = 27,
        CampLevel = 86,
        MainLineLevel = 2_354,
        Heroes = 20,
        HeroLevel = 1_240,
        Stars = 45,
        BestQuality = Quality.Hongmeng,
        SparePieces = 500,
        VipPoints = 12_600_000,
        Wealth = 900,
        Share = 0.85,
    });

    public static IReadOnlyList<PreparedSave> All { get; } = [New, Early, Middle, Late];

    /// <summary>A blank sheet for tests: the guide done and its three heroes on the main line, but no money.</summary>
    public static PreparedSave AtCampLevel(int level) => new($"camp{level}", () => SaveBuilder.Begin(level));

    /// <summary>The same game with a change of the caller's own: <c>Saves.Early.With(game => game.Resource.Gold = 0)</c>.</summary>
    public static PreparedSave With(this PreparedSave save, Action<GameSaveData> change) => new(save.Name, () =>
    {
        save.Apply();
        change(GameSaveMgr.Instance.Data);
    });

    /// <summary>The save that a command line means by "early" or "camp20"; null for any other name.</summary>
    public static PreparedSave? Named(string name) =>
        name.StartsWith("camp", StringComparison.Ordinal) && int.TryParse(name["camp".Length..], out var level)
            ? AtCampLevel(level)
            : All.FirstOrDefault(save => save.Name == name);

    private static PreparedSave Played(string name, Career career) => new(name, new SaveBuilder(career).Build);
}
