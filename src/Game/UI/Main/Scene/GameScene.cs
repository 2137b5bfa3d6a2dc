namespace GameLogic;

/// <summary>The scene that the game is played in: the battle map and the camp under one camera.</summary>
public static class GameScene
{
    public const string Name = "game";

    [Template(Name)]
    private static Node Build()
    {
        var camp = CampScene.Build();
        var camera = new Node("MainCamera")
            .With<Camera>(view => view.IsMain = true)
            .With<TabletCameraViewportAdjuster>()
            .With<MainCameraControl>(control => control.CameraBounds = camp.GetComponent<BoxCollider>());

        // A mouse wanders further during a click than a finger does: whatever is not a drag counts.
        var clicker = new Node(nameof(ObjectClicker)).With<WorldPointerInput>().With<ObjectClicker>(clicks =>
        {
            clicks.LayerMask = Constant.Layer.BuildingLayerMask;
            clicks.ClickThreshold = InputModule.DragThreshold;
        });

        return new Node(Name).Add(BattleScene.BuildRoots()).Add(camera, new Node(nameof(GameMgr)).With<GameMgr>(), camp, clicker);
    }
}
