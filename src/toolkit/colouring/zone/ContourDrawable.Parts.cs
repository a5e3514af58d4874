/*
 * Builds a zone's canvas, blank zone, materials and pixmap through properties that call one
 * another: the painter asks for its root and material, and the blank zone for its own material.
 * Paint travels from the tiles into the pixmap, from there into PaintingTexture, and
 * PaintingMaterial shows that texture. SetUpZone forces the parts needed for display. Releasing
 * empties the backing fields, so reading a property afterwards builds its object anew; code that
 * only asks whether something exists must look at the field. The processing thread is stopped
 * before the canvas is disposed of.
 */
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Extensions.Engine.MathUtilities;
using Quil.ToolKit.Utilities.ImageProcessing;

namespace Quil.ToolKit.LegacyDrawing;

// The objects that a zone makes for itself, each on first use, and how it gives them back.
public sealed partial class ContourDrawable
{
    /// <summary>
    /// Null means that there is no canvas. Saving and the debug outlines test this field, because
    /// reading painter would create one.
    /// </summary>
    private CanvasPainter_CPU? _painter;
    private SceneObject? _canvas_coodrsys;
    private SceneObject? _DrawingZone;
    private Material? _DrawingZoneMaterial;
    private Material? _PaintingMaterial;
    private Material? DebugTilesMaterial;
    /// <summary>
    /// The shader that PaintingMaterial was made with. FadePicture swaps in the filling shader at
    /// full zone alpha and needs this one to switch back.
    /// </summary>
    private Shader? PaintingShader;
    private Pixmap<Color32>? _PaintingPixmap;

    /// <summary>
    /// Outlives ReleaseColouring, so the painting stays visible. While it exists,
    /// PaintingTextureSize takes its size from here, and a zone with a template counts as having a
    /// user painting.
    /// </summary>
    public Texture2D? PaintingTexture { get; private set; }

    /// <summary>The material whose four colours draw the blank zone.</summary>
    public Material? ZoneMaterial => ZoneMaterialOverride.IsAlive() ? ZoneMaterialOverride : Settings?.DrawingZoneMaterial;

    public CanvasPainter_CPU painter => _painter ??= NewCanvas();

    /// <summary>The parent of the canvas tiles; one of its units is one painting pixel.</summary>
    public SceneObject canvas_coodrsys => _canvas_coodrsys ??= NewCanvasRoot(
        DrawingZoneFullRect.Min + LocalPixel * (Vector2.One / 2 - canvas_offset), LocalPixel.To3D(1));

    /// <summary>The blank zone that the child paints on.</summary>
    public SceneObject DrawingZone => _DrawingZone ??= NewDrawingZone();

    public Material DrawingZoneMaterial => _DrawingZoneMaterial ??= NewDrawingZoneMaterial();

    /// <summary>Shows the painting over the filling once the canvas is gone.</summary>
    public Material PaintingMaterial => _PaintingMaterial ??= NewPaintingMaterial();

    /// <summary>The canvas as last composed, clipped to the zone.</summary>
    public Pixmap<Color32> PaintingPixmap
    {
        get
        {
            if (_PaintingPixmap is not null)
                return _PaintingPixmap;

            _PaintingPixmap = PaintingTexture is { IsReadable: true } texture
                ? (Pixmap<Color32>)texture
                : new Pixmap<Color32>(PaintingTextureSize, Color32.White.WithAlpha(0));
            // The field must be filled by now, since this call reads the property again and would
            // otherwise recurse without end.
            UpdatePaintingTexture();
            return _PaintingPixmap;
        }
    }

    private Texture? FieldTexture => deriv_info.DstMat?.MainTexture;

    private static FilterMode PaintingFilter => Settings?.PaintingFilterMode ?? FilterMode.Bilinear;

    /// <summary>Shows what <see cref="PaintingPixmap"/> holds.</summary>
    public void UpdatePaintingTexture()
    {
        var pixmap = PaintingPixmap;
        if (deriv_info.ReproductionMode && _painter is not null)
        {
            // Subtracting the offset takes canvas pixel (1, 1) to painting pixel (0, 0).
            foreach (var tile in _painter.Tiles.Values)
                pixmap.Blit(tile.pixmap!, tile.Origin - canvas_offset);
        }

        if (PaintingTexture is not null)
        {
            // The texture object is kept and only its pixels change, so materials that already
            // refer to it need no new assignment.
            pixmap.ToTexture(PaintingTexture);
            return;
        }

        PaintingTexture = MakeBakedTex(pixmap);
        // Goes through the field so as not to create the material here; one that is made later
        // picks the texture up in NewPaintingMaterial.
        _PaintingMaterial?.SetTexture(PaintingTextureKey, PaintingTexture);
    }

    /// <summary>Gives back everything that the zone made.</summary>
    public void Dispose(bool clearDerivInfo)
    {
        ReleaseColouring();
        _PaintingMaterial = _PaintingMaterial.Dispose();
        LoadedUserTextureMaterial = LoadedUserTextureMaterial.Dispose();
        PaintingTexture = PaintingTexture.Dispose();
        _BakedMaskTexture = _BakedMaskTexture.Dispose();
        if (clearDerivInfo)
            deriv_info = new ContourDerivativeInfo();
    }

    /// <summary>Gives back what colouring needs, but goes on showing the painting.</summary>
    public void MakeUndrawable()
    {
        // A free canvas has its picture only in its tiles, and NewCanvas refills only zones with a
        // template, so releasing it here would lose the drawing.
        if (HasTemplate && !deriv_info.ReproductionMode && LoadedUserTextureMaterial is null)
        {
            ReleaseColouring();
            return;
        }

        EndStrokes();
        DebugTilesMaterial = DebugTilesMaterial.Dispose();
    }

    /// <summary>Outlines every canvas tile.</summary>
    public void DisplayDebugTiles()
    {
        if (_painter is null)
            return;

        DebugTilesMaterial ??= new Material(BuiltInShaders.TintedTexture) { Color = Color.Black }.MarkGC();
        foreach (var tile in _painter.Tiles.Values)
            (tile.Renderer.Get<LineRenderer>() ?? AddOutline(tile)).Enabled = tile.Renderer.Enabled;
    }

    public static void SetShaderKeepQueue(Material material, Shader? shader)
    {
        // Read first and written back last: tuple targets are assigned from left to right, so the
        // old queue wins over one that comes with the new shader.
        var queue = material.RenderQueue;
        (material.Shader, material.RenderQueue) = (shader, queue);
    }

    /// <summary>
    /// Outside reproduction mode the main texture slot holds the mask, so the painting needs a slot
    /// of its own.
    /// </summary>
    private PropertyKey PaintingTextureKey => deriv_info.ReproductionMode ? ShaderIds.MainTexture : ColouringShaders.PaintingTex;

    private LineRenderer AddOutline(CanvasPainter.TextureTile tile)
    {
        var outline = tile.Renderer.SceneObject.Add<LineRenderer>();
        (outline.SharedMaterial, outline.UseWorldSpace) = (DebugTilesMaterial, false);
        outline.StartWidth = outline.EndWidth = 2;
        outline.StartColor = outline.EndColor = Color.Black;
        // The first vertex is repeated to close the loop: four corners give five positions.
        outline.SetPositions([.. tile.Mesh.VertexSpan, tile.Mesh.VertexSpan[0]]);
        return outline;
    }

    private void ReleaseColouring()
    {
        // ReleaseCanvas stops the processing thread, so it comes before the baked data and the
        // pixmap are dropped.
        EndStrokes();
        ReleaseCanvas();
        DebugTilesMaterial = DebugTilesMaterial.Dispose();
        baked?.BakedZoneTexture.Dispose();
        (baked, _PaintingPixmap, NonemptyTiles) = (null, null, []);
    }

    private void ReleaseCanvas()
    {
        StopProcessingThread();
        // The tiles hang below the canvas root, so the painter goes before its root does.
        _painter?.Dispose();
        _painter = null;
        _canvas_coodrsys = _canvas_coodrsys.Dispose();
        _DrawingZone = _DrawingZone.Dispose();
        _DrawingZoneMaterial = _DrawingZoneMaterial.Dispose();
    }

    private void SetUpZone()
    {
        // Read only so that the getters create things. PaintingPixmap also makes PaintingTexture,
        // which PaintingMaterial then finds ready when it is built on the next line.
        _ = DrawingZone;
        _ = PaintingPixmap;
        ZoneRenderer?.SharedMaterial = PaintingMaterial;
    }

    /// <summary>
    /// For a new canvas the position is half a painting pixel before the zone's corner: 0.5 - 1 =
    /// -0.5. Canvas coordinate 1 thus falls on +0.5, the centre of the first painting pixel. A
    /// restored canvas passes its saved values instead.
    /// </summary>
    private SceneObject NewCanvasRoot(Vector3 position, Vector3 scale)
    {
        var root = new SceneObject("CanvasCoordSystem");
        root.Transform.ResetToParent(Transform, position);
        root.Transform.LocalScale = scale;
        return root;
    }

    private SceneObject NewDrawingZone()
    {
        var zone = new SceneObject("<DrawingZone>");
        zone.Transform.ResetToParent(Transform);
        ZoneRenderer?.CopyTo(zone);
        // Sized from the bounds rather than from a renderer, so a free canvas without a mesh gets
        // a collider too.
        var collider = zone.Add<BoxCollider>();
        (collider.Center, collider.Size) = (DrawingZoneBounds.Center, DrawingZoneBounds.Size);
        zone.Get<Renderer>()?.SharedMaterial = DrawingZoneMaterial;
        zone.Get<Renderer>()?.Enabled = !deriv_info.ReproductionMode;
        return zone;
    }

    private CanvasPainter_CPU NewCanvas()
    {
        var material = HasTemplate && !deriv_info.ReproductionMode ? NewMaskedMaterial() : CanvasPainter.DefaultCanvasMaterial;
        material.RenderQueue = RenderQueue_Painter;
        var fresh = new CanvasPainter_CPU
        {
            AllowedTiles = baked?.AllowedTiles,
            BackgroundColor = Color32.White,
            TileSize = TileSize,
            Parent = canvas_coodrsys.Transform,
            CanvasMaterial = material,
        };
        // A pixmap that outlived the previous canvas is painted back into the new one, shifted by
        // the canvas offset. This must work on the local variable, because _painter is still unset
        // and reading painter would start another canvas.
        if (HasTemplate && _PaintingPixmap is not null)
        {
            fresh.Begin();
            fresh.InitFromPixmap(_PaintingPixmap, canvas_offset.X, canvas_offset.Y, NonemptyTiles);
            fresh.End();
        }

        return fresh;
    }

    private Material NewMaskedMaterial()
    {
        var material = new Material(ColouringShaders.CanvasMasked).MarkGC();
        // The painting's outer edge in canvas units: 1 - 0.5 = 0.5, so a painting 100 pixels wide
        // spans 0.5 to 100.5.
        var (corner, size) = (canvas_offset - Vector2.One / 2, PaintingTextureSize);
        material.SetVector(ColouringShaders.OffsetSize, new Vector4(corner.X, corner.Y, size.X, size.Y));
        UseMask(material, ColouringShaders.MaskTex);
        return material;
    }

    private Material NewDrawingZoneMaterial()
    {
        var material = new Material(ZoneMaterial ?? ColouringMaterials.DrawingZone()) { RenderQueue = RenderQueue_DrawingZone };
        material.MainTexture = BakeIsPossible ? BakedZoneTexture : FieldTexture;
        deriv_info.SetVectorKeyword(material);
        // The baked texture needs only a plain tinted shader, whose colour FadePicture uses for
        // the alpha. Without baking, the zone's own shader stays and draws from the field texture.
        if (BakeIsPossible)
            SetShaderKeepQueue(material, Shader.Find(BuiltInShaders.TintedTexture));
        return material.MarkGC();
    }

    private Material NewPaintingMaterial()
    {
        var source = deriv_info.ReproductionMode ? deriv_info.DstMat : Settings?.FillingAndDrawingMaterial;
        // A copy, so that fading does not alter the material in the settings.
        var material = new Material(source ?? ColouringMaterials.FillingAndDrawing()).MarkGC();
        material.SetTexture(PaintingTextureKey, PaintingTexture);
        PaintingShader = material.Shader;
        // Leaves before UseMask, which would overwrite the painting in the main texture slot.
        if (deriv_info.ReproductionMode)
            return material;

        material.SetFloat(ColouringShaders.FillingAlpha, 0);
        material.SetFloat(ColouringShaders.PaintingAlpha, 0);
        UseMask(material, ShaderIds.MainTexture);
        return material;
    }

    /// <summary>Gives a material the baked coverages if there can be any, and else the distance fields.</summary>
    private void UseMask(Material material, PropertyKey key)
    {
        material.SetTexture(key, BakeIsPossible ? BakedMaskTexture : FieldTexture);
        // The keyword has to match the texture chosen above: it is on only when distance fields
        // are generated and the mask is not baked.
        ContourDerivativeInfo.SetVectorKeyword(material, deriv_info.GenerateDistanceFields && !BakeIsPossible);
    }
}
