using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.LegacyInput;

/// <summary>A highlight with one object for each effect; the button itself where none is named.</summary>
public sealed class ButtonSelectReaction : SelectReaction
{
    public SceneObject? scaleObj;
    public SceneObject? animObj;
    public SceneObject? alphaObj;

    protected override (SceneObject[] Scale, SceneObject[] Anim, SceneObject[] Alpha) ChooseTargets() =>
        ([OrOwn(ref scaleObj)], [OrOwn(ref animObj)], [OrOwn(ref alphaObj)]);

    private SceneObject OrOwn(ref SceneObject? target) => target.IsAlive() ? target : target = SceneObject;
}
