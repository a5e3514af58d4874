using System.Collections.Concurrent;

namespace Quil.Engine;

/// <summary>Where a bundle came from, which decides how far it is trusted.</summary>
public enum BundleOrigin
{
    Packaged,
    Downloaded,
}

/// <summary>
/// The components and data assets that a bundle may make. Downloaded bundles get only those that draw and play.
/// </summary>
public static class BundleTypes
{
    // Workers look types up while they search a bundle ahead.
    private static readonly ConcurrentDictionary<string, (Type Type, bool InDownloads)> Allowed = [];

    static BundleTypes()
    {
        Allow<MeshFilter>(inDownloads: true);
        Allow<MeshRenderer>(inDownloads: true);
        Allow<SortingGroup>(inDownloads: true);
        Allow<BoxCollider>(inDownloads: true);
        Allow<BoxCollider2D>(inDownloads: true);
        Allow<CircleCollider2D>(inDownloads: true);
        Allow<SphereCollider>(inDownloads: true);
        Allow<MeshCollider>(inDownloads: true);
        Allow<AnimationClip>(inDownloads: true);
        Allow<ClipPlayer>(inDownloads: true);
        Allow<ClipController>(inDownloads: true);
        Allow<AudioSource>();
        Allow<Camera>();
        Allow<LineRenderer>();
        Allow<ParticleSystem>();
        Allow<SkinnedMeshRenderer>();
        Allow<StateMachine>();
        Allow<TrailRenderer>();
    }

    public static void Allow<T>(bool inDownloads = false) where T : EngineObject, new() =>
        Allowed[typeof(T).FullName!] = (typeof(T), inDownloads);

    internal static string NameOf(Type type) => Allowed.ContainsKey(type.FullName!)
        ? type.FullName!
        : throw new InvalidOperationException($"Bundles may not hold a {type.Name}: see {nameof(BundleTypes)}.{nameof(Allow)}.");

    internal static Type Find(string? name, BundleOrigin origin) =>
        Allowed.TryGetValue(name ?? "", out var entry) && (entry.InDownloads || origin == BundleOrigin.Packaged)
            ? entry.Type
            : throw new InvalidDataException($"The type '{name}' is not allowed.");
}
