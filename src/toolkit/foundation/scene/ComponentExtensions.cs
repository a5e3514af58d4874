/*
 * Forwards component lookups to the owning scene object, so the matching rules stay in
 * SceneObjectExtensions. The sequence forms first turn components into their objects, then search
 * those. The switches and the renderer copy test liveness first and pass over a null or destroyed
 * component.
 */
using Quil.ToolKit.Extensions.Engine.MeshUtilities;

namespace Quil.ToolKit.Extensions.Engine;

/// <summary>The lookups of <see cref="SceneObjectExtensions"/> from a component, and one switch for every kind.</summary>
public static class ComponentExtensions
{
    public static T EnsureComponent<T>(this Component component) where T : Component =>
        component.SceneObject.EnsureComponent<T>();

    public static Component EnsureComponent(this Component component, Type type) => component.SceneObject.EnsureComponent(type);

    /// <summary>
    /// T may be an interface; at most one match comes back unless multicomponent is set.
    /// </summary>
    public static IEnumerable<T> EnumerateComponents<T>(this Component component, bool multicomponent = false) where T : class =>
        component.SceneObject.EnumerateComponents<T>(multicomponent);

    public static IEnumerable<Component> EnumerateComponents(this Component component, Type type, bool multicomponent = false) =>
        component.SceneObject.EnumerateComponents(type, multicomponent);

    /// <summary>
    /// Objects are not made distinct: two components on one object give that object's first T
    /// twice.
    /// </summary>
    public static IEnumerable<T> ToComponents<T>(this IEnumerable<Component?> components, bool multicomponent = false)
        where T : class => components.ToSceneObjects().ToComponents<T>(multicomponent);

    public static IEnumerable<SceneObject> ToSceneObjects(this IEnumerable<Component?> components) =>
        components.Where(EngineExtensions.IsAlive).Select(component => component!.SceneObject);

    /// <summary>A live component without a switch counts as enabled.</summary>
    public static bool IsEnabled(this Component? component, bool checkSceneObject = false) => component.OrNull() switch
    {
        null => false,
        { SceneObject.ActiveInHierarchy: false } when checkSceneObject => false,
        ParticleSystem particles => particles.EmissionEnabled,
        Switchable switchable => switchable.Enabled,
        _ => true,
    };

    /// <summary>
    /// Does nothing for a missing component or one without a switch, so EnableAllComponents can
    /// pass whatever it finds. The scene object is not activated, so IsEnabled(true) can still be
    /// false afterwards.
    /// </summary>
    public static void SetEnabled(this Component? component, bool enabled)
    {
        if (component.OrNull() is ParticleSystem particles)
            particles.EmissionEnabled = enabled;
        else if (component.OrNull() is Switchable switchable)
            switchable.Enabled = enabled;
    }

    /// <summary>Gives another object a renderer that draws the same mesh with the same material.</summary>
    public static void CopyTo(this Renderer? source, SceneObject sceneObject)
    {
        if (source.IsNotAlive())
            return;

        // A skinned renderer holds its mesh itself, while others take it from a MeshFilter, and
        // without one on the source the copy's mesh is null. The skinned copy gets its own bone
        // list, but the entries are the source's bones, not new ones.
        Renderer copy = source is SkinnedMeshRenderer skinned
            ? sceneObject.Add<SkinnedMeshRenderer>(added =>
            {
                (added.Bones, added.SharedMesh, added.Quality) = ([.. skinned.Bones], skinned.SharedMesh, skinned.Quality);
            })
            : sceneObject.With<MeshFilter>(added => added.SharedMesh = source.Get<MeshFilter>()?.SharedMesh).Add<MeshRenderer>();
        (copy.Lighting, copy.SharedMaterial) = (source.Lighting, source.SharedMaterial);
    }

    /// <summary>
    /// Self passes the world-to-local matrix; any other space passes identity, which leaves the
    /// vertices in world space.
    /// </summary>
    public static Vector3[]? GetSkinnedVertices(this SkinnedMeshRenderer renderer, Space space, int maxBones = -1) =>
        renderer.GetSkinnedVertices(space == Space.Self ? renderer.Transform.WorldToLocal : Matrix4x4.Identity, maxBones);

    public static Vector3[]? GetSkinnedVertices(this SkinnedMeshRenderer renderer, Matrix4x4 matrix, int maxBones = -1) =>
        SkinnedMeshHelper.GetSkinnedVertices(renderer, matrix, maxBones);
}
