using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>A tile's camera: redraws the tile's texture, lets the painter stamp over it, and reads the result back.</summary>
public sealed class TexturePainter : Behaviour, IPreCull, IPostRender
{
    private CanvasPainter.TextureTile? tile;
    private CanvasPainter_GPU? painter_gpu;
    private bool tex_initialized;

    private Camera cam => SceneObject.GetOrAdd<Camera>();

    public static TexturePainter Create(CanvasPainter.TextureTile? tile = null)
    {
        var texturePainter = new SceneObject("cam").Add<TexturePainter>();
        if (tile is not null)
            texturePainter.Init(tile);
        return texturePainter;
    }

    public void Init(CanvasPainter.TextureTile tile)
    {
        (this.tile, tex_initialized) = (tile, false);
        Transform.ResetToParent(tile.Renderer.Transform, tile.Mesh.Bounds.Center + Vector3.Back);
        InitCam(tile.Size);
        SetEnabled(false);
    }

    /// <summary>Has the painter's current stamps drawn when the frame is.</summary>
    public void RenderOnce(CanvasPainter_GPU stamps)
    {
        painter_gpu = stamps;
        SetEnabled(true);
    }

    public void SetEnabled(bool state)
    {
        cam.Enabled = Enabled = state;
        SceneObject.SetActive(state);
    }

    public void Dispose()
    {
        Get<Camera>()?.TargetTexture.Dispose();
        SceneObject.Dispose();
        (tile, painter_gpu) = (null, null);
    }

    void IPreCull.OnPreCull()
    {
        cam.BackgroundColor = tile!.BackgroundColor.WithAlpha(0);
        cam.OrthographicSize = tile.Size / 2f * MathF.Abs(Transform.LossyScale.Y);
    }

    void IPostRender.OnPostRender()
    {
        if (tex_initialized)
            Graphics.Blit(tile!.texture_front!, cam.TargetTexture, solid_material);
        painter_gpu?.OnRender(tile!);
        tile!.GrabFront();
        tex_initialized = true;
        SetEnabled(false);
    }

    private static Material solid_material
    {
        get
        {
            var made = GameInstance.Current.Get<Made>();
            return Exists(made.solid_material)
                ? made.solid_material
                : made.solid_material = new Material(ColouringShaders.CanvasSolid);
        }
    }

    // The camera has a target of its own, because a window keeps no alpha to read back.
    private void InitCam(int size)
    {
        var camera = cam;
        (camera.Depth, camera.CullingMask, camera.NearClip) = (-10, 0, 0);
        if (camera.TargetTexture?.Width == size)
            return;

        camera.TargetTexture.Dispose();
        camera.TargetTexture = new RenderTexture(size, size, smoothEdges: false);
    }

    /// <summary>What this makes once in each game, at the first use.</summary>
    private sealed class Made
    {
        public Material? solid_material;
    }
}
