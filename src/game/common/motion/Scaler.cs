using Quil.ToolKit.Extensions.Engine;

/// <summary>Grows or shrinks an object to a target scale while enabled, and switches itself off there.</summary>
public sealed class Scaler : Behaviour
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>What is scaled; the component's own transform unless set.</summary>
    public Transform? owner;

    /// <summary>An axis whose speed is 0 stands still.</summary>
    public int xSpeed;
    public int ySpeed;
    public bool isBroadcastFinishEvent;

    /// <summary>The change of scale in a second at speed 1.</summary>
    public float step = 0.01f;

    private int _speed;
    private Vector2 _targetLocalScale;
    private bool xChanging;
    private bool yChanging;
    private bool isXPlusScale;
    private bool isYPlusScale;

    /// <summary>Shared by all scalers: a listener checks that the transform is its own.</summary>
    public static event Action<Transform>? finishScalingEvent
    {
        add => Game.finishScalingEvent += value;
        remove => Game.finishScalingEvent -= value;
    }

    /// <summary>The mean of the two axes, so the slower one finishes at half its pace. Setting it sets both.</summary>
    public int speed
    {
        get => xSpeed != 0 || ySpeed != 0 ? (xSpeed + ySpeed) / 2 : _speed;
        set => _speed = xSpeed = ySpeed = value;
    }

    /// <summary>Setting it prepares a run from the present scale.</summary>
    public Vector2 targetLocalScale
    {
        get => _targetLocalScale;
        set
        {
            _targetLocalScale = value;
            var scale = Owner.LocalScale;
            isXPlusScale |= scale.X < value.X;
            isYPlusScale |= scale.Y < value.Y;
            xChanging |= scale.X != value.X;
            yChanging |= scale.Y != value.Y;
        }
    }

    private Transform Owner => owner = owner.OrNull() ?? Transform;

    protected override void OnUpdate()
    {
        var scale = Owner.LocalScale;
        if (HasArrived(scale.X, _targetLocalScale.X, isXPlusScale))
            (xSpeed, xChanging) = (0, false);
        if (HasArrived(scale.Y, _targetLocalScale.Y, isYPlusScale))
            (ySpeed, yChanging) = (0, false);

        if (xChanging || yChanging)
        {
            Owner.LocalScale = scale + new Vector3(Change(xSpeed, isXPlusScale), Change(ySpeed, isYPlusScale));
            return;
        }

        Owner.LocalScale = new Vector3(_targetLocalScale.X, _targetLocalScale.Y, scale.Z);
        if (isBroadcastFinishEvent)
            Game.finishScalingEvent?.Invoke(Owner);
        Enabled = false;
    }

    protected override void OnDisable()
    {
        _targetLocalScale = Vector2.Zero;
        xChanging = yChanging = isXPlusScale = isYPlusScale = false;
    }

    private static bool HasArrived(float scale, float target, bool grows) => grows ? scale >= target : scale <= target;

    private float Change(int axisSpeed, bool grows) => axisSpeed == 0 ? 0 : step * Time.Delta * (grows ? speed : -speed);

    private sealed class State
    {
        public Action<Transform>? finishScalingEvent;
    }
}
