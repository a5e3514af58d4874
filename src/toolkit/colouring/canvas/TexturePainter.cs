using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>A tile's camera: redraws the tile's texture, lets the painter stamp over it, and reads the result back.</summary>
public sealed class TexturePainter : Behaviour, IPreCull, IPostRender
{
    private CanvasPainter.TextureTile? tile;
    private CanvasPainter_GPU? painter;
    private bool textureInitialized;

    private Camera Cam => SceneObject.GetOrAdd<Camera>();

    public static TexturePainter Create(CanvasPainter.TextureTile? tile = null)
    {
        var texturePainter = new SceneObject("cam").Add<TexturePainter>();
        if (tile is not null)
            texturePainter.Init(tile);
        return texturePainter;
    }

    public void Init(CanvasPainter.TextureTile tile)
    {
        (this.tile, textureInitialized) = (tile, false);
        Transform.ResetToParent(tile.Renderer.Transform, tile.Mesh.Bounds.Center + Vector3.Back);
        InitCam(tile.Size);
        SetEnabled(false);
    }

    /// <summary>Has the painter's current stamps drawn when the frame is.</summary>
    public void RenderOnce(CanvasPainter_GPU stamps)
    {
        painter = stamps;
        SetEnabled(true);
    }

    public void SetEnabled(bool state)
    {
        Cam.Enabled = Enabled = state;
        SceneObject.SetActive(state);
    }

    public void Dispose()
    {
        Get<Camera>()?.TargetTexture.Dispose();
        SceneObject.Dispose();
        (tile, painter) = (null, null);
    }

    void IPreCull.OnPreCull()
    {
        Cam.BackgroundColor = tile!.BackgroundColor.WithAlpha(0);
        Cam.OrthographicSize = tile.Size / 2f * MathF.Abs(Transform.LossyScale.Y);
    }

    void IPostRender.OnPostRender()
    {
        if (textureInitialized)
            Graphics.Blit(tile!.texture_front!, Cam.TargetTexture, SolidMaterial);
        painter?.OnRender(tile!);
        tile!.GrabFront();
        textureInitialized = true;
        SetEnabled(false);
    }

    private static Material SolidMaterial => Exists(field) ? field : field = new Material(ColouringShaders.CanvasSolid);

    // The camera has a target of its own, because a window keeps no alpha to read back.
    private void InitCam(int size)
    {
        var camera = Cam;
        (camera.Depth, camera.CullingMask, camera.NearClip) = (-10, 0, 0);
        if (camera.TargetTexture?.Width == size)
            return;

        camera.TargetTexture.Dispose();
        camera.TargetTexture = new RenderTexture(size, size, smoothEdges: false);
    }
}
