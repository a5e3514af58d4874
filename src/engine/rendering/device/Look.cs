namespace Quil.Engine;

/// <summary>The sources of one draw's shader values, from the most particular to the most general.</summary>
internal readonly record struct Look(Material Material, Shader Shader, PropertyBlock? Overrides = null)
{
    public ShaderValue Find(int id, ShaderValue fallback) =>
        (Overrides is not null && Overrides.TryGet(id, out var value)) || Material.TryGet(id, out value)
        || Shader.Globals.TryGet(id, out value) ? value : fallback;

    /// <summary>"_Color" and "_Alpha" as one factor for the vertex colours.</summary>
    public Color Tint
    {
        get
        {
            var tint = Shader.Declares(ShaderIds.Color) ? Find(ShaderIds.Color, Color.White).Color : Color.White;
            tint.A *= Shader.Declares(ShaderIds.Alpha) ? Find(ShaderIds.Alpha, 1f).Float : 1;
            return tint;
        }
    }

    /// <summary>Whether reading the texture can be spared, because it is white.</summary>
    public bool IsPlainColor => Shader.IsTextureTimesColor && Find(ShaderIds.MainTexture, default).Texture is var texture
        && (texture is not { IsDestroyed: false } || texture == Texture2D.White);

    /// <summary>The main texture's scale (x, y) and offset (z, w).</summary>
    public Vector4 Tiling => Shader.Declares(ShaderIds.MainTexture)
        ? Find(ShaderIds.MainTiling, ShaderValues.NoTiling).Vector
        : ShaderValues.NoTiling;
}
