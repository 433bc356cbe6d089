using System.Security.Cryptography;
using System.Text;

namespace Quiverhall.Server.Api;

/// <summary>Unguessable ids, and the digests with which clients sign their requests.</summary>
static class Secrets
{
    public static string NewId(int length = 32) => RandomNumberGenerator.GetHexString(length, lowercase: true);

    public static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>What is stored in place of a secret that only ever needs to be recognised.</summary>
    public static string Fingerprint(string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    public static bool Same(string given, string expected) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(expected));

    /// <summary>Refuses a form whose "auth" is not the digest of the text.</summary>
    public static void RequireDigest(this Form form, string signedText)
    {
        if (!Same(form.Required("auth"), Md5(signedText)))
            throw new Refusal(ErrorCode.WrongAuth);
    }
}
