namespace Quil.Engine;

/// <summary>A rectangle around its object's origin, which may be anchored to the parent's rectangle.</summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    // Where the anchors last put the origin: the anchored position is the local position less this.
    [Serialized]
    private Vector2 anchorPoint;

    /// <summary>The origin's place in the rectangle, from 0 to 1.</summary>
    [Serialized]
    public Vector2 Pivot { get; set => Reshape(ref field, value); } = Middle;

    [Serialized]
    public Vector2 AnchorMin { get; set => Reshape(ref field, value); } = Middle;

    [Serialized]
    public Vector2 AnchorMax { get; set => Reshape(ref field, value); } = Middle;

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    [Serialized]
    public Vector2 SizeDelta { get; set => Reshape(ref field, value); } = new(100, 100);

    public Vector2 Size
    {
        get => AnchorSpan + SizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in local space.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    public Vector2 AnchoredPosition
    {
        get => (Vector2)Transform.LocalPosition - anchorPoint;
        set
        {
            var parent = ParentRect;
            anchorPoint = parent.Position + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
            Transform.LocalPosition = new Vector3(anchorPoint.X + value.X, anchorPoint.Y + value.Y, Transform.LocalPosition.Z);
        }
    }

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    private Rect ParentRect => Transform.Parent?.Get<RectTransform>()?.Rect ?? Rect.Zero;

    private Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : ParentRect.Size * (AnchorMax - AnchorMin);

    /// <summary>A graphic beside it fills the rectangle from now on.</summary>
    protected override void OnCreate() => Transform.NoteLooksBelow();

    /// <summary>Moves the object to where its anchors are now.</summary>
    internal void FollowAnchors() => AnchoredPosition = AnchoredPosition;

    // The rectangles below may follow this one on their anchors, so the graphics of all of them are noted.
    private void Reshape(ref Vector2 field, Vector2 value)
    {
        if (field.Equals(value))
            return;

        field = value;
        SceneObject?.Transform.NoteLooksBelow();
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }
}
