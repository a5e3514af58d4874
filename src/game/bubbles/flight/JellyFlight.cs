namespace Glyphora.Bubbles;

/// <summary>
/// Bounces about inside the screen, and off the home button as off a wall, until its life has run out; then it leaves through a
/// side.
/// </summary>
/// <param name="leaps">Falls fast and bounces off unevenly, with no ceiling; else it floats and is simply reflected.</param>
internal sealed class JellyFlight(bool leaps, Action bounced) : IFlight
{
    private const float Margin = 150;

    private Vector2 speed = new(Chance.Range(500f, 800), Chance.Range(-800f, 800));
    private float life = Chance.Range(7f, 20);
    private Renderer? button;

    public void Step(Transform bubble, float delta)
    {
        var step = delta / (leaps ? 2 : 1.75f);
        var (from, wall, floor) = (bubble.Position, ScreenView.HalfWidth - Margin, Margin - ScreenView.HalfHeight);
        var to = from + (Vector3)speed * step;
        speed.Y -= step * (leaps ? Chance.Range(1500f, 1900) : 300);
        life -= delta;

        if (from.Y > floor && to.Y < floor)
            speed.Y = leaps ? Maths.Clamp(Rebound(speed.Y), 1200, 1800) : Rebound(speed.Y);
        else if (!leaps && from.Y < -floor && to.Y > -floor)
            speed.Y = Rebound(speed.Y);

        if (life > 0 && from.X > -wall && to.X < -wall)
            speed.X = Rebound(speed.X);
        else if (from.X < wall && to.X > wall)
            MeetRightWall();

        if (ButtonCorner.Of(ref button) is { } corner)
            BounceOffButton(corner, from, ref to, ButtonCorner.Reach(bubble));

        if (from.X > ScreenView.HalfWidth + 200)
            bubble.SceneObject.Destroy();
        bubble.Position = to;
    }

    /// <summary>Sends the jelly back the way it came along the axis on which it would have entered the button's corner.</summary>
    private void BounceOffButton(Bounds corner, Vector3 from, ref Vector3 to, Vector2 reach)
    {
        var (right, bottom) = (corner.Max.X + ButtonCorner.Gap + reach.X, corner.Min.Y - ButtonCorner.Gap - reach.Y);
        if (to.X >= right || to.Y <= bottom)
            return;

        if (from.X >= right)
            (speed.X, to.X) = (MathF.Abs(Rebound(speed.X)), right);
        else if (from.Y <= bottom)
            (speed.Y, to.Y) = (-MathF.Abs(Rebound(speed.Y)), bottom);
    }

    private void MeetRightWall()
    {
        if (life > 0)
            speed.X = Rebound(speed.X);
        if (leaps)
            speed.X = MathF.CopySign(Maths.Clamp(MathF.Abs(speed.X), 300, 600), speed.X);
    }

    private float Rebound(float incoming)
    {
        bounced();
        return -incoming * (leaps ? Chance.Range(0.8f, 1.25f) : 1);
    }
}
