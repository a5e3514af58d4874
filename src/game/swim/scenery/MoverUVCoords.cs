/// <summary>Scrolls the background's texture, and drives the scenery at the same pace.</summary>
public sealed class MoverUVCoords : Behaviour
{
    /// <summary>Textures for each unit of speed.</summary>
    public const float ScrollRate = 0.002f;

    public float xSpd;
    public float ySpd;

    /// <summary>The speeds are per second rather than per frame.</summary>
    public bool isSecond;

    public SwinCatchParallax parallax = null!;

    private Renderer _rend = null!;
    private bool _isMoved;
    private float _xSpd;
    private float _ySpd;

    public void StartMove(float x, float y)
    {
        (xSpd, ySpd) = (_xSpd, _ySpd) = (x, y);
        parallax.isLeftFly = x != 0;
        (_rend, _isMoved) = (Require<Renderer>(), true);
    }

    /// <summary>Slows everything down; again and again, if asked.</summary>
    public void ChangeSpeed()
    {
        (xSpd, ySpd) = (xSpd * SwinCatchParallax.Slowing, ySpd * SwinCatchParallax.Slowing);
        parallax.ChangeSpeed();
    }

    public void ResetSpeed()
    {
        (xSpd, ySpd) = (_xSpd, _ySpd);
        parallax.ResetSpeed();
    }

    protected override void OnUpdate()
    {
        if (!_isMoved)
            return;

        var (x, y) = _rend.Material.MainTextureOffset + new Vector2(xSpd, ySpd) * (ScrollRate * (isSecond ? Time.Delta : 1));
        _rend.Material.MainTextureOffset = new(x % 1, y % 1);
    }
}
