/*
 * Decrypts the client key once, at construction, and appends it to the arguments of each request
 * before hashing them with MD5.
 */
using Quil.ToolKit.Core.SelfHosted.ClientCryptography.Extensions;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.Core.SelfHosted.ClientCryptography;

/// <summary>Signs requests with the client key of the deployed key asset.</summary>
public sealed class DefaultSelfHostedAnalyticsCryptography : IAnalyticsCryptography
{
    public const string CryptoKeyFilePath = "Analytics/SelfHostedCryptoKey";
    public const string PathToResources = "Assets/AppConfig/Resources/";

    private readonly string secretClientKey;

    /// <param name="decryptionKey">The deployment's setting: the 32 letters with which the key asset was encrypted.</param>
    public DefaultSelfHostedAnalyticsCryptography(string decryptionKey)
    {
        try
        {
            // A missing asset and one with an empty key fail alike, and the exception goes through
            // the catch below, so it is logged too.
            secretClientKey = Resources.Load<SelfHostedAnalyticsCryptographyKey>(CryptoKeyFilePath) is { Key.Length: > 0 } asset
                ? AesOperation.DecryptString(decryptionKey, asset.Key)
                : throw new FileNotFoundException(CryptoKeyFilePath, CryptoKeyFilePath);
        }
        catch (Exception failure)
        {
            LogFactory.CreateFor<DefaultSelfHostedAnalyticsCryptography>()
                .Error(failure, "selfhosted privete client key configuration exception");
            // Rethrown after logging, so no instance exists without its client key.
            throw;
        }
    }

    /// <summary>
    /// Pairs are joined without separators in the dictionary's sorted order, so the order of
    /// insertion does not matter: b=2 and a=1 give "a1b2", then the client key.
    /// </summary>
    public string CreateChecksum(SortedDictionary<string, string> args) =>
        (string.Concat(args.Select(pair => pair.Key + pair.Value)) + secretClientKey).CreateMD5();
}
