using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>Makes copies that are named like their source.</summary>
[Stage("clone", foldout: true)]
public sealed class StageClone : CloneCommand<StageClone>
{
    protected override SceneObject Copy(SceneObject source, SceneObject target) =>
        source.Clone(prepare: copy => copy.Name = source.Name);
}
