namespace Glyphora;

/// <summary>
/// Carries its object sideways for ever: what leaves at one side comes back at the other. It serves the picture alone, so a
/// frame that is not drawn leaves it where it is, and the next drawn one carries it on by the time of both.
/// </summary>
public sealed class Drift : Behaviour
{
    /// <summary>Units a second; below 0 it goes left.</summary>
    public float Speed = 16;

    /// <summary>The local x, either way, at which it is out of sight in the widest window.</summary>
    public float Reach = ScreenView.WidestHalfWidth + 400;

    // The seconds that frames left out of the pictures owe it.
    private float owed;

    protected override void OnUpdate()
    {
        if (DrawingRate.LeftOutOwing(ref owed, out var seconds))
            return;

        var place = Transform.LocalPosition;
        Transform.LocalPosition = place with { X = Maths.Repeat(place.X + Speed * seconds + Reach, 2 * Reach) - Reach };
    }
}
