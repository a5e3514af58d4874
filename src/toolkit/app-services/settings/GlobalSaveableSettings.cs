namespace Quil.ToolKit.SettingsEditor;

public enum GlobalSettingsEnum
{
    global,
}

/// <summary>Settings of which there is one file for all builds.</summary>
public class GlobalSaveableSettings() : SaveableSettings<GlobalSettingsEnum>(GlobalSettingsEnum.global)
{
    public static TSettings? Load<TSettings>() => Load<TSettings>(GlobalSettingsEnum.global);
}
