using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Effects.PostProcessing.Shadow2D;

/// <summary>Wipes the screen's alpha after its camera has drawn, so that the next shadows can gather there.</summary>
public sealed class Shadow2DAlphaClearer : Behaviour, IPostRender
{
    public Color ClearColor;
    public Material? AlphaClearMaterial;

    public void OnPostRender()
    {
        if (AlphaClearMaterial.IsNotAlive())
            return;

        AlphaClearMaterial.Color = ClearColor;
        Immediate.FullScreen(AlphaClearMaterial);
    }
}
