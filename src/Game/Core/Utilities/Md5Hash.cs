using System.Security.Cryptography;
using System.Text;

namespace GameLogic;

/// <summary>Turns a text into a 32-digit identifier.</summary>
public static class Md5Hash
{
    public static string ComputeHash(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
