namespace GameLogic;

/// <summary>The servers that tell <see cref="NetTimeMgr"/> the time.</summary>
public interface INetTimeSource
{
    /// <summary>The endpoints, in the order they are tried.</summary>
    IReadOnlyList<string> ServerUrls { get; }

    /// <summary>The "Date" header of one endpoint. A failed request gives null or throws.</summary>
    Task<string?> RequestDateAsync(string url, TimeSpan timeout);
}
