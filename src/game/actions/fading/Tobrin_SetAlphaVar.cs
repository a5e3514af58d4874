/*
 * Collects the renderers of the listed objects on entry, leaving out objects that have none, and
 * then gives their materials the alpha, once or in every update. Objects put in the list later are
 * not picked up until the next entry.
 */
using Quil.ToolKit.Extensions.Engine;

namespace StateMachineActions;

/// <summary>Gives objects the alpha in a variable, and hides them while it is zero.</summary>
public sealed class Tobrin_SetAlphaVar : StateAction
{
    public Var<SceneObject?>[] objs = [];
    public Var<float> alpha = new();
    public Var<bool> everyFrame = false;

    private Renderer[] renderers = [];

    protected override void OnEnter()
    {
        renderers = [.. objs.Select(static each => each.Value.OrNull()?.Get<Renderer>()).OfType<Renderer>()];
        OnUpdate();
        if (!everyFrame)
            Finish();
    }

    protected override void OnUpdate()
    {
        // The clamped value goes back into the variable as well, so 1.4 becomes 1 for its other
        // readers.
        var shown = alpha.Value = Maths.Clamp01(alpha);
        foreach (var renderer in renderers)
        {
            renderer.Material.Color = renderer.Material.Color.WithAlpha(shown);
            renderer.Enabled = shown != 0;
        }
    }
}
