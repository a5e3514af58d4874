/*
 * Flattens a tree of objects into a JSON array and builds it again. Write and PartsOf share one
 * walk, ObjectsOf, and Read adds parts in that same order, so the part numbers in references mean
 * the same on both sides. Read first makes the whole tree with blank components; the delegate it
 * returns then fills them, when every part of the tree exists to be referred to.
 */
using System.Text.Json;

namespace Quil.Engine;

/// <summary>A template as JSON: a list of its objects, parents first, each with its pose and its components' data.</summary>
internal static class TemplateCodec
{
    /// <summary>
    /// Objects, their transforms and their other components all count towards this.
    /// </summary>
    private const int MostParts = 50_000;
    /// <summary>
    /// The most ancestors an object may have: the root has 0, and an object with 101 is refused.
    /// </summary>
    private const int DeepestNesting = 100;

    /// <summary>The objects of a tree, each followed by its components, in the order that references count them.</summary>
    public static List<EngineObject> PartsOf(SceneObject root) =>
        [.. ObjectsOf(root).SelectMany(each => each.Components.Prepend<EngineObject>(each))];

    public static byte[] Write(SceneObject root, Func<EngineObject, string> refer) => Json.Compose(json =>
    {
        var objects = ObjectsOf(root).ToList();
        json.WriteStartArray();
        foreach (var each in objects)
        {
            json.WriteStartObject();
            json.WriteString("name", each.Name);
            // This index counts objects only, unlike references, which count parts. If a root has
            // one component besides its transform, its first child has parent 0 but is part 3,
            // after the root, the transform and that component.
            json.WriteNumber("parent", each == root ? -1 : objects.IndexOf(each.Transform.Parent!.SceneObject));
            json.WriteString("tag", each.Tag);
            json.WriteNumber("layer", each.Layer);
            json.WriteBoolean("active", each.ActiveSelf);
            WritePose(json, each.Transform);
            json.WriteStartArray("components");
            // The first component is the transform, which the parent index and the pose already
            // describe.
            foreach (var component in each.Components.Skip(1))
                WriteTyped(json, component, refer);

            json.WriteEndArray();
            json.WriteEndObject();
        }

        json.WriteEndArray();
    });

    /// <summary>
    /// Stores the type's name beside the data, since a reader must know the type before it can make
    /// sense of the fields. NameOf throws for a type that bundles may not hold.
    /// </summary>
    public static void WriteTyped(Utf8JsonWriter json, EngineObject value, Func<EngineObject, string> refer)
    {
        json.WriteStartObject();
        json.WriteString("type", BundleTypes.NameOf(value.GetType()));
        json.WritePropertyName("data");
        new JsonDataWriter(json, refer).WriteRoot(value);
        json.WriteEndObject();
    }

    public static Type TypeOf(JsonElement typed, BundleOrigin origin) =>
        BundleTypes.Find(typed.GetProperty("type").GetString(), origin);

    /// <summary>Builds the tree with blank components, and adds its parts to the list.</summary>
    public static DecodedAsset Read(JsonElement template, BundleOrigin origin, List<EngineObject> parts)
    {
        var objects = new List<(SceneObject Object, int Depth)>();
        var blanks = new List<(Component Component, JsonElement Data)>();
        foreach (var json in template.EnumerateArray())
        {
            // The first object is the root, and its parent index is not read. A later one must
            // name an object already built, so -1 or a forward index throws.
            var (parent, depth) = objects.Count == 0 ? default : objects[json.GetProperty("parent").GetInt32()];
            var each = ReadObject(json, parent?.Transform);
            objects.Add((each, depth + 1));
            // The transform comes with the object and is not in the JSON list, yet it must take
            // its number here to match PartsOf.
            parts.AddRange(each, each.Transform);
            foreach (var typed in json.GetProperty("components").EnumerateArray())
            {
                blanks.Add((each.Attach(TypeOf(typed, origin)), typed.GetProperty("data")));
                parts.Add(blanks[^1].Component);
            }

            // Checked for each object, so an oversized template stops at the first one over a
            // limit and is not built to its end.
            if (depth > DeepestNesting || parts.Count > MostParts)
                throw new InvalidDataException("The template is too large.");
        }

        return new(objects[0].Object, reader =>
        {
            foreach (var (component, data) in blanks)
            {
                // Components are filled in stored order, and each joins only once its own data is
                // in.
                reader.Fill(data, component);
                component.Join();
            }
        });
    }

    public static void AddReferences(JsonElement template, BundleOrigin origin, List<string> names)
    {
        foreach (var json in template.EnumerateArray())
        {
            // Finds references from the JSON and the component types alone, without building
            // objects. TypeOf applies the same rule as in Read, so a type the origin may not use
            // throws here too.
            foreach (var typed in json.GetProperty("components").EnumerateArray())
                JsonDataReader.AddReferences(typed.GetProperty("data"), TypeOf(typed, origin), names);
        }
    }

    /// <summary>
    /// Walks depth first: a root A with children B and D, where B holds C, gives A, B, C, D. Read
    /// relies on parents coming first, and stored references rely on this exact order.
    /// </summary>
    private static IEnumerable<SceneObject> ObjectsOf(SceneObject root) =>
        root.Transform.Children.SelectMany(child => ObjectsOf(child.SceneObject)).Prepend(root);

    private static SceneObject ReadObject(JsonElement json, Transform? parent)
    {
        var result = new SceneObject(json.GetProperty("name").GetString() ?? "", parent, inert: true)
        {
            Tag = json.GetProperty("tag").GetString() ?? SceneObject.NoTag,
            Layer = json.GetProperty("layer").GetInt32(),
        };
        result.SetActive(json.GetProperty("active").GetBoolean());

        // Ten numbers in the order of WritePose: position at 0 to 2, rotation at 3 to 6, scale at
        // 7 to 9. An eleventh throws, as span access is checked.
        Span<float> pose = stackalloc float[10];
        var count = 0;
        foreach (var number in json.GetProperty("pose").EnumerateArray())
            pose[count++] = number.GetSingle();

        result.Transform.SetLocalPose(
            new(pose[0], pose[1], pose[2]), new(pose[3], pose[4], pose[5], pose[6]), new(pose[7], pose[8], pose[9]));
        return result;
    }

    private static void WritePose(Utf8JsonWriter json, Transform transform)
    {
        var (place, turn, scale) = (transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
        ReadOnlySpan<float> pose = [place.X, place.Y, place.Z, turn.X, turn.Y, turn.Z, turn.W, scale.X, scale.Y, scale.Z];
        json.WriteStartArray("pose");
        foreach (var number in pose)
            json.WriteNumberValue(number);

        json.WriteEndArray();
    }
}
