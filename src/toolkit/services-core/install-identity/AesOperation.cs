/*
 * Encrypts text to base64 through UTF-8 and AES, and decrypts by the same steps in reverse. Both
 * directions need the same key and the shared vector.
 */
using System.Security.Cryptography;
using System.Text;

namespace Quil.ToolKit.Core.SelfHosted.ClientCryptography;

/// <summary>The cipher of the client-key asset: AES in CBC mode with a zero vector, written as base64.</summary>
public static class AesOperation
{
    private static State Game => GameInstance.Current.Get<State>();

    public static string EncryptString(string key, string plainText)
    {
        using var aes = WithKey(key);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), Game.ZeroVector));
    }

    public static string DecryptString(string key, string cipherText)
    {
        using var aes = WithKey(key);
        return Utf8Text.Decode(aes.DecryptCbc(Convert.FromBase64String(cipherText), Game.ZeroVector));
    }

    private static Aes WithKey(string key)
    {
        var aes = Aes.Create();
        // The UTF-8 bytes of the text are the AES key itself, so they must number 16, 24 or 32;
        // another length throws here.
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }

    private sealed class State
    {
        /// <summary>
        /// CBC needs a vector of exactly one AES block, 16 bytes.
        /// </summary>
        public readonly byte[] ZeroVector = new byte[16];
    }
}
