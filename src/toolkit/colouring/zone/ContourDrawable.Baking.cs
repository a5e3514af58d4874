using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Extensions.Engine.MathUtilities;
using Quil.ToolKit.Utilities.ImageProcessing;

namespace Quil.ToolKit.LegacyDrawing;

// The zone's distance fields, baked once to the size of the painting.
public sealed partial class ContourDrawable
{
    private BakedZone? baked;

    /// <summary>The latest bake's mask, which the painting material needs for as long as it is shown.</summary>
    private Texture2D? _BakedMaskTexture;

    /// <summary>Baking also draws the blank zone.</summary>
    public static bool BakeDottedLine { get => Game.BakeDottedLine; set => Game.BakeDottedLine = value; }

    public bool BakeIsPossible =>
        Settings is { BakeDistanceFields: true } && deriv_info is { UseSource: false, GenerateDistanceFields: true };

    public Pixmap<Color32>? BakedMaskPixmap => baked?.BakedMaskPixmap;

    public Texture2D? BakedMaskTexture => BakeTextures()?.BakedMaskTexture;

    public Texture2D? BakedZoneTexture => BakeTextures()?.BakedZoneTexture;

    /// <summary>Bakes a texture of four distance fields to a size; without settings there is nothing to bake by.</summary>
    public static BakedZone? BakeTextures(Int2D size, Texture fields, Vector2 maskDFSize, Material? zoneMaterial)
    {
        if (Settings is not { } settings)
            return null;

        var resampled = ((Pixmap<Color32>)fields).Resampled(size.X, size.Y);
        var mask = ZoneBaker.Mask(resampled, maskDFSize, settings.BakeCutoffLevelOffset, settings.DashContourRatio);
        var picture = BakeDottedLine
            ? ZoneBaker.Picture(mask, ColorOf("_ColorR"), ColorOf("_ColorG"), ColorOf("_ColorB"), ColorOf("_ColorA"))
            : new Pixmap<Color32>(size);

        var tiles = new Dictionary<Int2D, bool>();
        foreach (var index in new RegionWalk(TileGrid(size, settings.TileSize)))
            tiles[index] = true;
        return new BakedZone(mask, MakeBakedTex(mask), MakeBakedTex(picture), tiles);

        Color32 ColorOf(string region) => (zoneMaterial.OrNull() ?? settings.DrawingZoneMaterial)?.GetColor(region) ?? default;
    }

    /// <summary>A run-time texture of a raster, filtered as paintings are.</summary>
    public static Texture2D MakeBakedTex(Pixmap<Color32> pixmap, bool mipmap = false, bool readable = true)
    {
        var texture = pixmap.ToTexture(mipmap).MarkGC();
        texture.FilterMode = mipmap ? FilterMode.Trilinear : PaintingFilter;
        texture.Apply(releasePixels: !readable);
        return texture;
    }

    /// <summary>The same from raw RGBA32 bytes.</summary>
    public static Texture2D MakeBakedTex(int width, int height, ReadOnlySpan<byte> bytes, bool mipmap, bool readable)
    {
        var pixmap = new Pixmap<Color32>(width, height);
        pixmap.FromBytes(bytes, TextureFormat.RGBA32);
        return MakeBakedTex(pixmap, mipmap, readable);
    }

    /// <summary>Bakes this zone, unless that has been done.</summary>
    public BakedZone? BakeTextures()
    {
        if (baked is null && FieldTexture is { } fields)
        {
            baked = BakeTextures(PaintingTextureSize, fields, deriv_info.MaskDFSize, ZoneMaterial);
            _BakedMaskTexture = baked?.BakedMaskTexture;
        }

        return baked;
    }

    /// <summary>Bakes, resets the zone, and returns how many pixels the mask had.</summary>
    public int BakingPerformanceTest()
    {
        var pixels = BakeTextures()?.BakedMaskPixmap.Count ?? 0;
        ResetDrawable();
        return pixels;
    }
}
