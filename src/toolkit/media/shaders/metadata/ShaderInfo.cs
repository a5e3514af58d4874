/*
 * Keeps metadata for shaders, looked up by shader name. The first lookup loads the assets under
 * ResourcesPath into a table held by the current game instance, and Refresh replaces that table.
 * Each asset starts with serialized text records and turns them into typed properties when it is
 * first indexed or enumerated. The conversions to and from Shader go through the same lookups.
 */
using System.Collections;
using Quil.ToolKit.Effects.UberShaders.Metadata.Properties;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Effects.UberShaders.Metadata;

/// <summary>What a shader's property names do not tell: their defaults, ranges, keywords and items.</summary>
public sealed class ShaderInfo : DataAsset, IEnumerable<Property>
{
    private static State Game => GameInstance.Current.Get<State>();

    public const string ResourcesPath = "ShaderInfos/";

    private readonly List<Property> propertiesList = [];
    /// <summary>
    /// Keyed by property id. If two records share a name, the later one wins here, while the list
    /// keeps both in declared order.
    /// </summary>
    private readonly Dictionary<int, Property> propertiesDictionary = [];

    [Serialized]
    private PropertyInfo[]? propertyInfos;

    [Serialized]
    private string shaderName = "";

    private Shader? shader;

    public ShaderInfo()
    {
    }

    public ShaderInfo(string shaderName, params PropertyInfo[] records) =>
        (this.shaderName, propertyInfos) = (shaderName, records);

    /// <summary>
    /// UberShader.Names rebuilds its cached list when this value differs from the one it saw last.
    /// Refresh does not change it, so it must be set separately for new names to appear there.
    /// </summary>
    public static string? LastUpdated { get => Game.LastUpdated; set => Game.LastUpdated = value; }

    public static int Count => ShaderInfos.Count;

    public string ShaderName
    {
        get => shaderName;
        // Dropping the cached shader makes the next read of Shader look up the new name.
        set => (shaderName, shader) = (value, null);
    }

    public Shader? Shader => shader.OrNull() ?? (shader = Shader.Find(shaderName));

    private static Dictionary<string, ShaderInfo> ShaderInfos => Game.ShaderInfos ??= LoadAll();

    /// <summary>The property of that name or id, or null.</summary>
    public Property? this[PropertyKey key]
    {
        get
        {
            LoadProperties();
            return propertiesDictionary.GetValueOrDefault(key.Id);
        }
    }

    public static implicit operator Shader?(ShaderInfo? info) => info?.Shader;

    public static implicit operator ShaderInfo?(Shader? shader) => Find(shader?.Name);

    public static ShaderInfo? Find(string? name) => name is null ? null : ShaderInfos.GetValueOrDefault(name);

    public static IEnumerable<ShaderInfo> All() => ShaderInfos.Values;

    public static void Refresh() => Game.ShaderInfos = LoadAll();

    /// <summary>The metadata that follows from a shader's own declarations.</summary>
    public static ShaderInfo Describe(Shader shader) =>
        new(shader.Name, Array.ConvertAll(shader.Properties, PropertyInfo.Describe));

    public IEnumerator<Property> GetEnumerator()
    {
        LoadProperties();
        return propertiesList.GetEnumerator();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static Dictionary<string, ShaderInfo> LoadAll()
    {
        Dictionary<string, ShaderInfo> found = [];
        // Metadata whose shader cannot be found is left out; of two assets for one shader, the
        // later replaces the earlier.
        foreach (var info in Resources.LoadAll<ShaderInfo>(ResourcesPath).Where(info => info.Shader is not null))
            found[info.ShaderName] = info;

        return found;
    }

    private void LoadProperties()
    {
        foreach (var record in propertyInfos ?? [])
        {
            var property = Property.Create(record);
            propertiesList.Add(property);
            propertiesDictionary[property.ID] = property;
        }

        // Clearing the records makes later calls do nothing; otherwise each access would add the
        // properties to the list again.
        propertyInfos = null;
    }

    private sealed class State
    {
        public string? LastUpdated;
        public Dictionary<string, ShaderInfo>? ShaderInfos;
    }
}
