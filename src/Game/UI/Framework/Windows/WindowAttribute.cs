namespace GameLogic;

/// <summary>The layers of the window stack; a higher one is drawn above a lower one.</summary>
public enum UILayer { Bottom, UI, Top, Tips, ScreenFade, IdleLock, TouchEffect, System }

/// <summary>Describes a window class to the stack; a class without it is an ordinary window.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class WindowAttribute(
    UILayer layer = UILayer.UI, string location = "", bool fullScreen = false, bool fromResources = false,
    int hideTimeToClose = WindowAttribute.DefaultHideTime) : Attribute
{
    public const int DefaultHideTime = 10;

    /// <summary>The hide time of a window that stays loaded however long it is hidden.</summary>
    public const int NeverClose = int.MaxValue;

    public int WindowLayer => (int)layer;

    /// <summary>The template's asset name; empty means the class's name.</summary>
    public string Location => location;

    /// <summary>Whether the windows below are left undrawn while this one is shown.</summary>
    public bool FullScreen => fullScreen;

    /// <summary>Whether the template is built into the program instead of coming from the asset package.</summary>
    public bool FromResources => fromResources;

    /// <summary>Seconds of game time that a hidden window lives; with 0 or less, hiding closes it.</summary>
    public int HideTimeToClose => hideTimeToClose;
}
