namespace Quil.Engine;

/// <summary>Where an object is: its pose relative to its parent. Y is up, and smaller z is nearer the camera.</summary>
public sealed partial class Transform : Component
{
    private Matrix4x4 localToWorld;
    private bool isStale = true;

    internal Transform()
    {
    }

    public Vector3 LocalPosition
    {
        get;
        set
        {
            // The same pose again moves nothing, so that what sets it each frame does not have its renderers looked at. Only
            // the very same counts: a step finer than the tolerance of == is a slow turn or drift, and must add up.
            if (field.Equals(value))
                return;

            field = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            if (field.Equals(value))
                return;

            field = value;
            Invalidate();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            if (field.Equals(value))
                return;

            field = value;
            Invalidate();
        }
    } = Vector3.One;

    /// <summary>Degrees, each read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => Parent?.TransformPoint(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent?.RotationToWorld(LocalRotation) ?? LocalRotation;
        set => LocalRotation = Parent?.RotationFromWorld(value) ?? value;
    }

    /// <inheritdoc cref="LocalEulerAngles"/>
    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The scale in the world, as nearly as three numbers can tell it when ancestors skew the object.</summary>
    public Vector3 LossyScale => Vector3.Scale(LocalScale, InheritedScale);

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward => Rotation * Vector3.Forward;

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (isStale)
            {
                var local = Matrix4x4.TRS(LocalPosition, LocalRotation, LocalScale);
                localToWorld = Parent is null ? local : Parent.LocalToWorld * local;
                isStale = false;
            }

            return ref localToWorld;
        }
    }

    /// <summary>An axis of scale zero maps to zero, so this is always finite.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            var turnBack = Quaternion.Inverse(LocalRotation);
            var local = Matrix4x4.TRS(Vector3.Zero, Quaternion.Identity, Divide(Vector3.One, LocalScale, Vector3.Zero))
                * Matrix4x4.TRS(turnBack * -LocalPosition, turnBack, Vector3.One);
            return Parent is null ? local : local * Parent.WorldToLocal;
        }
    }

    private Vector3 InheritedScale
    {
        get
        {
            if (Parent is null)
                return Vector3.One;

            var world = Rotation;
            return new(Along(Vector3.Right), Along(Vector3.Up), Along(Vector3.Forward));

            float Along(Vector3 axis) => Vector3.Dot(Parent.TransformVector(LocalRotation * axis), world * axis);
        }
    }

    public Vector3 TransformPoint(Vector3 point) => LocalToWorld.MultiplyPoint(point);

    public Vector3 TransformVector(Vector3 vector) => LocalToWorld.MultiplyVector(vector);

    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;

    public Vector3 InverseTransformPoint(Vector3 point) =>
        Unapply((Parent?.InverseTransformPoint(point) ?? point) - LocalPosition);

    public Vector3 InverseTransformVector(Vector3 vector) => Unapply(Parent?.InverseTransformVector(vector) ?? vector);

    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(Rotation) * direction;

    public void SetLocalPose(Vector3 position, Quaternion rotation, Vector3 scale) =>
        (LocalPosition, LocalRotation, LocalScale) = (position, rotation, scale);

    /// <summary>Moves along the object's own axes, or along the world's.</summary>
    public void Translate(Vector3 step, Space space = Space.Self) => Position += space == Space.Self ? Rotation * step : step;

    public void Rotate(Vector3 eulerAngles, Space space = Space.Self)
    {
        if (space == Space.Self)
            LocalRotation = (LocalRotation * Quaternion.Euler(eulerAngles)).Normalized;
        else
            Rotation = (Quaternion.Euler(eulerAngles) * Rotation).Normalized;
    }

    /// <summary>Swings the object about an axis through a point of the world.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        Position = point + turn * (Position - point);
        Rotation = (turn * Rotation).Normalized;
    }

    private static Vector3 Divide(Vector3 a, Vector3 b, Vector3 whereZero) => new(
        b.X == 0 ? whereZero.X : a.X / b.X,
        b.Y == 0 ? whereZero.Y : a.Y / b.Y,
        b.Z == 0 ? whereZero.Z : a.Z / b.Z);

    private Vector3 Unapply(Vector3 vector) => Divide(Quaternion.Inverse(LocalRotation) * vector, LocalScale, Vector3.Zero);

    private Quaternion RotationToWorld(Quaternion inner)
    {
        var outer = LocalRotation * Mirror(inner);
        return Parent?.RotationToWorld(outer) ?? outer;
    }

    private Quaternion RotationFromWorld(Quaternion world) =>
        Mirror(Quaternion.Inverse(LocalRotation) * (Parent?.RotationFromWorld(world) ?? world));

    /// <summary>Under a mirrored parent a child turns the other way.</summary>
    private Quaternion Mirror(Quaternion turn)
    {
        var (x, y, z) = (LocalScale.X < 0 ? -1 : 1, LocalScale.Y < 0 ? -1 : 1, LocalScale.Z < 0 ? -1 : 1);
        return new(turn.X * y * z, turn.Y * x * z, turn.Z * x * y, turn.W);
    }

    // A matrix is only refreshed after its parent's, so below a stale transform all are stale already.
    private void Invalidate()
    {
        if (isStale)
            return;

        isStale = true;
        NoteWatchers();
        SceneObject.NoteLookChanged();
        foreach (var child in ChildList)
            child.Invalidate();
    }
}

/// <summary>Whose axes a move or a turn is measured along.</summary>
public enum Space
{
    World,
    Self,
}
