namespace Quil.ToolKit;

/// <summary>Tells the engine of the toolkit's resources, shaders and start-up hooks. Nothing is built until it is asked for.</summary>
public static class ToolkitModule
{
    public static void Register()
    {
        Application.AfterFirstScene += Multithreading.EngineDispatcher.Initialize;
        AssetCodecs.RegisterReader<Mesh>("vector", SvgComponentsAndCompressor.VectorArt.ToMesh);
    }
}
