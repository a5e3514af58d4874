namespace Glyphora.Actions;

/// <summary>Blends values that were laid out for the aspects 1.3, 1.5, 16:9 and 2.16 to the camera's own.</summary>
public static class AspectBlend
{
    private const float Pad = 1.3f;
    private const float Classic = 1.5f;
    private const float NearlyWide = 1.77f;
    private const float Wide = 1.778f;
    private const float Widest = 2.16f;

    public static Vector3 Of(Vector3 pad, Vector3 p4, Vector3 p5) =>
        ScreenView.Aspect < Classic ? Between(pad, p4, Pad, Classic) : Between(p4, p5, Classic, NearlyWide);

    /// <summary>A widest value of zero has been left out: the parameter becomes the wide one for good.</summary>
    public static Vector3 Of(Vector3 pad, Vector3 p4, Var<Vector3> p5, ref Var<Vector3> iPhX)
    {
        if (iPhX.Value == Vector3.Zero)
            iPhX = p5;
        return ScreenView.Aspect < Wide ? Of(pad, p4, p5) : Between(p5, iPhX, Wide, Widest);
    }

    private static Vector3 Between(Vector3 from, Vector3 to, float fromAspect, float toAspect) =>
        Vector3.Lerp(from, to, Maths.InverseLerp(fromAspect, toAspect, ScreenView.Aspect));
}
