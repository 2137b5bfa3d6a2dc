namespace GameLogic;

/// <summary>Opens the game scene with a hero and the showcase fight.</summary>
public sealed class GameMgr : SceneSingleton<GameMgr>
{
    private const int StartingHeroId = 10000;

    /// <summary>The scene lists its camera before this manager, so it is there from creation on.</summary>
    public MainCameraControl MainCameraControl { get; private set; } = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        MainCameraControl = Camera.Main?.GetComponent<MainCameraControl>()!;
    }

    protected override void OnStart()
    {
        GrantStartingHero();
        if (BattleMgr.Instance.BattleType != BattleType.None)
            return;
        BattleMgr.Instance.StartBattle(BattleType.Showcase);
        MainCameraControl.AlignToArea(MainCameraControl.AreaType.BattleMap);
    }

    private static void GrantStartingHero()
    {
        var save = GameSaveMgr.Instance.Data;
        if (save.Hero.Heroes.GetValueOrDefault(StartingHeroId) is not { IsOwned: false } hero)
            return;
        hero.UnlockHero();
        save.HeroFormation.SetFormation(BattleType.MainLine, [StartingHeroId]);
    }
}
