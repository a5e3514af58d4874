namespace Glyphora.MainScreen;

/// <summary>Enlarges the alphabet strip on wide screens, as far as its band allows.</summary>
public sealed class StripFit : ScreenLayout
{
    private const float Largest = 1.3f;

    protected override void LayOut(Vector2 halfSize) =>
        SceneObject.Scaled(MathF.Min(halfSize.X / ScreenView.NarrowestHalfWidth, Largest));
}
