using Quil.ToolKit.Core.Common.Utils;
using Quil.ToolKit.Effects.UberShaders.Parsing;

namespace Quil.ToolKit.Effects.UberShaders.Metadata.Properties;

/// <summary>One choice of an <see cref="EnumProperty"/>.</summary>
public readonly record struct EnumItem(string Name, string? Keyword, int Value);

/// <summary>A choice among named numbers, which on a material may also switch keywords.</summary>
public sealed class EnumProperty(PropertyInfo info) : Property<int>(info, ToValue(info.Value))
{
    public IReadOnlyList<EnumItem> Items { get; } = [.. Parse(info)];

    /// <summary>The name of the declared default.</summary>
    public string? ValueName => this[Value];

    /// <summary>The value of the named item, or -1.</summary>
    public int this[string name] => Items.Where(item => item.Name == name).Select(item => item.Value).FirstOrDefault(-1);

    /// <summary>The name of the first item with that value, or null.</summary>
    public string? this[int value] => Items.FirstOrDefault(item => item.Value == value).Name;

    public override int Get(IShaderValues target) => target.GetInt(ID);

    public override void Set(IShaderValues target, int value)
    {
        target.SetInt(ID, value);
        if (target is Material material)
            SetKeyword(material, value);
    }

    public string? GetName(IShaderValues target) => this[Get(target)];

    public void SetName(IShaderValues target, string name) => Set(target, this[name]);

    public void SetKeyword(Material material, int value)
    {
        foreach (var item in Items.Where(item => item.Keyword is not null))
            material.SetKeyword(item.Keyword!, item.Value == value);
    }

    private static int ToValue(string text) => (int)BasicParser.ParseFloat(text, 0);

    /// <summary>The attribute text lists keyword names, or names an enumeration type, or lists pairs of name and value.</summary>
    private static IEnumerable<EnumItem> Parse(PropertyInfo info)
    {
        var parts = info.Meta.Split(',');
        if (info.Context == PropertyContext.KeywordEnum)
            return parts.Select((part, index) => new EnumItem(part, $"{info.Name}_{part}".ToUpperInvariant(), index));

        if (parts.Length > 1)
            return parts.Chunk(2).Where(pair => pair.Length == 2).Select(pair => new EnumItem(pair[0], null, ToValue(pair[1])));

        return ReflectionUtils.FindType(parts[0], candidate => candidate.IsEnum) is { } type
            ? ReflectionUtils.GetEnumItems(type).Select(member => new EnumItem(member.Name, null, (int)member.Value))
            : [];
    }
}
