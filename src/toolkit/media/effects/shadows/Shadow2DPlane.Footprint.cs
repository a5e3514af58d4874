namespace Quil.ToolKit.Effects.PostProcessing.Shadow2D;

public sealed partial class Shadow2DPlane
{
    /// <summary>The whole pixels of the screen that a box in clip space covers.</summary>
    public static Rect ProjectToScreenBounds(Camera main, Bounds clip)
    {
        var (width, height) = (main.PixelWidth, main.PixelHeight);
        var left = Math.Max(MathF.Floor((clip.Min.X + 1) * width / 2), 0);
        var bottom = Math.Max(MathF.Floor((clip.Min.Y + 1) * height / 2), 0);
        var right = Math.Min(MathF.Ceiling((clip.Max.X + 1) * width / 2), width);
        var top = Math.Min(MathF.Ceiling((clip.Max.Y + 1) * height / 2), height);
        return new(left, bottom, right - left, top - bottom);
    }

    /// <summary>The edges of a pixel rectangle, in world units from the middle of the view.</summary>
    public static (float Left, float Right, float Bottom, float Top) ScreenBoundsToPlanes(Camera main, Rect pixels)
    {
        var unit = main.OrthographicSize * 2 / main.PixelHeight;
        var (x, y) = (main.PixelWidth / 2f, main.PixelHeight / 2f);
        return ((pixels.XMin - x) * unit, (pixels.XMax - x) * unit, (pixels.YMin - y) * unit, (pixels.YMax - y) * unit);
    }

    /// <summary>The most pixels that the texture's longer side may have.</summary>
    public int ResolutionBudget(Camera main)
    {
        var side = Math.Max(main.PixelWidth, main.PixelHeight);
        return (int)MathF.Ceiling(Math.Min(MaxResolution > 1 ? MaxResolution : MaxResolution * side, side));
    }

    /// <summary>Sizes the texture for a pixel rectangle, and moves the plane in front of the main camera.</summary>
    public void CalculateSizes(Camera main, Rect pixels)
    {
        var (width, height) = ((int)MathF.Ceiling(pixels.Width), (int)MathF.Ceiling(pixels.Height));
        var longer = Math.Max(Math.Max(width, height), 1);
        var allowed = Math.Min(ResolutionBudget(main), longer);
        Setup(((width * allowed) + longer - 1) / longer, ((height * allowed) + longer - 1) / longer);

        var z = Transform.LocalPosition.Z;
        (Transform.Position, Transform.Rotation) = (main.Transform.Position, main.Transform.Rotation);
        Transform.LocalPosition = Transform.LocalPosition with { Z = z };
    }

    /// <summary>Stretches the quad over what the plane's camera sees, at a local depth.</summary>
    public void UpdatePlaneVertices(float targetZ)
    {
        for (var i = 0; i < planeVertices.Length; i++)
            planeVertices[i] = ProjectVertex(QuadCorners.All[i].X, QuadCorners.All[i].Y, 0, targetZ);

        PlaneMesh!.SetVertices(planeVertices);
        PlaneMesh.Bounds = default;
    }

    /// <summary>A point of the plane camera's viewport in local space, moved to a local depth.</summary>
    public Vector3 ProjectVertex(float x, float y, float distance, float targetZ) =>
        Transform.InverseTransformPoint(Camera.ViewportToWorld(new(x, y, distance))) with { Z = targetZ };
}
