namespace Glyphoro.Common;

/// <summary>Moves its object in a straight line while enabled, and switches itself off a frame after it has arrived.</summary>
public sealed class Mover : Behaviour
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>Units a second.</summary>
    public int speed;

    /// <summary>Set by whoever starts a move. Every arrival is announced, whatever it holds.</summary>
    public bool isBroadcastFinishEvent;

    public Vector3 targetLocalPosition;

    /// <summary>Shared by all movers: a listener checks that the transform is its own.</summary>
    public static event Action<Transform>? finishMoveEvent
    {
        add => Game.finishMoveEvent += value;
        remove => Game.finishMoveEvent -= value;
    }

    /// <summary>A target in the plane; setting it keeps the object at its present depth.</summary>
    public Vector2 TargetLocalPosition
    {
        get => targetLocalPosition;
        set => targetLocalPosition = new Vector3(value.X, value.Y, Transform.LocalPosition.Z);
    }

    public Vector3 TargetLocalPosition3 { get => targetLocalPosition; set => targetLocalPosition = value; }

    /// <summary>Starts a move in the plane.</summary>
    public void MoveTo(Vector2 target, int unitsPerSecond)
    {
        TargetLocalPosition = target;
        speed = unitsPerSecond;
        isBroadcastFinishEvent = true;
        Enabled = true;
    }

    /// <summary>Where the object will be after some more seconds.</summary>
    public Vector2 GetNextPosition(float time) => Enabled ? PositionAfter(time) : Transform.LocalPosition;

    protected override void OnUpdate()
    {
        if (Transform.LocalPosition == targetLocalPosition)
        {
            Game.finishMoveEvent?.Invoke(Transform);
            Enabled = false;
        }

        Transform.LocalPosition = PositionAfter(Time.Delta);
    }

    private Vector3 PositionAfter(float seconds) =>
        Vector3.MoveTowards(Transform.LocalPosition, targetLocalPosition, speed * seconds);

    private sealed class State
    {
        public Action<Transform>? finishMoveEvent;
    }
}
