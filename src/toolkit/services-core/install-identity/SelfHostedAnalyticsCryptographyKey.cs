namespace Quil.ToolKit.Core.SelfHosted.ClientCryptography;

/// <summary>The client key, encrypted with <see cref="AesOperation"/>.</summary>
public sealed class SelfHostedAnalyticsCryptographyKey : DataAsset
{
    public string Key = "";
}
