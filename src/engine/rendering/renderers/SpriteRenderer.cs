/*
 * Draws the sprite's mesh and passes its texture and tint as overrides just before drawing, so
 * sprites can share one material.
 */
namespace Quil.Engine;

/// <summary>Draws a <see cref="Engine.Sprite"/> in a colour.</summary>
public sealed class SpriteRenderer : Renderer
{
    [Serialized]
    public Sprite? Sprite { get; set => SetLook(ref field, value); }

    [Serialized]
    public Color Color { get; set => SetLook(ref field, value); } = Color.White;

    /// <summary>
    /// Without a sprite there is no mesh, and the bounds shrink to the object's position.
    /// </summary>
    protected internal override Mesh? CurrentMesh => Sprite?.Mesh;

    protected internal override Material FallbackMaterial => Material.SharedFor(BuiltInShaders.Sprite);

    internal override void PrepareOverrides()
    {
        var overrides = EnsureOverrides();
        overrides.SetTexture(ShaderIds.MainTexture, Sprite?.Texture);
        // The override stands in for the material's own colour, so that is multiplied in: half red
        // on white stays half red.
        overrides.SetColor(ShaderIds.Color, Color * (SharedMaterial?.Color ?? Color.White));
    }
}
