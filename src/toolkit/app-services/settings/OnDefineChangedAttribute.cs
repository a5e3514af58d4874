namespace Quil.ToolKit.SettingsEditor;

/// <summary>Tells build tooling that a member follows a build symbol.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Field | AttributeTargets.Property)]
public sealed class OnDefineChangedAttribute(string defineName, bool invertValue = false) : Attribute
{
    public string DefineName { get; } = defineName;

    public bool InvertValue { get; } = invertValue;
}
