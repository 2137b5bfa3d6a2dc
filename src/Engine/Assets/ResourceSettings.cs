namespace Quorvane.Engine;

/// <summary>Where assets come from: the package beside the game, or an asset server with a local cache.</summary>
public enum PlayMode
{
    /// <summary>The built-in package, with nothing preloaded.</summary>
    EditorSimulate = 0,
    Offline = 1,

    /// <summary>The server's version, patched before the game starts.</summary>
    Host = 2,

    /// <summary>The server's version, each changed asset fetched when it is first needed.</summary>
    Web = 3,

    /// <summary>The start-up chain waits for other code to take over.</summary>
    Custom = 4,
}

/// <summary>Whether a player who cannot reach the asset server may play the version that they have.</summary>
public enum UpdateStyle { Force = 1, Optional = 2 }

/// <summary>Whether that player is told first.</summary>
public enum UpdateNotice { Notice = 1, NoNotice = 2 }

/// <summary>The "Resources" section of the settings.</summary>
public sealed class ResourceSettings
{
    public PlayMode PlayMode { get; set; } = PlayMode.Offline;

    /// <summary>The URL under which a package folder is served.</summary>
    public string HostServer { get; set; } = "";

    /// <summary>The folder that holds the built-in "package"; empty for the one that came with the game.</summary>
    public string BuiltInRoot { get; set; } = "";

    public bool UpdatableWhilePlaying { get; set; }

    public UpdateStyle UpdateStyle { get; set; } = UpdateStyle.Force;

    public UpdateNotice UpdateNotice { get; set; } = UpdateNotice.Notice;

    public bool UsesServer => PlayMode is PlayMode.Host or PlayMode.Web;

    public bool FetchesOnDemand => PlayMode == PlayMode.Web || UpdatableWhilePlaying;
}
