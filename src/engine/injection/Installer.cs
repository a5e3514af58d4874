namespace Quil.Engine;

/// <summary>A set of bindings that belong together.</summary>
public abstract class Installer
{
    /// <summary>The container being filled; set just before <see cref="InstallBindings"/> runs.</summary>
    protected internal Container Container { get; internal set; } = null!;

    public abstract void InstallBindings();
}
