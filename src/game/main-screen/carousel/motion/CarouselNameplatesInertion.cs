/// <summary>Swings the nameplates outward: the more, the faster the carousel turns and the farther out they hang.</summary>
public sealed class CarouselNameplatesInertion : Behaviour
{
    private const float Agility = 5;

    public Transform scroll = null!;
    public Transform[] nameplates = [];
    public float maxAngle;

    /// <summary>In units a frame.</summary>
    public float maxSpeed;

    public float carouselRadius;

    private float scrollSpeed;
    private float oldPositionOfHScroll;
    private float _localAngle;

    protected override void OnUpdate() =>
        (scrollSpeed, oldPositionOfHScroll) = (scroll.Position.X - oldPositionOfHScroll, scroll.Position.X);

    protected override void OnLateUpdate()
    {
        scrollSpeed = Math.Clamp(scrollSpeed, -maxSpeed, maxSpeed);
        _localAngle = Maths.Lerp(_localAngle, MathF.Abs(scrollSpeed / maxSpeed * maxAngle), Agility * Time.Delta);
        foreach (var nameplate in nameplates)
            nameplate.EulerAngles = new(0, 0, nameplate.Position.X / carouselRadius * _localAngle);
    }
}
