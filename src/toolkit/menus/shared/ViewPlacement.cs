using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.StandardMenus.Shared;

/// <summary>Puts views where the interface is.</summary>
public static class ViewPlacement
{
    /// <summary>Copies a template under the interface container, at scale 1.</summary>
    public static SceneObject CloneAsView(this SceneObject template, Vector3 localPosition) =>
        template.Clone(App.State.uiContainer.OrNull()?.Transform, prepare: view => view.At(localPosition).Scaled(1));
}
