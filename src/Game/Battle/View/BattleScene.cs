namespace GameLogic;

/// <summary>The battle's half of the game scene; the battle view is centred on the world's origin.</summary>
public static class BattleScene
{
    /// <summary>In this order, so that the battle manager is destroyed while the others can still take its things back.</summary>
    public static Node[] BuildRoots()
    {
        var map = new Node(nameof(BattleMap)).With<BattleMap>();
        var worldUI = Node.Rect(nameof(WorldUIMgr)).With<WorldUIMgr>().With<Canvas>(canvas =>
        {
            canvas.Mode = CanvasMode.World;
            canvas.SortingLayer = SortingLayers.UI;
        });

        // Drawn by the main camera, so that it shakes with the fight.
        worldUI.Layer = Layers.Default;
        worldUI.Transform.LocalScale = new Vector2(1 / Renderer.UnitsPerWorldUnit);

        return
        [
            new Node(nameof(BattleMgr)).With<BattleMgr>(battle => battle.BattleMap = map.GetComponent<BattleMap>()!),
            map,
            new Node(nameof(BattleEffectMgr)).With<BattleEffectMgr>().With<BattleArtWarmUp>(),
            worldUI,
        ];
    }
}
