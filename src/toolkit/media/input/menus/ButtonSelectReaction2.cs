using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.LegacyInput;

/// <summary>A highlight with several objects for each effect; the button itself where none is named.</summary>
public sealed class ButtonSelectReaction2 : SelectReaction
{
    public List<SceneObject> scaleObjects = [];
    public List<SceneObject> animObjects = [];
    public List<SceneObject> alphaObjects = [];

    protected override (SceneObject[] Scale, SceneObject[] Anim, SceneObject[] Alpha) ChooseTargets() =>
        (OrOwn(scaleObjects), OrOwn(animObjects), OrOwn(alphaObjects));

    private SceneObject[] OrOwn(List<SceneObject> targets)
    {
        if (targets.Count == 0)
            targets.Add(SceneObject);
        return [.. targets.Where(target => target.IsAlive())];
    }
}
