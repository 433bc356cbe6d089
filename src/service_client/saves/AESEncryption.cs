/*
 * Turns a text into one Base64 string under a password and back. Encrypt and TryDecrypt share
 * Transform, which derives a key from the password and runs the cipher in CBC mode with PKCS #7
 * padding. The random vector serves as both the initialization vector and the salt of the key, and
 * is stored in front of the ciphertext, so the password alone opens a text. The constants and this
 * layout make up the stored format: change one and texts saved earlier no longer open.
 */
using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace ORVEX;

/// <summary>Encrypts texts with a password.</summary>
public interface IEncryption
{
    string Encrypt(string plainText, string password);

    bool TryDecrypt(string? cipherText, string? password, out string plainText);
}

/// <summary>Rijndael with a 256-bit block. Despite the name that is not AES, which could not read the stored texts.</summary>
public sealed class AESEncryption : IEncryption
{
    private const int Iterations = 1000;
    private const int BlockBytes = 32;

    /// <returns>The Base64 text of a random vector followed by the ciphertext.</returns>
    public string Encrypt(string plainText, string password)
    {
        ArgumentNullException.ThrowIfNull(plainText);
        ArgumentException.ThrowIfNullOrEmpty(password);
        byte[] vector = RandomNumberGenerator.GetBytes(BlockBytes);
        return Convert.ToBase64String([
            .. vector,
            .. Transform(encrypt: true, Encoding.UTF8.GetBytes(plainText), vector, password),
        ]);
    }

    public bool TryDecrypt(string? cipherText, string? password, out string plainText)
    {
        plainText = "";
        if (string.IsNullOrEmpty(cipherText) || string.IsNullOrEmpty(password))
            return false;
        try
        {
            byte[] stored = Convert.FromBase64String(cipherText);
            // Padding adds at least one byte, so even an empty text yields a full block of 32
            // bytes after the vector of 32. Anything below 64 bytes cannot come from Encrypt.
            if (stored.Length < 2 * BlockBytes)
                return false;
            plainText = Encoding.UTF8.GetString(
                Transform(encrypt: false, stored[BlockBytes..], stored[..BlockBytes], password)
            );
            return true;
        }
        catch (Exception damaged) when (damaged is FormatException or CryptoException)
        {
            // Broken Base64 ends here, and so does bad padding, the usual sign of a wrong
            // password.
            return false;
        }
    }

    private static byte[] Transform(bool encrypt, byte[] input, byte[] vector, string password)
    {
        byte[] key = Rfc2898DeriveBytes.Pbkdf2(password, salt: vector, Iterations, HashAlgorithmName.SHA1, BlockBytes);
        var cipher = new PaddedBufferedBlockCipher(
            new CbcBlockCipher(new RijndaelEngine(BlockBytes * 8)),
            new Pkcs7Padding()
        );
        cipher.Init(encrypt, new ParametersWithIV(new KeyParameter(key), vector));
        return cipher.DoFinal(input);
    }
}
