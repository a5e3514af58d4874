namespace Glyphora;

/// <summary>Lays its object out when it is created, and again whenever the view changes its size or shape.</summary>
/// <remarks>The object's parent, or the origin if it has none, must stand at the middle of the view.</remarks>
public abstract class ScreenLayout : Behaviour
{
    private Vector2 laidOutFor;

    protected virtual Vector2 HalfSize => ScreenView.HalfSizeUnder(Transform.Parent);

    protected abstract void LayOut(Vector2 halfSize);

    protected override void OnCreate() => OnLayOut();

    protected override void OnLayOut()
    {
        if (HalfSize != laidOutFor)
            LayOut(laidOutFor = HalfSize);
    }
}
