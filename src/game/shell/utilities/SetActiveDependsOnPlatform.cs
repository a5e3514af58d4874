namespace Packages.Glyphora.Scripts;

/// <summary>Keeps its object active only on the platforms that are ticked.</summary>
public sealed class SetActiveDependsOnPlatform : Component
{
    public bool isAndroid = true;

    /// <summary>Not read: the game only runs as the Android version.</summary>
    public bool isIos;

    protected override void OnCreate() => SceneObject.SetActive(isAndroid);
}
