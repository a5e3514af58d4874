namespace Quil.ToolKit.Core.SelfHosted.ClientCryptography;

/// <summary>Signs the arguments of a request to a self-hosted analytics server.</summary>
public interface IAnalyticsCryptography
{
    string CreateChecksum(SortedDictionary<string, string> args);
}
