/*
 * Caches the icon locations of three key items, filling the whole cache from TbItem on the first
 * request that misses and registering its clearing with Runtime.OnStop.
 */
namespace GameLogic;

/// <summary>The icons of the keys to the two dungeons and the boss challenge.</summary>
public static class AdventureKeyUtility
{
    private static readonly ItemID[] Keys = [ItemID.MysticRealmKey, ItemID.DarkPortalKey, ItemID.BossChallengeKey];
    private static readonly Dictionary<ItemID, string> KeySprites = [];

    public static string GetKeySpriteLocation(ItemID keyId)
    {
        if (!KeySprites.ContainsKey(keyId))
        {
            InitKeySpriteCache();
        }

        // Only ids listed in Keys are valid; another one still misses after the refill and throws
        // KeyNotFoundException.
        return KeySprites[keyId];
    }

    public static void InitKeySpriteCache()
    {
        KeySprites.Clear();
        foreach (var key in Keys)
        {
            KeySprites[key] = ConfigSystem.Instance.Tables.TbItem[(int)key].SpriteLocation;
        }

        Runtime.OnStop(KeySprites.Clear);
    }
}
