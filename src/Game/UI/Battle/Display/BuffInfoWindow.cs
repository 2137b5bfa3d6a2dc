/*
 * Explains one buff in a bubble that pops up below its icon. The caller hands over BuffInfoParams
 * as the window's user data; OnCreate then writes the texts, places the panel and its arrow from
 * the same screen point, and starts the pop. A tap on the mask shrinks the panel, and the window
 * closes only when that tween completes.
 */
namespace GameLogic;

/// <summary>The buff to explain, and the point of the screen where its icon is.</summary>
public sealed class BuffInfoParams
{
    public string BuffName { get; init; } = "";
    public string BuffDescription { get; init; } = "";
    public Vector2 TargetScreenPoint { get; init; }
}

/// <summary>The tooltip below a tapped buff icon, which any tap closes.</summary>
public sealed class BuffInfoWindow : UIWindow
{
    private const float DropBelowIcon = 50;
    private const float PopSeconds = 0.3f;

    private RectTransform _rectPanel = null!;
    private RectTransform _rectArrow = null!;
    private Text _tmpBuffName = null!;
    private Text _tmpBuffDescription = null!;

    protected override void ScriptGenerator()
    {
        BindButton("_btnMask", OnClickMaskBtn);
        _rectPanel = BindRect("_rectPanel");
        _rectArrow = BindRect("_rectPanel/_rectArrow");
        _tmpBuffName = Bind<Text>("_rectPanel/_tmpBuffName");
        _tmpBuffDescription = Bind<Text>("_rectPanel/_tmpBuffDescription");
    }

    protected override void OnCreate()
    {
        if (UserData is BuffInfoParams buff)
            UpdateUI(buff);
    }

    private void UpdateUI(BuffInfoParams buff)
    {
        _tmpBuffName.Content = buff.BuffName;
        _tmpBuffDescription.Content = buff.BuffDescription;
        PositionPanel(buff.TargetScreenPoint);
        PositionArrow(buff.TargetScreenPoint);
        // Starts from zero so that the tween has a pop to play; OutBack runs slightly past 1
        // before it settles.
        _rectPanel.LocalScale = Vector2.Zero;
        _rectPanel.TweenScale(1, PopSeconds).SetEase(Ease.OutBack);
    }

    private void PositionPanel(Vector2 icon) => BubblePlacement.PlaceBelow(RectTransform, _rectPanel, _rectPanel.Size.X, icon, DropBelowIcon);

    private void PositionArrow(Vector2 icon) => BubblePlacement.AimArrow(_rectPanel, _rectArrow, _rectPanel.Size.X, icon);

    /// <summary>
    /// Stops a pop that is still running when the window goes; the null check covers a window
    /// destroyed before its panel was bound.
    /// </summary>
    protected override void OnDestroy() => _rectPanel?.KillTweens();

    private void OnClickMaskBtn() => _rectPanel.TweenScale(0, PopSeconds).SetEase(Ease.InBack).OnComplete(Close);
}
