/*
 * Draws one rectangle tinted by Color; the base class rebuilds its vertices when the rectangle or
 * colour changes, while the texture travels separately as a material override.
 */
namespace Quil.Engine;

/// <summary>Fills its rectangle with a colour, or with a texture in that colour.</summary>
public sealed class Image : Graphic
{
    public Image() => RaycastTarget = true;

    [Serialized]
    public Texture? Texture
    {
        get;
        set
        {
            if (ReferenceEquals(field, value))
                return;

            field = value;
            // The vertices do not depend on the texture, so the mesh is kept.
            NoteLookChanged();
        }
    }

    protected internal override Material FallbackMaterial => Material.SharedFor(BuiltInShaders.Sprite);

    internal override void PrepareOverrides() => EnsureOverrides().SetTexture(ShaderIds.MainTexture, Texture);

    protected override void Populate(MeshBuilder builder) => builder.AddRectangle(Rect, Color, new Rect(0, 0, 1, 1));
}
