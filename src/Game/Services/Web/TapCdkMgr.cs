/*
 * Redeems a typed gift code through one signed web request. SubmitAsync turns away codes that the
 * save already marks as redeemed, posts the JSON from CreateRequest, and passes the parsed reply
 * to HandleCdkResponse. That method either shows a toast or turns the reply's entries into items,
 * adds them to the inventory and marks the code. The manager keeps no state of its own: the marks
 * live in the save's key-value store under the code itself, so they belong to the loaded archive.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace GameLogic;

/// <summary>Redeems gift codes with the store's service, each once per game archive.</summary>
public sealed class TapCdkMgr : Singleton<TapCdkMgr>
{
    public const string SubmitPath = "/api/v1.0/cdk/game/submit-simple";
    public const string ContentType = "application/json";

    private const string NonceAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
    private const int NonceLength = 5;
    private const string FailureText = "礼包领取失败";

    /// <summary>As long as the version check waits: past it a player would take the game for frozen.</summary>
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The host setting has no closing slash, so the path has to begin with one.
    /// </summary>
    private static string APIUrl => ServiceSettings.Current.GiftCodeHost + SubmitPath;

    private static string ClientId => ServiceSettings.Current.StoreClientId;

    private static GameSaveData Save => GameSaveMgr.Instance.Data;

    /// <summary>Sends the code exactly as it was typed; a toast or the reward popup tells the outcome.</summary>
    public void SubmitGiftCode(string giftCode) => SubmitAsync(giftCode).Forget();

    public static string GenerateNonceStr(int length) => Randomness.NewGenerator().GetString(NonceAlphabet, length);

    /// <summary>A plain SHA-1 without a secret: the service expects exactly that.</summary>
    public static string GenerateSign(long timestamp, string nonceStr)
    {
        // The order is timestamp, nonce, client id, with no separator: 1700000000, "AB12C" and
        // "xyz" are hashed as "1700000000AB12Cxyz". The invariant culture keeps the digits
        // independent of the device's language.
        var text = timestamp.ToString(CultureInfo.InvariantCulture) + nonceStr + ClientId;
        return Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(text)));
    }

    public void HandleCdkResponse(string giftCode, CdkResponse response)
    {
        if (response.Error != 0)
        {
            FlashTextWindow.Show(string.IsNullOrWhiteSpace(response.Message) ? FailureText : response.Message);
            return;
        }

        // A missing list counts as empty, and OfType drops the nulls that CreateItem gives for
        // unusable entries, so one bad entry does not cost the player the others.
        var items = (response.ContentObj ?? []).Select(CreateItem).OfType<ItemData>().ToList();
        // Returns before the code is marked, so the player can submit it again.
        if (items.Count == 0)
        {
            FlashTextWindow.Show("礼包内没有奖励");
            return;
        }

        // The same code may have been sent twice before the first reply came.
        if (RefuseIfRedeemed(giftCode))
            return;
        Save.Inventory.AddItemsAndDisplayRewards(items);
        // No await stands between the check above and this mark, so when two replies arrive for
        // one code, the second finds the mark and grants nothing.
        Save.Kv.Set(giftCode, true);
    }

    private async Task SubmitAsync(string giftCode)
    {
        if (RefuseIfRedeemed(giftCode))
            return;

        var body = Encoding.UTF8.GetBytes(ArchiveJsonHelper.ToJson(CreateRequest(giftCode)));
        // A null reply means that the request failed; the code stays unmarked and can be retried.
        // An unreadable reply becomes error -1, which takes the refusal path.
        if (await OutsideServices.Get<IWebClient>().PostAsync(APIUrl, body, ContentType, RequestTimeout) is { } reply)
            HandleCdkResponse(giftCode, TryParse(reply) ?? new CdkResponse { Error = -1, Message = FailureText });
        else
            FlashTextWindow.Show("领取失败，请求异常");
    }

    /// <summary>
    /// Also tells the player when it refuses, so callers just return.
    /// </summary>
    private static bool RefuseIfRedeemed(string giftCode)
    {
        var isRedeemed = Save.Kv.Get(giftCode, false);
        if (isRedeemed)
            FlashTextWindow.Show("您已经领取过该礼包码");
        return isRedeemed;
    }

    private static OrderedDictionary<string, object?> CreateRequest(string giftCode)
    {
        // Timestamp and nonce are taken once, because the signature must cover the same values
        // that the body carries.
        var timestamp = DateTimeUtility.NowTimeStamp;
        var nonce = GenerateNonceStr(NonceLength);
        return new()
        {
            ["client_id"] = ClientId,
            ["gift_code"] = giftCode,
            ["character_id"] = AccountMgr.Instance.Data.UserIdentifier,
            ["nonce_str"] = nonce,
            ["timestamp"] = timestamp,
            ["sign"] = GenerateSign(timestamp, nonce),
        };
    }

    private static CdkResponse? TryParse(string reply)
    {
        try
        {
            return ArchiveJsonHelper.ToObject<CdkResponse>(reply);
        }
        catch (Exception error)
        {
            Log.Warning($"The gift-code reply could not be read: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Gives null for a missing entry, a count below 1 or a name that is no whole number: "1001"
    /// with 2 makes two of item 1001, while "1001" with 0 is dropped.
    /// </summary>
    private static ItemData? CreateItem(ContentItem? entry) =>
        entry is { Number: > 0 } && int.TryParse(entry.Name, CultureInfo.InvariantCulture, out var id)
            ? ItemUtility.CreateItem(id, entry.Number)
            : null;

    /// <summary>The service's reply. Only <see cref="Error"/> decides whether the code was accepted.</summary>
    public sealed class CdkResponse
    {
        [JsonProperty("error")]
        public int Error { get; init; }

        [JsonProperty("success")]
        public bool Success { get; init; }

        [JsonProperty("message")]
        public string? Message { get; init; }

        [JsonProperty("info")]
        public ErrorInfo? Info { get; init; }

        [JsonProperty("activity_id")]
        public string? ActivityID { get; init; }

        [JsonProperty("nonce_str")]
        public string? NonceStr { get; init; }

        [JsonProperty("timestamp")]
        public int Timestamp { get; init; }

        [JsonProperty("content")]
        public string? Content { get; init; }

        /// <summary>
        /// The rewards are read from this list, not from the content string.
        /// </summary>
        [JsonProperty("content_obj")]
        public List<ContentItem?>? ContentObj { get; init; }

        [JsonProperty("sign")]
        public string? Sign { get; init; }

        [JsonProperty("c_sign")]
        public string? CSign { get; init; }

        [JsonProperty("custom")]
        public Dictionary<string, List<string>>? Custom { get; init; }
    }

    /// <summary>What a refusal says to the developer.</summary>
    public sealed record ErrorInfo(
        [property: JsonProperty("dev_message")] string? DevMessage, [property: JsonProperty("hint")] string? Hint);

    /// <summary>One reward; its name is an item id.</summary>
    public sealed record ContentItem([property: JsonProperty("name")] string? Name, [property: JsonProperty("number")] int Number);
}
