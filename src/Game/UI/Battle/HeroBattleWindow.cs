namespace GameLogic;

// TODO(#13): the window.

/// <summary>The battle display.</summary>
public sealed class HeroBattleWindow : UIWindow
{
    [Template(nameof(HeroBattleWindow))]
    private static Node Build() => Node.Rect(nameof(HeroBattleWindow)).With<Canvas>().With<PointerInput>();
}
