using Glyphora.Content;
using Quil.ToolKit.Extensions.Engine;

/// <summary>
/// A character's loose parts: where each lies scattered, and how it becomes a play piece with a shape that waits for it.
/// </summary>
public sealed class Detali_Storing : Behaviour
{
    /// <summary>Ends the name of the shape that marks a part's place.</summary>
    public const string PlaceSuffix = "_Copy";

    public string[] _detaliNames = [];

    /// <summary>Under this holder, index for index with the names.</summary>
    public Vector3[] _detaliPos = [];

    /// <summary>Of the place shapes.</summary>
    public Color color;

    private Transform Character => Transform.Parent!.GetChild(0);

    /// <summary>Draws one part alone and upright, as finely as the screen shows it where it stands.</summary>
    public static RenderTexture rendGOInTex(Transform part) => Photograph(part, out _, out _);

    private static RenderTexture Photograph(Transform part, out Vector2 size, out float fineness)
    {
        var (rotation, scale, layer) = (part.LocalRotation, part.LocalScale, part.SceneObject.Layer);
        var shown = part.LossyScale;
        var outer = part.Parent?.LossyScale ?? Vector3.One;
        part.Rotation = Quaternion.Identity;
        part.LocalScale = new Vector3(1 / outer.X, 1 / outer.Y, 1);
        setLayer(part, Baking.Layer, withChildren: false);

        var bounds = part.SceneObject.Require<Renderer>().Bounds;
        (size, fineness) = (new Vector2(bounds.Size.X, bounds.Size.Y), Baking.Fineness(shown));
        var texture = Baking.Photograph(part.Name, bounds, distance: 100, fineness);

        (part.LocalRotation, part.LocalScale) = (rotation, scale);
        setLayer(part, layer, withChildren: false);
        return texture;
    }

    public static void setLayer(Transform target, int layer, bool withChildren)
    {
        if (withChildren)
            target.SceneObject.OnLayer(layer);
        else
            target.SceneObject.Layer = layer;
    }

    /// <summary>The box around all renderers below; an empty one at the object when there are none.</summary>
    public static Bounds getBounds(Transform target) => target.GetAllInChildren<Renderer>()
        .Select(renderer => renderer.Bounds)
        .DefaultIfEmpty(new Bounds(target.Position, default))
        .Aggregate(add);

    public static Bounds add(Bounds first, Bounds second) => Assets.Scripts.Larko.GetBoundsSize.Instance.Add(first, second);

    /// <summary>
    /// Stores the names and places of the holder's children, measured against an unscaled character, and removes them.
    /// </summary>
    public void Pack()
    {
        var parts = Transform.Children.ToArray();
        var scale = Character.LocalScale;
        if ((scale.X, scale.Y) != (1, 1))
        {
            foreach (var scaled in parts.Append(Character))
            {
                var place = scaled.LocalPosition;
                scaled.LocalPosition = new Vector3(place.X / scale.X, place.Y / scale.Y, place.Z);
                scaled.LocalScale = new Vector3(1, 1, scale.Z);
            }
        }

        _detaliNames = Array.ConvertAll(parts, part => part.Name);
        _detaliPos = Array.ConvertAll(parts, part => part.LocalPosition);
        for (var i = parts.Length - 1; i >= 0; i--)
            parts[i].SceneObject.DestroyNow();
    }

    /// <summary>Hides each part, puts a place shape in its stead, and lays out a play piece that is not shown yet.</summary>
    public void UnPack()
    {
        foreach (var (name, position) in _detaliNames.Zip(_detaliPos))
        {
            var part = Character.SceneObject.FindChild(name)!;
            part.SetActive(true);
            var texture = Photograph(part.Transform, out var photographed, out var fineness);
            part.Require<Renderer>().Enabled = false;
            var quad = QuadFor(part, photographed, Baking.SizeOf(texture, fineness));

            var place = part.Transform.Parent!.SceneObject.Child(name + PlaceSuffix).At(part.Transform.LocalPosition).Transform;
            (place.LocalScale, place.LocalRotation) = (part.Transform.LocalScale, part.Transform.LocalRotation);
            place.SceneObject.WithMesh(quad, SilhouetteShader.Tinted(texture, color));

            var piece = SceneObject.Child(name).At(position);
            (piece.Transform.LocalScale, piece.Transform.Rotation) = (Character.LocalScale, place.Rotation);
            piece.WithMesh(quad, new Material(BuiltInShaders.Textured) { MainTexture = texture });
            piece.With<StateMachine>().With<BoxCollider>();
            piece.Require<Renderer>().Enabled = false;
        }
    }

    /// <summary>Where the mesh lies in the photograph, which may have been posed to other bounds, on a quad of its size.</summary>
    private static Mesh QuadFor(SceneObject part, Vector2 photographed, Vector2 picture)
    {
        var bounds = (part.Get<MeshFilter>()?.SharedMesh ?? part.Require<SkinnedMeshRenderer>().SharedMesh!).Bounds;
        var (x, y) = (bounds.Center.X / bounds.Size.X * photographed.X, bounds.Center.Y / bounds.Size.Y * photographed.Y);
        var (halfWidth, halfHeight) = (picture.X / 2, picture.Y / 2);
        return Mesh.Quad(Rect.MinMax(x - halfWidth, y - halfHeight, x + halfWidth, y + halfHeight));
    }
}
