/// <summary>Slides its children left or down, and puts each that has passed back at the far end.</summary>
public sealed class SwinCatchParallax : Behaviour
{
    /// <summary>The share of the speed that a wrong catch leaves.</summary>
    public const float Slowing = 0.6f;

    public float speedX;
    public float speedY;

    /// <summary>The local coordinate, on either axis, at which a child has passed.</summary>
    public float minX;

    /// <summary>How far it is put back.</summary>
    public float xSize;

    public bool isGo = true;
    public bool isLeftFly = true;

    private float _speedXOriginal;
    private float _speedYOriginal;

    public void ChangeSpeed() => (speedX, speedY) = (speedX * Slowing, speedY * Slowing);

    public void ResetSpeed() => (speedX, speedY) = (_speedXOriginal, _speedYOriginal);

    protected override void OnStart() => (_speedXOriginal, _speedYOriginal) = (speedX, speedY);

    protected override void OnUpdate()
    {
        if (!isGo)
            return;

        var (forward, speed) = isLeftFly ? (Vector3.Right, speedX) : (Vector3.Up, speedY);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var piece = Transform.GetChild(i);
            piece.Position -= forward * (speed * Time.Delta);
            if (Vector3.Dot(piece.LocalPosition, forward) < minX)
                piece.Position += forward * xSize;
        }
    }
}
