/*
 * Answers a gift-code request from a list embedded in the assembly. Redeem checks the request's
 * signature first and looks up the code only when that matches; either failure goes through
 * Refusal, so the game gets a JSON answer with its own error number.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorvane.Providers;

/// <summary>The stand-in for the gift-code service, which knows the codes of gift-codes.json.</summary>
internal static class BuiltInGiftCodes
{
    private const int BadSignature = 1;
    private const int UnknownCode = 2;

    public static JsonObject Redeem(HttpContent content)
    {
        var request = JsonNode.Parse(content.ReadAsStream())!;
        // The order of the three fields is part of the signature, and a missing field counts as
        // empty text.
        var signed = $"{request["timestamp"]}{request["nonce_str"]}{request["client_id"]}";
        if ($"{request["sign"]}" != Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(signed))))
            return Refusal(BadSignature, "礼包码校验失败");

        // The rewards are cloned because a JsonNode that already has a parent cannot be added to
        // another.
        return ReadCodes()[$"{request["gift_code"]}"] is { } rewards
            ? new JsonObject { ["error"] = 0, ["success"] = true, ["content_obj"] = rewards.DeepClone() }
            : Refusal(UnknownCode, "礼包码无效");
    }

    private static JsonObject Refusal(int error, string message) =>
        new() { ["error"] = error, ["success"] = false, ["message"] = message };

    private static JsonNode ReadCodes()
    {
        using var file = typeof(BuiltInGiftCodes).Assembly.GetManifestResourceStream("gift-codes.json")!;
        return JsonNode.Parse(file, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
    }
}
