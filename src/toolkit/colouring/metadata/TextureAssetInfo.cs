/*
 * Keeps a texture's identifier and size in stored fields, beside properties that ask an
 * AssetWeakref for them, and compares such records by value. Because that reference resolves every
 * asset to null, tex reads as null and size as zero.
 */
namespace Quil.ToolKit.LegacyDrawing;

/// <summary>What a source texture was like when a zone was made from it.</summary>
public sealed class TextureAssetInfo
{
    public AssetWeakref? _tex;
    public string? _texID;
    public Vector2 _size;
    public string? _last_modified;

    public TextureAssetInfo()
    {
    }

    public TextureAssetInfo(Texture? texture)
    {
        if (texture is null)
            return;

        tex = texture;
        _texID = texID;
        _size = size;
    }

    public Texture? tex
    {
        get => (_tex ??= new()).Asset as Texture;
        set => (_tex ??= new()).Asset = value;
    }

    public string? texID => _tex?.GUID;

    public Vector2 size => tex is { } texture ? new Vector2(texture.Width, texture.Height) : Vector2.Zero;

    /// <summary>
    /// The new record is blank, as tex is null, so a stored identifier or a nonzero size counts as
    /// a change.
    /// </summary>
    public bool HasChanged => this != new TextureAssetInfo(tex);

    public static implicit operator TextureAssetInfo(Texture? texture) => new(texture);

    public static bool operator ==(TextureAssetInfo? a, TextureAssetInfo? b) => Equals(a, b);

    public static bool operator !=(TextureAssetInfo? a, TextureAssetInfo? b) => !Equals(a, b);

    public override bool Equals(object? obj) =>
        obj is TextureAssetInfo other && texID == other.texID && _texID == other._texID && _size == other._size;

    /// <summary>
    /// Mixes the same three values that Equals compares, so equal records hash alike.
    /// </summary>
    public override int GetHashCode() =>
        ((texID?.GetHashCode() ?? 0) * 33 ^ (_texID?.GetHashCode() ?? 0)) * 33 ^ _size.GetHashCode();
}
