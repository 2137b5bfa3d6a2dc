namespace Quorvane.Providers;

/// <summary>The "Cloud" section of the settings.</summary>
public sealed class CloudSettings
{
    /// <summary>Where the stand-in keeps its objects; a relative path starts at the data folder.</summary>
    public string Folder { get; set; } = "cloud";

    /// <summary>An S3-compatible store to use instead.</summary>
    public string Url { get; set; } = "";

    /// <summary>The same store's address for downloads, where that is another one.</summary>
    public string Domain { get; set; } = "";

    public string Region { get; set; } = "us-east-1";

    public string AccessKey { get; set; } = "";

    public string SecretKey { get; set; } = "";

    /// <summary>How long a request may take, and a download from its request to its last byte.</summary>
    public double TimeoutSeconds { get; set; } = 60;
}
