namespace Glyphora;

/// <summary>Carries its object sideways for ever: what leaves at one side comes back at the other.</summary>
public sealed class Drift : Behaviour
{
    /// <summary>Units a second; below 0 it goes left.</summary>
    public float Speed = 16;

    /// <summary>The local x, either way, at which it is out of sight in the widest window.</summary>
    public float Reach = ScreenView.WidestHalfWidth + 400;

    protected override void OnUpdate()
    {
        var place = Transform.LocalPosition;
        Transform.LocalPosition = place with { X = Maths.Repeat(place.X + Speed * Time.Delta + Reach, 2 * Reach) - Reach };
    }
}
