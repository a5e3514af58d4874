using Quil.ToolKit.Effects.PostProcessing.Blur;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Effects.PostProcessing.Glow2D;

/// <summary>How the area of a glow is chosen.</summary>
public enum EffectSizeMode
{
    Static,
    FitChildren,
    Screen,
}

/// <summary>
/// Makes its children glow: a camera of its own captures them flattened and blurs them, and a quad shows the result.
/// That camera sees everything within one unit of this object's z, so other art must keep away.
/// </summary>
public sealed partial class Glow2DObject : Behaviour
{
    private static State Game => GameInstance.Current.Get<State>();

    public const string GlowShaderName = "Quil.ToolKit/Effects.PostProcessing/Glow2D/GlowShader";

    public EffectSizeMode SizeMode = EffectSizeMode.Screen;

    /// <summary>The area in local units, for <see cref="EffectSizeMode.Static"/>.</summary>
    public Rect StaticRect;

    public float PixelsPerUnit = 1;
    public Color GlowColor = Color.White;

    /// <summary>From 0, which covers what is behind, to 1, which only adds light.</summary>
    public float Additivity = 1;

    public float AlphaScale = 1;
    public int Downsample = 1;
    public float BlurSize = 3;
    public int BlurIterations = 2;
    public BlurType BlurType;
    public float Accumulation;

    private const string CameraName = "RenderCamera";

    private readonly Vector3[] planeVertices = new Vector3[4];
    private Camera cachedCamera = null!;
    private Glow2DCameraEffect glow2D = null!;
    private RenderTexture? renderTexture;
    private Material material = null!;
    private Mesh mesh = null!;
    private MeshRenderer meshRenderer = null!;
    private Vector3 saveScale = Vector3.One;

    public static Shader? GetShader(Shader? shader, string name) => shader.OrNull() ?? Shader.Find(name);

    /// <summary>Keeps the glow's texture at the size that is due.</summary>
    public void UpdateTextureSize()
    {
        CalculateTextureSize(out var width, out var height);
        if (renderTexture.IsNotAlive() || renderTexture.Width != width || renderTexture.Height != height)
        {
            renderTexture.Dispose();
            renderTexture = new(width, height, smoothEdges: false);
        }

        material.MainTexture = cachedCamera.TargetTexture = renderTexture;
        meshRenderer.SharedMaterial = material;
    }

    protected override void OnStart()
    {
        // The clone of a running glow brings a copy of its camera along, which nothing would steer.
        Transform.Find(CameraName)?.SceneObject.DestroyNow();
        SceneObject.Child(CameraName).With(out cachedCamera).With(out glow2D);
        cachedCamera.NearClip = -1;
        cachedCamera.FarClip = 1;
        glow2D.onPreCull = OnPreCull;
        glow2D.onPostRender = OnPostRender;

        mesh = Mesh.Quad(default);
        material = new(GlowShaderName);
        this.EnsureComponent<MeshFilter>().SharedMesh = mesh;
        meshRenderer = this.EnsureComponent<MeshRenderer>();
        meshRenderer.SharedMaterial = material;
    }

    protected override void OnDestroy()
    {
        renderTexture.Dispose();
        material.Dispose();
        mesh.Dispose();

        // Had only this component been removed, the camera would stay behind and clear the screen.
        cachedCamera.OrNull()?.SceneObject.Destroy();
    }

    private void OnPreCull()
    {
        material.Color = GlowColor;
        material.SetFloat(ShaderID.Additivity, Additivity);
        material.SetFloat(ShaderID.AlphaScale, AlphaScale);
        (glow2D.Downsample, glow2D.BlurSize, glow2D.BlurIterations) = (Downsample, BlurSize, BlurIterations);
        (glow2D.BlurType, glow2D.Accumulation) = (BlurType, Accumulation);
        saveScale = Transform.LocalScale;

        // The camera must not be flattened with the children, and the quad must not see itself.
        cachedCamera.Transform.SetParent(null);
        mesh.SetVertices(Game.HiddenVertices);
        UpdateRect();
        UpdateTextureSize();
        Transform.LocalScale = saveScale with { Z = 0 };
    }

    private void OnPostRender()
    {
        Transform.LocalScale = saveScale;
        cachedCamera.Transform.ResetToParent(Transform);
        mesh.SetVertices(planeVertices);
    }

    private static class ShaderID
    {
        public static readonly int Additivity = Shader.PropertyId("_Additivity");
        public static readonly int AlphaScale = Shader.PropertyId("_AlphaScale");
    }

    private sealed class State
    {
        public readonly Vector3[] HiddenVertices = new Vector3[4];
    }
}
