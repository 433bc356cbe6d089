using System.Security.Cryptography;
using System.Text;

namespace FWSDK;

/// <summary>Identifies applications and users to the SDK's services.</summary>
public static partial class PMIOSApplicationInfo
{
    /// <summary>The digest of the text's UTF-8 bytes, in 32 lower-case hexadecimal digits.</summary>
    public static string CreateMD5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
