namespace Quil.Engine;

/// <summary>Watches one press from its start to its end. Register it with <see cref="Gestures.Add"/>.</summary>
public abstract class Gesture
{
    private bool isTracking;
    private bool wasRecognized;
    private float startTime;

    public event Action? Recognized;

    /// <summary>Raised when a press ends in which the gesture was recognized.</summary>
    public event Action? Completed;

    /// <summary>The pixels in which a press must begin; null for the whole screen.</summary>
    public Rect? Boundary { get; set; }

    /// <summary>Where the pointer is, in pixels.</summary>
    public Vector2 Position { get; private set; }

    public Vector2 StartPosition { get; private set; }

    protected bool WasRecognized => wasRecognized;

    protected float Seconds => Time.RealSinceStart - startTime;

    /// <summary>The farthest that the pointer has been from the start, in centimetres.</summary>
    protected float ReachCm { get; private set; }

    internal void Forget() => isTracking = wasRecognized = false;

    internal void Update()
    {
        if (!isTracking)
        {
            if (Gestures.Enabled && Input.PointerDown && Boundary?.Contains(Input.PointerPosition) != false)
                Begin();
            return;
        }

        if (Gestures.Enabled)
        {
            var step = Input.PointerPosition - Position;
            Position = Input.PointerPosition;
            ReachCm = MathF.Max(ReachCm, (Position - StartPosition).Length / Gestures.PixelsPerCm);
            if (Recognizes(step, released: !Input.PointerHeld))
            {
                wasRecognized = true;
                Recognized?.Invoke();
            }
        }

        if (Gestures.Enabled && Input.PointerHeld)
            return;

        var completed = wasRecognized;
        Forget();
        if (completed)
            Completed?.Invoke();
    }

    /// <summary>Asked in every frame of the press after its first, with the pixels moved since the frame before.</summary>
    protected abstract bool Recognizes(Vector2 step, bool released);

    protected virtual void Begin()
    {
        (isTracking, startTime, ReachCm) = (true, Time.RealSinceStart, 0);
        StartPosition = Position = Input.PointerPosition;
    }
}
