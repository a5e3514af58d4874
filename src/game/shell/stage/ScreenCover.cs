namespace Glyphora;

/// <summary>Scales a centred picture so that it fills the view.</summary>
public sealed class ScreenCover : ScreenLayout
{
    /// <summary>The picture's size at scale 1.</summary>
    public Vector2 Size = Vector2.One;

    /// <summary>False stretches it to the view's shape, as suits a plain sky.</summary>
    public bool KeepsShape = true;

    protected override void LayOut(Vector2 halfSize)
    {
        var (x, y) = (2 * halfSize.X / Size.X, 2 * halfSize.Y / Size.Y);
        Transform.LocalScale = KeepsShape ? new(MathF.Max(x, y), MathF.Max(x, y), 1) : new(x, y, 1);
    }
}
