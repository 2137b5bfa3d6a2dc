/*
 * Submits gift codes through TapCdkMgr and checks the rewards, toasts and saved data that result.
 * With no GiftCodes:Url setting the built-in handler answers; the other tests point that setting
 * at a CannedServer, which must exist before Start because its address goes into the settings.
 * Answers arrive while frames run, so each test waits for a toast or a reward before it asserts.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Quorvane.Tests;

/// <summary>Gift codes, on the stand-in and against real HTTP servers on loopback.</summary>
public sealed class GiftCodeTests : ServiceTest
{
    private const string Ok = "HTTP/1.1 200 OK";

    [Fact]
    public void TheStandInGrantsItsCodesOnceAndChecksTheSignature()
    {
        Start();
        // The first three codes grant 2, 2 and 3 items. The repeat is refused as already claimed,
        // and the last is invalid because its leading space is not trimmed.
        foreach (var code in new[] { "QUORVANE", "CAMP666", "HERO888", "QUORVANE", " QUORVANE" })
            Submit(code);

        Assert.Equal([2, 2, 3], Game.Rewards.Select(reward => reward.Items.Count));
        Assert.Equal(888, Game.Data.Resource.Diamond);
        Assert.Equal(["您已经领取过该礼包码", "礼包码无效"], Game.Toasts);

        // Posted directly, since TapCdkMgr would sign it properly: the code is a real one, but the
        // signature is wrong.
        var forged = """{"client_id":"a","gift_code":"QUORVANE","nonce_str":"B","timestamp":1,"sign":"00"}"""u8.ToArray();
        var url = BuiltInWebHandler.BaseUrl + TapCdkMgr.SubmitPath;
        Assert.StartsWith("{\"error\":1,", Finish(OutsideServices.Get<IWebClient>().PostAsync(url, forged, "application/json", TapCdkMgr.RequestTimeout)));
    }

    [Fact]
    public void TheRequestIsSignedAndACodeSentTwiceGrantsItsUsableEntriesOnce()
    {
        using var server = new CannedServer(Ok, """
            {"error":0,"success":false,"info":{"hint":"-"},"custom":{"a":["b"]},"content_obj":[null,{"name":"gold","number":1},
            {"name":"1","number":1},{"name":"10001","number":-5},{"name":"10000","number":70}]}
            """);
        Start(("GiftCodes:Url", server.Url + "/"), ("Store:ClientId", "client"));
        var sentAt = DateTimeUtility.NowTimeStamp;
        // Both calls come before WaitUntil runs a frame, yet gold must end at 70, not 140.
        TapCdkMgr.Instance.SubmitGiftCode(" aB ");
        TapCdkMgr.Instance.SubmitGiftCode(" aB ");
        // A grant adds a reward but no toast, so the toast awaited here is the duplicate's.
        WaitUntil(() => Game.Toasts.Count > 0);

        Assert.Equal(["您已经领取过该礼包码"], Game.Toasts);
        Assert.Equal((70, 0, true), (Game.Data.Resource.Gold, Game.Data.Resource.Diamond, Game.Data.Kv.Get(" aB ", false)));
        // The nonce differs per request, so it is read back from the body to recompute the
        // signature: SHA-1 over timestamp, nonce and client id, in that order.
        var nonce = Regex.Match(server.Request, "\"nonce_str\":\"([A-Z0-9]{5})\"").Groups[1].Value;
        var sign = Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes($"{sentAt}{nonce}client")));
        // The configured address ends in a slash, yet the path must start with just one.
        Assert.StartsWith("POST /api/v1.0/cdk/game/submit-simple ", server.Request);
        Assert.Contains("\nContent-Type: application/json\n", server.Request);
        Assert.EndsWith(
            $$"""{"client_id":"client","gift_code":" aB ","character_id":"{{AccountMgr.Instance.Data.UserIdentifier}}","""
            + $$"""
            "nonce_str":"{{nonce}}","timestamp":{{sentAt}},"sign":"{{sign}}"}
            """,
            server.Request);
    }

    /// <summary>
    /// A failing status, a body shorter than announced and a malformed reply count as request
    /// failures, even with a valid reward inside. A reply without "error" is taken as success, so
    /// it fails only for want of usable entries.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 500 Oops", """{"content_obj":[{"name":"10000","number":1}]}""", "领取失败，请求异常")]
    [InlineData(Ok + "\r\nContent-Length: 900", """{"content_obj":[{"name":"10000","number":1}]}""", "领取失败，请求异常")]
    [InlineData("not HTTP", "", "领取失败，请求异常")]
    [InlineData(Ok, "<html>", "礼包领取失败")]
    [InlineData(Ok, "", "礼包领取失败")]
    [InlineData(Ok, "null", "礼包领取失败")]
    [InlineData(Ok, """{"error":7}""", "礼包领取失败")]
    [InlineData(Ok, """{"error":7,"message":"已过期","content_obj":[{"name":"10000","number":1}]}""", "已过期")]
    [InlineData(Ok, """{"error":0}""", "礼包内没有奖励")]
    [InlineData(Ok, """{"content_obj":[{"name":"10000","number":0},{"name":"x","number":1}]}""", "礼包内没有奖励")]
    public void AFailureIsToldAndChangesNothing(string head, string body, string toast)
    {
        using var server = new CannedServer(head, body);
        Start(("GiftCodes:Url", server.Url));
        Submit("CODE");

        Assert.Equal([toast], Game.Toasts);
        Assert.Equal((0, 0, false), (Game.Rewards.Count, Game.Data.Resource.Gold, Game.Data.Kv.HasKey("CODE")));
    }

    private void Submit(string code)
    {
        // Counted before submitting, so that an answer arriving during the call still ends the
        // wait.
        var shown = Game.Toasts.Count + Game.Rewards.Count;
        TapCdkMgr.Instance.SubmitGiftCode(code);
        WaitUntil(() => Game.Toasts.Count + Game.Rewards.Count > shown);
    }
}
