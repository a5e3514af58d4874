/*
 * Each late update copies the point light found at start into two global shader vectors; with no
 * such light, the values last written stay.
 */
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Effects.UberShaders;

/// <summary>Hands the point light beside it to all shaders.</summary>
public sealed class QuilUberLight : Behaviour
{
    private static readonly int PositionId = Shader.PropertyId("_LightPosSize");
    private static readonly int ColorId = Shader.PropertyId("_LightColor");

    private Light? cachedLight;

    protected override void OnStart() => cachedLight = Get<Light>();

    protected override void OnLateUpdate()
    {
        if (cachedLight.OrNull() is not { Type: LightType.Point } light)
            return;

        var position = light.Transform.Position;
        // The fourth component is the inverse square of the range: a range of 4 gives 1 / 16 =
        // 0.0625.
        Shader.Globals.SetVector(PositionId, new(position.X, position.Y, position.Z, 1 / (light.Range * light.Range)));
        Shader.Globals.SetVector(ColorId, new(light.Color.R, light.Color.G, light.Color.B, light.Intensity));
    }
}
