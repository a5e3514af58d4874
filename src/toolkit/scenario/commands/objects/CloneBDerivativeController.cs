using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Scenario.Commands.Utils;

/// <summary>Gives a copy its source's visibility and material whenever the source is shown or hidden.</summary>
public sealed class CloneBDerivativeController : Behaviour
{
    private const string ShaderName = "QuilUber/RGB+A/TC/Blend: Alpha";

    /// <summary>The copy's own.</summary>
    private Renderer? sourceRenderer;

    /// <summary>That of the object it was copied from.</summary>
    private Renderer? distanceRenderer;
    private bool lastState = true;

    public void Init(SceneObject? source)
    {
        (sourceRenderer, distanceRenderer) = (Get<Renderer>(), source.OrNull()?.Get<Renderer>());
        if (sourceRenderer is not null && distanceRenderer is not null)
        {
            var unseen = new Material(ShaderName) { Color = new(1, 1, 1, 0) };
            sourceRenderer.SharedMaterials = [unseen, .. Enumerable.Reverse(sourceRenderer.SharedMaterials)];
        }

        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (!sourceRenderer.IsAlive() || !distanceRenderer.IsAlive())
        {
            Destroy();
        }
        else if (distanceRenderer.Enabled != lastState)
        {
            sourceRenderer.Enabled = lastState = distanceRenderer.Enabled;
            sourceRenderer.SharedMaterial = distanceRenderer.SharedMaterial;
        }
    }
}
