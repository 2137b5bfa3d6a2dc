namespace GameLogic;

/// <summary>One group of the configured pool.</summary>
/// <param name="Asset">The prefix of the group's asset paths.</param>
/// <param name="Time">Idle seconds after which copies and unused templates expire; 0 or less means never.</param>
/// <param name="PoolCnt">The most copies that the group keeps alive at once.</param>
public sealed record PoolConfig(string Asset, float Time, int PoolCnt);

/// <summary>The JSON asset that lists the groups of the configured pool.</summary>
public sealed record PoolConfigAsset(IReadOnlyList<PoolConfig> Configs) : IAsset<PoolConfigAsset>
{
    public const string Location = "PoolConfig";

    public static PoolConfigAsset Parse(AssetData data) => ArchiveJsonHelper.ToObject<PoolConfigAsset>(data.Text) ?? new([]);
}
