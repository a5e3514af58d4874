namespace Glyphora.DataAssets;

/// <summary>Holds on to a list of objects.</summary>
public sealed class SceneObjectContainer : DataAsset
{
    public List<SceneObject> sceneObjects = [];
}
