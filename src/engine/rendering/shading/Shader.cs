namespace Quil.Engine;

/// <summary>GLSL passes and the values they take. Made when first asked for by name, compiled when first drawn.</summary>
public sealed class Shader : EngineObject
{
    public const int DefaultQueue = 3000;

    private static State Game => GameInstance.Current.Get<State>();

    public Shader(params ShaderPass[] passes) => Passes = passes;

    /// <summary>Values for properties that a material does not have.</summary>
    public static PropertyBlock Globals => Game.Globals;

    public ShaderPass[] Passes { get; }

    public ShaderProperty[] Properties
    {
        get;
        init
        {
            field = value;
            Uniforms = Array.FindAll(value, property => property.Id != ShaderIds.Color && property.Id != ShaderIds.Alpha);
        }
    } = [];

    /// <summary>The properties that do not travel inside the vertices.</summary>
    public ShaderProperty[] Uniforms { get; private init; } = [];

    public string[] Keywords { get; init; } = [];

    public int Queue { get; init; } = DefaultQueue;

    /// <summary>False when <c>color</c> is the tint alone.</summary>
    public bool UsesVertexColors { get; init; } = true;

    /// <summary>Promises that a pixel's alpha is that of <c>color</c>, so that opaque meshes need no blending.</summary>
    public bool AlphaIsVertexAlpha { get; init; }

    /// <summary>
    /// Promises one pass of "_MainTex" × <c>color</c>, blended by alpha: with no texture it draws as vector art does.
    /// </summary>
    public bool IsTextureTimesColor { get; init; }

    /// <summary>
    /// Whether the shader smooths edges where the target has one sample a pixel, as <see cref="SmoothEdges"/> says: a vertex
    /// with a way out (<see cref="Vertex.Outward"/>) is pushed along it, and with <see cref="SmoothEdges.RimsKeyword"/>, if
    /// the shader has that keyword, rims fade there. Other shaders leave vector art's strips without area.
    /// </summary>
    public bool FeathersEdges { get; init; }

    public static void Register(string name, Func<Shader> create)
    {
        var game = Game;
        lock (game.Made)
        {
            game.Factories[name] = create;
            game.Made.Remove(name);
        }
    }

    /// <summary>The shader of that name, or null.</summary>
    public static Shader? Find(string? name)
    {
        var game = Game;
        lock (game.Made)
        {
            if (name is null || !game.Factories.TryGetValue(name, out var create))
                return null;

            if (!game.Made.TryGetValue(name, out var shader) || shader.IsDestroyed)
            {
                game.Made[name] = shader = create();
                shader.Name = name;
                shader.MarkPackaged();
            }

            return shader;
        }
    }

    public static int PropertyId(string name) => ((PropertyKey)name).Id;

    /// <summary>The property as materials of this shader have it, or null.</summary>
    public ShaderProperty? FindProperty(PropertyKey key)
    {
        foreach (var property in Properties)
        {
            if (property.Id == key.Id)
                return property;
        }

        return null;
    }

    public bool Declares(PropertyKey key) => FindProperty(key) is not null;

    /// <summary>A game's shaders, the values that they share, and what makes those not yet made.</summary>
    private sealed class State
    {
        public readonly Dictionary<string, Func<Shader>> Factories = BuiltInShaders.Factories();
        public readonly Dictionary<string, Shader> Made = [];
        public readonly PropertyBlock Globals = new(owner: null);
    }
}
