using Quil.ToolKit.Scenario.Commands.Utils;
using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>Makes copies that are named like their placeholders, and show and hide with their source.</summary>
[Stage("cloneB", foldout: true)]
public sealed class StageCloneB : CloneCommand<StageCloneB>
{
    protected override SceneObject Copy(SceneObject source, SceneObject target)
    {
        var clone = source.Clone(prepare: copy => copy.Name = target.Name);
        clone.Add<CloneBDerivativeController>().Init(source);
        return clone;
    }
}
