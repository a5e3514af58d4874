namespace Glyphoro.PlatformsGame;

/// <summary>A platform of the course: the letter it carries, and its resting place in the scene root.</summary>
public sealed record PlatformModel(int index, Vector3 position, SceneObject go);

/// <summary>The platforms that appear together.</summary>
public sealed class PlatformPackModel
{
    private readonly List<PlatformModel> pModels = [];

    public void AddPlatformModel(PlatformModel model) => pModels.Add(model);

    public void AddPlatformModel(int index, Vector3 position, SceneObject go) =>
        AddPlatformModel(new PlatformModel(index, position, go));

    public IEnumerable<PlatformModel> GetPlatfroms() => pModels;
}
