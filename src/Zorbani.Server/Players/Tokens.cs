using System.Security.Cryptography;
using System.Text;

namespace Zorbani.Server.Players;

/// <summary>Bearer tokens: 256 random bits handed to the player once; the database keeps only their hash.</summary>
internal static class Tokens
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(30);

    public static string NewToken() => Base64Url(RandomNumberGenerator.GetBytes(32));

    /// <summary>SHA-256 suffices: a token or device secret is high-entropy, so no slow password hash is needed.</summary>
    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    public static string NewTransactionId() => "ZT-" + Convert.ToHexString(RandomNumberGenerator.GetBytes(16));

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
