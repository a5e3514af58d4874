using Quil.ToolKit.Analytics.ATT.CoreMenu;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Analytics.ATT.CoreMenuAtt;

/// <summary>Puts a view on the screen.</summary>
public interface IUIContainer
{
    SceneObject InstantiateView(SceneObject template, BaseSettings settings, string name);
}

/// <summary>Puts views into the world, injected by the project's container. They keep their template's name.</summary>
public sealed class MeshContainer : IUIContainer
{
    public SceneObject InstantiateView(SceneObject template, BaseSettings settings, string name)
    {
        var view = Container.Project.Clone(template).Transform;
        view.SetParent(settings.ParentView.OrNull() ?? Camera.Main?.Transform);
        view.Position = settings.Position ?? Vector3.Zero;
        view.LocalScale = settings.Scale ?? view.LocalScale;
        return view.SceneObject;
    }
}
