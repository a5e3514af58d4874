namespace Quil.Engine;

/// <summary>A set of named groups. The level of each, in decibels, is the parameter of the group's name.</summary>
public sealed class AudioMixer : EngineObject
{
    public AudioMixerGroup[] Groups = [];

    public static AudioMixer Create(string name, params string[] groupNames) =>
        new() { Name = name, Groups = [.. groupNames.Select(groupName => new AudioMixerGroup { Name = groupName })] };

    public bool SetFloat(string name, float value) => Override(name, value);

    /// <summary>Gives a parameter its authored value back.</summary>
    public bool ClearFloat(string name) => Override(name, null);

    public bool GetFloat(string name, out float value)
    {
        var group = Find(name);
        value = group?.Override ?? group?.Decibels ?? 0;
        return group is not null;
    }

    private bool Override(string name, float? value)
    {
        var group = Find(name);
        group?.Override = value;
        return group is not null;
    }

    private AudioMixerGroup? Find(string name) => Array.Find(Groups, group => group.Name == name);
}
