/*
 * Finds the world bounds of renderers and sets the scale, position and parent of promo objects.
 * Nearly all of it runs through Try, which turns an exception into the default value, so a zero
 * box can mean a failure as well as nothing to measure. Filtered bounds are gathered by
 * GetAllAcceptableRenderers, which walks the children and reads exclusions from their names. Sizes
 * go through SetSize to SetScale, whose result depends on the present parent.
 */
using Quil.ToolKit.Utilities.System;

namespace Quil.ToolKit.CrossPromotion.Utils;

/// <summary>Measures and places promo objects. A broken one gives a neutral result, never an exception.</summary>
public static class CrossUtils
{
    public static bool isTablet => SystemUtilitiesProxy.ScreenSize >= 6.8f;

    public static Bounds GetRendBounds(Renderer renderer) => Try(nameof(GetRendBounds), () => renderer.Bounds);

    /// <summary>
    /// An object without a renderer gives the zero box without an exception, so nothing is logged.
    /// </summary>
    public static Bounds GetRendBounds(SceneObject target) => Try("GetObjRend", () => target.Get<Renderer>()?.Bounds ?? default);

    public static Vector3 GetRendSize(SceneObject target, bool takeScaleAway) =>
        Try(nameof(GetRendSize), () => GetRendBounds(target).Size / (takeScaleAway ? target.Transform.LocalScale : Vector3.One));

    public static Bounds GetBoundsOfObjectGroup(SceneObject target) =>
        Try(nameof(GetBoundsOfObjectGroup), () => GetBoundsOfObjectGroup(target.GetAllInChildren<Renderer>()));

    /// <summary>Renderers without width or height do not count.</summary>
    public static Bounds GetBoundsOfObjectGroup(IEnumerable<Renderer> renderers) => Try(nameof(GetBoundsOfObjectGroup), () =>
        renderers.Select(renderer => renderer.Bounds)
            .Where(box => !Maths.Approximately(box.Size.X, 0) && !Maths.Approximately(box.Size.Y, 0))
            .DefaultIfEmpty()
            .Aggregate((all, box) => Bounds.MinMax(Vector3.Min(all.Min, box.Min), Vector3.Max(all.Max, box.Max))));

    /// <summary>The bounds of what lies below an object, active or not, less what is excluded by its name.</summary>
    public static Bounds GetBoundsOfFilteredObjectGroup(SceneObject target) =>
        Try(nameof(GetBoundsOfFilteredObjectGroup),
            () => GetBoundsOfObjectGroup(GetAllAcceptableRenderers(target.Transform, [])));

    /// <summary>Adds to a list. Without one it starts a list with the parent's own renderer.</summary>
    public static List<Renderer> GetAllAcceptableRenderers(Transform parent, List<Renderer>? found = null)
    {
        // Only a call without a list takes the parent's own renderer. The recursion hands its list
        // on, and GetBoundsOfFilteredObjectGroup passes an empty one, so there the top object
        // itself is left out.
        found ??= parent.Get<Renderer>() is { } own ? [own] : [];
        foreach (var child in parent.Children.Where(child => !EndsWith(child, CrossConstants.ExcludedObjectGroupSuffix)))
        {
            // This suffix drops just the object's own renderer, and its children are still visited
            // below. The loop's filter has already cut off whole branches that end in the group
            // suffix.
            if (!EndsWith(child, CrossConstants.ExcludedObjectsSuffix) && child.Get<Renderer>() is { } renderer)
                found.Add(renderer);

            GetAllAcceptableRenderers(child, found);
        }

        return found;
    }

    /// <summary>Fits something of a base size into a size in the world, keeping its shape.</summary>
    public static void SetSize(Transform target, Vector3 baseSize, Vector3 targetSize)
    {
        var ratio = targetSize / baseSize;
        // A base of 800 by 800 and a target of 400 by 200 give ratios of 0.5 and 0.25; the smaller
        // serves both sides, which makes 200 by 200. Depth keeps its own ratio.
        var fit = Math.Min(ratio.X, ratio.Y);
        SetScale(target, new(fit, fit, ratio.Z), isLocal: false);
    }

    /// <summary>The local depth scale never exceeds 1.</summary>
    public static void SetScale(Transform target, Vector3 scale, bool isLocal) => Try(nameof(SetScale), () =>
    {
        // Dividing by the world scale and multiplying by the local one takes out the parents'
        // share: with a parent of scale 2 and a local scale of 2, a wanted world scale of 1 gives
        // 1 / 4 * 2 = 0.5.
        var local = isLocal ? scale : scale / target.LossyScale * target.LocalScale;
        return target.LocalScale = local with { Z = Math.Min(local.Z, 1) };
    });

    public static void SetPosition(Transform target, Vector3 position, bool isLocal) =>
        Try(nameof(SetPosition), () => isLocal ? target.LocalPosition = position : target.Position = position);

    public static void SetParent(Transform target, Transform? parent, bool resetToParent) => Try(nameof(SetParent), () =>
    {
        target.SetParent(parent, keepWorld: !resetToParent);
        if (resetToParent)
            target.SetLocalPose(Vector3.Zero, Quaternion.Identity, Vector3.One);

        return target;
    });

    public static void SetParent(Transform target, Transform? parent, Vector3 localPosition, Vector3 localScale) =>
        Try(nameof(SetParent), () =>
        {
            target.SetParent(parent, keepWorld: false);
            target.SetLocalPose(localPosition, Quaternion.Identity, localScale);
            return target;
        });

    public static T? SafeAddComponent<T>(SceneObject target) where T : Component, new() =>
        Try(nameof(SafeAddComponent), () => target.GetOrAdd<T>());

    private static bool EndsWith(Transform part, string suffix) => part.Name.EndsWith(suffix, StringComparison.Ordinal);

    private static T? Try<T>(string operation, Func<T> attempt)
    {
        try
        {
            return attempt();
        }
        catch (Exception failure)
        {
            // Outside development builds a failure shows only as the default value.
            if (Application.IsDevelopmentBuild)
                EngineLog.Error($"{operation}() failed! {failure} At {Time.Now}");

            return default;
        }
    }
}
