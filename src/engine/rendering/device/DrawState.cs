namespace Quil.Engine;

/// <summary>Everything that the triangles of one draw call share.</summary>
public sealed class DrawState
{
    private ShaderValue[] values = new ShaderValue[16];

    // How many values were last set: those past a shorter shader's must not keep its textures alive.
    private int set;

    public Surface Surface { get; internal set; }

    public Shader Shader { get; private set; } = null!;

    public ShaderPass Pass { get; private set; } = null!;

    /// <summary>The pass's blend, or none where it would change nothing.</summary>
    public Blend Blend { get; internal set; }

    /// <summary>One bit for each of the shader's keywords that is on.</summary>
    public int Keywords { get; private set; }

    /// <summary>The value of each of the shader's uniforms; a texture's holds how it is read: the filter in X, the wrap in Y.</summary>
    public ReadOnlySpan<ShaderValue> Values => values.AsSpan(0, Shader.Uniforms.Length);

    /// <summary>The value of a uniform of the shader, or its default where the draw sets none.</summary>
    public ShaderValue Value(PropertyKey key)
    {
        var uniforms = Shader.Uniforms;
        for (var i = 0; i < uniforms.Length; i++)
        {
            if (uniforms[i].Id == key.Id)
                return values[i];
        }

        return default;
    }

    internal void Resolve(in Look look, int pass)
    {
        Shader = look.Shader;
        Pass = Shader.Passes[pass];
        Keywords = 0;
        for (var i = 0; i < Shader.Keywords.Length; i++)
            Keywords |= look.Material.HasKeyword(Shader.Keywords[i]) ? 1 << i : 0;

        var uniforms = Shader.Uniforms;
        if (values.Length < uniforms.Length)
            values = new ShaderValue[uniforms.Length];

        Forget(uniforms.Length);

        // A texture goes with how it is read as the draw is handed in (the filter in X, the wrap in Y), so that one read
        // another way later in the frame leaves the draws before that as they were.
        for (var i = 0; i < uniforms.Length; i++)
        {
            values[i] = look.Find(uniforms[i].Id, uniforms[i].Default);
            if (uniforms[i].Kind != ShaderValueKind.Texture)
                continue;

            var texture = values[i].Texture is { IsDestroyed: false } read ? read : Texture2D.White;
            values[i] = new ShaderValue(ShaderValueKind.Texture, (int)texture.FilterMode, (int)texture.Wrap, 0, 0, texture);
        }
    }

    internal void CopyFrom(DrawState other)
    {
        (Shader, Pass, Keywords) = (other.Shader, other.Pass, other.Keywords);
        if (values.Length < other.values.Length)
            values = new ShaderValue[other.values.Length];

        Forget(other.Values.Length);
        other.Values.CopyTo(values);
    }

    /// <summary>Lets go of the values past so many, which the next look sets no more.</summary>
    internal void Forget(int keep = 0)
    {
        if (set > keep)
            values.AsSpan(keep, set - keep).Clear();

        set = keep;
    }

    internal bool HasSameLook(DrawState other) =>
        Pass == other.Pass && Shader == other.Shader && Keywords == other.Keywords && Values.SequenceEqual(other.Values);
}
