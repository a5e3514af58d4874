using System.Globalization;

namespace Quil.Engine;

/// <summary>The text of a remote setting. Reading it as a type that it does not spell throws.</summary>
public readonly record struct RemoteValue(string StringValue)
{
    public bool BooleanValue => StringValue.Trim().ToLowerInvariant() switch
    {
        "1" or "true" or "yes" or "on" => true,
        "0" or "false" or "no" or "off" or "" => false,
        _ => throw new FormatException($"The remote value '{StringValue}' is not a truth value."),
    };

    public long LongValue => long.Parse(StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public double DoubleValue => double.Parse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture);
}
