using System.Security.Cryptography;
using System.Text;

namespace Quil.ToolKit.Core.SelfHosted.ClientCryptography.Extensions;

/// <summary>Digests of texts.</summary>
public static class StringExtension
{
    /// <summary>The MD5 digest of the UTF-8 bytes, as 32 upper-case hexadecimal digits.</summary>
    public static string CreateMD5(this string input) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(input)));
}
