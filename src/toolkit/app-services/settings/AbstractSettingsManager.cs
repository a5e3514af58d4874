namespace Quil.ToolKit.SettingsEditor;

/// <summary>Base of the settings editors of build tooling.</summary>
public abstract class AbstractSettingsManager
{
    public virtual void OnCreated()
    {
    }

    public virtual void DrawGUI()
    {
    }
}
