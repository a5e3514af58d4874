namespace Glyphora.Boxes;

/// <summary>Registers the word game.</summary>
public static class BoxesModule
{
    public static void Register()
    {
        BoxesShaders.Register();
    }
}
