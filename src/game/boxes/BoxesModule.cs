/*
 * Makes the word game's shaders, scene and three graphs available by registering them, the scene
 * and graphs under names.
 */
namespace Glyphora.Boxes;

/// <summary>Registers the word game.</summary>
public static class BoxesModule
{
    public static void Register()
    {
        BoxesShaders.Register();
        GameScenes.Register(GameScenes.Boxes, BoxesScene.Build);
        RegisterGraph(GraphTemplates.PlayableLetter, graph => new LetterGraph(graph).Write());
        RegisterGraph(GraphTemplates.Silhouette, SilhouetteGraph.Write);
        RegisterGraph(MarkGraph.Name, MarkGraph.Write);
    }

    /// <summary>
    /// Registers a factory, so the StateGraph is constructed when that is called, not here.
    /// </summary>
    private static void RegisterGraph(string name, Action<GraphBuilder> write) =>
        Resources.Register(name, () => new StateGraph(name, write));
}
