using System.Security.Cryptography;
using System.Text;

namespace Quil.ToolKit.StorageServices.RestClient.Helpers;

/// <summary>Signs texts with a shared key.</summary>
public static class SignatureHelper
{
    /// <summary>HMAC-SHA256, in Base64.</summary>
    public static string Sign(byte[] key, string text) =>
        Convert.ToBase64String(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(text)));
}
