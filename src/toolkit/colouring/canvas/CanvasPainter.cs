using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Extensions.Engine.MathUtilities;
using Quil.ToolKit.Utilities.ImageProcessing;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>
/// An unbounded paint surface of square tiles, of which only those that paint has touched exist. Neighbouring tiles share
/// a row or column, so that filtering leaves no seam. Use: <see cref="Begin"/>, any number of stamps, <see cref="End"/>.
/// </summary>
public abstract partial class CanvasPainter
{
    private readonly List<TextureTile> DirtyTiles = [];
    private readonly Action<TextureTile> stampTile;
    private Vector2 stampCentre;

    protected CanvasPainter() => stampTile = tile => OnPaintTile(stampCentre.X, stampCentre.Y, tile);

    /// <summary>How a stamp combines with what is there.</summary>
    public enum PaintModes
    {
        Alpha,
        AlphaMax,
        Add,
    }

    /// <summary>A new material that shows tiles unmasked.</summary>
    public static Material DefaultCanvasMaterial => new Material(ColouringShaders.CanvasTransparent).MarkGC();

    /// <summary>Its local units are canvas pixels.</summary>
    public Transform? Parent { get; set; }

    /// <summary>Each new tile gets a copy.</summary>
    public Material? CanvasMaterial { get; set; }

    /// <summary>Erasing never makes a tile.</summary>
    public bool EraserMode { get; set; }

    public PaintModes PaintMode { get; set; }

    public CanvasPainterBrush? Brush { get; set; }

    public int TileSize { get; set; } = 64;

    /// <summary>The tiles that may be made; null allows any.</summary>
    public Dictionary<Int2D, bool>? AllowedTiles { get; set; }

    public Dictionary<Int2D, TextureTile> Tiles { get; } = [];

    /// <summary>The colour of unpainted pixels, whose alpha is always 0.</summary>
    public Color32 BackgroundColor { get; set; } = new(128, 128, 128);

    /// <summary>New tiles get render textures.</summary>
    protected bool use_render { get; init; }

    /// <summary>New tiles get a second texture.</summary>
    protected bool use_back { get; init; }

    /// <summary>New tiles get a raster, not a camera.</summary>
    protected bool use_pixmap { get; init; }

    public void Begin() => OnBegin();

    /// <summary>Stamps the brush, if there is one, with its centre on a canvas point.</summary>
    public void Paint(float x, float y)
    {
        OnPaint(x, y);
        if (Brush is null)
            return;

        stampCentre = new Vector2(x, y);
        var (middle, reach) = (new Vector2(x - 0.5f, y - 0.5f), new Vector2(Brush.Width, Brush.Height) / 2);
        PaintAction(new IntRect { Min = Int2D.Floor(middle - reach), Max = Int2D.Floor(middle + reach) }, stampTile);
    }

    /// <summary>Shows what has changed, and returns the number of tiles that were touched.</summary>
    public int End()
    {
        OnEnd();
        var touched = DirtyTiles.Count;
        foreach (var tile in DirtyTiles)
        {
            UpdateTile(tile);
            tile.is_dirty = false;
        }

        DirtyTiles.Clear();
        return touched;
    }

    /// <summary>Copies a raster onto the canvas with its first pixel at (x, y).</summary>
    public void InitFromPixmap(Pixmap<Color32> pixmap, int x, int y, Dictionary<Int2D, bool>? allowedTiles = null) =>
        PaintAction(new IntRect(x, y, pixmap.Width, pixmap.Height), tile => tile.Blit(pixmap, x, y), allowedTiles);

    /// <summary>Acts on every tile that meets an area of canvas pixels, its Max corner included.</summary>
    public void PaintAction(IntRect area, Action<TextureTile> paintTile, Dictionary<Int2D, bool>? allowedTiles = null)
    {
        var first = Int2D.Floor((Vector2)area.Min / (TileSize - 1));
        var last = Int2D.Floor((Vector2)area.Max / (TileSize - 1));
        for (var ty = first.Y; ty <= last.Y; ty++)
        {
            for (var tx = first.X; tx <= last.X; tx++)
                TileAction(tx, ty, paintTile, allowedTiles);
        }
    }

    /// <summary>Acts on one tile, making it first if it is missing and allowed.</summary>
    public void TileAction(int tx, int ty, Action<TextureTile> paintTile, Dictionary<Int2D, bool>? allowedTiles = null)
    {
        var index = new Int2D(tx, ty);
        if (!Tiles.TryGetValue(index, out var tile))
        {
            if (EraserMode || (allowedTiles ?? AllowedTiles)?.GetValueOrDefault(index) == false)
                return;
            Tiles[index] = tile = NewTile(index);
        }

        paintTile(tile);
        if (!tile.is_dirty)
            DirtyTiles.Add(tile);
        tile.is_dirty = true;
    }

    /// <summary>Discards every tile that is not a key of the set.</summary>
    public void IntersectTileSet(Dictionary<Int2D, bool> allowedTiles)
    {
        foreach (var (index, tile) in Tiles)
        {
            if (allowedTiles.ContainsKey(index))
                continue;

            tile.Dispose();
            Tiles.Remove(index);
            DirtyTiles.Remove(tile);
        }
    }

    /// <summary>Gives the tiles back to their pools and destroys the material.</summary>
    public void Dispose()
    {
        OnDispose();
        IntersectTileSet([]);
        CanvasMaterial = CanvasMaterial.Dispose();
        (AllowedTiles, Brush, Parent) = (null, null, null);
    }

    protected abstract void OnBegin();

    /// <summary>Told of every point, whether or not there is a brush to stamp.</summary>
    protected abstract void OnPaint(float x, float y);

    protected virtual void OnPaintTile(float x, float y, TextureTile tile)
    {
    }

    protected abstract void UpdateTile(TextureTile tile);

    protected virtual void OnEnd()
    {
    }

    protected abstract void OnDispose();

    private TextureTile NewTile(Int2D index)
    {
        if (!CanvasMaterial.IsAlive())
            CanvasMaterial = DefaultCanvasMaterial;

        var tile = new TextureTile(index.X, index.Y, TileSize, Parent, CanvasMaterial) { BackgroundColor = BackgroundColor };
        tile.InitTextures(use_render, use_back, use_pixmap);
        return tile;
    }
}
