/*
 * Makes and keeps what a shadow plane needs to catch and show shadows: camera, quad, two materials
 * and at most one texture. Setup runs at creation without a size, and again in each frame that has
 * shadows; the renderer is built once, the texture anew whenever its size or kind changes. The
 * camera draws either into a render texture or on the screen, from which ReadBack copies the
 * pixels afterwards. Filtering uses no texture.
 */
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Effects.PostProcessing.Shadow2D;

public sealed partial class Shadow2DPlane
{
    private MeshFilter? planeMeshFilter;
    private MeshRenderer? planeRenderer;
    private Texture2D? texture2D;
    private RenderTexture? renderTexture;
    private Material texturedMaterial = null!;
    private Material filterMaterial = null!;

    public Mesh? PlaneMesh => planeMeshFilter.OrNull()?.SharedMesh;

    /// <summary>Makes sure of camera, quad, materials and a texture of that size; size 0 needs no texture.</summary>
    public void Setup(int width, int height)
    {
        Camera = this.EnsureComponent<Camera>();
        if (Shadow2DManager.Instance is { } manager)
        {
            // The renderer comes first, since SetupTexture writes to a material made there.
            SetupRenderer(manager);
            SetupTexture(manager, width, height);
        }
    }

    private static bool ValidateTexture(Texture? texture, int width, int height)
    {
        // A texture of another size is destroyed, which makes the result false and has the caller
        // create a new one.
        if (texture.IsAlive() && (texture.Width != width || texture.Height != height))
            texture.DestroyNow();

        return texture.IsAlive();
    }

    private void SetupRenderer(Shadow2DManager manager)
    {
        if (planeRenderer.IsAlive())
            return;

        // A plane can be created before the manager's first late update, when the shaders may not
        // have been looked up yet.
        manager.CheckShaders();
        texturedMaterial = new(manager.PlaneShader);
        filterMaterial = new(manager.FilterShader);
        planeMeshFilter = this.EnsureComponent<MeshFilter>();
        planeMeshFilter.SharedMesh = Mesh.Quad(new(-1, -1, 2, 2));
        planeRenderer = this.EnsureComponent<MeshRenderer>();
    }

    private void SetupTexture(Shadow2DManager manager, int width, int height)
    {
        var texture = InitializeTexture(manager.AsFilter, width, height);
        texturedMaterial.MainTexture = texture;
        // The cast gives null for a Texture2D, which sends the drawing to the screen for ReadBack.
        Camera.TargetTexture = texture as RenderTexture;
        if (texture is not null)
            Camera.PixelRect = new(0, 0, width, height);
    }

    private Texture? InitializeTexture(bool filter, int width, int height)
    {
        var isNeeded = !filter && width > 0 && height > 0;
        // The kind not wanted is disposed in the same pass, so switching UseRenderTexture or
        // filtering leaves no old texture behind.
        renderTexture = isNeeded && UseRenderTexture ? InitializeRenderTexture(width, height) : renderTexture.Dispose();
        texture2D = isNeeded && !UseRenderTexture ? InitializeTexture2D(width, height) : texture2D.Dispose();
        return (Texture?)renderTexture ?? texture2D;
    }

    private RenderTexture InitializeRenderTexture(int width, int height) =>
        ValidateTexture(renderTexture, width, height) ? renderTexture! : new(width, height);

    private Texture2D InitializeTexture2D(int width, int height) => ValidateTexture(texture2D, width, height)
        ? texture2D!
        : new(width, height, TextureFormat.ARGB32) { Wrap = TextureWrap.Clamp };

    private void ReadBack()
    {
        if (texture2D.IsAlive() && Graphics.IsDrawing)
        {
            // Matches the PixelRect that SetupTexture gave the camera, so the area copied is the
            // area it drew.
            texture2D.ReadPixels(new(0, 0, texture2D.Width, texture2D.Height));
            texture2D.Apply();
        }
    }

    /// <summary>The object goes too: its camera and quad are of no use alone.</summary>
    private void Cleanup()
    {
        renderTexture = renderTexture.Dispose();
        texture2D = texture2D.Dispose();
        SceneObject.Destroy();
    }
}
