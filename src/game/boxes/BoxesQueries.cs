using Assets.Scripts.Larko;

namespace Glyphora.Boxes;

/// <summary>What the dragging games keep asking of their objects.</summary>
public static class BoxesQueries
{
    extension(SceneObject root)
    {
        /// <summary>The object and all below it, depth first, inactive ones too.</summary>
        public List<SceneObject> Tree() =>
            root.GetAllInChildren<Transform>(includeInactive: true).ConvertAll(each => each.SceneObject);

        /// <summary>The shadows at or below this object that a letter fits.</summary>
        public List<SceneObject> ShadowsOf(SceneObject letter)
        {
            var name = BoxesNames.ShadowOf(letter.Name);
            return root.Tree().FindAll(each => each.Name == name);
        }
    }

    extension(Transform transform)
    {
        /// <summary>The box around what is shown, counting only the renderers whose names hold the text.</summary>
        public Bounds ShownBounds(string named = "") => GetBoundsSize.Instance.GetBounds(transform, named);

        /// <summary>The distance in the plane of the picture.</summary>
        public float FlatDistanceTo(Vector3 point) => ((transform.Position - point) with { Z = 0 }).Length;
    }
}
