using Quil.ToolKit.SvgComponentsAndCompressor;

namespace Quil.ToolKit;

/// <summary>Tells the engine of the toolkit's resources, shaders and start-up hooks. Nothing is built until it is asked for.</summary>
public static class ToolkitModule
{
    public static void Register()
    {
        Shader.Register(Utilities.Gui.UI.RoundRectShader.Name, Utilities.Gui.UI.RoundRectShader.Create);
        Effects.EffectsModule.Register();
        Application.AfterFirstScene += Multithreading.EngineDispatcher.Initialize;
        AssetCodecs.RegisterReader(VectorArt.Codec, VectorArt.Decode, VectorArt.ToMesh);
        MediaModule.Register();
        StandardMenus.MenusModule.Register();
        LegacyDrawing.ColouringModule.Register();
        Scenario.ScenarioModule.Register();
        Application.AfterFirstScene += Quil.Legacy.ToolKit.AndroidInstallReferrerService.AddToInitialization;
        CrossPromotion.CrossPromotionModule.Register();
    }
}
