namespace Quil.Engine;

/// <summary>A screen of the game, and how to build it.</summary>
/// <param name="Build">Fills an inert stage, whose children then become the scene's roots and wake together.</param>
public sealed record Scene(int Index, string Name, Action<SceneObject> Build)
{
    /// <summary>What is active before the first load.</summary>
    public static Scene None { get; } = new(-1, "", static _ => { });
}
