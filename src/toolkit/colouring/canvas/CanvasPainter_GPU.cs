using Quil.ToolKit.Effects.PostProcessing;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>The canvas that gathers stamps into one mesh, which a camera on each touched tile draws into its texture.</summary>
public sealed class CanvasPainter_GPU : CanvasPainter
{
    private static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];

    private readonly List<Vector2> dots = [];
    private CanvasPainterBrush? stamped;

    public Material PaintMaterial { get; } = new Material(ColouringShaders.Paint).MarkGC();

    public Material EraseMaterial { get; } = new Material(ColouringShaders.Erase).MarkGC();

    /// <summary>One quad for each stamp. It stays until the next <see cref="CanvasPainter.Begin"/>, for the cameras.</summary>
    public Mesh marker_mesh { get; } = new Mesh().MarkGC();

    /// <summary>Draws the stamps into the view of a tile's camera.</summary>
    public void OnRender(TextureTile tile)
    {
        if (stamped is null)
            return;

        var material = EraserMode ? EraseMaterial : PaintMaterial;
        material.Color = stamped.BrushColor;
        material.MainTexture = stamped.CachedTexture;
        Immediate.DrawMesh(marker_mesh, tile.Renderer.Transform.LocalToWorld, material);
    }

    protected override void OnBegin() => marker_mesh.Clear();

    protected override void OnPaint(float x, float y)
    {
        if (Brush is null)
            return;

        stamped = Brush;
        dots.Add(new Vector2(x, y));
    }

    protected override void UpdateTile(TextureTile tile) => tile.tex_painter!.RenderOnce(this);

    protected override void OnEnd()
    {
        UpdateMesh();
        dots.Clear();
    }

    protected override void OnDispose()
    {
        marker_mesh.Dispose();
        PaintMaterial.Dispose();
        EraseMaterial.Dispose();
    }

    private void UpdateMesh()
    {
        var size = new Vector2(stamped?.Width ?? 0, stamped?.Height ?? 0);
        marker_mesh.Clear();
        marker_mesh.SetVertices(
            [.. dots.SelectMany(dot => QuadCorners.All.Select(corner => (Vector3)(dot + size * corner - size / 2)))]);
        marker_mesh.SetUvs(0, [.. dots.SelectMany(_ => QuadCorners.All)]);
        marker_mesh.SetTriangles([.. dots.SelectMany((_, dot) => QuadIndices.Select(index => 4 * dot + index))]);
    }
}
