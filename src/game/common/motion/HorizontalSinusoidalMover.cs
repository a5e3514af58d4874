using Quil.ToolKit.Extensions.Engine;

namespace Glyphoro.Common;

/// <summary>Lets an object drift to the left along a wave, as far as a stop line.</summary>
public sealed class HorizontalSinusoidalMover : Behaviour
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>Shared by all drifts: a listener checks that the transform is its own.</summary>
    public static Action<Transform>? finishMoveEvent { get => Game.finishMoveEvent; set => Game.finishMoveEvent = value; }

    /// <summary>What drifts; the component's own transform unless set.</summary>
    public Transform? owner;
    public int speed = -400;

    /// <summary>The wave's amplitude.</summary>
    public int yRange = 60;

    /// <summary>The wave's half period, in seconds.</summary>
    public float yT = 2;

    [Serialized]
    private int _xStopPosition;
    private int yLine;
    private Vector3 _nextLocalPosition;
    private float _time;

    /// <summary>The x at or below which the drift ends. Setting it in mid-drift takes the object there.</summary>
    public int xStopPosition
    {
        get => _xStopPosition;
        set
        {
            _xStopPosition = value;
            StartFrom(Owner.LocalPosition with { X = value });
        }
    }

    private Transform Owner => owner = owner.OrNull() ?? Transform;

    /// <summary>Where the object will be after some more seconds.</summary>
    public Vector2 GetNextPosition(float time) => new(Owner.LocalPosition.X + speed * time, HeightAt(_time + time));

    protected override void OnEnable() => StartFrom(Owner.LocalPosition);

    protected override void OnUpdate()
    {
        if (Transform.LocalPosition.X <= _xStopPosition)
        {
            finishMoveEvent?.Invoke(Owner);
            Enabled = false;
        }

        _time += Time.Delta;
        _nextLocalPosition.X += Time.Delta * speed;
        _nextLocalPosition.Y = HeightAt(_time);
        Owner.LocalPosition = _nextLocalPosition;
    }

    private void StartFrom(Vector3 position) => (_nextLocalPosition, yLine) = (position, (int)position.Y);

    private float HeightAt(float time) => yLine + MathF.Sin(MathF.PI * time / yT) * yRange;

    private sealed class State
    {
        public Action<Transform>? finishMoveEvent;
    }
}
