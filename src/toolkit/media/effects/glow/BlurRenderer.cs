using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.Effects.PostProcessing.Blur;

/// <summary>The kernel of a blur.</summary>
public enum BlurType
{
    StandardGauss,

    /// <summary>Fewer taps, for slow graphics chips.</summary>
    SgxGauss,
}

/// <summary>Shrinks and blurs render textures. Without its shader it only copies.</summary>
public static class BlurRenderer
{
    private static State Game => GameInstance.Current.Get<State>();

    public const string BlurShaderName = "Quil.ToolKit/Effects.PostProcessing/Blur/FastBlurRGBA";

    private static readonly int ParameterID = Shader.PropertyId("_Parameter");
    private static readonly ILog logger = LogFactory.Create(typeof(BlurRenderer));

    /// <summary>Whether blurring is possible.</summary>
    public static bool Initialize()
    {
        if (Game.BlurMaterial.IsAlive())
            return true;

        if (Shader.Find(BlurShaderName) is not { } shader)
        {
            logger.Error("Cannot blur, there is no shader {0}", BlurShaderName);
            return false;
        }

        Game.BlurMaterial = new(shader) { HideFlags = HideFlags.HiddenAndNotSaved };
        return true;
    }

    /// <summary>A temporary texture with the source at another size, which the caller returns to the pool.</summary>
    public static RenderTexture Downsample(Texture source, int width, int height)
    {
        var target = RenderTexture.GetTemporary(Math.Max(width, 1), Math.Max(height, 1));
        Downsample(source, target);
        return target;
    }

    public static void Downsample(Texture source, RenderTexture target) =>
        Graphics.Blit(source, target, Initialize() ? Game.BlurMaterial : null);

    /// <summary>Exchanges a temporary texture for a blurred one. Each iteration spreads one pixel further.</summary>
    public static void Blur(ref RenderTexture texture, float blurSize, int iterations, BlurType type)
    {
        if (!Initialize())
            return;

        var firstPass = type == BlurType.StandardGauss ? 1 : 3;
        for (var i = 0; i < iterations; i++, blurSize++)
        {
            Game.BlurMaterial!.SetVector(ParameterID, new(blurSize, -blurSize, 0, 0));
            texture = ApplyPass(ApplyPass(texture, firstPass), firstPass + 1);
        }
    }

    private static RenderTexture ApplyPass(RenderTexture texture, int pass)
    {
        var result = RenderTexture.GetTemporary(texture.Width, texture.Height);
        Graphics.Blit(texture, result, Game.BlurMaterial, pass);
        RenderTexture.ReleaseTemporary(texture);
        return result;
    }

    private sealed class State
    {
        public Material? BlurMaterial;
    }
}
