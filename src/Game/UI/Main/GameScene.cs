namespace GameLogic;

/// <summary>The scene that the game is played in: the battle map and the camp under one camera.</summary>
internal static class GameScene
{
    // TODO(#12): the camp, well away from the battle view, and GameMgr.
    [Template("game")]
    private static Node Build() => new Node("game").Add(BattleScene.BuildRoots()).Add(MainCamera());

    private static Node MainCamera() => new Node("MainCamera").With<Camera>(camera => camera.IsMain = true).With<MainCameraControl>();
}
