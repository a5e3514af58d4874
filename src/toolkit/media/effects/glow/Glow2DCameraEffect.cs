/*
 * Shrinks the camera's picture, blurs it and writes it to the destination. With Accumulation above
 * 0, the last result is laid over the shrunken picture before the blur, and the blurred outcome is
 * stored for the next frame. The accumulation texture and material are made when first needed and
 * kept between frames until the effect is disabled. The three callbacks let other code hook into
 * the camera's culling and rendering.
 */
using Quil.ToolKit.Effects.PostProcessing.Blur;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Effects.PostProcessing.Glow2D;

/// <summary>Blurs its camera's picture, and can leave a trail by mixing in the last result.</summary>
public sealed class Glow2DCameraEffect : Behaviour, IPreCull, IPreRender, IPostRender, IImageEffect
{
    public const string AccumulationShaderName = "Quil.ToolKit/Effects.PostProcessing/Glow2D/AccumulationShader";

    /// <summary>How many times the picture's sides are halved before it is blurred.</summary>
    public int Downsample = 1;

    public float BlurSize = 3;
    public int BlurIterations = 2;
    public BlurType BlurType;

    /// <summary>How much of the last result stays, below 1.</summary>
    public float Accumulation;

    public Action? onPreCull;
    public Action? onPreRender;
    public Action? onPostRender;

    private Material? accumulationMaterial;
    private RenderTexture? accumulationTexture;

    public static bool AreSameSize(Texture a, Texture b) => a.Width == b.Width && a.Height == b.Height;

    public void OnPreCull() => onPreCull?.Invoke();

    public void OnPreRender() => onPreRender?.Invoke();

    public void OnPostRender() => onPostRender?.Invoke();

    public void OnRenderImage(RenderTexture source, RenderTexture? destination) => RenderGlow(source, destination);

    public void RenderGlow(RenderTexture source, RenderTexture? destination)
    {
        source.FilterMode = FilterMode.Bilinear;
        // Each step halves the sides: 1920 becomes 960 at 1 and 480 at 2. BlurRenderer keeps both
        // sides at 1 or more.
        var working = BlurRenderer.Downsample(source, source.Width >> Downsample, source.Height >> Downsample);
        // Comes before the blur, so the old trail is blurred again each frame and spreads as it
        // fades.
        InitializeAccumulationTexture(working);
        // The size shrinks with the picture to keep the spread about equal on screen: 3 at one
        // halving becomes 1.5 working pixels.
        BlurRenderer.Blur(ref working, BlurSize / (1 << Downsample), BlurIterations, BlurType);
        if (accumulationTexture.IsAlive())
            Graphics.Blit(working, accumulationTexture);

        Graphics.Blit(working, destination);
        // Blur has exchanged the texture behind this variable and released the earlier ones, so
        // only the current one is returned to the pool.
        RenderTexture.ReleaseTemporary(working);
    }

    /// <summary>Keeps a texture for the last result, and lays that result over the working picture.</summary>
    public void InitializeAccumulationTexture(RenderTexture working)
    {
        // Drops the stored result when accumulation is off or the working size has changed. The
        // negated comparison also treats NaN as off.
        if (!(Accumulation > 0) || (accumulationTexture.IsAlive() && !AreSameSize(accumulationTexture, working)))
            accumulationTexture = accumulationTexture.Dispose();

        if (!(Accumulation > 0))
            return;

        accumulationTexture = accumulationTexture.OrNull() ?? new(working.Width, working.Height, smoothEdges: false)
        {
            HideFlags = HideFlags.HiddenInInspector | HideFlags.KeptWhenUnused,
        };
        accumulationMaterial =
            accumulationMaterial.OrNull() ?? new(AccumulationShaderName) { HideFlags = HideFlags.HiddenAndNotSaved };
        // The alpha is the share of the last result; it is set each time, so a changed
        // Accumulation takes effect at the next frame.
        accumulationMaterial.Color = new(1, 1, 1, Accumulation);
        Graphics.Blit(accumulationTexture, working, accumulationMaterial);
    }

    protected override void OnDisable()
    {
        // Both are made anew on the next use, so no old trail survives a disable.
        accumulationMaterial = accumulationMaterial.Dispose();
        accumulationTexture = accumulationTexture.Dispose();
    }
}
