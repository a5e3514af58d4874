/// <summary>Pushes what its object holds sideways as the object nears the right end of its path.</summary>
public sealed class CarouselSideCorrectionByJump : Behaviour
{
    /// <summary>Where the push is complete.</summary>
    public float xBaseAnchor;

    /// <summary>Where it begins.</summary>
    public float xStartAnchor;

    public float xTableDeviation;
    public Transform table = null!;

    protected override void OnLateUpdate()
    {
        var own = Transform.LocalPosition.X;
        var x = own < xStartAnchor ? 0 : (own - xStartAnchor) / (xBaseAnchor - xStartAnchor);
        table.LocalPosition = new(xTableDeviation * MathF.Min(x * x, 1), 0, 0);
    }
}
