using Quil.ToolKit.Effects.UberShaders.Metadata;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Extensions.Engine.ColorUtilities;

namespace Quil.ToolKit.Effects.UberShaders;

/// <summary>Moves materials within the uber-shader family. Where the wanted member does not exist, the shader stays.</summary>
public static class UberShader
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>The variant and the three switches, as an editor would list them beside real properties.</summary>
    public static readonly string[] UberPropertyNames = ["?Shader", "?RGB+A", "?Color", "?Vertex"];

    /// <summary>The variants that have metadata, sorted.</summary>
    public static string[] Names
    {
        get
        {
            if (Game.ShaderNames is not { Length: > 0 } || Game.LastUpdated != ShaderInfo.LastUpdated)
            {
                Game.ShaderNames = [.. EnumerateUberNames().Distinct().Order(StringComparer.Ordinal)];
                Game.LastUpdated = ShaderInfo.LastUpdated;
            }

            return Game.ShaderNames;
        }
    }

    public static IEnumerable<string> EnumerateUberNames() =>
        ShaderInfo.All().Select(info => (UberShaderInfo)info.ShaderName).Where(info => info).Select(info => info.Name!);

    /// <summary>Switches to a variant; a material new to the family gets the switches that its present shader suggests.</summary>
    public static void Set(Material? material, string name)
    {
        if (material.IsNotAlive())
            return;

        var isForParticles = material.Shader.OrNull()?.Name.Contains("Particle", StringComparison.Ordinal) == true;
        Set(material, name, material.HasProperty(UberFamily.AlphaTexture), material.HasProperty(ShaderIds.Color), isForParticles);
    }

    /// <summary>Switches to a variant; the given switches count only for a material new to the family.</summary>
    public static void Set(Material? material, string name, bool alpha, bool color, bool vertex)
    {
        var current = InfoOf(material);
        Assign(material, current ? current with { Name = name } : new UberShaderInfo(name, alpha, color, vertex));
    }

    public static void UseSeparateAlpha(Material? material, bool value) =>
        Assign(material, InfoOf(material) with { UseSeparateAlpha = value });

    public static void UseConstantColor(Material? material, bool value) =>
        Assign(material, InfoOf(material) with { UseConstantColor = value });

    public static void UseVertexColor(Material? material, bool value) =>
        Assign(material, InfoOf(material) with { UseVertexColor = value });

    /// <summary>The channel weights in x, y and z; w is negative for the mid-range, positive for a root of squares.</summary>
    public static Vector4 GrayscaleModeToVector4(GrayscaleMode mode) => mode switch
    {
        GrayscaleMode.Lightness => new(1, 1, 1, -1),
        GrayscaleMode.Luminosity => new(0.21f, 0.72f, 0.07f, 0),
        GrayscaleMode.Average => new(1 / 3f, 1 / 3f, 1 / 3f, 0),
        GrayscaleMode.Perceived => new(0.490918f, 0.831264f, 0.260768f, 1),
        GrayscaleMode.W3C => new(0.299f, 0.587f, 0.114f, 0),
        _ => default,
    };

    public static GrayscaleMode Vector4ToGrayscaleMode(Vector4 vector) => vector switch
    {
        { W: < 0 } => GrayscaleMode.Lightness,
        { W: > 0 } => GrayscaleMode.Perceived,
        { Y: < 0.5f } => GrayscaleMode.Average,
        { Z: < 0.1f } => GrayscaleMode.Luminosity,
        _ => GrayscaleMode.W3C,
    };

    private static UberShaderInfo InfoOf(Material? material) => material.OrNull()?.Shader;

    private static void Assign(Material? material, UberShaderInfo wanted)
    {
        if (material.IsAlive() && (Shader?)wanted is { } shader)
            material.Shader = shader;
    }

    private sealed class State
    {
        public string[]? ShaderNames;
        public string? LastUpdated;
    }
}
