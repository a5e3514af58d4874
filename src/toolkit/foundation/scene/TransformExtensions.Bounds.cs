using Quil.ToolKit.Extensions.Engine.MeshUtilities;

namespace Quil.ToolKit.Extensions.Engine;

public static partial class TransformExtensions
{
    /// <summary>
    /// Measures a hierarchy in its own space. Returns the number of points; with none, the bounds stay as they were.
    /// </summary>
    public static int UpdateBounds(
        this Transform transform, ref Bounds bounds, bool useVertices = true, bool includeSelf = true) =>
        transform.UpdateBounds(transform.WorldToLocal, ref bounds, useVertices, includeSelf);

    /// <summary>Measures a hierarchy in the space that the matrix takes the world to.</summary>
    public static int UpdateBounds(
        this Transform transform, Matrix4x4 matrix, ref Bounds bounds, bool useVertices = true, bool includeSelf = true)
    {
        var count = 0;
        transform.UpdateBounds(matrix, ref bounds, ref count, useVertices, includeSelf);
        return count;
    }

    /// <summary>Goes on with a measurement that already holds some points.</summary>
    public static void UpdateBounds(
        this Transform transform, Matrix4x4 matrix, ref Bounds bounds, ref int count, bool useVertices = true,
        bool includeSelf = true)
    {
        if (includeSelf)
        {
            if (transform.Get<MeshRenderer>() != null)
                transform.Get<MeshFilter>()?.UpdateBounds(matrix, ref bounds, ref count, useVertices);
            else if (transform.Get<SkinnedMeshRenderer>() is { } skinned)
                skinned.UpdateBounds(matrix, ref bounds, ref count, useVertices);
            else
                transform.Get<RectTransform>()?.UpdateBounds(matrix, ref bounds, ref count);
        }

        for (var i = 0; i < transform.ChildCount; i++)
            transform.GetChild(i).UpdateBounds(matrix, ref bounds, ref count, useVertices);
    }
}
