namespace GameLogic;

/// <summary>What an alert says and what its buttons do.</summary>
public sealed class AlertDialogParams
{
    public bool Closeable { get; set; } = true;

    public bool Cancelable { get; set; } = true;

    public string Title { get; set; } = "温馨提醒";

    public string Message { get; set; } = "";

    public string ConfirmText { get; set; } = "确认";

    public string CancelText { get; set; } = "取消";

    public Action? OnConfirm { get; set; }

    public Action? OnCancel { get; set; }
}

// TODO(#8): the window.

/// <summary>The alert.</summary>
public sealed class AlertDialogWindow : UIWindow
{
    public static void Show(AlertDialogParams parameters) => GameModule.UI.ShowUIAsync<AlertDialogWindow>(parameters);
}
