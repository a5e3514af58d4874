using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>Stores the parent of the line's object.</summary>
[Stage("getparent", foldout: true)]
public sealed class StageGetParent : StoreCommand<StageGetParent>
{
    protected override SceneObject? Value => MainObject<SceneObject>()?.Transform.Parent?.SceneObject;
}
