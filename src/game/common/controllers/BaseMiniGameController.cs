namespace Glyphoro.Common.Sourses;

/// <summary>Runs a hand-coded game about one letter.</summary>
public abstract class BaseMiniGameController : Behaviour
{
    /// <summary>The tag of the root that holds a game's whole world.</summary>
    public const string SceneParentTag = "SceneParent";

    protected BaseSceneController? sceneController;

    /// <summary>The letter's position in the current alphabet, from 0.</summary>
    public int currentLetterIndex { get; protected set; }

    protected sealed override void OnCreate() => InitializeSceneController();

    protected abstract override void OnStart();

    /// <summary>Takes the scene controller from the scene root; without a root, this object becomes it.</summary>
    protected virtual void InitializeSceneController() =>
        sceneController = (Scenes.FindWithTag(SceneParentTag) ?? SceneObject.Tagged(SceneParentTag)).Get<BaseSceneController>();
}
