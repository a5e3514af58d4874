namespace Quil.ToolKit.Scenario.Utils;

/// <summary>A script held as a tree of entries instead of text, for the player on the same object.</summary>
public sealed class Scenario : Behaviour
{
    public ScenarioEntry RootEntry = new();
    public bool CompactView;
    public bool CdvancedView;
    public bool Multiline;
}
