namespace Glyphora.MainScreen;

/// <summary>Everything that the start screen asks of cross-promotion.</summary>
public static class Promotions
{
    /// <summary>The icons that there are for the current language.</summary>
    public static int CountIcons() => 0;

    /// <summary>Puts an icon into a slot of the map, if there is one of that number.</summary>
    public static void Fill(SceneObject slot, int index)
    {
    }

    public static void Load(int places)
    {
    }

    public static void ChangeLanguage()
    {
    }
}
