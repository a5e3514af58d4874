using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Extensions.Engine.MathUtilities;
using Quil.ToolKit.Extensions.Engine.MeshUtilities;
using Quil.ToolKit.Utilities.Screen;
using static Quil.ToolKit.LegacyDrawing.ContourAnalyzisSettings;

namespace Quil.ToolKit.LegacyDrawing;

// How large the painting is and where it lies. Rectangles are in the zone's own x-y plane.
public sealed partial class ContourDrawable
{
    /// <summary>The canvas pixel of the painting's first pixel: it keeps the painting clear of the tiles' shared edges.</summary>
    private static readonly Int2D canvas_offset = new(1, 1);

    private float _FinalSpatialResolution;
    private Int2D _PaintingTextureSize;

    public Mesh? DrawingZoneMesh => SceneObject.GetRendererMesh();

    public bool HasMesh => DrawingZoneMesh is not null;

    /// <summary>What the painting covers.</summary>
    public Rect DrawingZoneFullRect => HasTemplate ? MeshUtils.FullUVRect(DrawingZoneMesh) : DrawingZoneBounds.ToRect();

    /// <summary>The box of the mesh or, for a free canvas, one of the screen's size.</summary>
    public Bounds DrawingZoneBounds
    {
        get
        {
            if (HasTemplate)
                return DrawingZoneMesh?.Bounds ?? default;

            var screen = View.ScreenToWorld(new Vector3(Display.Width, Display.Height)) - View.ScreenToWorld(Vector3.Zero);
            var width = Transform.InverseTransformVector(Vector3.Right * screen.X).Length;
            var height = Transform.InverseTransformVector(Vector3.Up * screen.Y).Length;
            return new Bounds(Vector3.Zero, new Vector3(width, height));
        }
    }

    public int TileSize
    {
        get => field > 0 ? field : field = Settings?.TileSize ?? 0;
        private set;
    }

    /// <summary>Screen pixels per painting pixel, worked out once.</summary>
    public float FinalSpatialResolution
    {
        get
        {
            if (_FinalSpatialResolution <= 0 && Settings is { } settings)
            {
                var wanted = PerformanceMeasured ? CalcSpatialResolution_Auto() : CalcSpatialResolution_Old(settings);
                _FinalSpatialResolution = Maths.Clamp(wanted, settings.SpatialResolutionMin, settings.SpatialResolutionMax);
            }

            return _FinalSpatialResolution > 0 ? _FinalSpatialResolution : SpatialResolution;
        }
    }

    public Int2D PaintingTextureSize
    {
        get
        {
            if (PaintingTexture is { } texture)
                return new Int2D(texture.Width, texture.Height);
            if (_PaintingTextureSize.Max() < 1)
                RecalculatePaintingTextureSize();
            return _PaintingTextureSize;
        }
    }

    /// <summary>The world length of one painting pixel.</summary>
    public float PixelSize => IsDrawingInitialized ? Transform.TransformVector(LocalPixel).Length / MathF.Sqrt(2) : 1;

    private static Camera View => Camera.Main ?? Camera.Current ?? throw new InvalidOperationException("A zone needs a camera.");

    private Vector2 LocalPixel => DrawingZoneFullRect.Size / PaintingTextureSize;

    public void RecalculatePaintingTextureSize()
    {
        var size = CalcRequiredTextureSize(FinalSpatialResolution, out var exact);
        if (Settings is { DrawableResolutionOverride: > 0 and var longerSide })
            size = (Int2D)(exact / exact.Max() * longerSide);
        _PaintingTextureSize = Int2D.Max(size, new Int2D(1, 1));
    }

    /// <summary>The screen pixels that the painting spans, over a spatial resolution: whole, and exact.</summary>
    public Int2D CalcRequiredTextureSize(float spatialResolution, out Vector2 exact)
    {
        var size = DrawingZoneFullRect.Size;
        exact = new Vector2(OnScreen(Vector3.Right * size.X), OnScreen(Vector3.Up * size.Y)) / spatialResolution;
        return Int2D.Max(Int2D.Round(exact), new Int2D(1, 1));

        float OnScreen(Vector3 side) =>
            Vector2.Distance(View.WorldToScreen(Transform.TransformVector(side)), View.WorldToScreen(Vector3.Zero));
    }

    /// <summary>The tiles that a painting of some size reaches into.</summary>
    private static IntRect TileGrid(Int2D paintingSize, int tileSize) => new(default, (paintingSize + 1) / (tileSize - 1) + 1);

    // By what the benchmark found this machine able to paint and to bake.
    private float CalcSpatialResolution_Auto()
    {
        var budget = MaxBakingPixels > 0 ? MaxBakingPixels : Display.Width * Display.Height;
        var size = CalcRequiredTextureSize(1, out _);
        return SpatialResolution * MathF.Max(AutoSpatialResolution, MathF.Max(1, size.X * size.Y / budget));
    }

    // By the density of the screen.
    private float CalcSpatialResolution_Old(ContourAnalyzisSettings settings)
    {
        var density = deriv_info.PixelsPerCmOverride >= 0 ? deriv_info.PixelsPerCmOverride : settings.PixelsPerCm;
        var share = density > 0 ? MathF.Min(density / PlatformUtils.PixelsPerCm, 1) : 1;
        return SpatialResolution * settings.SpatialResolution / share;
    }
}
