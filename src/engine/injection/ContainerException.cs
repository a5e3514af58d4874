namespace Quil.Engine;

/// <summary>The bindings do not give what was asked of the container.</summary>
public sealed class ContainerException(string message) : InvalidOperationException(message);
