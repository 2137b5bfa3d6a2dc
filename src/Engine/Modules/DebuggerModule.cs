namespace Quorvane.Engine;

/// <summary>Decides whether exceptions are shown on screen as well as logged.</summary>
public sealed class DebuggerModule : Module
{
    /// <summary>The setting "Debugger:ShowErrors"; off unless it is set.</summary>
    public bool ShowErrors { get; set; }

    protected internal override void OnInit() => ShowErrors = ModuleSystem.Get<SettingsModule>().Get("Debugger:ShowErrors", false);
}
