namespace Quil.ToolKit.Singletons;

/// <summary>
/// How a <see cref="BehaviourSingleton{T}"/> is searched for and created. Classes give it through the constructor: set by
/// name, each flag would be set through reflection whenever the attribute is read, and that compiles a caller for it.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class BehaviourSingletonAttribute(bool onlyActive = false, bool autoCreate = false, bool dontDestroyOnLoad = false)
    : Attribute
{
    /// <summary>Inactive objects are not searched.</summary>
    public bool OnlyActive { get; set; } = onlyActive;

    /// <summary>An instance is created when none is found.</summary>
    public bool AutoCreate { get; set; } = autoCreate;

    /// <summary>An instance created that way is kept across scenes.</summary>
    public bool DontDestroyOnLoad { get; set; } = dontDestroyOnLoad;
}
