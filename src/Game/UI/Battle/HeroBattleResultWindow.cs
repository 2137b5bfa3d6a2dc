namespace GameLogic;

// TODO(#13): the window.

/// <summary>Shows how a battle ended.</summary>
public sealed class HeroBattleResultWindow : UIWindow
{
    [Template(nameof(HeroBattleResultWindow))]
    private static Node Build() => Node.Rect(nameof(HeroBattleResultWindow)).With<Canvas>().With<PointerInput>();
}
