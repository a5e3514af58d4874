namespace Glyphora.Core;

/// <summary>
/// A template that is written in code and shipped in a bundle. The content builder runs it; the game only loads the result.
/// </summary>
/// <param name="Build">Fills an inert root that already has the name.</param>
public sealed record BundleRecipe(AssetBundleType Bundle, string Name, Action<SceneObject> Build);
