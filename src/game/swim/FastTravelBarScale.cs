using Glyphora;

namespace QuilMosslings.UI;

/// <summary>Places and scales a bar once, between presets for four shapes of screen.</summary>
public sealed class FastTravelBarScale : Behaviour
{
    /// <summary>Blends the presets for an aspect ratio.</summary>
    public static Vector3 GetVector3(
        float aspect, Vector3 aspect4x3, Vector3 aspect16x10, Vector3 aspect16x9, Vector3 aspect19x9) =>
        aspect switch
        {
            < 1.5f => Vector3.Lerp(aspect4x3, aspect16x10, (aspect - 1.3f) / 0.2f),
            < 1.778f => Vector3.Lerp(aspect16x10, aspect16x9, (aspect - 1.5f) / 0.27f),
            _ => Vector3.Lerp(aspect16x9, aspect19x9, (aspect - 1.778f) / 0.382f),
        };

    protected override void OnStart()
    {
        Transform.LocalPosition = GetVector3(
            ScreenView.Aspect, new(0.56f, -187, -7000), new(3.37f, -122, -7000), new(4, -75, -7000), new(4, 82, -7000));
        Transform.LocalScale = GetVector3(
            ScreenView.Aspect, new(0.95f, 0.8f, 1), new(1.1f, 1, 1), new(1.25f, 1.11f, 1), new(1.4f, 1.21f, 1));
    }
}
