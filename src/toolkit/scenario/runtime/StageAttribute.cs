namespace Quil.ToolKit.Scenario.Stage;

/// <summary>A name that scripts call a command by.</summary>
/// <param name="foldout">The lines under the command belong to it, as its body or its objects.</param>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class StageAttribute(string name, bool foldout = false) : Attribute
{
    public string CmdName { get; } = name;

    public bool Foldout { get; } = foldout;
}
