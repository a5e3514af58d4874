using Quil.ToolKit.Extensions.Engine;

namespace Glyphoro.Common;

/// <summary>Throws an object along an arc to a target. Enabling it is the take-off; it switches itself off on landing.</summary>
public sealed class Jumper : Behaviour
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>What jumps; the component's own object unless set.</summary>
    public SceneObject? owner;

    /// <summary>Whether the next landing is announced.</summary>
    public bool isBroadcastFinishEvent;

    public Vector3 targetPosition;
    public float gravity;

    /// <summary>The height of the apex above the higher end of the jump.</summary>
    public float deltaY;

    private Transform go = null!;
    private Arc arc;
    private float z;
    private float time;

    /// <summary>Shared by all jumpers: a listener checks that the transform is its own.</summary>
    public static event Action<Transform>? finishJumpEvent
    {
        add => Game.finishJumpEvent += value;
        remove => Game.finishJumpEvent -= value;
    }

    /// <summary>A target in the plane; setting it keeps the owner at its present depth.</summary>
    public Vector2 targetLocalPosition
    {
        get => targetPosition;
        set => targetPosition = new Vector3(value.X, value.Y, Owner.LocalPosition.Z);
    }

    private Transform Owner => (owner = owner.OrNull() ?? SceneObject).Transform;

    /// <summary>The seconds that such a jump would take.</summary>
    public static float ResolveJumpTime(Vector3 startPosition, Vector3 targetPosition, float deltaY, float gravity) =>
        new Arc(startPosition, targetPosition, deltaY, gravity).Duration;

    protected override void OnEnable()
    {
        go = Owner;
        arc = new Arc(go.LocalPosition, targetPosition, deltaY, gravity);
        (z, time) = (go.LocalPosition.Z, 0);
    }

    protected override void OnUpdate()
    {
        time += Time.Delta;
        if (time > arc.RiseTime)
            z = targetPosition.Z;

        if (time > arc.Duration)
        {
            Land();
            return;
        }

        var (x, y) = arc.At(time);
        go.LocalPosition = new Vector3(x, y, z);
    }

    private void Land()
    {
        go.LocalPosition = targetPosition;
        if (isBroadcastFinishEvent)
            Game.finishJumpEvent?.Invoke(go);

        isBroadcastFinishEvent = false;
        Enabled = false;
        go.LocalScale = go.LocalScale with { Z = 1 };
    }

    private readonly struct Arc
    {
        private readonly Vector2 start;
        private readonly Vector2 launch;
        private readonly float gravity;

        public Arc(Vector2 start, Vector2 target, float height, float gravity)
        {
            var apex = MathF.Max(start.Y, target.Y) + height;
            var upwards = MathF.Sqrt(2 * gravity * (apex - start.Y));
            RiseTime = upwards / gravity;
            Duration = RiseTime + MathF.Sqrt(2 * gravity * (apex - target.Y)) / gravity;
            (this.start, this.gravity) = (start, gravity);
            launch = new Vector2((target.X - start.X) / Duration, upwards);
        }

        public float RiseTime { get; }

        public float Duration { get; }

        public Vector2 At(float time) => start + launch * time + Vector2.Down * (gravity * time * time / 2);
    }

    private sealed class State
    {
        public Action<Transform>? finishJumpEvent;
    }
}
