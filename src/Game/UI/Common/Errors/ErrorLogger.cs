namespace GameLogic;

/// <summary>Shows every exception that is logged on the main thread in the log window.</summary>
public sealed class ErrorLogger : IDisposable
{
    private readonly UIModule _uiModule;
    private readonly int _mainThread = Environment.CurrentManagedThreadId;

    public ErrorLogger(UIModule uiModule)
    {
        _uiModule = uiModule;
        Log.Logged += LogHandler;
    }

    public void Dispose() => Log.Logged -= LogHandler;

    private void LogHandler(LogEntry entry)
    {
        if (entry.Level == LogLevel.Exception && Environment.CurrentManagedThreadId == _mainThread)
            _uiModule.ShowUIAsync<LogUI>($"客户端报错, \n#内容#：---{entry.Message} \n#位置#：---{entry.StackTrace}");
    }
}
