/*
 * Copies the state of a ConfigPool into records that can be read without touching the pool's
 * lists. Of builds the snapshot, and the counts are worked out from its two lists on each read.
 * Nodes and templates in it are still the live objects.
 */
namespace GameLogic;

/// <summary>A snapshot of one group of the configured pool, for inspection.</summary>
public sealed record ConfigPoolInfo(
    string ConfigAsset, int MaxCount, float ExpireTime, IReadOnlyList<PoolObjectInfo> Objects,
    IReadOnlyList<TemplateRefInfoDisplay> TemplateRefs)
{
    public int TotalObjects => Objects.Count;

    public int ActiveObjects => Objects.Count(copy => copy.IsActive);

    public int AvailableObjects => TotalObjects - ActiveObjects;

    public int LoadedTemplates => TemplateRefs.Count;

    public IEnumerable<string> AssetPaths => TemplateRefs.Select(loaded => loaded.AssetPath);

    internal static ConfigPoolInfo Of(ConfigPool pool)
    {
        // PoolConfig yields the time before the capacity, while this record takes the capacity
        // first.
        var (asset, time, capacity) = pool.Config;
        // With an expiry time of 60, a copy idle for 15 seconds shows 45 remaining and a progress
        // of 0.25; one in use shows -1 and 0.
        var objects = pool.AllObjects.Select(copy => new PoolObjectInfo(
            copy.InstanceName, copy.AssetPath, copy.IsActive, copy.LastUsedTime, copy.GetRemainingTime(time),
            copy.GetExpireProgress(time), copy.SceneObject));
        var templates = pool.LoadedTemplates.Values.Select(loaded =>
            new TemplateRefInfoDisplay(loaded.AssetPath, loaded.RefCount, loaded.LastAccessTime, loaded.Template));
        // Spreading runs both queries now, so later changes in the pool do not alter the lists.
        return new ConfigPoolInfo(asset, capacity, time, [.. objects], [.. templates]);
    }
}

/// <summary>A snapshot of one live copy.</summary>
public sealed record PoolObjectInfo(
    string ObjectName, string AssetPath, bool IsActive, double LastUsedTime, float RemainingTime, float ExpireProgress,
    Node SceneObject);

/// <summary>A snapshot of one loaded template.</summary>
public sealed record TemplateRefInfoDisplay(string AssetPath, int RefCount, double LastAccessTime, Template Template);
