namespace GameLogic;

/// <summary>One buff icon, with a timer around it and the number of copies; a tap explains it.</summary>
public sealed class HeroBattleBuffItemWidget : UIWidget
{
    private Image _imgBuffIcon = null!;
    private Image _imgBuffCover = null!;
    private Text _tmpBuffStack = null!;
    private BuffUIData? _buffUIData;

    /// <summary>Null hides the icon.</summary>
    public void SetItemData(BuffUIData? buffUIData)
    {
        _buffUIData = buffUIData;
        Visible = buffUIData != null;
        if (buffUIData == null)
            return;
        _imgBuffIcon.SetSprite(buffUIData.Buff.BuffData.SpriteLocation);
        _tmpBuffStack.Content = buffUIData.StackCount > 1 ? SmartFormatter.Text($"{buffUIData.StackCount}") : "";
        UpdateCover();
    }

    protected override void ScriptGenerator()
    {
        BindButton("_btnContent", OnClickContentBtn);
        _imgBuffIcon = Bind<Image>("_btnContent/_imgBuffIcon");
        _imgBuffCover = Bind<Image>("_btnContent/_imgBuffCover");
        _tmpBuffStack = Bind<Text>("_btnContent/_tmpBuffStack");
    }

    protected override void OnUpdate() => UpdateCover();

    // A permanent buff's progress is below zero, which leaves its ring full.
    private void UpdateCover() => _imgBuffCover.FillAmount = 1 - (_buffUIData?.Buff.Progress ?? 1);

    private void OnClickContentBtn()
    {
        if (_buffUIData?.Buff.BuffData is not { } buff)
            return;
        GameModule.UI.ShowUIAsync<BuffInfoWindow>(new BuffInfoParams
        {
            BuffName = buff.Name,
            BuffDescription = buff.Description,
            TargetScreenPoint = RectTransform.ScreenRect.Center,
        });
    }
}
