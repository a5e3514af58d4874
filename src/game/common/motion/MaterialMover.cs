/*
 * Shifts the texture offset of the renderer's material by the target's motion plus the steady
 * speeds. OnStart stores the target's position, TargetHasMoved turns each later change into a
 * speed, and OnUpdate sums both sources and writes the offset, or leaves the material alone when
 * neither applies.
 */
using Quil.ToolKit.Extensions.Engine;

/// <summary>Scrolls the texture of a background as a target moves, and at a steady speed when asked to.</summary>
public sealed class MaterialMover : Behaviour
{
    private const float _xStaticParalacsValue = 0.165f;
    private const float _yStaticParalacsValue = 0.083f;

    public SceneObject? target;

    /// <summary>Divisors of the target's motion.</summary>
    public float xParalacs = 1;
    public float yParalacs = 1;

    /// <summary>Adds the steady speeds.</summary>
    public bool moveWithoutTarget;

    /// <summary>The steady speeds, in textures a second.</summary>
    public float xSpeed;
    public float ySpeed;

    private float _xSpeed;
    private float _ySpeed;
    private Renderer _renderer = null!;
    private Vector2 previewFrameTargetsPosition;

    protected override void OnStart()
    {
        _renderer = Require<Renderer>();
        if (target.IsAlive())
            previewFrameTargetsPosition = target.Transform.Position;
    }

    protected override void OnUpdate()
    {
        // The call stands first because it also refreshes the speeds and the stored position,
        // which a steady scroll needs too.
        if (!TargetHasMoved() && !moveWithoutTarget)
            return;

        var steady = moveWithoutTarget ? new Vector2(xSpeed, ySpeed) : Vector2.Zero;
        var speed = new Vector2(_xSpeed * _xStaticParalacsValue, _ySpeed * _yStaticParalacsValue) + steady;
        // At divisor 1, a target that moves 10 to the right gives an _xSpeed of -10, so
        // subtracting raises the offset.
        var (x, y) = _renderer.Material.MainTextureOffset - speed * Time.Delta;
        _renderer.Material.MainTextureOffset = new Vector2(Wrap(x), Wrap(y));
    }

    private static float Wrap(float offset) => offset > 1 ? offset - 1 : offset < -1 ? offset + 1 : offset;

    private bool TargetHasMoved()
    {
        if (!target.IsAlive())
            return false;

        Vector2 position = target.Transform.Position;
        if (position == previewFrameTargetsPosition)
        {
            // Without this, a steady scroll would keep adding the last motion while the target
            // rests.
            _xSpeed = _ySpeed = 0;
            return false;
        }

        (_xSpeed, _ySpeed) = (previewFrameTargetsPosition - position) / new Vector2(xParalacs, yParalacs);
        previewFrameTargetsPosition = position;
        return true;
    }
}
