namespace Quil.ToolKit.CrossPromotion.Data;

/// <summary>An icon's box, with the share of it that must show for it to appear and the share for it to stay.</summary>
public sealed class PromoIconBounds : PromoObjectBounds
{
    private readonly float _toVisibleAreaProportion;
    private readonly float _toHiddenAreaProportion;

    public PromoIconBounds(Bounds bounds, SceneObject icon, float toVisible, float toHidden) : base(bounds, icon) =>
        (_toVisibleAreaProportion, _toHiddenAreaProportion) = (toVisible, 1 - toHidden);

    public PromoIconBounds(PromoIconBounds other, SceneObject icon) : base(other, icon) =>
        (_toVisibleAreaProportion, _toHiddenAreaProportion) = (other._toVisibleAreaProportion, other._toHiddenAreaProportion);

    public PromoRectVisibilityAreas GetAreaForNewState(bool toVisible) =>
        new(toVisible ? _toVisibleAreaProportion : _toHiddenAreaProportion, rect.Width * rect.Height);
}

/// <summary>The area that must be in view, and the area that no one object may cover.</summary>
public readonly record struct PromoRectVisibilityAreas(float Proportion, float FullArea)
{
    public float minVisibleArea => Proportion * FullArea;

    public float maxOverlappedArea => FullArea - minVisibleArea;
}
