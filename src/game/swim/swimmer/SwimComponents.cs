namespace Glyphora.MiniGames.SwimCatch;

/// <summary>Characters serve other games too, where their swim components have no business.</summary>
public static class SwimComponents
{
    /// <summary>Removes the component unless a swim scene is loaded, and tells whether it stays.</summary>
    public static bool StaysInScene(this Component component)
    {
        var isSwimScene = Scenes.Active.Name is "_MiniGames#SwimCatch" or "_MiniGames#SwimCatchCopy";
        if (!isSwimScene)
            component.Destroy();

        return isSwimScene;
    }
}
