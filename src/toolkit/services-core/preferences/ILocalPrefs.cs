namespace Quil.ToolKit.Preferences.Local;

/// <summary>A store of texts by key that is written only when asked.</summary>
public interface ILocalPrefs
{
    void Reset();

    bool Save(bool noBackupFlag = true);

    string? GetBy(string? key);

    void SetBy(string? key, string? value);

    float GetFloat(string key, float defaultValue);

    void SetFloat(string key, float value);

    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);

    bool HasKey(string key);

    string[] Keys();

    void DeleteKey(string key);
}
