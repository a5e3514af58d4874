namespace Quil.ToolKit.ApplicationSettings;

/// <summary>Names the build symbol that a setting turns on when it has the given value.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public class DefineSettingsAttribute(string define, object value) : Attribute
{
    public string Define { get; } = define;

    public object Value { get; } = value;
}

/// <summary>Names the build symbol of a switch.</summary>
public sealed class BoolSettingsAttribute(string define) : DefineSettingsAttribute(define, true);
