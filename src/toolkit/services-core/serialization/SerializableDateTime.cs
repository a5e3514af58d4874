using System.Globalization;

namespace Quil.ToolKit.Serialization;

/// <summary>A date and time that is stored as culture-neutral text, to the second.</summary>
public struct SerializableDateTime(string? value)
{
    public string? Value = value;

    /// <summary>Text that is no date gives the default one.</summary>
    public static implicit operator DateTime(SerializableDateTime stored) =>
        DateTime.TryParse(stored.Value, CultureInfo.InvariantCulture, out var time) ? time : default;

    public static implicit operator SerializableDateTime(DateTime time) => new(time.ToString(CultureInfo.InvariantCulture));

    public override readonly string? ToString() => Value;
}
