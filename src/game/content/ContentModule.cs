namespace Glyphora.Content;

/// <summary>Tells the engine what the packaged content holds.</summary>
public static class ContentModule
{
    public static void Register()
    {
        BundleTypes.Allow<Detali_Storing>();
        BundleTypes.Allow<CharacterCelebration>();
        MiniGames.SwimCatch.SwimOutfit.AllowInBundles();
        Shader.Register(SilhouetteShader.Name, SilhouetteShader.Create);
    }
}
